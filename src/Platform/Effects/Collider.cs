using System.Numerics;

namespace Platform;

/// <summary>
/// A shape in world units that reports when it starts touching another one: both objects' components
/// implementing <see cref="ICollisionEnterHandler"/> are told, when at least one of the two objects has a
/// <see cref="Rigidbody"/>. Colliders only report contacts; they do not push bodies apart. Shapes follow
/// their object's position and scale, not its rotation.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 center { get; set; }

    /// <summary>The centre in world units.</summary>
    public Vector3 worldCenter => Vector3.Transform(center, WorldSpace.LocalToWorld(gameObject));

    internal Vector3 worldScale
    {
        get
        {
            Matrix4x4 m = WorldSpace.LocalToWorld(gameObject);
            return new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        }
    }

    /// <summary>The point of this shape's surface nearest to <paramref name="point"/> (the point itself when inside).</summary>
    internal abstract Vector3 ClosestPoint(Vector3 point);

    protected override void OnEnable() => Contacts.Add(this);
    protected override void OnDisable() => Contacts.Remove(this);
}

/// <summary>A ball: <see cref="radius"/> world units at scale 1, scaled by the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    internal float worldRadius
    {
        get
        {
            Vector3 s = worldScale;
            return radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal override Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 c = worldCenter;
        Vector3 away = point - c;
        float r = worldRadius;
        return away.LengthSquared() <= r * r ? point : c + Vector3.Normalize(away) * r;
    }
}

/// <summary>A box lined up with the world's axes: <see cref="size"/> world units at scale 1.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;

    internal override Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 half = size * worldScale / 2f, c = worldCenter;
        return Vector3.Clamp(point, c - half, c + half);
    }
}
