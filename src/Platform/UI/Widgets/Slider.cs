/*
 * Keeps a value within a range and shows it through the anchors of a fill and a handle rectangle.
 * Pointer presses and drags become a fraction of the track, which normalizedValue maps to the
 * range. That path, the public setters and changes of range or rounding all end in Set, which
 * limits the value, redraws and may raise onValueChanged.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along its
/// track. The fill rectangle stretches from the start to the value; the handle sits at the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

    private float m_MinValue;
    private float m_MaxValue = 1f;
    private bool m_WholeNumbers;
    private float m_Value;
    private Direction m_Direction = Direction.LeftToRight;
    private RectTransform? m_FillRect;
    private RectTransform? m_HandleRect;

    public EngineEvent<float> onValueChanged { get; } = new();

    public RectTransform? fillRect { get => m_FillRect; set { m_FillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => m_HandleRect; set { m_HandleRect = value; UpdateVisuals(); } }
    public Direction direction { get => m_Direction; set { m_Direction = value; UpdateVisuals(); } }
    /// <summary>
    /// Runs the current value through Set again, so a new limit can move it and raise the event.
    /// Limits set one after the other act at once: with value 0 and maximum 1, a minimum of 5 gives
    /// the range 1 to 5 and moves the value to 1.
    /// </summary>
    public float minValue { get => m_MinValue; set { m_MinValue = value; Set(m_Value, true); } }
    public float maxValue { get => m_MaxValue; set { m_MaxValue = value; Set(m_Value, true); } }
    /// <summary>Round the value to whole numbers.</summary>
    public bool wholeNumbers { get => m_WholeNumbers; set { m_WholeNumbers = value; Set(m_Value, true); } }

    public float value
    {
        get => m_WholeNumbers ? MathF.Round(m_Value) : m_Value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        // An empty range gives 0 instead of dividing by zero. A reversed range works too: from 10
        // to 0, the value 2.5 gives 0.75.
        get => m_MaxValue == m_MinValue ? 0f : Math.Clamp((value - m_MinValue) / (m_MaxValue - m_MinValue), 0f, 1f);
        set => this.value = m_MinValue + (m_MaxValue - m_MinValue) * value;
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private int axis => m_Direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool reversed => m_Direction is Direction.RightToLeft or Direction.TopToBottom;

    private void Set(float input, bool notify)
    {
        // Sorted because Math.Clamp throws when its minimum exceeds its maximum, and the limits
        // may be set in either order.
        float lo = MathF.Min(m_MinValue, m_MaxValue), hi = MathF.Max(m_MinValue, m_MaxValue);
        float v = Math.Clamp(input, lo, hi);
        if (m_WholeNumbers)
            v = MathF.Round(v);
        if (v == m_Value)
        {
            // The same value can stand elsewhere in a changed range: 5 is at half of 0 to 10 but
            // at a quarter of 0 to 20. So it redraws, without an event.
            UpdateVisuals();
            return;
        }
        m_Value = v;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int a = axis;
        if (m_FillRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // A reversed slider fills from the far end: at 0.25 the fill spans 0.75 to 1 and the
            // handle stands at 0.75.
            if (reversed)
                min = RectTransform.With(min, a, 1f - n);
            else
                max = RectTransform.With(max, a, n);
            m_FillRect.anchorMin = min;
            m_FillRect.anchorMax = max;
        }
        if (m_HandleRect is not null)
        {
            float at = reversed ? 1f - n : n;
            // Both anchors meet at one point along the axis and span the track across it.
            Vector2 min = RectTransform.With(Vector2.Zero, a, at), max = RectTransform.With(Vector2.One, a, at);
            m_HandleRect.anchorMin = min;
            m_HandleRect.anchorMax = max;
        }
    }

    /// <summary>
    /// The handle's parent is preferred, then the fill's if there is no handle, and the slider's
    /// own rectangle when that gives none.
    /// </summary>
    private RectTransform track => (m_HandleRect ?? m_FillRect)?.parentRect ?? rectTransform;

    private void UpdateFromPointer(PointerEventData eventData)
    {
        RectTransform area = track;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, eventData.pressEventCamera, out Vector2 local))
            return;
        Rect r = area.rect;
        float size = RectTransform.Get(r.size, axis);
        if (size <= 0f)
            return;
        // On a track 200 long, a pointer 50 from its lower end gives 0.25, or 0.75 when reversed.
        // Positions beyond the ends stop at 0 or 1.
        float n = Math.Clamp((RectTransform.Get(local - r.position, axis)) / size, 0f, 1f);
        normalizedValue = reversed ? 1f - n : n;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The base method may have refused the press without saying so, so its conditions are
        // tested again. The value then jumps to the pointer before any drag begins.
        if (eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable())
            UpdateFromPointer(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable())
            UpdateFromPointer(eventData);
    }

    // a slider follows the pointer from its first movement
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Brings the rectangles in line with the value even if nothing has set it yet.
        UpdateVisuals();
    }
}
