/*
 * Turns pages through a data list by sliding three UI copies. Requests such as new data, a
 * teleport or enabling only set bits in the pending operations; PerformUpdate later clears and
 * serves them. Drags and buttons meet in StartGoToInterpolation, which runs one move routine at a
 * time: it slides the copies, rotates the slot array, changes the index, then refreshes buttons
 * and bullets and tells the listeners. Slot order and data index must change together, because
 * binding, naming and lookup derive the datum from both. SetUp must have taken the copies from the
 * list before anything can be shown.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// Shows one datum at a time on a strip of three recycled copies (previous, current, next). A swipe
/// or the next and previous buttons slide by one datum; the copies are then rotated and rebound, so
/// only three copies ever exist however long the data. Page bullets follow the current datum.
/// Slot i shows datum i + <see cref="GetIndex"/> - 1; a slot outside the data shows none.
/// </summary>
/// <remarks>
/// Left to right is the reference direction. Right to left mirrors it; bottom to top and top to bottom
/// lay the strip and read the swipe on the vertical axis, the next datum above, respectively below.
/// </remarks>
public class Pager : UIBehaviour, _Scheduler.IUpdatable, Platform.IUpdatable,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPotentialDropCancelledHandler
{
    [Flags]
    public enum PendingOperations { None = 0, RebindItemInstances = 1, ReplaceItemInstances = 2, UpdateButtonState = 4 }

    /// <summary>
    /// Right and Left name the data order, not the screen: Right goes to the next datum even where
    /// the strip runs right to left or vertically. BackToSameItem slides a dragged strip back to
    /// rest without changing the index.
    /// </summary>
    public enum PagerMovementDirection { Right = 0, Left = 1, BackToSameItem = 2 }

    public readonly record struct OnItemShowedArgs(int index, object? data);

    public sealed class OnItemShowedEvent : EngineEvent<OnItemShowedArgs> { }

    private const PendingOperations AllOperations = PendingOperations.RebindItemInstances | PendingOperations.ReplaceItemInstances | PendingOperations.UpdateButtonState;

    /// <summary>
    /// Both tables are indexed by the numeric value of the strip's direction, so their order must
    /// match that enum. The axis is 0 for horizontal and 1 for vertical; the scale is the sign by
    /// which the copies travel towards the next datum, -1 (leftwards) for left to right.
    /// </summary>
    private static readonly int[] m_GoTo_Coroutine_DirectionAxis = [0, 0, 1, 1];
    private static readonly int[] m_GoTo_Coroutine_DirectionScale = [-1, 1, -1, 1];

    private UILimitedListNoData? m_ItemList;
    private bool m_ForceUpdateAfterMove;
    private float m_DefaultScrollDuration = 0.5f;
    private AnimationCurve? m_DefaultEndDragAnimationCurve;
    private Scrollbar.Direction m_Direction = Scrollbar.Direction.LeftToRight;
    private Button? m_NextButton;
    private Button? m_PreviousButton;
    private PaginationView? m_PaginationView;
    private Vector2 m_AnchorOffset;
    private float m_SmoothDragging = 7.5f;
    private int m_MinNPagesToActivatePaginationView = 1;
    public bool m_Draggable = true;
    private OnItemShowedEvent m_OnItemShowed = new();
    [NonSerialized] private Action? m_ActionWhenSwipePrevious;
    [NonSerialized] private Action? m_ActionWhenSwipeNext;
    [NonSerialized] private readonly List<object?> m_Datas = new();
    [NonSerialized] private int m_DataIndex;
    [NonSerialized] private RectTransform?[]? m_ItemInstances;
    [NonSerialized] private readonly List<Vector2> m_ItemInstancesStartDragPositions = new();
    [NonSerialized] private readonly List<Vector2> m_ItemInstancesEndDragPositions = new();
    [NonSerialized] private readonly int m_VisibleInstanceIndex = 1;
    [NonSerialized] private DrivenRectTransformTracker m_Tracker;
    [NonSerialized] private PendingOperations m_PendingOperations;
    [NonSerialized] private bool m_Dragging;
    [NonSerialized] private Vector2 m_DragDelta;
    /// <summary>
    /// Also the lock against overlapping moves: while it is set, StartGoToInterpolation refuses new
    /// ones, so whatever ends a move has to clear it.
    /// </summary>
    [NonSerialized] private Routine? m_GoTo_Coroutine;
    [NonSerialized] private Vector2 m_StartDragPosition;
    [NonSerialized] private Action? m_PerformUpdate;

    /// <summary>The list owning the copies; the pager takes its copies 0, 1 and 2 once, when it is set.</summary>
    public UILimitedListNoData? itemList
    {
        get => m_ItemList;
        set
        {
            m_ItemList = value;
            SetUp();
        }
    }

    public bool forceUpdateAfterMove { get => m_ForceUpdateAfterMove; set => m_ForceUpdateAfterMove = value; }
    /// <summary>Seconds of an animated move.</summary>
    public float defaultScrollDuration { get => m_DefaultScrollDuration; set => m_DefaultScrollDuration = value; }
    /// <summary>Easing of the move; none is linear.</summary>
    public AnimationCurve? defaultEndDragAnimationCurve { get => m_DefaultEndDragAnimationCurve; set => m_DefaultEndDragAnimationCurve = value; }
    public Scrollbar.Direction direction { get => m_Direction; set => m_Direction = value; }
    public Button? nextButton { get => m_NextButton; set => SetButton(ref m_NextButton, value, GoToNext); }
    public Button? previousButton { get => m_PreviousButton; set => SetButton(ref m_PreviousButton, value, GoToPrevious); }
    public PaginationView? paginationView { get => m_PaginationView; set => m_PaginationView = value; }
    /// <summary>Extra gap between neighbouring slots as a share of the strip's size.</summary>
    public Vector2 anchorOffset { get => m_AnchorOffset; set => m_AnchorOffset = value; }
    /// <summary>Share of the remaining distance the copies follow the finger per second.</summary>
    public float smoothDragging { get => m_SmoothDragging; set => m_SmoothDragging = value; }
    public int minNPagesToActivatePaginationView { get => m_MinNPagesToActivatePaginationView; set => m_MinNPagesToActivatePaginationView = value; }
    public OnItemShowedEvent onItemShowed => m_OnItemShowed;
    public bool isMoving => m_GoTo_Coroutine is not null;
    public int dataCount => m_Datas.Count;

    public object? currentData => GetDataForInstanceAt(m_VisibleInstanceIndex);
    public RectTransform? currentInstance => m_ItemInstances is not null && m_VisibleInstanceIndex < m_ItemInstances.Length ? m_ItemInstances[m_VisibleInstanceIndex] : null;
    public RectTransform?[]? ItemInstances => m_ItemInstances;
    public bool canActivatePaginationView => m_Datas.Count >= m_MinNPagesToActivatePaginationView;

    protected override void Awake() => SetUp();

    /// <summary>
    /// Listeners are attached here and detached in OnDisable, and SetButton touches them only while
    /// enabled, so a button does not collect the same listener twice. All operations are requested
    /// because a move cut short by disabling can leave the copies between slots.
    /// </summary>
    protected override void OnEnable()
    {
        m_NextButton?.onClick.AddListener(GoToNext);
        m_PreviousButton?.onClick.AddListener(GoToPrevious);
        ScheduleOperation(AllOperations);
    }

    protected override void OnDisable()
    {
        m_NextButton?.onClick.RemoveListener(GoToNext);
        m_PreviousButton?.onClick.RemoveListener(GoToPrevious);
        // a move cut short neither rotates, nor changes the index, nor tells its listeners
        m_GoTo_Coroutine = null;
    }

    /// <summary>
    /// Without the copies there is nothing to place or bind, so requests made earlier only leave
    /// their bits behind; SetUp and OnEnable schedule the update once it can run.
    /// </summary>
    public override bool IsActive() => isActiveAndEnabled && m_ItemInstances is not null;

    /// <summary>Replaces the data; the index is kept within 0 and the count (the count itself allowed).</summary>
    public void SetItems<T>(IEnumerable<T> items)
    {
        m_Datas.Clear();
        foreach (T item in items)
            m_Datas.Add(item);
        m_DataIndex = Math.Clamp(m_DataIndex, 0, m_Datas.Count);
        if (m_PaginationView is not null && m_PaginationView)
        {
            // The bullets are rebuilt before the page is shown, because a rebuild selects page 0
            // and ShowPage ignores a page that has no bullet yet. Below the minimum the view is
            // given zero pages.
            if (canActivatePaginationView)
            {
                m_PaginationView.SetAndTrigger(m_Datas.Count);
                m_PaginationView.ShowPage(m_DataIndex);
            }
            else
                m_PaginationView.SetAndTrigger(0);
        }
        ScheduleOperation(PendingOperations.RebindItemInstances | PendingOperations.UpdateButtonState);
    }

    /// <summary>Stops a move and makes <paramref name="index"/> current; the copies follow two frames later.</summary>
    public void TeleportTo(int index)
    {
        // A stopped routine does not reach the line that clears the field, so it is cleared here;
        // otherwise later moves would be refused. The index is taken as given, and one outside the
        // data makes the current datum null. onItemShowed is not raised.
        if (m_GoTo_Coroutine is not null)
            StopRoutine(m_GoTo_Coroutine);
        m_GoTo_Coroutine = null;
        m_DataIndex = index;
        ShowPageIfShown(index);
        ScheduleOperation(AllOperations);
    }

    /// <summary>Makes <paramref name="index"/> current by stepping from datum 0 (never past the count).</summary>
    public void InstantTeleportTo(int index)
    {
        // Each step moves the copy in slot 0 to slot 2 and gives it its new datum. The loop tests
        // the copies because RotateToNext uses them unchecked. Rotation does not move anything on
        // screen; the operations scheduled at the end do.
        m_DataIndex = 0;
        for (int i = 0; i < index && m_ItemInstances is not null; i++)
            RotateToNext();
        ShowPageIfShown(index);
        ScheduleOperation(AllOperations);
    }

    /// <summary>
    /// The range is not tested here: OnEndDrag compares the index first, and PerformUpdate makes
    /// the buttons non-interactable at the ends of the data. Other callers must check for
    /// themselves.
    /// </summary>
    public void GoToNext() => StartGoToInterpolation(PagerMovementDirection.Right, m_ActionWhenSwipeNext);

    public void GoToPrevious() => StartGoToInterpolation(PagerMovementDirection.Left, m_ActionWhenSwipePrevious);

    /// <summary>
    /// Despite the name, the actions also run for button moves. They are called just before the
    /// slide starts, when GetIndex still gives the old datum, and not at all if the move is refused
    /// or springs back. Null removes an action.
    /// </summary>
    public void SetActionsWhenSwipe(Action? previousAction, Action? nextAction)
    {
        m_ActionWhenSwipePrevious = previousAction;
        m_ActionWhenSwipeNext = nextAction;
    }

    public void SetDraggable(bool draggable) => m_Draggable = draggable;

    public int GetIndex() => m_DataIndex;

    public object? GetDataForInstanceAt(int slot)
    {
        int index = slot + m_DataIndex - m_VisibleInstanceIndex;
        return index >= 0 && index < m_Datas.Count ? m_Datas[index] : null;
    }

    public RectTransform? GetTransformForDataIndex(int dataIndex)
    {
        int slot = GetInstanceIndexForDataIndex(dataIndex);
        return m_ItemInstances is not null && slot >= 0 && slot < m_ItemInstances.Length ? m_ItemInstances[slot] : null;
    }

    public int GetInstanceIndexForDataIndex(int dataIndex) => dataIndex + m_VisibleInstanceIndex - m_DataIndex;

    /// <summary>
    /// Each bit is cleared before its work, so a request made by that work, say from an item being
    /// bound, stays pending instead of being lost. While inactive the method returns with the bits
    /// kept.
    /// </summary>
    public void PerformUpdate()
    {
        if (!IsActive())
            return;
        if ((m_PendingOperations & PendingOperations.UpdateButtonState) != 0)
        {
            m_PendingOperations &= ~PendingOperations.UpdateButtonState;
            if (m_NextButton is not null && m_NextButton)
                m_NextButton.interactable = m_DataIndex < m_Datas.Count - 1;
            if (m_PreviousButton is not null && m_PreviousButton)
                m_PreviousButton.interactable = m_DataIndex > 0;
        }
        if ((m_PendingOperations & PendingOperations.ReplaceItemInstances) != 0)
        {
            m_PendingOperations &= ~PendingOperations.ReplaceItemInstances;
            SetInstancePositions(0f, 0f);
        }
        if ((m_PendingOperations & PendingOperations.RebindItemInstances) != 0)
        {
            m_PendingOperations &= ~PendingOperations.RebindItemInstances;
            BindAll();
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!m_Draggable || m_ItemInstances is null)
            return;
        m_StartDragPosition = eventData.position;
        Record(m_ItemInstancesStartDragPositions);
        m_Dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (m_Draggable)
            m_DragDelta = eventData.position - m_StartDragPosition;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // Cleared before the checks, so Update stops following the finger even if dragging was
        // switched off during the drag.
        m_Dragging = false;
        if (!m_Draggable || m_ItemInstances is null)
            return;
        Record(m_ItemInstancesEndDragPositions);
        // The sign is turned so that negative means towards the next datum in every direction.
        // Left to right, a swipe of -120 gives -120 * 1; right to left, a swipe of +120 gives 120
        // * -1: both go to the next datum. There is no minimum distance, and at either end of the
        // data the strip slides back.
        float d = Axes.Get(eventData.position - m_StartDragPosition, Axis()) * RestSign();
        if (d < 0f)
        {
            if (m_DataIndex + 1 < m_Datas.Count)
                StartGoToInterpolation(PagerMovementDirection.Right, m_ActionWhenSwipeNext);
            else
                StartGoToInterpolation(PagerMovementDirection.BackToSameItem, null);
        }
        else if (d > 0f)
        {
            if (m_DataIndex > 0)
                StartGoToInterpolation(PagerMovementDirection.Left, m_ActionWhenSwipePrevious);
            else
                StartGoToInterpolation(PagerMovementDirection.BackToSameItem, null);
        }
    }

    public virtual void OnPotentialDropCancelled(DragEventData dragEventData) { }

    /// <summary>While dragging, the copies follow the finger along the strip's axis, smoothed.</summary>
    public void Update()
    {
        if (!m_Dragging || m_ItemInstances is null || m_ItemInstancesStartDragPositions.Count < m_ItemInstances.Length)
            return;
        int axis = Axis();
        // At 60 frames a second the default 7.5 gives 0.125, an eighth of the remaining distance
        // per frame. The upper limit keeps a long frame from carrying the copies past the goal.
        float f = Math.Clamp(m_SmoothDragging * Time.deltaTime, 0f, 1f);
        for (int i = 0; i < m_ItemInstances.Length; i++)
        {
            if (m_ItemInstances[i] is not { } copy || !copy)
                continue;
            Vector2 start = m_ItemInstancesStartDragPositions[i];
            Vector2 goal = Axes.With(start, axis, Axes.Get(start, axis) + Axes.Get(m_DragDelta, axis));
            copy.anchoredPosition += (goal - copy.anchoredPosition) * f;
        }
    }

    /// <summary>
    /// Places the copies: at rest with progress 0, shifted by one whole slot with progress 1 (towards the
    /// previous side for a move to the next datum, scale +1; the other way for scale -1).
    /// </summary>
    public void SetInstancePositions(float scale, float progress)
    {
        if (m_ItemInstances is null)
            return;
        int axis = Axis();
        for (int i = 0; i < m_ItemInstances.Length; i++)
            if (m_ItemInstances[i] is { } copy && copy)
                copy.anchoredPosition = Axes.With(copy.anchoredPosition, axis, SlotPosition(copy, i, scale * m_GoTo_Coroutine_DirectionScale[(int)m_Direction] * progress));
    }

    /// <summary>One step of the slide from where the last drag ended to one whole slot further.</summary>
    public void SetEndDragInstancePositions(float scale, float progressRatio)
    {
        if (m_ItemInstances is null || m_ItemInstances.Length == 0 || m_ItemInstancesEndDragPositions.Count < m_ItemInstances.Length)
            return;
        int axis = Axis();
        // Easing acts on the share of the way: with a start of -100, a target of -400 and e = 0.5,
        // the copy stands at -250. A scale of 0 makes the target the resting position, which is
        // how a strip returns to the same datum.
        float e = m_DefaultEndDragAnimationCurve?.Evaluate(progressRatio) ?? progressRatio;
        for (int i = 0; i < m_ItemInstances.Length; i++)
        {
            if (m_ItemInstances[i] is not { } copy || !copy)
                continue;
            float target = SlotPosition(copy, i, scale * m_GoTo_Coroutine_DirectionScale[(int)m_Direction]);
            float s = Axes.Get(m_ItemInstancesEndDragPositions[i], axis);
            copy.anchoredPosition = Axes.With(copy.anchoredPosition, axis, s + e * (target - s));
        }
    }

    private void StartGoToInterpolation(PagerMovementDirection direction, Action? actionToStart)
    {
        if (m_GoTo_Coroutine is not null || !isActiveAndEnabled)
            return;
        actionToStart?.Invoke();
        m_GoTo_Coroutine = StartRoutine(GoTo_Coroutine(m_DefaultScrollDuration, direction));
    }

    private IEnumerator GoTo_Coroutine(float duration, PagerMovementDirection pagerDirection)
    {
        float scale = pagerDirection switch { PagerMovementDirection.Right => 1f, PagerMovementDirection.Left => -1f, _ => 0f };
        float end = Time.time + duration;
        // Progress runs with the clock, not with frames: 0.2 s into a move of 0.5 s it is 1 - 0.3
        // / 0.5 = 0.4. A duration of 0 skips the loop, so the division is never by zero.
        while (Time.time < end)
        {
            SetEndDragInstancePositions(scale, 1f - (end - Time.time) / duration);
            yield return WaitEndOfFrame.Instance;
        }
        // The loop ends short of full progress, so the copies are first set exactly one slot
        // further. After the rotation the copy that slid into the middle is slot 1, and placing
        // the slots at rest leaves it where it is; only the recycled copy jumps, to the far side.
        SetInstancePositions(scale, 1f);
        if (pagerDirection == PagerMovementDirection.Right)
            RotateToNext();
        else if (pagerDirection == PagerMovementDirection.Left)
            RotateToPrevious();
        RenameCopies();
        SetInstancePositions(0f, 0f);
        // the next slide (a button press) starts from the copies at rest, not from an older drag's end
        Record(m_ItemInstancesEndDragPositions);
        if (m_ForceUpdateAfterMove && pagerDirection != PagerMovementDirection.BackToSameItem)
            BindAll();
        m_PendingOperations |= PendingOperations.UpdateButtonState;
        Scheduler.Schedule(this);
        // Cleared before the listeners run, so isMoving is false for them and they may start the
        // next move.
        m_GoTo_Coroutine = null;
        if (m_PaginationView is not null && m_PaginationView && canActivatePaginationView)
            m_PaginationView.ShowPage(m_DataIndex);
        object? shown = m_DataIndex >= 0 && m_DataIndex < m_Datas.Count ? m_Datas[m_DataIndex] : null;
        // Also raised when the strip sprang back to the same datum, with the index unchanged.
        m_OnItemShowed.Invoke(new OnItemShowedArgs(m_DataIndex, shown));
    }

    private void SetUp()
    {
        if (m_ItemInstances is not null || m_ItemList is null || !m_ItemList)
            return;
        m_ItemList.PerformUpdate();
        var slots = new RectTransform?[3];
        for (int i = 0; i < slots.Length; i++)
        {
            RectTransform? copy = m_ItemList.GetInstanceAtDataIndex(i);
            if (copy is null)
                continue;
            if (!copy.gameObject.activeSelf)
                copy.gameObject.SetActive(true);
            slots[i] = copy;
            // With anchors at opposite corners of the parent a copy stretches with it, and
            // anchoredPosition carries the slot's offset as SlotPosition computes it.
            copy.anchorMin = Vector2.Zero;
            copy.anchorMax = Vector2.One;
            m_Tracker.Add(this, copy, DrivenTransformProperties.Anchors);
        }
        // Set before the calls below: RenameCopies reads the field, and ScheduleOperation
        // schedules nothing while it is null. From here on SetUp returns at once.
        m_ItemInstances = slots;
        RenameCopies();
        if (isActiveAndEnabled)
            ScheduleOperation(AllOperations);
    }

    private void ScheduleOperation(PendingOperations operations)
    {
        m_PendingOperations |= operations;
        if (IsActive())
            Scheduler.Schedule(this, m_PerformUpdate ??= PerformUpdate, 2);
    }

    private void RotateToNext()
    {
        RectTransform?[] slots = m_ItemInstances!;
        RectTransform? moved = slots[0];
        slots[0] = slots[1];
        slots[1] = slots[2];
        slots[2] = moved;
        // The index goes first, because the binding below derives the datum from it: at index 3 of
        // 10 it becomes 4, and slot 2 gets datum 4 + 2 - 1 = 5. The other two copies keep their
        // data, since their slots and the index moved by one together.
        m_DataIndex = Math.Min(m_Datas.Count, m_DataIndex + 1);
        moved?.gameObject.SetAsLastSibling();
        BindItemInstance(moved, 2);
    }

    private void RotateToPrevious()
    {
        RectTransform?[] slots = m_ItemInstances!;
        RectTransform? moved = slots[2];
        slots[2] = slots[1];
        slots[1] = slots[0];
        slots[0] = moved;
        // The mirror of RotateToNext: from index 3 it becomes 2, and slot 0 gets datum 2 + 0 - 1 =
        // 1.
        m_DataIndex = Math.Max(0, m_DataIndex - 1);
        moved?.gameObject.SetAsFirstSibling();
        BindItemInstance(moved, 0);
    }

    private void BindAll()
    {
        if (m_ItemInstances is null)
            return;
        for (int i = 0; i < m_ItemInstances.Length; i++)
            BindItemInstance(m_ItemInstances[i], i);
    }

    private void BindItemInstance(RectTransform? copy, int slot)
    {
        if (copy is null || !copy)
            return;
        object? datum = GetDataForInstanceAt(slot);
        UIHelpers.ApplyToType<IListItem>(copy, item => item.data = datum);
    }

    private void RenameCopies()
    {
        if (m_ItemInstances is null)
            return;
        for (int i = 0; i < m_ItemInstances.Length; i++)
            if (m_ItemInstances[i] is { } copy && copy)
                copy.name = "Item: " + (i + m_DataIndex - m_VisibleInstanceIndex);
    }

    private void ShowPageIfShown(int page)
    {
        if (m_PaginationView is not null && m_PaginationView && m_Datas.Count >= m_MinNPagesToActivatePaginationView)
            m_PaginationView.ShowPage(page);
    }

    /// <summary>
    /// Writes one entry per slot in slot order, zero for a missing copy, so that entry i and copy i
    /// belong together. A rotation puts older recordings out of step, which is why the move routine
    /// records again after it.
    /// </summary>
    private void Record(List<Vector2> positions)
    {
        positions.Clear();
        if (m_ItemInstances is null)
            return;
        foreach (RectTransform? copy in m_ItemInstances)
            positions.Add(copy is not null && copy ? copy.anchoredPosition : Vector2.Zero);
    }

    /// <summary>
    /// The position along the strip's axis of the copy in <paramref name="slot"/> moved by <paramref name="shift"/>
    /// slots: the slot's span on an anchor scale of 0 to 2 over the parent, plus the anchor offset's gap.
    /// </summary>
    private float SlotPosition(RectTransform copy, int slot, float shift)
    {
        int axis = Axis();
        RectTransform? parent = copy.parentRect;
        float size = parent is null ? 0f : Axes.Get(parent.rectSize, axis);
        float origin = parent is null ? 0f : Axes.Get(parent.anchoredPosition, axis);
        // k counts slots from the middle, and the result comes to origin + k * size * (1 +
        // offset). Left to right with size 400 and offset 0.1, slot 2 rests at k = 1, 440 beyond
        // the origin; a shift of -1 brings it to k = 0, the origin itself. Without a parent the
        // position is 0.
        float k = shift + RestSign() * (slot - m_VisibleInstanceIndex);
        float upper = k + 1f + Axes.Get(m_AnchorOffset, axis) * k;
        return origin - size + upper * size;
    }

    private int Axis() => m_GoTo_Coroutine_DirectionAxis[(int)m_Direction];

    // which way from the current slot the next datum rests: +1 right (or up), -1 left (or down)
    private int RestSign() => -m_GoTo_Coroutine_DirectionScale[(int)m_Direction];

    /// <summary>
    /// Moves the listener from the old button to the new one. While disabled only the field
    /// changes, since OnDisable has detached the old button and OnEnable will attach the new one.
    /// </summary>
    private void SetButton(ref Button? field, Button? value, Action listener)
    {
        if (isActiveAndEnabled)
            field?.onClick.RemoveListener(listener);
        field = value;
        if (isActiveAndEnabled)
            field?.onClick.AddListener(listener);
    }
}
