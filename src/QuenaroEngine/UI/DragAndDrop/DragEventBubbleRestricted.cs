using System.Numerics;
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// Passes to its parents only the drags that do not start sideways: a slider inside a vertical list
/// moves with sideways drags, and the list scrolls with vertical ones. The decision holds from one
/// begin drag to the next.
/// </summary>
public class DragEventBubbleRestricted : Component, IDragHandler, IEndDragHandler, IInitializePotentialDragHandler, IBeginDragHandler
{
    public enum RestricAxis { None = 0, Horizontal = 1 }

    private RestricAxis m_RestricAxis;
    private float m_RestrictStartDragAxisPrecision;
    private bool m_DeactivateSlider;
    [NonSerialized] private bool m_DragEventBubbleDisabled;

    public RestricAxis restrictAxis { get => m_RestricAxis; set => m_RestricAxis = value; }
    /// <summary>Degrees from the vertical within which a drag still goes to the parents.</summary>
    public float restrictStartDragAxisPrecision { get => m_RestrictStartDragAxisPrecision; set => m_RestrictStartDragAxisPrecision = value; }
    /// <summary>Enable the slider on this object for the drags kept here, disable it when they end.</summary>
    public bool deactivateSlider { get => m_DeactivateSlider; set => m_DeactivateSlider = value; }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!m_DragEventBubbleDisabled)
            DragEventBubble.PassUp(gameObject, eventData, ExecuteEvents.dragHandler);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (m_DeactivateSlider && GetComponent<Slider>() is { } slider)
            slider.enabled = false;
        if (!m_DragEventBubbleDisabled)
            DragEventBubble.PassUp(gameObject, eventData, ExecuteEvents.endDragHandler);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // follows the previous drag's decision: it is taken again at the next begin drag
        if (!m_DragEventBubbleDisabled)
            DragEventBubble.PassUp(gameObject, eventData, ExecuteEvents.initializePotentialDrag);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        m_DragEventBubbleDisabled = false;
        if (m_RestricAxis == RestricAxis.Horizontal)
        {
            Vector2 d = eventData.delta;
            if (Angle(d, Vector2.UnitY) > m_RestrictStartDragAxisPrecision && Angle(d, -Vector2.UnitY) > m_RestrictStartDragAxisPrecision)
            {
                m_DragEventBubbleDisabled = true;
                if (m_DeactivateSlider && GetComponent<Slider>() is { } slider)
                    slider.enabled = true;
            }
        }
        if (!m_DragEventBubbleDisabled)
            DragEventBubble.PassUp(gameObject, eventData, ExecuteEvents.beginDragHandler);
    }

    /// <summary>Degrees between two directions, 0 to 180; a zero vector gives 0.</summary>
    private static float Angle(Vector2 a, Vector2 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }
}
