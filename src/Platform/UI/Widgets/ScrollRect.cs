/*
 * Turns drags, wheel input, scrollbar changes and leftover velocity into the anchored position of
 * a content rectangle. UpdateBounds measures view and content in the viewport's space; the offset
 * and normalised position calculations work on those cached rectangles, so it has to run before
 * them whenever something may have moved. The pointer handlers move the content at once, while
 * LateUpdate applies spring and inertia, samples the drag velocity and, on a change, refreshes the
 * scrollbars and raises onValueChanged. Scrollbars act through SetNormalizedPosition and are
 * refreshed without notification, so the two don't feed each other.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and the wheel. Past the ends the content
/// runs free (unrestricted), stretches with resistance and springs back over about
/// <see cref="elasticity"/> seconds (elastic), or stops (clamped). Released, it keeps its velocity
/// (units per second), which falls to <see cref="decelerationRate"/> of itself each second. Normalised
/// positions run from 0 to 1; vertically, 1 is the top. Runs in real time. The handlers are virtual so
/// that scroll views of the game can route drags elsewhere.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILateUpdatable
{
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

    private RectTransform? m_Content;
    private RectTransform? m_Viewport;
    private Scrollbar? m_HorizontalScrollbar;
    private Scrollbar? m_VerticalScrollbar;
    /// <summary>
    /// Sampled from the content's movement during a drag, then spent by LateUpdate after the
    /// release.
    /// </summary>
    private Vector2 m_Velocity;
    private bool m_Dragging;
    /// <summary>
    /// Set by a wheel event and cleared at the end of LateUpdate, so the softer spring lasts for
    /// that one update.
    /// </summary>
    private bool m_Scrolling;
    /// <summary>
    /// Cursor and content positions at the start of the drag. OnDrag measures from these instead of
    /// from its previous event, so limits and rubber resistance don't accumulate from event to
    /// event.
    /// </summary>
    private Vector2 m_PointerStartLocalCursor;
    private Vector2 m_ContentStartPosition;
    /// <summary>
    /// This and the two previous bounds hold the state at the last reported change; the position is
    /// also the base for the drag velocity.
    /// </summary>
    private Vector2 m_PrevPosition;
    private Rect m_PrevViewBounds;
    private Rect m_PrevContentBounds;
    private Rect m_ViewBounds;
    private Rect m_ContentBounds;

    public RectTransform? content { get => m_Content; set => m_Content = value; }
    /// <summary>The visible area; the scroll view's own rectangle when none is set.</summary>
    public RectTransform viewport { get => m_Viewport ?? rectTransform; set => m_Viewport = value; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the elastic return takes, roughly.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>Share of the velocity left after one second of free movement.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Multiplies wheel movement.</summary>
    public float scrollSensitivity { get; set; } = 1f;
    public Vector2 velocity { get => m_Velocity; set => m_Velocity = value; }
    public bool isDragging => m_Dragging;

    public EngineEvent<Vector2> onValueChanged { get; } = new();

    public Scrollbar? horizontalScrollbar
    {
        get => m_HorizontalScrollbar;
        set
        {
            // Must come before the assignment, because Unbind removes the listeners from whichever
            // scrollbars the fields hold. It releases both bars, so BindScrollbars attaches both
            // again; an inactive view leaves that to OnEnable.
            Unbind();
            m_HorizontalScrollbar = value;
            if (isActiveAndEnabled)
                BindScrollbars();
        }
    }

    public Scrollbar? verticalScrollbar
    {
        get => m_VerticalScrollbar;
        set
        {
            Unbind();
            m_VerticalScrollbar = value;
            if (isActiveAndEnabled)
                BindScrollbars();
        }
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => m_Velocity = Vector2.Zero;

    /// <summary>
    /// A view without content counts as inactive, which lets the handlers use m_Content once this
    /// test has passed.
    /// </summary>
    public override bool IsActive() => base.IsActive() && m_Content is not null && m_Content;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // A press stops coasting content even when no drag follows.
        if (eventData.button == PointerEventData.InputButton.Left)
            m_Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive())
            return;
        UpdateBounds();
        m_PointerStartLocalCursor = Vector2.Zero;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.position, eventData.pressEventCamera, out m_PointerStartLocalCursor);
        m_ContentStartPosition = m_Content!.anchoredPosition;
        m_Dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!m_Dragging || eventData.button != PointerEventData.InputButton.Left || !IsActive())
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.position, eventData.pressEventCamera, out Vector2 local))
            return;
        // The offset below is relative to the content's present position, so the bounds must be
        // measured there first.
        UpdateBounds();
        Vector2 position = m_ContentStartPosition + (local - m_PointerStartLocalCursor);
        Vector2 offset = CalculateOffset(position - m_Content!.anchoredPosition);
        position += offset;
        // The position now sits exactly at the limit, and the rubber share of the excess is put
        // back. Pulled 100 past the end of a view 200 wide, the content shows about 43 beyond it:
        // (1 - 1 / 1.275) * 200.
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, m_ViewBounds.width);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, m_ViewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // There is no IsActive test, so the drag also ends if the view lost its content or was
        // switched off meanwhile.
        if (eventData.button == PointerEventData.InputButton.Left)
            m_Dragging = false;
    }

    /// <summary>The wheel moves the content by its delta (canvas units) times the sensitivity; a vertical-only view takes either axis.</summary>
    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActive())
            return;
        UpdateBounds();
        Vector2 delta = data.scrollDelta;
        // wheel away from the user shows what is above: content moves down
        delta.Y = -delta.Y;
        if (vertical && !horizontal)
        {
            // The stronger axis wins: a wheel delta of (3, 1) becomes a vertical move of -3, with
            // the same sign flip as a vertical wheel delta.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = -delta.X;
            delta.X = 0f;
        }
        if (horizontal && !vertical)
        {
            // Y has already been negated above, so a wheel delta of (0, 2) moves the content by -2
            // along X.
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        if (data.IsScrolling())
            m_Scrolling = true;
        Vector2 position = m_Content!.anchoredPosition + delta * scrollSensitivity;
        // Clamped content stops at the limit here. Elastic content may overshoot, and LateUpdate
        // then springs it back.
        if (movementType == MovementType.Clamped)
            position += CalculateOffset(position - m_Content.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    public virtual void LateUpdate()
    {
        if (m_Content is null || !m_Content)
            return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        // A zero delta asks how far the content already lies outside its limits.
        Vector2 offset = CalculateOffset(Vector2.Zero);
        // A held drag owns the position, so spring and inertia wait for the release. A zero time
        // step is left out here and below, where it would be a divisor.
        if (dt > 0f && !m_Dragging && (offset != Vector2.Zero || m_Velocity != Vector2.Zero))
        {
            Vector2 position = m_Content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = RectTransform.Get(m_Velocity, axis);
                float p = RectTransform.Get(position, axis);
                float o = RectTransform.Get(offset, axis);
                if (movementType == MovementType.Elastic && o != 0f)
                {
                    // a wheel overshoot springs back more gently than a released drag
                    float smoothTime = m_Scrolling ? elasticity * 3f : elasticity;
                    // The target is the nearest position within the limits. SmoothDamp also
                    // updates v, so the speed at release carries into the spring.
                    p = Smoothing.SmoothDamp(p, p + o, ref v, smoothTime, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                }
                else if (inertia)
                {
                    // The power makes the decay independent of the frame rate: at 0.135, a speed
                    // of 1000 falls to about 367 after half a second, however many frames that
                    // takes.
                    v *= MathF.Pow(decelerationRate, dt);
                    // Ends the slow tail of the decay, after which a resting view skips this
                    // block.
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * dt;
                }
                else
                    v = 0f;
                m_Velocity = RectTransform.With(m_Velocity, axis, v);
                position = RectTransform.With(position, axis, p);
            }
            // The content hasn't been moved since the bounds were measured, so the difference from
            // its present position is the right delta for the check.
            if (movementType == MovementType.Clamped)
                position += CalculateOffset(position - m_Content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }

        if (m_Dragging && inertia && dt > 0f)
        {
            // Must run before m_PrevPosition is updated below, since it needs the position of the
            // previous update.
            Vector2 newVelocity = (m_Content.anchoredPosition - m_PrevPosition) / dt;
            // Blends towards the newest sample, by 20% at a step of 0.02 s, so a single jerky
            // frame doesn't set the release speed. From 0.1 s upwards the sample replaces the old
            // value.
            m_Velocity = Vector2.Lerp(m_Velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }

        UpdateBounds();
        // Comparing bounds as well as position also catches a resized view or content that didn't
        // move.
        if (m_ViewBounds != m_PrevViewBounds || m_ContentBounds != m_PrevContentBounds || m_Content.anchoredPosition != m_PrevPosition)
        {
            UpdateScrollbars();
            onValueChanged.Invoke(normalizedPosition);
            // Stored after the listeners have run, so a move they make through the normalised
            // positions is recorded as seen and raises no second event in the next update.
            m_PrevViewBounds = m_ViewBounds;
            m_PrevContentBounds = m_ContentBounds;
            m_PrevPosition = m_Content.anchoredPosition;
        }
        m_Scrolling = false;
    }

    /// <summary>
    /// Holds an axis that isn't scrolled at its present value. Callers may therefore compute both
    /// axes freely; the drag, wheel and inertia paths all end here.
    /// </summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (!horizontal)
            position.X = m_Content!.anchoredPosition.X;
        if (!vertical)
            position.Y = m_Content!.anchoredPosition.Y;
        m_Content!.anchoredPosition = position;
    }

    protected void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(value, 0);
    protected void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(value, 1);

    /// <summary>
    /// Works out where the content's lower edge must lie for the wanted value and shifts the
    /// content by the difference. It writes the position itself, so the horizontal and vertical
    /// switches don't apply, and a value outside 0 to 1 isn't clamped.
    /// </summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (m_Content is null || !m_Content)
            return;
        UpdateBounds();
        float hidden = RectTransform.Get(m_ContentBounds.size, axis) - RectTransform.Get(m_ViewBounds.size, axis);
        // With content 500 and view 200 high, 300 is hidden: value 1 puts the content's bottom 300
        // below the view's, which lines up the tops, and value 0 lines up the bottoms.
        float contentMin = RectTransform.Get(m_ViewBounds.min, axis) - value * hidden;
        float shift = contentMin - RectTransform.Get(m_ContentBounds.min, axis);
        Vector2 position = m_Content.anchoredPosition;
        float next = RectTransform.Get(position, axis) + shift;
        // Differences up to 0.01 are ignored, which also spares the velocity. A real jump stops
        // movement on this axis, so that inertia doesn't carry the content away from the requested
        // place.
        if (MathF.Abs(RectTransform.Get(position, axis) - next) > 0.01f)
        {
            m_Content.anchoredPosition = RectTransform.With(position, axis, next);
            m_Velocity = RectTransform.With(m_Velocity, axis, 0f);
            UpdateBounds();
        }
    }

    private float GetNormalizedPosition(int axis)
    {
        // Measured on each read, so the result follows content or a viewport that was moved
        // directly.
        UpdateBounds();
        float contentSize = RectTransform.Get(m_ContentBounds.size, axis);
        float viewSize = RectTransform.Get(m_ViewBounds.size, axis);
        float contentMin = RectTransform.Get(m_ContentBounds.min, axis);
        float viewMin = RectTransform.Get(m_ViewBounds.min, axis);
        // Nothing is hidden, so the division below would be by zero or nearly so; the answer is
        // one end or the other.
        if (contentSize <= viewSize + 0.001f)
            return viewMin > contentMin ? 1f : 0f;
        // With 300 hidden and the content's lower edge 75 below the view's, the result is 0.25.
        // While elastic content is stretched past an end, it lies outside 0 to 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>The correction that brings the content, moved by <paramref name="delta"/>, back inside the view's limits.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted)
            return Vector2.Zero;
        return OffsetToFit(m_ContentBounds.min + delta, m_ContentBounds.max + delta, m_ViewBounds, horizontal, vertical);
    }

    /// <summary>How far content spanning min..max must move, along the scrolled axes, so that it no longer leaves
    /// a gap at an end of the view.</summary>
    public static Vector2 OffsetToFit(Vector2 min, Vector2 max, Rect view, bool horizontal, bool vertical)
    {
        Vector2 offset = Vector2.Zero;
        if (horizontal)
        {
            // UpdateBounds makes the content at least as large as the view, so for its bounds a
            // gap can open at one end only. Content from -320 to 180 in a view from 0 to 200
            // leaves 20 free on the right and gives +20.
            if (min.X > view.xMin)
                offset.X = view.xMin - min.X;
            else if (max.X < view.xMax)
                offset.X = view.xMax - max.X;
        }
        if (vertical)
        {
            // For content shorter than the view, passed in by another caller, the top edge takes
            // precedence.
            if (max.Y < view.yMax)
                offset.Y = view.yMax - max.Y;
            else if (min.Y > view.yMin)
                offset.Y = view.yMin - min.Y;
        }
        return offset;
    }

    // resistance grows as the content is pulled further past the end: it can never pass a whole view
    public static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>The view and the content's bounds in the viewport's space; content smaller than the view is treated as view-sized around its pivot.</summary>
    protected void UpdateBounds()
    {
        RectTransform view = viewport;
        m_ViewBounds = view.rect;
        if (m_Content is null || !m_Content)
        {
            // Empty bounds keep later calculations from using those of content that has gone.
            m_ContentBounds = default;
            return;
        }
        Rect r = m_Content.rect;
        // Goes through world space, so the content need not be a direct child of the viewport.
        Matrix4x4 toView = m_Content.localToWorldMatrix * view.worldToLocalMatrix;
        Vector3 a = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), toView);
        Vector3 b = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), toView);
        // A negative scale can swap the two corners, so minimum and maximum are sorted again.
        Vector2 min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        Vector2 max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        Vector2 size = max - min;
        Vector2 pivot = m_Content.pivot;
        // Positive where the content is smaller than the view. Content 100 high in a view of 200
        // with pivot 1 is extended by 100 downwards only, so its real top is what gets aligned
        // with the view's top.
        Vector2 excess = m_ViewBounds.size - size;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }
        m_ContentBounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Handle size is the visible share: a view of 200 over content of 500 gives 0.4. Empty content
    /// gives a full-length handle.
    /// </summary>
    private void UpdateScrollbars()
    {
        if (m_HorizontalScrollbar is not null)
        {
            m_HorizontalScrollbar.size = m_ContentBounds.width > 0f ? Math.Clamp(m_ViewBounds.width / m_ContentBounds.width, 0f, 1f) : 1f;
            m_HorizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (m_VerticalScrollbar is not null)
        {
            m_VerticalScrollbar.size = m_ContentBounds.height > 0f ? Math.Clamp(m_ViewBounds.height / m_ContentBounds.height, 0f, 1f) : 1f;
            m_VerticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    /// <summary>
    /// Kept so that Unbind removes the same delegates that were added; null means nothing is bound.
    /// </summary>
    private Action<float>? m_HorizontalListener;
    private Action<float>? m_VerticalListener;

    protected override void OnEnable() => BindScrollbars();
    protected override void OnDisable() => Unbind();

    private void BindScrollbars()
    {
        // Clears an earlier binding first, so that binding twice doesn't make a scrollbar call
        // back twice.
        Unbind();
        m_HorizontalListener = SetHorizontalNormalizedPosition;
        m_VerticalListener = SetVerticalNormalizedPosition;
        m_HorizontalScrollbar?.onValueChanged.AddListener(m_HorizontalListener);
        m_VerticalScrollbar?.onValueChanged.AddListener(m_VerticalListener);
    }

    private void Unbind()
    {
        if (m_HorizontalListener is not null)
            m_HorizontalScrollbar?.onValueChanged.RemoveListener(m_HorizontalListener);
        if (m_VerticalListener is not null)
            m_VerticalScrollbar?.onValueChanged.RemoveListener(m_VerticalListener);
        // Clearing both makes a repeated Unbind do nothing.
        m_HorizontalListener = m_VerticalListener = null;
    }
}
