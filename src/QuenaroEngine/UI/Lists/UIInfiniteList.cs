/*
 * Keeps a window of row objects over a data list and moves the rows, not the content, whose own
 * rectangle serves as the viewport. Data changes set a flag and queue PerformUpdate, which fits
 * the row count to the view and binds the rows. Drags and the physics in LateUpdate move
 * m_ContentOffset, which the layout component reads to place the rows. When it passes a whole
 * step, RearrangeItemInstances wraps rows and shifts m_ItemDataIndexOffset to match. The order of
 * m_ItemInstances must equal the sibling order, because each layout pass gathers the list again
 * from the children.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// Scrolls a data list of any length vertically with a fixed set of rows (the visible ones plus a
/// margin above and below) that wrap from one end of the window to the other as the content moves,
/// so the data scrolls under rows that are only rebound. Dragged past an end it stretches like a
/// rubber band and springs back; released it keeps its speed and slows down.
/// </summary>
public class UIInfiniteList : UIListBase, _Scheduler.IUpdatable, ILateUpdatable,
    IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    /// <summary>
    /// Bit flags, so ScheduleOperation can OR requests together until PerformUpdate clears them.
    /// </summary>
    [Flags]
    public enum PendingOperation { None = 0, UpdateItems = 1 }

    private RectTransform? m_ItemTemplate;
    private RectTransform? m_Content;
    private int m_ItemCountAbove = 2;
    private int m_ItemCountBelow = 2;
    private float m_ItemHeight = 50f;
    private float m_ItemSpace = 5f;
    private int m_EvenOddOffset;
    private bool m_ScrollVertical = true;
    private bool m_ScrollHorizontal = true;
    private ScrollRect.MovementType m_MovementType = ScrollRect.MovementType.Elastic;
    private float m_Elasticity = 0.1f;
    private bool m_Inertia = true;
    /// <summary>
    /// The share of speed left after one second of gliding: 1000 units per second falls to 135
    /// after 1 s and to about 367 after 0.5 s.
    /// </summary>
    private float m_DecelerationRate = 0.135f;
    [NonSerialized] private readonly List<RectTransform> m_ItemInstances = new();
    /// <summary>
    /// The rows' shift from their rest places, not the distance scrolled through the data. Wrapping
    /// brings y back to between 0 and one step (55 with the default sizes), and
    /// m_ItemDataIndexOffset carries the whole steps.
    /// </summary>
    [NonSerialized] private Vector2 m_ContentOffset;
    /// <summary>
    /// The offset at the last speed sample. It is shifted along with every wrap, so that a wrap is
    /// not measured as movement.
    /// </summary>
    [NonSerialized] private Vector2 m_PrevContentOffset;
    [NonSerialized] private UIInfiniteListLayout? m_ContentLayout;
    /// <summary>
    /// While set, LateUpdate applies neither spring nor glide. OnBeginDrag and TeleportTo set it,
    /// and only OnEndDrag clears it.
    /// </summary>
    [NonSerialized] private bool m_Dragging;
    [NonSerialized] private Vector2 m_Velocity;
    [NonSerialized] private Vector2 m_ContentStartOffset;
    [NonSerialized] private Vector2 m_PointerStartLocalCursor;
    [NonSerialized] private readonly List<object?> m_Datas = new();
    [NonSerialized] private PendingOperation m_PendingOperations;
    [NonSerialized] private int m_ItemDataIndexOffset;
    /// <summary>
    /// Scratch arrays for CalculateContentBounds, which can run several times a frame; their
    /// contents mean nothing between calls.
    /// </summary>
    [NonSerialized] private readonly Vector3[] m_CalculateContentBounds_Corners = new Vector3[4];
    [NonSerialized] private readonly Rect[] m_CalculateContentBounds_Items = new Rect[2];

    public RectTransform? itemTemplate { get => m_ItemTemplate; set => m_ItemTemplate = value; }
    public RectTransform? content { get => m_Content; set => m_Content = value; }
    public RectTransform? viewRect => m_Content;
    public int itemCountAbove { get => m_ItemCountAbove; set => m_ItemCountAbove = value; }
    public int itemCountBelow { get => m_ItemCountBelow; set => m_ItemCountBelow = value; }
    public float itemHeight { get => m_ItemHeight; set => m_ItemHeight = value; }
    public float itemSpace { get => m_ItemSpace; set => m_ItemSpace = value; }
    public int evenOffOffset { get => m_EvenOddOffset; set => m_EvenOddOffset = value; }
    public ScrollRect.MovementType movementType { get => m_MovementType; set => m_MovementType = value; }
    public bool scrollHorizontal { get => m_ScrollHorizontal; set => m_ScrollHorizontal = value; }
    public bool scrollVertical { get => m_ScrollVertical; set => m_ScrollVertical = value; }
    public bool inertia { get => m_Inertia; set => m_Inertia = value; }
    public override int dataCount => m_Datas.Count;
    public IReadOnlyList<RectTransform> itemInstances => m_ItemInstances;
    public Vector2 contentOffset => m_ContentOffset;
    /// <summary>Local units per second.</summary>
    public Vector2 velocity => m_Velocity;
    /// <summary>
    /// The step from one row's top to the next, 55 by default. The index helpers test it for zero
    /// or less before dividing by it.
    /// </summary>
    public float itemFullHeight => m_ItemHeight + m_ItemSpace;
    /// <summary>The data index shown at window position <see cref="itemCountAbove"/>.</summary>
    public int itemDataIndexOffset => m_ItemDataIndexOffset;

    public UIInfiniteListLayout? contentLayout
    {
        get
        {
            EnsureLayout();
            return m_ContentLayout;
        }
    }

    protected override void Awake()
    {
        if (m_ItemTemplate is not null && m_ItemTemplate && m_ItemTemplate.gameObject.activeSelf)
            m_ItemTemplate.gameObject.SetActive(false);
    }

    /// <summary>
    /// A pass that ran while the list was inactive did nothing and kept its flag, so enabling has
    /// to queue another one.
    /// </summary>
    protected override void OnEnable() => ScheduleOperation((int)PendingOperation.UpdateItems);

    /// <summary>
    /// Code that passes this test goes on to use the template and the content without further null
    /// checks.
    /// </summary>
    public override bool IsActive() => base.IsActive() && m_ItemTemplate is not null && m_ItemTemplate && m_Content is not null && m_Content;

    /// <summary>
    /// Rows and both offsets stay as they are; the next pass binds the rows to null.
    /// </summary>
    public override void Clear()
    {
        m_Datas.Clear();
        ScheduleOperation((int)PendingOperation.UpdateItems);
    }

    public override bool TryInsertAt(int index, object data)
    {
        // An index equal to the count appends. The window does not follow the data: with an index
        // offset of 10, an insert at 0 makes the row that showed item 10 show the former item 9.
        if (index < 0 || index > m_Datas.Count)
            return false;
        m_Datas.Insert(index, data);
        ScheduleOperation((int)PendingOperation.UpdateItems);
        return true;
    }

    public override bool TryRemoveAt(int index)
    {
        if (index < 0 || index >= m_Datas.Count)
            return false;
        m_Datas.RemoveAt(index);
        ScheduleOperation((int)PendingOperation.UpdateItems);
        return true;
    }

    public override bool TrySetDataAt(int dataIndex, object data)
    {
        if (dataIndex < 0 || dataIndex >= m_Datas.Count)
            return false;
        m_Datas[dataIndex] = data;
        ScheduleOperation((int)PendingOperation.UpdateItems);
        return true;
    }

    public override bool TryGetData(int index, out object? data)
    {
        bool valid = index >= 0 && index < m_Datas.Count;
        data = valid ? m_Datas[index] : null;
        return valid;
    }

    public override RectTransform? GetInstanceAtDataIndex(int index)
    {
        // The index is a position in the row window, counted from the topmost spare row;
        // CalculateItemIndexForDataIndex turns a data index into such a position.
        if (index >= 0 && index < m_ItemInstances.Count)
            return m_ItemInstances[index];
        PlatformLog.Error(index + " " + m_ItemInstances.Count);
        return null;
    }

    /// <summary>
    /// Shows <paramref name="dataIndex"/> near the top: the first visible row shows the item before it.
    /// Holds the physics still until the next drag ends; the content offset stays.
    /// </summary>
    public override void TeleportTo(int dataIndex, float anchor)
    {
        m_Dragging = true;
        int visible = CalculateVisibleItemCount();
        // With fewer items than visible rows the upper bound of the last clamp below would be
        // negative, and Math.Clamp throws when its maximum is under its minimum.
        if (m_Datas.Count < visible)
            return;
        // The anchor picks the place in the view, 0 for the top and 1 for the bottom. With 5
        // visible rows, 100 items, index 50 and anchor 0.5: a = 2, b = 48, and the index offset
        // becomes 47.
        int a = (int)MathF.Ceiling((visible - 1) * anchor);
        int d = Math.Clamp(dataIndex, 0, m_Datas.Count - 1);
        int b = Math.Clamp(d - a, 0, m_Datas.Count - visible);
        m_ItemDataIndexOffset = b - 1;
        ScheduleOperation((int)PendingOperation.UpdateItems);
    }

    public override void ScrollTo(int dataIndex, float anchor) { }

    public void ScheduleOperation(int operations)
    {
        // Several changes before the next pass share one flag, so the rows are bound once for all
        // of them.
        m_PendingOperations |= (PendingOperation)operations;
        Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        // An inactive list leaves here with its flag still set, so the work is kept and not lost.
        if (!IsActive() || (m_PendingOperations & PendingOperation.UpdateItems) == 0)
            return;
        m_PendingOperations &= ~PendingOperation.UpdateItems;
        EnsureLayout();
        // Starts from the rows that are really under the content, so existing children are reused
        // before new ones are copied.
        CalculateEligibleChildren();
        int wanted = CalculateItemInstanceCount();
        while (m_ItemInstances.Count < wanted)
            m_ItemInstances.Add(LimitedRows.Copy(m_ItemTemplate!.gameObject, m_Content!.gameObject).GetComponent<RectTransform>()!);
        while (m_ItemInstances.Count > wanted)
        {
            Destroy(m_ItemInstances[0].gameObject);
            m_ItemInstances.RemoveAt(0);
        }
        // Binds every row, because adding or removing rows changes the position, and so the data
        // index, of those that stay.
        for (int k = 0; k < m_ItemInstances.Count; k++)
            UpdateItemData(m_ItemInstances[k], CalculateDataIndexForItemIndex(k));
        // placed now: the physics of this frame measures the rows where they will be drawn
        LayoutRebuilder.ForceRebuildLayoutImmediate(m_Content!);
    }

    /// <summary>The rows: children of the content that are rectangles, active, not the template and not ignoring layout.</summary>
    public void CalculateEligibleChildren()
    {
        m_ItemInstances.Clear();
        if (m_Content is null || !m_Content)
            return;
        // Child order becomes window order, top to bottom.
        foreach (GameObject child in m_Content.gameObject.children)
        {
            if (!child.activeInHierarchy || (m_ItemTemplate is not null && child == m_ItemTemplate.gameObject))
                continue;
            if (child.GetComponent<RectTransform>() is not { } rt || child.GetComponent<LayoutElement>() is { ignoreLayout: true })
                continue;
            m_ItemInstances.Add(rt);
        }
    }

    /// <summary>
    /// Whole steps that fit: a content 300 high with a step of 55 gives 5.
    /// </summary>
    public int CalculateVisibleItemCount() => itemFullHeight <= 0f || m_Content is null ? 0 : (int)MathF.Floor(m_Content.rectSize.Y / itemFullHeight);
    /// <summary>
    /// The extra row covers the view when it is scrolled by part of a step and cuts a row at both
    /// ends. 5 visible rows with 2 spare above and 2 below make 10.
    /// </summary>
    public int CalculateItemInstanceCount() => CalculateVisibleItemCount() + m_ItemCountAbove + m_ItemCountBelow + 1;
    /// <summary>
    /// With 2 spare rows above and a step of 55, an offset of 60 gives 3: one whole row has left
    /// through the top.
    /// </summary>
    public int CalculateFirstVisibleItemIndex() => itemFullHeight <= 0f ? m_ItemCountAbove : m_ItemCountAbove + (int)MathF.Floor(m_ContentOffset.Y / itemFullHeight);
    public int CalculateItemOffsetFromSpaceOffset(float yOffset) => itemFullHeight <= 0f ? 0 : (int)MathF.Floor(yOffset / itemFullHeight);
    /// <summary>
    /// With an index offset of 0 and 2 spare rows above, position 2 shows item 0, and positions 0
    /// and 1 give -2 and -1, which have no data.
    /// </summary>
    public int CalculateDataIndexForItemIndex(int itemIndex) => m_ItemDataIndexOffset + itemIndex - m_ItemCountAbove;
    /// <summary>
    /// The inverse of the method above. The result may lie outside the window when the item has no
    /// row at present.
    /// </summary>
    public int CalculateItemIndexForDataIndex(int dataIndex) => dataIndex - m_ItemDataIndexOffset + m_ItemCountAbove;

    public void ClearItemInstances()
    {
        // Gathers first, so that rows present under the content but not yet in the list are
        // destroyed too. The data stays, and the next update pass makes new rows.
        CalculateEligibleChildren();
        foreach (RectTransform row in m_ItemInstances)
            Destroy(row.gameObject);
        m_ItemInstances.Clear();
    }

    /// <summary>The gaps (top, right, bottom, left) between a row and a rectangle's sides; positive is a gap.</summary>
    public static Vector4 CalculateOutterDistanceToViewport(RectTransform instance, RectTransform view)
    {
        Rect b = RectBounds.In(instance, view, new Vector3[4]), v = view.rect;
        return new Vector4(v.yMax - b.yMax, v.xMax - b.xMax, b.yMin - v.yMin, b.xMin - v.xMin);
    }

    /// <summary>How far a list pulled past its end moves: the scroll view's own resistance, which never passes a whole view.</summary>
    public static float RubberDelta(float overStretching, float viewSize) => ScrollRect.RubberDelta(overStretching, viewSize);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // A press stops a gliding list at once, before any drag begins.
        if (eventData.button == PointerEventData.InputButton.Left)
            m_Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive())
            return;
        // The drag is measured from this pointer position and this offset. The content's rectangle
        // does not move with its rows, so it gives a steady frame for the pointer.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(m_Content!, eventData.position, eventData.pressEventCamera, out m_PointerStartLocalCursor);
        m_ContentStartOffset = m_ContentOffset;
        m_Dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // The activity of the list is not tested here, so a drag also ends on a list that was
        // disabled meanwhile. The measured speed stays for LateUpdate to use.
        if (eventData.button == PointerEventData.InputButton.Left)
            m_Dragging = false;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive())
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(m_Content!, eventData.position, eventData.pressEventCamera, out Vector2 pointer))
            return;
        // Computed from the start of the drag and not added up event by event, so rounding and
        // rubber-band resistance do not pile up.
        Vector2 position = m_ContentStartOffset + (pointer - m_PointerStartLocalCursor);
        // The bounds are measured where the rows are now, so the correction is asked for the
        // difference from the current offset.
        Vector2 c = CalculateOffset(position - m_ContentOffset);
        position += c;
        // Adding c has put the content exactly at its limit; the elastic mode gives back a damped
        // part of the pull, while the clamped mode stays at the limit.
        if (m_MovementType == ScrollRect.MovementType.Elastic)
        {
            Vector2 view = m_Content!.rectSize;
            if (c.X != 0f)
                position.X -= RubberDelta(c.X, view.X);
            if (c.Y != 0f)
                position.Y -= RubberDelta(c.Y, view.Y);
        }
        SetContentOffset(position);
    }

    public void LateUpdate()
    {
        if (!IsActive())
            return;
        // Unscaled time keeps the list moving when the game's time scale is changed or zero.
        float dt = Time.unscaledDeltaTime;
        // A zero delta asks how far the content is out of bounds where it stands.
        Vector2 c = CalculateOffset(Vector2.Zero);
        if (!m_Dragging && (c.LengthSquared() >= 1e-10f || m_Velocity.LengthSquared() >= 1e-10f))
        {
            Vector2 position = m_ContentOffset;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Axes.Get(m_Velocity, axis);
                float p = Axes.Get(position, axis);
                float o = Axes.Get(c, axis);
                // The axes are handled apart: one can spring back to its limit while the other
                // still glides. SmoothDamp updates v, so the spring takes over the speed of the
                // release.
                if (m_MovementType == ScrollRect.MovementType.Elastic && o != 0f)
                    p = Smoothing.SmoothDamp(p, p + o, ref v, m_Elasticity, dt);
                else if (m_Inertia)
                {
                    // The power of dt makes the slowdown independent of the frame rate.
                    v *= MathF.Pow(m_DecelerationRate, dt);
                    // The decay alone would never reach zero, so a speed below one unit per second
                    // counts as rest.
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * dt;
                }
                else
                    v = 0f;
                m_Velocity = Axes.With(m_Velocity, axis, v);
                position = Axes.With(position, axis, p);
            }
            // The glide may have passed the limit within this frame, so the new position is
            // corrected before it is stored.
            if (m_MovementType == ScrollRect.MovementType.Clamped)
                position += CalculateOffset(position - m_ContentOffset);
            SetContentOffset(position);
        }
        if (m_Dragging && m_Inertia && dt > 0f)
        {
            // Blends the latest speed into the old one to smooth uneven pointer events. With dt =
            // 0.02 the share is 0.2: a move of 10 units is 500 units per second, and raises a
            // speed of 0 to 100.
            m_Velocity += ((m_ContentOffset - m_PrevContentOffset) / dt - m_Velocity) * Math.Clamp(dt * 10f, 0f, 1f);
            m_PrevContentOffset = m_ContentOffset;
        }
        // Comes last, so that it wraps by the final offset of this frame, and runs for drags as
        // well as for glides.
        RearrangeItemInstances();
    }

    /// <summary>Moves the rows; an axis that may not move keeps its value; a change below 1e-10 squared does nothing.</summary>
    public void SetContentOffset(Vector2 offset)
    {
        if (!m_ScrollHorizontal)
            offset.X = m_ContentOffset.X;
        if (!m_ScrollVertical)
            offset.Y = m_ContentOffset.Y;
        if ((offset - m_ContentOffset).LengthSquared() < 1e-10f)
            return;
        m_ContentOffset = offset;
        // The rows are not moved here; the rebuild runs the layout component, which reads the new
        // offset.
        if (m_Content is not null && m_Content)
            LayoutRebuilder.MarkLayoutForRebuild(m_Content);
    }

    /// <summary>The correction that keeps the data inside the view once the content has moved by <paramref name="delta"/>.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (m_MovementType == ScrollRect.MovementType.Unrestricted || m_Content is null)
            return Vector2.Zero;
        Rect bounds = CalculateContentBounds();
        Rect view = m_Content.rect;
        // data shorter than the view counts as view-sized from its top: it stays at the top instead of
        // being pulled to both ends in turn
        float height = MathF.Max(bounds.height, view.height);
        float width = MathF.Max(bounds.width, view.width);
        // The box hangs from the top edge of the data, so any added height extends downward.
        Vector2 min = new Vector2(bounds.xMin, bounds.yMax - height) + delta;
        Vector2 max = new Vector2(bounds.xMin + width, bounds.yMax) + delta;
        return ScrollRect.OffsetToFit(min, max, view, m_ScrollHorizontal, m_ScrollVertical);
    }

    /// <summary>The box, in the content's space, around the rows of the first and the last datum (or the window's ends).</summary>
    public Rect CalculateContentBounds()
    {
        if (m_Content is null || !m_Content || m_ItemInstances.Count == 0)
            return default;
        // Window positions of the first and the last datum. With 2 spare rows above, an index
        // offset of 0 and 3 items they are 2 and 4, so the empty spare rows do not count as
        // content.
        int first = m_ItemCountAbove - m_ItemDataIndexOffset;
        int last = m_Datas.Count + m_ItemCountAbove - m_ItemDataIndexOffset - 1;
        // A datum outside the window is replaced by the outermost row. With 100 items, an index
        // offset of 20 and 10 rows, first is -18 and last is 81, so the whole window is measured.
        RectTransform top = first >= 0 && first < m_ItemInstances.Count ? m_ItemInstances[first] : m_ItemInstances[0];
        RectTransform bottom = last >= 0 && last < m_ItemInstances.Count ? m_ItemInstances[last] : m_ItemInstances[^1];
        m_CalculateContentBounds_Items[0] = RectBounds.In(top, m_Content, m_CalculateContentBounds_Corners);
        m_CalculateContentBounds_Items[1] = RectBounds.In(bottom, m_Content, m_CalculateContentBounds_Corners);
        Rect a = m_CalculateContentBounds_Items[0], b = m_CalculateContentBounds_Items[1];
        return Rect.MinMax(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));
    }

    /// <summary>Wraps rows from one end to the other so the offset's y stays within one step; the data scrolls under them.</summary>
    private void RearrangeItemInstances()
    {
        float step = itemFullHeight;
        // Floor, not truncation, so that small negative offsets wrap too: with a step of 55, 120
        // gives 2 and leaves 10, while -10 gives -1 and leaves 45.
        int n = step <= 0f ? 0 : (int)MathF.Floor(m_ContentOffset.Y / step);
        if (n == 0 || m_ItemInstances.Count == 0)
            return;
        var shift = new Vector2(0f, step);
        for (; n > 0; n--)
        {
            // The index goes up by one while the offset drops by one step, so each row that stays
            // keeps both its place on screen and its datum.
            m_ItemDataIndexOffset++;
            m_ContentOffset -= shift;
            // Keeps a running drag free of jumps. After a pull of 60 from 0 the offset wraps to 5
            // and the start to -55, so a pull of 62 gives 7.
            m_ContentStartOffset -= shift;
            m_PrevContentOffset -= shift;
            RectTransform row = m_ItemInstances[0];
            m_ItemInstances.RemoveAt(0);
            m_ItemInstances.Add(row);
            // The sibling order must follow the list, or the next gathering of children would undo
            // the wrap.
            row.gameObject.SetAsLastSibling();
            // Only the wrapped row needs new data; this is the data index of the last window
            // position.
            UpdateItemData(row, m_ItemDataIndexOffset + m_ItemInstances.Count - m_ItemCountAbove - 1);
        }
        for (; n < 0; n++)
        {
            m_ItemDataIndexOffset--;
            m_ContentOffset += shift;
            m_ContentStartOffset += shift;
            m_PrevContentOffset += shift;
            RectTransform row = m_ItemInstances[^1];
            m_ItemInstances.RemoveAt(m_ItemInstances.Count - 1);
            m_ItemInstances.Insert(0, row);
            row.gameObject.SetAsFirstSibling();
            UpdateItemData(row, m_ItemDataIndexOffset - m_ItemCountAbove);
        }
        LayoutRebuilder.MarkLayoutForRebuild(m_Content!);
    }

    private void UpdateItemData(RectTransform row, int dataIndex)
    {
        row.name = "Item: " + dataIndex;
        // The result is ignored on purpose: an index before or after the data gives null, and the
        // row is bound as empty.
        TryGetData(dataIndex, out object? data);
        // Parity follows the data index and not the row, so an item keeps its stripe while rows
        // wrap.
        ListItems.Bind(row.gameObject, data, ListItems.IsEven(dataIndex + m_EvenOddOffset));
    }

    private void EnsureLayout()
    {
        if ((m_ContentLayout is not null && m_ContentLayout) || m_Content is null || !m_Content)
            return;
        m_ContentLayout = m_Content.gameObject.GetComponent<UIInfiniteListLayout>() ?? m_Content.gameObject.AddComponent<UIInfiniteListLayout>();
        // The layout component does nothing until its parent is set, so a component found on the
        // content needs this as much as a new one.
        m_ContentLayout.parent = this;
    }
}
