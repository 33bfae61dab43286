using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// A long vertical list of equal-height rows (the ranking, the club's friends, a calendar year) shown
/// with a fixed set of row copies: the visible ones plus a margin above and below. A copy that leaves
/// the margin at one end moves to the other end and is refilled by the data provider, so the number of
/// scene objects never depends on the data count. Optional headers stand above the first row and
/// scroll with it. It has its own drag handling, elastic ends and inertia, and hands drags along its
/// fixed axis to its parents' drag handlers (a vertical list inside a horizontal pager lets the pager
/// take sideways swipes).
/// </summary>
/// <remarks>
/// The content's local origin is its top-left corner; row copies are placed by their centre. Positions
/// and movements are canvas units; pointer movements arrive in screen pixels and are divided by the
/// canvas's scale factor first.
/// </remarks>
public class UIPoolingList : Component, IBeginDragHandler, IEndDragHandler, IDragHandler, ILateUpdatable
{
    private IDataListProvider? m_DataProvider;
    [NonSerialized] public bool itemInitialized;
    private List<GameObject> m_HeaderItems = new();
    [NonSerialized] private Vector2 m_HeaderSize;
    private GameObject? m_ItemTemplate;
    [NonSerialized] public Action<PointerEventData>? m_ToDoAfterOnBeginDrag;
    [NonSerialized] public Action<PointerEventData>? m_ToDoAfterOnEndDrag;
    [NonSerialized] public Action<PointerEventData>? m_ToDoAfterOnDrag;
    private RectTransform? m_Content;
    private int m_ItemCountAbove = 2;
    private int m_ItemCountBelow = 2;
    [NonSerialized] private int m_ItemCountVisible;
    private float m_ItemHeight = 128f;
    private float m_ItemSpace = 5f;
    private bool m_ScrollVertical = true;
    private bool m_ScrollHorizontal;
    private ScrollRect.MovementType m_MovementType = ScrollRect.MovementType.Elastic;
    private float m_Elasticity = 0.1f;
    private bool m_Inertia = true;
    private float m_DecelerationRate = 0.135f;
    private float m_InertiaThreshold = 0.1f;
    [NonSerialized] private List<GameObject> m_ItemInstances = new();
    [NonSerialized] private int m_FirstItemDataIndex;
    [NonSerialized] private int m_LastItemDataIndex;
    [NonSerialized] private bool m_Dragging;
    [NonSerialized] private Vector2 m_Velocity;
    [NonSerialized] private Vector2 m_CurrentOffset;
    [NonSerialized] private Vector2 m_PrevContentOffset;
    [NonSerialized] private Vector2 m_DragCurrentPoint;
    [NonSerialized] private bool m_NeedRefresh = true;
    private bool m_ShouldInitializeOnEnable = true;
    [NonSerialized] private float m_ThisScrollFactor = -1f;
    [NonSerialized] private Canvas? m_Canvas;
    [NonSerialized] private bool m_IsCurrentDragRoutedToParent;
    [NonSerialized] private Action<IBeginDragHandler>? m_ParentsBegin;
    [NonSerialized] private Action<IDragHandler>? m_ParentsDrag;
    [NonSerialized] private Action<IEndDragHandler>? m_ParentsEnd;
    [NonSerialized] private PointerEventData? m_RoutedEvent;
    private bool m_SnapToItems;
    [NonSerialized] private bool m_Snapping;
    [NonSerialized] private float m_SnapLeft;
    /// <summary>Below this speed, in rows a second, a free scroll stops gliding and eases onto a whole row.</summary>
    private const float SnapSpeedInRows = 4f;
    /// <summary>Seconds the ease onto a whole row takes, about.</summary>
    private const float SnapSeconds = 0.15f;

