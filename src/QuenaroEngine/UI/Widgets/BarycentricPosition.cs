using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>
/// Puts its object between two world points by its value, clamped to 0..1: a screen's rectangle when the object is
/// one (a card flying across the screen), else its world placement.
/// </summary>
public sealed class BarycentricPosition : ValueViewBase<float>, Platform.IUpdatable
{
    public Vector3 m_From;
    public Vector3 m_To;
    public Transform? m_Transform;
    private RectTransform? m_Rect;

    public Vector3 from { get => m_From; set => m_From = value; }
    public Vector3 to { get => m_To; set => m_To = value; }

    protected override void Awake()
    {
        m_Rect = GetComponent<RectTransform>();
        if (!m_Rect)
            m_Transform = GetComponent<Transform>() ?? gameObject.AddComponent<Transform>();
    }

    protected override void DoPerformUpdate() => Place();

    public void Update() => Place();

    private void Place()
    {
        Vector3 at = m_From + (m_To - m_From) * Math.Clamp(value, 0f, 1f);
        if (m_Rect)
            m_Rect!.position = at;
        else
            m_Transform!.position = at;
    }
}
