using System.Numerics;
using Platform;

namespace QuenaroEngine;

/// <summary>Turns its object about an axis at a steady speed of game time.</summary>
public sealed class SimpleRotation : Component, Platform.IUpdatable
{
    /// <summary>Degrees per second.</summary>
    public float m_Velocity = 1f;
    public Vector3 m_Axis = Vector3.UnitZ;
    public Space m_Space = Space.Self;
    public Transform? m_Transform;
    private Platform.UI.RectTransform? m_Rect;

    protected override void Awake()
    {
        m_Transform = GetComponent<Transform>();
        m_Rect = m_Transform is null ? GetComponent<Platform.UI.RectTransform>() : null;
        if (m_Transform is null && m_Rect is null)
            m_Transform = gameObject.AddComponent<Transform>();
    }

    // a part of the interface turns about its own axes
    public void Update()
    {
        float degrees = m_Velocity * Time.deltaTime;
        if (m_Transform is not null)
            m_Transform.Rotate(m_Axis, degrees, m_Space);
        else if (m_Rect && m_Axis != Vector3.Zero)
            m_Rect!.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(m_Axis), degrees * MathF.PI / 180f);
    }
}

/// <summary>Destroys its object when told to (an animation event at the end of a one-shot effect).</summary>
public sealed class KillMe : Component
{
    public void DestroyMe() => Destroy(gameObject);
}

/// <summary>Deactivates its object when told to.</summary>
public sealed class Activate : Component
{
    public void Disactivate() => gameObject.SetActive(false);
}
