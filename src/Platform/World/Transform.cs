using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>
/// The placement of a world object (a court, a ball, a camera) in world units: position, rotation and
/// scale relative to its parent, whose own placement (a transform or a UI rectangle) it follows. The
/// object looks along its local z axis, with y up and x to the right.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;

    // rectangles placed under a world object cache their matrices: a move tells them
    public Vector3 localPosition { get => m_LocalPosition; set { m_LocalPosition = value; RectTransform.WorldMoved(); } }
    public Quaternion localRotation { get => m_LocalRotation; set { m_LocalRotation = Quaternion.Normalize(value); RectTransform.WorldMoved(); } }
    public Vector3 localScale { get => m_LocalScale; set { m_LocalScale = value; RectTransform.WorldMoved(); } }

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 localEulerAngles
    {
        get => WorldSpace.ToEuler(m_LocalRotation);
        set => localRotation = WorldSpace.FromEuler(value);
    }

    public Matrix4x4 localToParentMatrix =>
        Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromQuaternion(m_LocalRotation) * Matrix4x4.CreateTranslation(m_LocalPosition);

    public Matrix4x4 parentToWorldMatrix => WorldSpace.LocalToWorld(gameObject.parent);

    public Matrix4x4 localToWorldMatrix => localToParentMatrix * parentToWorldMatrix;

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = Matrix4x4.Invert(parentToWorldMatrix, out var toParent) ? Vector3.Transform(value, toParent) : value;
    }

    public Quaternion rotation
    {
        // own rotation first, then the parent's
        get => Quaternion.Normalize(Quaternion.Concatenate(m_LocalRotation, ParentRotation()));
        set => localRotation = Quaternion.Concatenate(value, Quaternion.Inverse(ParentRotation()));
    }

    public Vector3 eulerAngles
    {
        get => WorldSpace.ToEuler(rotation);
        set => rotation = WorldSpace.FromEuler(value);
    }

    /// <summary>The scale of the whole chain (exact when nothing between is rotated).</summary>
    public Vector3 lossyScale
    {
        get
        {
            Matrix4x4 m = localToWorldMatrix;
            return new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        }
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>Turns by <paramref name="degrees"/> about an axis of this object's own axes or of the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // a turn applied before the object's rotation acts in its own axes; one applied after, in the world's
        if (relativeTo == Space.Self) localRotation = Quaternion.Concatenate(turn, m_LocalRotation);
        else rotation = Quaternion.Concatenate(rotation, turn);
    }

    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? Vector3.Transform(offset, rotation) : offset;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);
    /// <summary>A direction turned by the rotation only (no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));
    /// <summary>A vector turned and scaled, not moved.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, localToWorldMatrix);

    /// <summary>After a change of parent: the world placement taken before it, expressed under the new parent.</summary>
    internal void RestoreWorldPlacement(Vector3 worldPosition, Quaternion worldRotation, Vector3 worldScale)
    {
        Matrix4x4 parent = parentToWorldMatrix;
        Vector3 parentScale = Matrix4x4.Decompose(parent, out Vector3 s, out _, out _) ? s : Vector3.One;
        localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        rotation = worldRotation;
        position = worldPosition;
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private Quaternion ParentRotation()
    {
        Matrix4x4 m = parentToWorldMatrix;
        return Matrix4x4.Decompose(m, out _, out Quaternion r, out _) ? r : Quaternion.Identity;
    }
}
