using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>
/// Where any object stands in the world: through its <see cref="Transform"/>, else its
/// <see cref="RectTransform"/>; an object with neither stands where its parent does.
/// </summary>
public static class WorldSpace
{
    public static Matrix4x4 LocalToWorld(GameObject? obj)
    {
        for (GameObject? current = obj; current is not null; current = current.parent)
        {
            foreach (Component component in current.m_Components)
            {
                if (component is Transform transform) return transform.localToWorldMatrix;
                if (component is RectTransform rect) return rect.localToWorldMatrix;
            }
        }
        return Matrix4x4.Identity;
    }

    public static Vector3 PositionOf(GameObject obj) => LocalToWorld(obj).Translation;

    /// <summary>The rotation turning <paramref name="from"/> onto <paramref name="to"/> by the shortest way; identity for a zero vector.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        Vector3 a = Vector3.Normalize(from), b = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // half a turn about any axis square to the vectors
            Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(a, b)), MathF.Acos(dot));
    }

    /// <summary>Degrees about x, y and z to a rotation (z, then x, then y, as a phone engine applies them).</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        const float toRad = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRad, degrees.X * toRad, degrees.Z * toRad);
    }

    /// <summary>The degrees <see cref="FromEuler"/> would take, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        const float toDeg = 180f / MathF.PI;
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x = MathF.Abs(sinX) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinX) : MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(x * toDeg), Wrap(y * toDeg), Wrap(z * toDeg));
    }

    private static float Wrap(float degrees) => degrees < 0f ? degrees + 360f : degrees;
}
