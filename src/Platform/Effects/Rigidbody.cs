using System.Numerics;

namespace Platform;

/// <summary>
/// A decorative body: position and velocity integrated at fixed steps of scaled time under the one
/// global gravity, with no drag and no collisions. Every step writes the position to the object's
/// rectangle when it has one. Gravity accelerates every body alike, whatever its mass; mass only
/// divides the forces given to <see cref="AddForce"/>.
/// </summary>
public sealed class Rigidbody : Component, IUpdatable
{
    private float m_Mass = 1f;
    private float m_Accumulated;
    private Vector2 m_PendingForce;

    /// <summary>Pixels, y down; starts where the object's rectangle is when the body wakes.</summary>
    public Vector2 position { get; set; }
    /// <summary>Pixels per second.</summary>
    public Vector2 velocity { get; set; }
    public bool useGravity { get; set; } = true;
    /// <summary>A kinematic body stands still unless moved by code.</summary>
    public bool isKinematic { get; set; }

    /// <summary>Kilograms, above 0.</summary>
    public float mass
    {
        get => m_Mass;
        set => m_Mass = Math.Max(value, 1e-4f);
    }

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Impulse: velocity += force / m_Mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
            default: m_PendingForce += force; break;
        }
    }

    protected override void Awake() => position = Placement.Of(gameObject);

    void IUpdatable.Update()
    {
        m_Accumulated += Time.deltaTime;
        while (m_Accumulated >= Physics.FixedStep)
        {
            m_Accumulated -= Physics.FixedStep;
            Step(Physics.FixedStep);
        }
        Placement.Set(gameObject, position);
    }

    // semi-implicit Euler: velocity first, then position with the new velocity
    private void Step(float seconds)
    {
        if (isKinematic) return;
        Vector2 acceleration = m_PendingForce / m_Mass + (useGravity ? Physics.gravity : Vector2.Zero);
        m_PendingForce = Vector2.Zero;
        velocity += acceleration * seconds;
        position += velocity * seconds;
    }
}
