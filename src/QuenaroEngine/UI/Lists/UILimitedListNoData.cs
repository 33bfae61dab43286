/*
 * Hands out row objects by index and leaves their content to the caller, so the data methods of
 * the base class refuse or return nothing. GetInstanceAtDataIndex makes a missing row at once and
 * raises the capacity with it. PerformUpdate, queued through the scheduler, later gathers the rows
 * again from the content, fits their number to the capacity, resizes the content if asked and
 * renames the rows. Capacity and row count must therefore grow together, or that pass would remove
 * rows already handed out.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// A growable set of rows that screens fill themselves; it holds no data. A screen hides every row,
/// asks for the row of each index it needs (the next free index makes a new one, placed after the
/// last by <see cref="alignment"/> and <see cref="spacing"/>), activates and fills it, and may have the
/// content resized to the active rows.
/// </summary>
public class UILimitedListNoData : UIListBase, _Scheduler.IUpdatable
{
    private GameObject? m_Content;
    private RectTransform? m_ItemTemplate;
    private int m_ItemCapacity;
    private bool m_ReinstantiateOnFirstUpdate;
    [NonSerialized] private List<RectTransform> m_ItemInstances = new();
    private MustBeAligned m_MustBeAligned = MustBeAligned.NONE;
    private bool m_MustResize;
    private float m_Spacing;
    [NonSerialized] private bool m_IsFirstUpdate = true;
    /// <summary>
    /// Scratch for PerformUpdate: rows are gathered as game objects but kept as RectTransforms. It
    /// is emptied after use, so it holds no references to destroyed rows.
    /// </summary>
    [NonSerialized] private readonly List<GameObject> m_Gathered = new();

    public GameObject? content { get => m_Content; set { m_Content = value; Schedule(); } }

    /// <summary>The row template; deactivated when the list wakes.</summary>
    public RectTransform? itemTemplate { get => m_ItemTemplate; set { m_ItemTemplate = value; Schedule(); } }

    public int itemCapacity { get => m_ItemCapacity; set { m_ItemCapacity = value; Schedule(); } }
    /// <summary>
    /// The getter gives the live list, which PerformUpdate clears and refills; a caller should not
    /// rely on its contents staying the same across a scheduler pass.
    /// </summary>
    public List<RectTransform> ItemInstances { get => m_ItemInstances; set => m_ItemInstances = value; }
    public MustBeAligned alignment { get => m_MustBeAligned; set => m_MustBeAligned = value; }
    /// <summary>Resize the content to the active rows after every update.</summary>
    public bool mustResize { get => m_MustResize; set => m_MustResize = value; }
    /// <summary>Gap between aligned rows and in the resized content, canvas units.</summary>
    public float spacing { get => m_Spacing; set => m_Spacing = value; }
    public bool reinstantiateOnFirstUpdate { get => m_ReinstantiateOnFirstUpdate; set => m_ReinstantiateOnFirstUpdate = value; }

    public override int dataCount => 0;

    protected override void Awake()
    {
        if (m_ItemTemplate is not null && m_ItemTemplate && m_ItemTemplate.gameObject.activeSelf)
            m_ItemTemplate.gameObject.SetActive(false);
    }

    protected override void OnEnable() => Schedule();

    public override bool IsActive() => base.IsActive() && m_Content is not null && m_Content && m_ItemTemplate is not null && m_ItemTemplate;

    /// <summary>
    /// There is no data to drop; the rows stay, and a pass is queued.
    /// </summary>
    public override void Clear() => Schedule();
    public override bool TryInsertAt(int index, object data) => false;
    public override bool TryRemoveAt(int index) => false;
    public override bool TrySetDataAt(int dataIndex, object data) => false;

    public override bool TryGetData(int index, out object? data)
    {
        data = null;
        return false;
    }

    public override void TeleportTo(int dataIndex, float anchor) => throw new NotImplementedException();

    public override void ScrollTo(int dataIndex, float anchor) => throw new NotImplementedException();

    /// <summary>
    /// The row at <paramref name="index"/>; the next free index makes a new active row (the capacity
    /// grows by one); any other index gives null.
    /// </summary>
    public override RectTransform? GetInstanceAtDataIndex(int index)
    {
        if (index >= 0 && index < m_ItemInstances.Count)
            return m_ItemInstances[index];
        // Rows can be added only one after the other: with 3 rows, index 3 makes a row and index 5
        // gives null.
        if (index != m_ItemInstances.Count || m_Content is null || !m_Content || m_ItemTemplate is null || !m_ItemTemplate)
            return null;
        RectTransform row = MakeInstance();
        // Without this the queued pass would find one row more than the capacity and destroy the
        // first one.
        m_ItemCapacity++;
        Schedule();
        return row;
    }

    public void DeactivateAllInstances()
    {
        // The rows are hidden and not destroyed, so the next fill can reuse them. No pass is
        // queued, so the content keeps its size for now.
        foreach (RectTransform row in m_ItemInstances)
            if (row.gameObject.activeSelf)
                row.gameObject.SetActive(false);
    }

    public void DeactivateRangeInstances(int index, int count)
    {
        // An index equal to the row count is accepted and means an empty range.
        if (index < 0 || count < 0 || index > m_ItemInstances.Count)
        {
            PlatformLog.Error("UILimitedListNoData: DeactivateRangeInstances: parameter out of range");
            return;
        }
        // A count that runs past the end is cut: with 5 rows, index 3 and count 10 hide rows 3 and
        // 4.
        int end = Math.Min(m_ItemInstances.Count, index + count);
        for (int i = index; i < end; i++)
            m_ItemInstances[i].gameObject.SetActive(false);
    }

    public void PerformUpdate()
    {
        if (!IsActive())
            return;
        LimitedRows.Gather(m_Content!, m_ItemTemplate!.gameObject, m_Gathered);
        // The list is rebuilt from the children, so rows placed under the content by other means
        // are taken in; those without a RectTransform are left out.
        m_ItemInstances.Clear();
        foreach (GameObject row in m_Gathered)
            if (row.GetComponent<RectTransform>() is { } rt)
                m_ItemInstances.Add(rt);
        m_Gathered.Clear();
        if (m_IsFirstUpdate && m_ReinstantiateOnFirstUpdate)
        {
            foreach (RectTransform row in m_ItemInstances)
                Destroy(row.gameObject);
            m_ItemInstances.Clear();
        }
        // Reached only by an active list, so a pass that returned early does not use up the first
        // update.
        m_IsFirstUpdate = false;
        m_ItemCapacity = Math.Max(0, m_ItemCapacity);
        while (m_ItemInstances.Count < m_ItemCapacity)
            MakeInstance();
        while (m_ItemInstances.Count > m_ItemCapacity)
        {
            // the rows left keep the first places
            for (int i = m_ItemInstances.Count - 1; i >= 1; i--)
                m_ItemInstances[i].anchoredPosition = m_ItemInstances[i - 1].anchoredPosition;
            Destroy(m_ItemInstances[0].gameObject);
            m_ItemInstances.RemoveAt(0);
        }
        // Follows the changes in row count, so that the size is taken from the final set of rows.
        Resize(false);
        for (int i = 0; i < m_ItemInstances.Count; i++)
            m_ItemInstances[i].name = "Item: " + i;
    }

    /// <summary>Sizes the content to its active rows along the alignment (first row's size, spacing between).</summary>
    public void Resize(bool forceResize)
    {
        // Pass true to resize regardless of mustResize, for example after showing or hiding
        // existing rows, which queues no pass by itself.
        if (!(forceResize || m_MustResize) || m_ItemInstances.Count == 0 || m_Content?.GetComponent<RectTransform>() is not { } content)
            return;
        int active = 0;
        foreach (RectTransform row in m_ItemInstances)
            if (row.gameObject.activeSelf)
                active++;
        // The first row stands for all of them, even when it is hidden; rows of different sizes
        // are not measured one by one.
        Vector2 size = m_ItemInstances[0].rectSize;
        switch (m_MustBeAligned)
        {
            case MustBeAligned.LEFT_TO_RIGHT or MustBeAligned.RIGHT_TO_LEFT:
                // The last row has no gap after it, so one spacing is taken off: 3 active rows 50
                // wide with a spacing of 5 give 55 * 3 - 5 = 160.
                content.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, (size.X + m_Spacing) * active - m_Spacing);
                content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
                break;
            case MustBeAligned.TOP_TO_BOT or MustBeAligned.BOT_TO_TOP:
                content.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
                content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, (size.Y + m_Spacing) * active - m_Spacing);
                break;
        }
    }

    private RectTransform MakeInstance()
    {
        RectTransform row = LimitedRows.Copy(m_ItemTemplate!.gameObject, m_Content!).GetComponent<RectTransform>()!;
        // The first row keeps the position it was copied with, and the later ones line up from it.
        if (m_ItemInstances.Count > 0)
        {
            RectTransform last = m_ItemInstances[^1];
            Vector2 at = last.anchoredPosition, size = last.rectSize, own = row.anchoredPosition;
            // Measured from the last row in the list, shown or hidden. Anchored y grows upward, so
            // going down subtracts: below a row at -55 that is 50 high, a spacing of 5 gives -110.
            // The other axis keeps the copy's own value.
            row.anchoredPosition = m_MustBeAligned switch
            {
                MustBeAligned.TOP_TO_BOT => new Vector2(own.X, at.Y - size.Y - m_Spacing),
                MustBeAligned.BOT_TO_TOP => new Vector2(own.X, at.Y + size.Y + m_Spacing),
                MustBeAligned.LEFT_TO_RIGHT => new Vector2(at.X + size.X + m_Spacing, own.Y),
                MustBeAligned.RIGHT_TO_LEFT => new Vector2(at.X - size.X - m_Spacing, own.Y),
                _ => own,
            };
        }
        m_ItemInstances.Add(row);
        return row;
    }

    private void Schedule() => Scheduler.Schedule(this);
}
