using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>
/// A decorative body: position and velocity in world units, integrated at fixed steps of scaled time
/// under the one global gravity, with no drag and no collisions (colliders only report contacts). Every
/// step writes the position to the object's <see cref="Transform"/>, else its <see cref="RectTransform"/>
/// (whose world units are screen pixels on a screen canvas). Gravity accelerates every body alike,
/// whatever its mass; mass only divides the forces given to <see cref="AddForce"/>.
/// </summary>
public sealed class Rigidbody : Component, IUpdatable
{
    private float m_Mass = 1f;
    private float m_Accumulated;
    private Vector3 m_PendingForce;

    /// <summary>World units; starts where the object stands when the body wakes.</summary>
    public Vector3 position { get; set; }
    /// <summary>World units per second.</summary>
    public Vector3 velocity { get; set; }
    public bool useGravity { get; set; } = true;
    /// <summary>A kinematic body stands still unless moved by code.</summary>
    public bool isKinematic { get; set; }

    /// <summary>Kilograms, above 0.</summary>
    public float mass
    {
        get => m_Mass;
        set => m_Mass = Math.Max(value, 1e-4f);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Impulse: velocity += force / m_Mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
            default: m_PendingForce += force; break;
        }
    }

    /// <summary>Places the body, and its object, at once (a ball taken from a pool).</summary>
    public void MovePosition(Vector3 worldPosition)
    {
        position = worldPosition;
        Write();
    }

    protected override void Awake() => position = WorldSpace.PositionOf(gameObject);

    void IUpdatable.Update()
    {
        m_Accumulated += Time.deltaTime;
        while (m_Accumulated >= Physics.FixedStep)
        {
            m_Accumulated -= Physics.FixedStep;
            Step(Physics.FixedStep);
        }
        Write();
    }

    private void Write()
    {
        if (GetComponent<Transform>() is { } transform) transform.position = position;
        else if (GetComponent<RectTransform>() is { } rect) rect.position = position;
    }

    // semi-implicit Euler: velocity first, then position with the new velocity
    private void Step(float seconds)
    {
        if (isKinematic) return;
        Vector3 acceleration = m_PendingForce / m_Mass + (useGravity ? Physics.gravity : Vector3.Zero);
        m_PendingForce = Vector3.Zero;
        velocity += acceleration * seconds;
        position += velocity * seconds;
    }
}
