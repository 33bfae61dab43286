/*
 * Keeps a clamped value and shows it by placing the handle's anchors along its parent, the track.
 * Value changes go through Set, which redraws and, unless told otherwise, raises onValueChanged. A
 * drag first records where the handle was gripped, then converts each pointer position into a
 * value, taking the handle's own length off the track.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A handle sliding along a track: <see cref="size"/> is the handle's share of the track (the visible
/// share of a scroll view), <see cref="value"/> its position from 0 to 1. Dragging the handle moves it.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

    private float m_Value;
    private float m_Size = 0.2f;
    private RectTransform? m_HandleRect;
    private Vector2 m_GrabOffset;

    public EngineEvent<float> onValueChanged { get; } = new();

    public RectTransform? handleRect { get => m_HandleRect; set { m_HandleRect = value; UpdateVisuals(); } }
    public Direction direction { get; set; } = Direction.LeftToRight;

    public float value
    {
        get => m_Value;
        set => Set(value, true);
    }

    public float size
    {
        get => m_Size;
        set
        {
            m_Size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private void Set(float input, bool notify)
    {
        float v = Math.Clamp(input, 0f, 1f);
        // An unchanged value raises no event, which also ends loops between a listener and this
        // setter.
        if (v == m_Value)
            return;
        m_Value = v;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (m_HandleRect is null)
            return;
        float at = reversed ? 1f - m_Value : m_Value;
        // The handle travels over what its size leaves free: size 0.2 at value 0.5 spans 0.4 to
        // 0.6, and value 1 spans 0.8 to 1.
        float start = at * (1f - m_Size);
        int a = axis;
        m_HandleRect.anchorMin = RectTransform.With(Vector2.Zero, a, start);
        m_HandleRect.anchorMax = RectTransform.With(Vector2.One, a, start + m_Size);
    }

    /// <summary>
    /// Without the threshold the handle moves from the first pointer movement.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        m_GrabOffset = Vector2.Zero;
        // Uses the press position, as the pointer may have moved since. The offset from the
        // handle's centre keeps the handle from jumping under the pointer.
        if (m_HandleRect is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(m_HandleRect, eventData.pressPosition, eventData.pressEventCamera, out Vector2 local))
            m_GrabOffset = local - m_HandleRect.rect.center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable() || m_HandleRect?.parentRect is not { } track)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, eventData.pressEventCamera, out Vector2 local))
            return;
        Rect r = track.rect;
        int a = axis;
        // The free travel; zero when the handle fills the track, where no value can be derived.
        float trackSize = RectTransform.Get(r.size, a) * (1f - m_Size);
        if (trackSize <= 0f)
            return;
        // Pointer minus grip gives the handle's centre, and half its length less gives its start.
        // On a track of 100 with size 0.2, a centre at 50 starts at 40 of 80, value 0.5.
        float handleStart = RectTransform.Get(local - m_GrabOffset - r.position, a) - RectTransform.Get(r.size, a) * m_Size * 0.5f;
        float n = Math.Clamp(handleStart / trackSize, 0f, 1f);
        value = reversed ? 1f - n : n;
    }
}