    public IDataListProvider? dataProvider { get => m_DataProvider; set => m_DataProvider = value; }
    public GameObject? itemTemplate { get => m_ItemTemplate; set => m_ItemTemplate = value; }
    public RectTransform? content { get => m_Content; set => m_Content = value; }
    public RectTransform? viewRect => m_Content;
    public List<GameObject> headerItems { get => m_HeaderItems; set => m_HeaderItems = value; }
    public int itemCountAbove { get => m_ItemCountAbove; set => m_ItemCountAbove = value; }
    public int itemCountBelow { get => m_ItemCountBelow; set => m_ItemCountBelow = value; }
    public int itemCountVisible => m_ItemCountVisible;
    public float itemHeight { get => m_ItemHeight; set => m_ItemHeight = value; }
    public float itemSpace { get => m_ItemSpace; set => m_ItemSpace = value; }
    public bool scrollVertical { get => m_ScrollVertical; set => m_ScrollVertical = value; }
    public bool scrollHorizontal { get => m_ScrollHorizontal; set => m_ScrollHorizontal = value; }
    public ScrollRect.MovementType movementType { get => m_MovementType; set => m_MovementType = value; }
    /// <summary>Share of the content's height by which the ends may be overrun, and seconds of the return.</summary>
    public float elasticity { get => m_Elasticity; set => m_Elasticity = value; }
    public bool inertia { get => m_Inertia; set => m_Inertia = value; }
    /// <summary>A free scroll comes to rest on a whole row: the first row in view stands whole at the top.</summary>
    public bool snapToItems { get => m_SnapToItems; set => m_SnapToItems = value; }
    /// <summary>Initialise when enabled, clear when disabled.</summary>
    public bool shouldInitializeOnEnable { get => m_ShouldInitializeOnEnable; set => m_ShouldInitializeOnEnable = value; }
    public IReadOnlyList<GameObject> itemInstances => m_ItemInstances;
    public int firstItemDataIndex => m_FirstItemDataIndex;
    public int lastItemDataIndex => m_LastItemDataIndex;
    /// <summary>Canvas units per second.</summary>
    public Vector2 velocity => m_Velocity;
    /// <summary>The physics still has work to do (moving, or an end to bring back).</summary>
    public bool isSettling => m_NeedRefresh;

    protected override void OnEnable()
    {
        if (m_ShouldInitializeOnEnable)
            Initialize(Vector2.Zero, 0);
    }

    protected override void OnDisable()
    {
        if (m_ShouldInitializeOnEnable)
            ClearContent();
        itemInitialized = false;
    }

    /// <summary>
    /// Shows the list from <paramref name="offsetIndex"/>: the first call makes the headers and the row
    /// copies (the copies appear once the routines making them have run, at the latest this frame's
    /// routine step), later calls only place and refill them.
    /// </summary>
    public void Initialize(Vector2 offset, int offsetIndex)
    {
        m_DataProvider ??= GetComponent<IDataListProvider>();
        if (m_DataProvider is null || m_Content is null || !m_Content || m_ItemTemplate is null || !m_ItemTemplate)
            return;
        if (itemInitialized)
        {
            ResetContent(offset, offsetIndex);
            return;
        }
        InitializeHeader();
        InitializeItems(offset, offsetIndex);
        itemInitialized = true;
    }

    public void ResetContent(Vector2 offset, int offsetIndex)
    {
        SetHeaderItemPosition(offset);
        ToggleHeader(true);
        SetItemsFromTop(offset, offsetIndex);
    }

    public void HardResetContent(Vector2 offset, int offsetIndex)
    {
        ClearContent();
        itemInitialized = false;
        Initialize(offset, offsetIndex);
    }

    /// <summary>Destroys every copy, then every other child of the content that is not a header; takes effect at the end of the frame.</summary>
    public void ClearContent()
    {
        for (int i = m_ItemInstances.Count - 1; i >= 0; i--)
            Destroy(m_ItemInstances[i]);
        if (m_Content is not null && m_Content)
            for (int i = m_Content.gameObject.childCount - 1; i >= 0; i--)
            {
                GameObject child = m_Content.gameObject.GetChild(i);
                if (!m_HeaderItems.Contains(child))
                    Destroy(child);
            }
        m_ItemInstances.Clear();
    }

