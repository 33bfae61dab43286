using System.Numerics;
using Platform;
using UI;

namespace QuenaroEngine;

/// <summary>Puts its object between two world points by its value, clamped to 0..1.</summary>
public sealed class BarycentricPosition : ValueViewBase<float>, Platform.IUpdatable
{
    public Vector3 m_From;
    public Vector3 m_To;
    public Transform? m_Transform;

    public Vector3 from { get => m_From; set => m_From = value; }
    public Vector3 to { get => m_To; set => m_To = value; }

    protected override void Awake() => m_Transform = GetComponent<Transform>() ?? gameObject.AddComponent<Transform>();

    protected override void DoPerformUpdate() => Place();

    public void Update() => Place();

    private void Place() => m_Transform!.position = m_From + (m_To - m_From) * Math.Clamp(value, 0f, 1f);
}
