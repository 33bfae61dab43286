using System.Numerics;

namespace Platform;

/// <summary>A half-line from <see cref="origin"/> along the unit <see cref="direction"/>.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 origin { get; }
    public Vector3 direction { get; }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    /// <summary>Where the ray meets the plane through <paramref name="point"/> square to <paramref name="normal"/>; false when parallel or behind.</summary>
    public bool IntersectPlane(Vector3 point, Vector3 normal, out float distance)
    {
        distance = 0f;
        float along = Vector3.Dot(direction, normal);
        if (MathF.Abs(along) < 1e-6f) return false;
        distance = Vector3.Dot(point - origin, normal) / along;
        return distance >= 0f;
    }
}