    /// <summary>Places the copies from the top with <paramref name="firstItemIndex"/> first in view and refills them; screens call it after changing the data.</summary>
    public void SetItemsFromTop(Vector2 offsetPosition, int firstItemIndex)
    {
        for (int i = -m_ItemCountAbove; i < m_ItemCountVisible + m_ItemCountBelow; i++)
        {
            int copy = m_ItemCountAbove + i;
            if (copy < 0 || copy >= m_ItemInstances.Count)
                continue;
            Show(m_ItemInstances[copy], i, offsetPosition, firstItemIndex + i);
        }
        m_FirstItemDataIndex = firstItemIndex - m_ItemCountAbove;
        m_LastItemDataIndex = firstItemIndex + m_ItemCountVisible + m_ItemCountBelow - 1;
        m_Snapping = false;
    }

    /// <summary>Refills the copies where they are.</summary>
    public void RefreshItems() => SetItemsFromTop(m_CurrentOffset, m_FirstItemDataIndex + m_ItemCountAbove);

    /// <summary>The copy showing a data index, or null when no copy of the window shows it.</summary>
    public GameObject? GetItemAtDataIndex(int index)
    {
        int copy = index - m_FirstItemDataIndex;
        return copy >= 0 && copy < m_ItemInstances.Count ? m_ItemInstances[copy] : null;
    }

    public int GetItemCapacity() => m_ItemInstances.Count;

    public void DisableAllInstances()
    {
        ToggleHeader(false);
        foreach (GameObject copy in m_ItemInstances)
            copy.SetActive(false);
    }

    public void ToggleHeader(bool enable)
    {
        foreach (GameObject header in m_HeaderItems)
            if (header is not null && header && header.activeSelf != enable)
                header.SetActive(enable);
    }

