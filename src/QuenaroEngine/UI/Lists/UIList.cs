using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// A scrolling list that keeps only the rows overlapping its viewport, recycles the others through a
/// hidden pool, and moves with its own drag physics (velocity, inertia, elastic or clamped ends). Its
/// position is the viewport layout's item anchor, a fractional index into the live rows; live row i
/// shows data index <see cref="dataIndex"/> + i. Inserting at index 0 and scrolling to 0 slides the
/// new row in from the leading side (the match's event log).
/// </summary>
/// <remarks>
/// Order in a frame: pointer events (begin, drag, end, wheel), then <see cref="Update"/> applies queued
/// removals and insertions and grows or shrinks the window by at most one row per end, then
/// <see cref="LateUpdate"/> runs the physics, then the scroll-to routine steps at the end of the frame.
/// </remarks>
public class UIList : UIListBase, Platform.IUpdatable, ILateUpdatable,
    IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler, IDragHandler, IScrollHandler
{
    // a row leaves at the leading end only once it is this far (canvas units) out of view
    private const float LeadingRemovalMargin = 5f;
    // items per second under which a free-running list stops
    private const float StopSpeed = 0.25f;

    private UIListLayout? m_Viewport;
    private bool m_ScrollInteractable = true;
    private float m_ScrollSensitivity = 1f;
    private bool m_Inertia = true;
    private float m_DecelerationRate = 0.135f;
    private ScrollRect.MovementType m_MovementType = ScrollRect.MovementType.Elastic;
    private float m_Elasticity = 0.1f;
    private float m_DefaultAutomaticScrollDamping = 5f;
    private RectTransform? m_ItemTemplate;
    private float m_TimeBeforeRemovingInstanceAfterDrag = 0.02f;
    private int m_EvenOddOffset;

    [NonSerialized] private RectTransform? m_ViewRect;
    [NonSerialized] private float m_NextAuthorizedInstanceRemovalDate = float.MinValue;
    [NonSerialized] private Vector2 m_Velocity;
    [NonSerialized] private bool m_Dragging;
    [NonSerialized] private Vector2 m_PointerStartLocalCursor;
    [NonSerialized] private bool m_ReinitPointerStartLocalCursor;
    [NonSerialized] private Vector2 m_ItemAnchorStartDrag;
    [NonSerialized] private Vector2 m_PrevItemAnchor;
    [NonSerialized] private RectTransform? m_PoolRect;
    [NonSerialized] private readonly List<RectTransform> m_ItemInstances = new();
    [NonSerialized] private readonly List<RectTransform> m_ItemInstanceAvailable = new();
    [NonSerialized] private readonly List<object?> m_Datas = new();
    [NonSerialized] private float m_DataIndex;
    [NonSerialized] private readonly List<int> m_DataIndexRemoved = new();
    [NonSerialized] private readonly List<(int index, object data)> m_DataInserted = new();
    [NonSerialized] private Routine? m_ScrollToCoroutine;
    [NonSerialized] private readonly Vector3[] m_Corners = new Vector3[4];

    /// <summary>The layout whose rectangle is the visible area and whose children are the live rows.</summary>
    public UIListLayout? viewport { get => m_Viewport; set { m_Viewport = value; m_ViewRect = null; } }

    /// <summary>The row template; kept deactivated under the pool.</summary>
    public RectTransform? itemTemplate
    {
        get => m_ItemTemplate;
        set
        {
            m_ItemTemplate = value;
            StowTemplate();
        }
    }

    public bool scrollInteractable { get => m_ScrollInteractable; set => m_ScrollInteractable = value; }
    public float scrollSensitivity { get => m_ScrollSensitivity; set => m_ScrollSensitivity = value; }
    public bool intertia { get => m_Inertia; set => m_Inertia = value; }
    /// <summary>Share of the velocity kept after one second of free movement.</summary>
    public float decelerationRate { get => m_DecelerationRate; set => m_DecelerationRate = value; }
    public ScrollRect.MovementType movementType { get => m_MovementType; set => m_MovementType = value; }
    /// <summary>Seconds of smoothing of the elastic return.</summary>
    public float elasticity { get => m_Elasticity; set => m_Elasticity = value; }
    public int evenOddOffset { get => m_EvenOddOffset; set => m_EvenOddOffset = value; }
    /// <summary>Items per second.</summary>
    public Vector2 velocity => m_Velocity;
    public bool isDragging => m_Dragging;

    public bool horizontalScroll => m_Viewport is not null && !m_Viewport.directionSetup.isVertical;
    public bool verticalScroll => m_Viewport is not null && m_Viewport.directionSetup.isVertical;
    public override int dataCount => m_Datas.Count;
    public int itemInstanceCount => m_ItemInstances.Count;
    public RectTransform? viewRect => m_ViewRect ??= m_Viewport?.rectTransform;
    public float dataIndex { get => m_DataIndex; set => m_DataIndex = value; }

    /// <summary>The hidden, deactivated container of spare rows and of the template; made on first use.</summary>
    public RectTransform poolRect
    {
        get
        {
            if (m_PoolRect is not null && m_PoolRect)
                return m_PoolRect;
            var pool = new GameObject("Instance Pool", gameObject);
            RectTransform rt = pool.AddComponent<RectTransform>();
            rt.localScale = Vector3.One;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.anchoredPosition = Vector2.Zero;
            pool.SetActive(false);
            return m_PoolRect = rt;
        }
    }

    protected override void Awake() => StowTemplate();

    public override bool IsActive() => base.IsActive() && m_Viewport is not null && m_Viewport && m_ItemTemplate is not null && m_ItemTemplate;

    public override void Clear()
    {
        m_Datas.Clear();
        m_DataIndex = 0f;
        for (int i = m_ItemInstances.Count - 1; i >= 0; i--)
            RemoveItemInstance(m_ItemInstances[i]);
        // what was queued before belongs to the data just dropped
        m_DataInserted.Clear();
        m_DataIndexRemoved.Clear();
    }

    public override bool TryInsertAt(int index, object data)
    {
        if (index < 0 || index > m_Datas.Count)
            return false;
        m_Datas.Insert(index, data);
        m_DataInserted.Add((index, data));
        return true;
    }

    public override bool TryRemoveAt(int index)
    {
        if (index < 0 || index >= m_Datas.Count)
            return false;
        m_Datas.RemoveAt(index);
        m_DataIndexRemoved.Add(index);
        return true;
    }

    public override bool TryGetData(int index, out object? data)
    {
        if (index >= 0 && index < m_Datas.Count)
        {
            data = m_Datas[index];
            return true;
        }
        data = null;
        return false;
    }

    public override void TeleportTo(int dataIndex, float anchor) => TeleportTo(dataIndex);

    public override void ScrollTo(int dataIndex, float anchor) => ScrollTo(dataIndex);

    public override bool TrySetDataAt(int dataIndex, object data) => throw new NotImplementedException();

    public override RectTransform? GetInstanceAtDataIndex(int index) => throw new NotImplementedException();

    /// <summary>Shows <paramref name="newDataIndex"/> in the first live row; the anchor and the rows stay. An empty list stays at 0.</summary>
    public void TeleportTo(float newDataIndex)
    {
        m_DataIndex = MathF.Max(0f, MathF.Min(newDataIndex, m_Datas.Count - 1));
        RebindAllInstances();
    }

    /// <summary>Glides to a data index with the default damping; replaces a glide in progress.</summary>
    public void ScrollTo(float dataIndex)
    {
        if (m_ScrollToCoroutine is not null)
            StopRoutine(m_ScrollToCoroutine);
        m_ScrollToCoroutine = StartRoutine(ScrollTo_Coroutine(dataIndex, -1f));
    }

    /// <summary>
    /// Moves the anchor towards the target at the end of every frame by a damped share of the distance,
    /// two items at most per frame; holds the list there until a drag begins or the list goes inactive.
    /// A damping of -1 stands for the default one.
    /// </summary>
    public IEnumerator ScrollTo_Coroutine(float targetDataIndex, float scrollDamping)
    {
        if (scrollDamping == -1f)
            scrollDamping = m_DefaultAutomaticScrollDamping;
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            if (!IsActive() || m_Dragging)
                yield break;
            int axis = ListAxis();
            float d = m_DataIndex;
            float a = Axes.Get(m_Viewport!.itemAnchor, axis);
            float k = Math.Clamp(Time.unscaledDeltaTime * scrollDamping, 0f, 1f);
            float goal = targetDataIndex < d - 2f ? a - 2f : targetDataIndex < d + 2f ? targetDataIndex - d : a + 2f;
            SetViewportItemAnchor(Axes.With(m_Viewport.itemAnchor, axis, a + (goal - a) * k));
        }
    }

    public void RebindAllInstances()
    {
        for (int i = 0; i < m_ItemInstances.Count; i++)
        {
            int index = (int)MathF.Floor(m_DataIndex + i);
            TryGetData(index, out object? data);
            BindInstanceToData(m_ItemInstances[i], index, data);
        }
    }

    public RectTransform? GetItemInstanceAt(int index) => index >= 0 && index < m_ItemInstances.Count ? m_ItemInstances[index] : null;

    public float CalculateItemIndexForDataIndex(float index) => index - m_DataIndex;

    public float CalculateDataIndexForItemIndex(int index) => m_DataIndex + index;

    public void Update()
    {
        if (!IsActive())
            return;
        ApplyRemovals();
        ApplyInsertions();
        UpdateLeadingEnd();
        UpdateTrailingEnd();
    }

    public void LateUpdate()
    {
        if (!IsActive())
            return;
        float dt = Time.unscaledDeltaTime;
        int axis = ListAxis();
        int lead = LeadingSide(), trail = (lead + 2) % 4;
        RectOffset pad = m_Viewport!.padding;
        float firstLead = m_ItemInstances.Count > 0 ? Outer(m_ItemInstances[0], lead) : 0f;
        float lastTrail = m_ItemInstances.Count > 0 ? Outer(m_ItemInstances[^1], trail) : 0f;

        bool outOfBounds;
        if (m_DataIndex <= 0f && firstLead > pad.GetAxis(lead))
            outOfBounds = true;
        else if (m_DataIndex >= m_Datas.Count - 1)
            outOfBounds = lastTrail >= pad.GetAxis(trail) && firstLead <= pad.GetAxis(lead);
        else
            outOfBounds = false;

        Vector2 anchor = m_Viewport.itemAnchor;
        if (!m_Dragging)
        {
            for (int a = 0; a < 2; a++)
            {
                float v = Axes.Get(m_Velocity, a);
                float p = Axes.Get(anchor, a);
                if (outOfBounds && a == axis)
                {
                    if (m_MovementType == ScrollRect.MovementType.Elastic)
                        p = Smoothing.SmoothDamp(p, 0f, ref v, m_Elasticity, dt);
                }
                else if (m_Inertia)
                {
                    v *= MathF.Pow(m_DecelerationRate, dt);
                    if (MathF.Abs(v) < StopSpeed)
                        v = 0f;
                    p += v * dt;
                }
                else
                    v = 0f;
                m_Velocity = Axes.With(m_Velocity, a, v);
                anchor = Axes.With(anchor, a, p);
            }
        }
        if (m_Velocity.LengthSquared() >= 1e-10f || outOfBounds)
        {
            if (m_MovementType == ScrollRect.MovementType.Clamped && outOfBounds)
            {
                anchor = Vector2.Zero;
                m_Velocity = Vector2.Zero;
            }
            SetViewportItemAnchor(anchor);
        }
        if (m_Dragging && m_Inertia && dt > 0f)
            m_Velocity += ((m_Viewport.itemAnchor - m_PrevItemAnchor) / dt - m_Velocity) * Math.Clamp(dt * 10f, 0f, 1f);
        m_PrevItemAnchor = m_Viewport.itemAnchor;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // a touch stops a moving list
        if (eventData.button == PointerEventData.InputButton.Left && m_ScrollInteractable)
            m_Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !m_ScrollInteractable)
            return;
        ResetDragReference(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        if (!IsActive() || !m_ScrollInteractable)
        {
            m_Dragging = false;
            return;
        }
        CloseRemovalGate();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect!, eventData.position, eventData.pressEventCamera, out Vector2 local))
            return;
        if (m_ReinitPointerStartLocalCursor)
        {
            // the window shifted by one row under the finger: carry on from where the content now is
            ResetDragReference(eventData);
            m_ReinitPointerStartLocalCursor = false;
        }
        SetViewportItemAnchor(m_Viewport!.CalculateItemAnchorOffsetFromScreenOffset(local - m_PointerStartLocalCursor, m_ItemAnchorStartDrag));
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
            m_Dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActive() || !m_ScrollInteractable)
            return;
        Vector2 wheel = eventData.scrollDelta;
        // the wheel turned away from the user shows what is before, like the engine's scroll view
        Vector2 delta = verticalScroll
            ? new Vector2(0f, MathF.Abs(wheel.X) > MathF.Abs(wheel.Y) ? wheel.X : -wheel.Y)
            : new Vector2(MathF.Abs(wheel.X) >= MathF.Abs(wheel.Y) ? wheel.X : -wheel.Y, 0f);
        SetViewportItemAnchor(m_Viewport!.CalculateItemAnchorOffsetFromScreenOffset(delta * m_ScrollSensitivity, m_Viewport.itemAnchor));
    }

    /// <summary>Writes the anchor along the list axis only; the other axis keeps the viewport's value.</summary>
    public void SetViewportItemAnchor(Vector2 anchor)
    {
        int axis = ListAxis();
        m_Viewport!.itemAnchor = Axes.With(m_Viewport.itemAnchor, axis, Axes.Get(anchor, axis));
    }

    private void ResetDragReference(PointerEventData eventData)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect!, eventData.position, eventData.pressEventCamera, out m_PointerStartLocalCursor))
            m_PointerStartLocalCursor = Vector2.Zero;
        m_ItemAnchorStartDrag = m_Viewport!.itemAnchor;
        m_Dragging = true;
        CloseRemovalGate();
    }

    private void CloseRemovalGate() => m_NextAuthorizedInstanceRemovalDate = Time.realtimeSinceStartup + m_TimeBeforeRemovingInstanceAfterDrag;

    private bool removalGateOpen => Time.realtimeSinceStartup >= m_NextAuthorizedInstanceRemovalDate;

    private void ApplyRemovals()
    {
        foreach (int index in m_DataIndexRemoved)
        {
            int position = (int)MathF.Floor(index - m_DataIndex);
            if (position >= 0 && position < m_ItemInstances.Count)
                RemoveItemInstance(m_ItemInstances[position]);
        }
        m_DataIndexRemoved.Clear();
    }

    private void ApplyInsertions()
    {
        foreach ((int index, object data) in m_DataInserted)
        {
            float diff = index - m_DataIndex;
            if (diff < 0f || diff > m_ItemInstances.Count)
                continue;
            if (diff == 0f && m_ItemInstances.Count > 0)
            {
                // the new item lies just before the window: the screen keeps showing the same rows
                m_DataIndex += 1f;
                RebindAllInstances();
                continue;
            }
            RectTransform instance = GetOrInstantiateItem();
            if (!InsertInstanceAt(instance, (int)MathF.Floor(diff)))
                continue;
            BindInstanceToData(instance, index, data);
            LayoutRebuilder.ForceRebuildLayoutImmediate(m_Viewport!.rectTransform);
            RectTransform last = m_ItemInstances[^1];
            if (!Overlaps(last, 0f))
                RemoveItemInstance(last);
            else
                RebindAllInstances();
        }
        m_DataInserted.Clear();
    }

    private void UpdateLeadingEnd()
    {
        if (m_ItemInstances.Count == 0)
            return;
        RectTransform first = m_ItemInstances[0];
        int lead = LeadingSide();
        int axis = ListAxis();
        if (Overlaps(first, 0f))
        {
            if (Outer(first, lead) > m_Viewport!.padding.GetAxis(lead) && m_DataIndex > 0f && m_DataIndex < m_Datas.Count)
            {
                RectTransform instance = GetOrInstantiateItem();
                m_DataIndex -= 1f;
                if (InsertInstanceAt(instance, 0))
                {
                    int index = (int)MathF.Floor(m_DataIndex);
                    TryGetData(index, out object? data);
                    BindInstanceToData(instance, index, data);
                }
                ShiftAnchor(axis, 1f);
            }
        }
        else if (!Overlaps(first, LeadingRemovalMargin) && removalGateOpen)
        {
            m_DataIndex += 1f;
            RemoveItemInstance(first);
            ShiftAnchor(axis, -1f);
        }
    }

    private void UpdateTrailingEnd()
    {
        if (m_ItemInstances.Count == 0)
            return;
        RectTransform last = m_ItemInstances[^1];
        if (!Overlaps(last, 0f))
        {
            if (removalGateOpen)
                RemoveItemInstance(last);
            return;
        }
        int trail = (LeadingSide() + 2) % 4;
        float next = m_DataIndex + m_ItemInstances.Count;
        if (Outer(last, trail) > m_Viewport!.padding.GetAxis(trail) && next > 0f && next < m_Datas.Count)
        {
            RectTransform instance = GetOrInstantiateItem();
            if (InsertInstanceAt(instance, m_ItemInstances.Count))
                RebindAllInstances();
        }
    }

    // the window gained or lost a row at the leading end: the anchor moves by one so nothing jumps on screen
    private void ShiftAnchor(int axis, float by)
    {
        m_Viewport!.itemAnchor = Axes.With(m_Viewport.itemAnchor, axis, Axes.Get(m_Viewport.itemAnchor, axis) + by);
        m_PrevItemAnchor = Axes.With(m_PrevItemAnchor, axis, Axes.Get(m_PrevItemAnchor, axis) + by);
        if (m_Dragging)
            m_ReinitPointerStartLocalCursor = true;
    }

    private RectTransform GetOrInstantiateItem()
    {
        if (m_ItemInstanceAvailable.Count > 0)
        {
            RectTransform spare = m_ItemInstanceAvailable[0];
            m_ItemInstanceAvailable.RemoveAt(0);
            return spare;
        }
        RectTransform copy = GameObject.Instantiate(m_ItemTemplate!, poolRect.gameObject);
        if (!copy.gameObject.activeSelf)
            copy.gameObject.SetActive(true);
        return copy;
    }

    private bool InsertInstanceAt(RectTransform instance, int position)
    {
        try
        {
            m_ItemInstances.Insert(position, instance);
        }
        catch (ArgumentOutOfRangeException e)
        {
            PlatformLog.Warning(e.Message);
            return false;
        }
        instance.gameObject.SetParent(m_Viewport!.gameObject, worldPositionStays: false);
        instance.gameObject.SetSiblingIndex(position);
        return true;
    }

    private void RemoveItemInstance(RectTransform instance)
    {
        instance.gameObject.SetParent(poolRect.gameObject, worldPositionStays: false);
        m_ItemInstances.Remove(instance);
        m_ItemInstanceAvailable.Add(instance);
    }

    private void BindInstanceToData(RectTransform instance, int index, object? data)
    {
        SetItemName(instance, index);
        ListItems.Bind(instance.gameObject, data, ListItems.IsEven(index + m_EvenOddOffset));
    }

    private static void SetItemName(RectTransform instance, int index) => instance.name = "Item: " + index;

    private void StowTemplate()
    {
        if (m_ItemTemplate is null || !m_ItemTemplate)
            return;
        if (m_ItemTemplate.gameObject.activeSelf)
            m_ItemTemplate.gameObject.SetActive(false);
        m_ItemTemplate.gameObject.SetParent(poolRect.gameObject, worldPositionStays: false);
    }

    private int ListAxis() => m_Viewport!.directionSetup.isVertical ? 1 : 0;

    private int LeadingSide() => (int)m_Viewport!.directionSetup.orderingAxis;

    private Rect Bounds(RectTransform instance) => RectBounds.In(instance, viewRect!, m_Corners);

    /// <summary>Every inner distance plus the margin is at least 0 (touching counts).</summary>
    private bool Overlaps(RectTransform instance, float margin)
    {
        Rect b = Bounds(instance), v = viewRect!.rect;
        return v.yMax - b.yMin + margin >= 0f && v.xMax - b.xMin + margin >= 0f
            && b.yMax - v.yMin + margin >= 0f && b.xMax - v.xMin + margin >= 0f;
    }

    /// <summary>The gap between the row and one side of the view (top 0, right 1, bottom 2, left 3); positive is a gap.</summary>
    private float Outer(RectTransform instance, int side)
    {
        Rect b = Bounds(instance), v = viewRect!.rect;
        return side switch
        {
            0 => v.yMax - b.yMax,
            1 => v.xMax - b.xMax,
            2 => b.yMin - v.yMin,
            _ => b.xMin - v.xMin,
        };
    }

}