    /// <summary>Places the headers one under the other from <paramref name="startPoint"/>, counting their heights.</summary>
    public void SetHeaderItemPosition(Vector2 startPoint)
    {
        m_HeaderSize = Vector2.Zero;
        float width = m_Content?.rectSize.X ?? 0f;
        foreach (GameObject header in m_HeaderItems)
        {
            if (header is null || !header || header.GetComponent<RectTransform>() is not { } rt)
                continue;
            float height = rt.rectSize.Y;
            rt.localPosition = new Vector3(startPoint.X + width * 0.5f - m_HeaderSize.X, startPoint.Y - height * 0.5f - m_HeaderSize.Y, 0f);
            m_HeaderSize.Y += height;
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        BeginDrag(eventData);
        m_ToDoAfterOnBeginDrag?.Invoke(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        EndDrag(eventData);
        m_ToDoAfterOnEndDrag?.Invoke(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        Drag(eventData);
        m_ToDoAfterOnDrag?.Invoke(eventData);
    }

    /// <summary>A drag mostly along an axis the list does not move on goes to the parents for its whole length.</summary>
    public void BeginDrag(PointerEventData eventData)
    {
        float dx = MathF.Abs(eventData.delta.X), dy = MathF.Abs(eventData.delta.Y);
        m_IsCurrentDragRoutedToParent = (!m_ScrollHorizontal && dx > dy) || (!m_ScrollVertical && dx < dy);
        if (m_IsCurrentDragRoutedToParent)
        {
            RouteToParents(eventData, m_ParentsBegin ??= h => h.OnBeginDrag(m_RoutedEvent!));
            return;
        }
        m_Dragging = true;
        m_Snapping = false;
        m_NeedRefresh = true;
        m_DragCurrentPoint = eventData.position;
        m_PrevContentOffset = Vector2.Zero;
    }

    public void Drag(PointerEventData eventData)
    {
        if (m_IsCurrentDragRoutedToParent)
        {
            RouteToParents(eventData, m_ParentsDrag ??= h => h.OnDrag(m_RoutedEvent!));
            return;
        }
        if ((eventData.position - m_DragCurrentPoint).LengthSquared() < 1e-10f)
            return;
        m_CurrentOffset += MoveContent(eventData.delta);
        m_DragCurrentPoint = eventData.position;
    }

    public void EndDrag(PointerEventData eventData)
    {
        if (m_IsCurrentDragRoutedToParent)
        {
            RouteToParents(eventData, m_ParentsEnd ??= h => h.OnEndDrag(m_RoutedEvent!));
            m_IsCurrentDragRoutedToParent = false;
            return;
        }
        m_Dragging = false;
        m_DragCurrentPoint = Vector2.Zero;
        m_CurrentOffset = Vector2.Zero;
    }

    /// <summary>Moves the content by a pointer movement in screen pixels; the movement applied, in canvas units.</summary>
    public Vector2 MoveContent(Vector2 direction)
    {
        float factor = ScaleFactor();
        if (factor > 0f)
            direction /= factor;
        else
            PlatformLog.Error("scroll factor bug " + factor);
        return MoveContentLocal(direction);
    }

    /// <summary>
    /// The movement allowed on each axis: only the axes the list moves on, and vertically not past the
    /// ends (by the elastic share of the content's height at most with the elastic type). Canvas units.
    /// </summary>
    public Vector3 BoundVector(Vector2 direction)
    {
        float x = m_ScrollHorizontal ? direction.X : 0f;
        float y = m_ScrollVertical ? direction.Y : 0f;
        float height = m_Content?.rectSize.Y ?? 0f;
        bool elastic = m_MovementType == ScrollRect.MovementType.Elastic;
        if (m_FirstItemDataIndex <= 0)
        {
            if (FindFirstActiveItem() is not { } first)
                return Vector3.Zero;
            float gap = -m_ItemHeight * 0.5f - LocalY(first) - m_HeaderSize.Y - (elastic ? height * m_Elasticity : 0f);
            y = MathF.Max(y, MathF.Min(gap, 0f));
        }
        int count = DataCount();
        if (m_LastItemDataIndex >= count - 1 && count >= m_ItemCountVisible)
        {
            if (FindLastActiveItem() is not { } last)
                return Vector3.Zero;
            float gap = m_ItemHeight * 0.5f - height - LocalY(last) + (elastic ? height * m_Elasticity : 0f);
            y = MathF.Min(y, MathF.Max(0f, gap));
        }
        return new Vector3(x, y, 0f);
    }

    /// <summary>The correction that brings the first row's top to the headers, or the last row's bottom to the content's bottom at the end of the data.</summary>
    public Vector2 CalculateOffset()
    {
        float height = m_Content?.rectSize.Y ?? 0f;
        float a = 0f, b = 0f;
        bool startGap = false, endGap = false;
        int count = DataCount();
        if (m_FirstItemDataIndex <= 0)
        {
            if (FindFirstActiveItem() is not { } first)
                return Vector2.Zero;
            a = -m_ItemHeight * 0.5f - LocalY(first) - m_HeaderSize.Y;
            startGap = a > 0f;
        }
        if (m_LastItemDataIndex >= count - 1)
        {
            if (FindLastActiveItem() is not { } last)
                return Vector2.Zero;
            b = -LocalY(last) - height + m_ItemHeight * 0.5f;
            endGap = b < 0f;
        }
        float y;
        if (startGap && endGap && m_ItemCountVisible < count)
            y = MathF.Abs(a) > MathF.Abs(b) ? a : b;
        else
            y = startGap ? a : endGap ? b : 0f;
        return new Vector2(0f, y);
    }

    /// <summary>(0, the start gap), or (0, 0) when no copy is active.</summary>
    public Vector2 CalculateNormalOffset() =>
        FindFirstActiveItem() is { } first ? new Vector2(0f, -m_ItemHeight * 0.5f - LocalY(first) - m_HeaderSize.Y) : Vector2.Zero;

    public void LateUpdate()
    {
        if (!m_NeedRefresh || m_ItemInstances.Count == 0)
            return;
        float dt = Time.unscaledDeltaTime;
        Vector2 c = CalculateOffset();
        if (m_Dragging)
        {
            if (m_Inertia && dt > 0f)
            {
                m_Velocity += ((m_CurrentOffset - m_PrevContentOffset) / dt - m_Velocity) * Math.Clamp(dt * 10f, 0f, 1f);
                m_PrevContentOffset = m_CurrentOffset;
            }
            return;
        }
        bool snapping = SnapCorrection(ref c);
        if (snapping || MathF.Abs(c.Y) > 0.1f || m_Velocity.LengthSquared() >= 1e-10f)
        {
            Vector2 move = m_CurrentOffset;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Axes.Get(m_Velocity, axis);
                float current = Axes.Get(m_CurrentOffset, axis);
                float correction = Axes.Get(c, axis);
                float m;
                if (snapping && axis == 1)
                    m = Smoothing.SmoothDamp(current, current + correction, ref v, SnapSeconds, dt) - current;
                else if (m_MovementType == ScrollRect.MovementType.Elastic && correction != 0f)
                    m = Smoothing.SmoothDamp(current, current + correction, ref v, m_Elasticity, dt) - current;
                else if (m_Inertia)
                {
                    v *= MathF.Pow(m_DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    m = v * dt;
                }
                else
                {
                    v = 0f;
                    m = 0f;
                }
                m_Velocity = Axes.With(m_Velocity, axis, v);
                move = Axes.With(move, axis, m);
            }
            // the last of the ease lands on the row exactly
            if (snapping && MathF.Abs(m_SnapLeft - move.Y) <= 0.1f)
            {
                move.Y = m_SnapLeft;
                m_Velocity = Vector2.Zero;
            }
            if (m_Velocity.LengthSquared() >= 1e-10f && m_MovementType == ScrollRect.MovementType.Clamped)
                move += CalculateOffset();
            Vector2 moved = move != Vector2.Zero ? MoveContentLocal(move) : Vector2.Zero;
            // an ease the list's bounds stop short is over
            if (snapping)
                m_SnapLeft = moved.Y == 0f && move.Y != 0f ? 0f : m_SnapLeft - moved.Y;
        }
        if (MathF.Abs(CalculateOffset().Y) <= 0.1f && m_Velocity.Length() < m_InertiaThreshold && !(m_Snapping && MathF.Abs(m_SnapLeft) > 0.1f))
        {
            m_NeedRefresh = false;
            m_Snapping = false;
        }
    }

    /// <summary>
    /// With <see cref="snapToItems"/>, a list let go away from its ends glides until it slows under the snap speed,
    /// then eases onto the whole row nearest where its glide would have stopped: <paramref name="c"/> becomes what is
    /// left of that ease. An end to bring back takes over. True while easing.
    /// </summary>
    private bool SnapCorrection(ref Vector2 c)
    {
        if (!m_SnapToItems || !m_ScrollVertical || c.Y != 0f || m_ItemHeight <= 0f)
        {
            m_Snapping = false;
            return false;
        }
        if (!m_Snapping)
        {
            if (MathF.Abs(m_Velocity.Y) > SnapSpeedInRows * m_ItemHeight)
                return false;
            // how far the glide would still carry the list: v / -ln(rate), its speed falling by the rate each second
            float glide = m_Inertia && m_DecelerationRate is > 0f and < 1f ? m_Velocity.Y / -MathF.Log(m_DecelerationRate) : 0f;
            m_SnapLeft = RowOffsetNear(glide);
            m_Snapping = true;
        }
        c.Y = m_SnapLeft;
        return true;
    }

    /// <summary>The movement nearest <paramref name="near"/> after which every row copy stands on a whole row (as placed from the top).</summary>
    private float RowOffsetNear(float near)
    {
        float step = m_ItemHeight + m_ItemSpace;
        // a copy stands on a row when its centre is at -(space + height / 2) - headers - step * k
        float aligned = -(m_ItemSpace + m_ItemHeight * 0.5f) - m_HeaderSize.Y - LocalY(m_ItemInstances[0]);
        return aligned - step * MathF.Round((aligned - near) / step);
    }

    public int FindFirstActive()
    {
        for (int i = 0; i < m_ItemInstances.Count; i++)
            if (m_ItemInstances[i].activeSelf)
                return i;
        return -1;
    }

    public int FindLastActive()
    {
        for (int i = m_ItemInstances.Count - 1; i >= 0; i--)
            if (m_ItemInstances[i].activeSelf)
                return i;
        return -1;
    }

    public GameObject? FindFirstActiveItem() => FindFirstActive() is var i and >= 0 ? m_ItemInstances[i] : null;

    private GameObject? FindLastActiveItem() => FindLastActive() is var i and >= 0 ? m_ItemInstances[i] : null;

    public static Canvas? GetCanvasFrom(GameObject start) => start.GetComponentInParent<Canvas>();

    public float GetScaleCanvasFactorFromParent() => GetCanvasFrom(gameObject)?.scaleFactor ?? -1f;

    /// <summary>Moves an element of a list from one index to another (appended when the target is the new end); nothing for indexes outside the list.</summary>
    public static T? MoveInList<T>(List<T> list, int indexFrom, int indexTo)
    {
        if (indexFrom < 0 || indexFrom >= list.Count || indexTo < 0 || indexTo >= list.Count)
            return default;
        T item = list[indexFrom];
        list.RemoveAt(indexFrom);
        list.Insert(indexTo, item);
        return item;
    }

    /// <summary>True for an object in a scene (it has a parent that lists it), false for a template.</summary>
    public static bool IsSceneObject(GameObject obj) => obj.parent is { } parent && parent.children.Contains(obj);

    private void InitializeHeader()
    {
        if (m_HeaderItems.Count == 0)
            return;
        for (int i = 0; i < m_HeaderItems.Count; i++)
        {
            GameObject header = m_HeaderItems[i];
            if (header is null || !header)
                continue;
            if (IsSceneObject(header))
                header.SetParent(m_Content!.gameObject, worldPositionStays: true);
            else
                m_HeaderItems[i] = GameObject.Instantiate(header, m_Content!.gameObject);
        }
        SetHeaderItemPosition(Vector2.Zero);
        ToggleHeader(true);
    }

    private void InitializeItems(Vector2 offset, int firstIndex)
    {
        m_ItemCountVisible = m_ItemHeight > 0f ? (int)MathF.Floor(m_Content!.rectSize.Y / m_ItemHeight) : 0;
        m_ItemInstances = new List<GameObject>();
        // the lower bound first: a list shorter than the view starts before its first item
        firstIndex = Math.Min(Math.Max(firstIndex, 0), DataCount() - m_ItemCountVisible - 1);
        for (int i = -m_ItemCountAbove; i < m_ItemCountVisible + m_ItemCountBelow; i++)
            StartRoutine(InitializeItem(i, offset, firstIndex));
        m_FirstItemDataIndex = firstIndex - m_ItemCountAbove;
        m_LastItemDataIndex = firstIndex + m_ItemCountVisible + m_ItemCountBelow - 1;
    }

    private IEnumerator InitializeItem(int position, Vector2 offset, int firstIndex)
    {
        GameObject? copy = null;
        // the copy is made when the engine first tests the wait, after Initialize has returned
        yield return new WaitUntil(() =>
        {
            copy = GameObject.Instantiate(m_ItemTemplate!, m_Content!.gameObject);
            return true;
        });
        m_ItemInstances.Add(copy!);
        Show(copy!, position, offset, firstIndex + position);
    }

    private void Show(GameObject copy, int position, Vector2 offset, int dataIndex)
    {
        Place(copy, position, offset);
        copy.name = ItemNames.For(dataIndex);
        m_DataProvider?.UpdateItem(copy, dataIndex);
    }

    /// <summary>Puts a copy's centre at a window position (0 the first row in view), one spacing under the headers.</summary>
    private void Place(GameObject copy, int position, Vector2 offset)
    {
        if (copy.GetComponent<RectTransform>() is not { } rt)
            return;
        float step = m_ItemHeight + m_ItemSpace;
        float width = m_Content?.rectSize.X ?? 0f;
        rt.localPosition = new Vector3(offset.X + width * 0.5f - m_HeaderSize.X,
            offset.Y - (m_ItemSpace + m_ItemHeight * 0.5f + step * position) - m_HeaderSize.Y, 0f);
    }

    private Vector2 MoveContentLocal(Vector2 direction)
    {
        Vector3 bounded = BoundVector(direction);
        var v = new Vector2(bounded.X, bounded.Y);
        if (v == Vector2.Zero)
            return Vector2.Zero;
        foreach (GameObject header in m_HeaderItems)
        {
            if (header is null || !header.activeInHierarchy)
                break;
            Shift(header, v);
        }
        foreach (GameObject copy in m_ItemInstances)
            Shift(copy, v);
        RearrangeItems(v);
        return v;
    }

    /// <summary>Moves copies that left the margin to the other end, refilled with the next data index.</summary>
    private void RearrangeItems(Vector2 movement)
    {
        int n = m_ItemInstances.Count;
        if (n == 0)
            return;
        float step = m_ItemHeight + m_ItemSpace;
        float height = m_Content!.rectSize.Y;
        int count = DataCount();
        if (movement.Y < 0f)
        {
            while (LocalY(m_ItemInstances[n - 1]) < -height - step * m_ItemCountBelow && m_FirstItemDataIndex >= 1)
            {
                GameObject copy = m_ItemInstances[n - 1];
                GameObject former = m_ItemInstances[0];
                m_ItemInstances.RemoveAt(n - 1);
                m_ItemInstances.Insert(0, copy);
                copy.SetSiblingIndex(HeaderCount());
                m_FirstItemDataIndex--;
                m_LastItemDataIndex--;
                SetLocalY(copy, LocalY(former) + step, LocalX(former));
                m_DataProvider?.UpdateItem(copy, m_FirstItemDataIndex);
                copy.name = ItemNames.For(m_FirstItemDataIndex);
            }
            if (m_FirstItemDataIndex <= 0 && m_HeaderItems.Count > 0)
            {
                if (FindFirstActiveItem() is not { } first)
                    return;
                SetHeaderItemPosition(new Vector2(m_HeaderSize.X, LocalY(first) + m_ItemHeight * 0.5f + m_HeaderSize.Y));
                ToggleHeader(true);
            }
        }
        else if (movement.Y > 0f)
        {
            while (LocalY(m_ItemInstances[0]) > step * m_ItemCountAbove && m_LastItemDataIndex < count)
            {
                GameObject copy = m_ItemInstances[0];
                GameObject previous = m_ItemInstances[n - 1];
                m_ItemInstances.RemoveAt(0);
                m_ItemInstances.Add(copy);
                copy.SetAsLastSibling();
                m_FirstItemDataIndex++;
                m_LastItemDataIndex++;
                SetLocalY(copy, LocalY(previous) - step, LocalX(previous));
                m_DataProvider?.UpdateItem(copy, m_LastItemDataIndex);
                copy.name = ItemNames.For(m_LastItemDataIndex);
            }
            if (m_HeaderItems.Count > 0 && m_HeaderItems[0] is { } header && header && header.activeSelf && m_FirstItemDataIndex > m_HeaderItems.Count)
                ToggleHeader(false);
        }
    }

    private void RouteToParents<T>(PointerEventData eventData, Action<T> call) where T : class, IEventSystemHandler
    {
        m_RoutedEvent = eventData;
        ScrollOnlyOneDirection.DoForParents(call, gameObject);
        m_RoutedEvent = null;
    }

    // the canvas is found once; its factor is read on every move, so a resized window scrolls at the finger's speed
    private float ScaleFactor()
    {
        if (m_Canvas is null || !m_Canvas)
            m_Canvas = GetCanvasFrom(gameObject);
        m_ThisScrollFactor = m_Canvas?.scaleFactor ?? -1f;
        return m_ThisScrollFactor;
    }

    private int DataCount() => m_DataProvider?.GetDataCount() ?? 0;

    private int HeaderCount()
    {
        int count = 0;
        foreach (GameObject header in m_HeaderItems)
            if (header is not null && header && header.parent == m_Content?.gameObject)
                count++;
        return count;
    }

    private static float LocalY(GameObject go) => go.GetComponent<RectTransform>()?.localPosition.Y ?? 0f;
    private static float LocalX(GameObject go) => go.GetComponent<RectTransform>()?.localPosition.X ?? 0f;

    private static void SetLocalY(GameObject go, float y, float x)
    {
        if (go.GetComponent<RectTransform>() is { } rt)
            rt.localPosition = new Vector3(x, y, 0f);
    }

    private static void Shift(GameObject go, Vector2 by)
    {
        if (go.GetComponent<RectTransform>() is { } rt)
            rt.localPosition += new Vector3(by, 0f);
    }
}
