/*
 * Binds row i of a fixed set to item i of a data list and leaves items beyond the capacity
 * unshown. Setters and data methods change only fields and queue the object with the scheduler;
 * PerformUpdate does the work on the row objects. It gathers the rows under the content, brings
 * their number to the capacity and then binds each one. Rows read between a change and that pass
 * therefore still show the earlier state.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// Shows the first items of a data list in a fixed number of rows (its capacity), without scrolling.
/// Every change asks for one redraw at the scheduler's next pass.
/// </summary>
public class UILimitedList : UIListBase, _Scheduler.IUpdatable
{
    private GameObject? m_Content;
    private GameObject? m_ItemTemplate;
    private int m_EvenOffOffset;
    private int m_ItemCapacity;
    private bool m_DisableInactiveItems;
    /// <summary>
    /// Takes effect only together with m_IsFirstUpdate, so it matters for one pass.
    /// </summary>
    private bool m_ReinstantiateOnFirstUpdate = true;
    [NonSerialized] private readonly List<object?> m_Data = new();
    [NonSerialized] private readonly List<GameObject> m_ItemInstances = new();
    [NonSerialized] private bool m_IsFirstUpdate = true;

    public GameObject? content { get => m_Content; set { m_Content = value; Schedule(); } }

    /// <summary>The row template; deactivated when the list wakes.</summary>
    public GameObject? itemTemplate { get => m_ItemTemplate; set { m_ItemTemplate = value; Schedule(); } }

    public int itemCapacity { get => m_ItemCapacity; set { m_ItemCapacity = value; Schedule(); } }
    /// <summary>
    /// Setting this queues nothing; the new parity shows at the next redraw.
    /// </summary>
    public int evenOffOffset { get => m_EvenOffOffset; set => m_EvenOffOffset = value; }
    /// <summary>Rows without data are hidden.</summary>
    public bool disableInactiveItems { get => m_DisableInactiveItems; set => m_DisableInactiveItems = value; }
    /// <summary>At the first update, the children found under the content are replaced by fresh copies.</summary>
    public bool reinstantiateOnFirstUpdate { get => m_ReinstantiateOnFirstUpdate; set => m_ReinstantiateOnFirstUpdate = value; }

    public override int dataCount => m_Data.Count;

    protected override void Awake()
    {
        if (m_ItemTemplate is not null && m_ItemTemplate && m_ItemTemplate.activeSelf)
            m_ItemTemplate.SetActive(false);
    }

    /// <summary>
    /// PerformUpdate does nothing while the list is inactive, so changes made in that time are
    /// drawn through this request.
    /// </summary>
    protected override void OnEnable() => Schedule();

    public override bool IsActive() => base.IsActive() && m_Content is not null && m_Content && m_ItemTemplate is not null && m_ItemTemplate;

    public override void Clear()
    {
        m_Data.Clear();
        Schedule();
    }

    public override bool TryInsertAt(int index, object data)
    {
        // An index equal to the count appends; the data may outgrow the capacity, and the surplus
        // is kept but not shown.
        if (index < 0 || index > m_Data.Count)
            return false;
        m_Data.Insert(index, data);
        Schedule();
        return true;
    }

    public override bool TryRemoveAt(int index)
    {
        if (index < 0 || index >= m_Data.Count)
            return false;
        m_Data.RemoveAt(index);
        Schedule();
        return true;
    }

    public override bool TrySetDataAt(int dataIndex, object data)
    {
        if (dataIndex < 0 || dataIndex >= m_Data.Count)
            return false;
        m_Data[dataIndex] = data;
        Schedule();
        return true;
    }

    public override bool TryGetData(int index, out object? data)
    {
        bool valid = index >= 0 && index < m_Data.Count;
        data = valid ? m_Data[index] : null;
        return valid;
    }

    /// <summary>Replaces the data with the elements of <paramref name="datas"/> in order (none for null).</summary>
    public void SetDatas<T>(List<T>? datas)
    {
        // The elements are copied into the list's own storage, so later changes to the caller's
        // list do not show. Null elements are kept and count as items.
        m_Data.Clear();
        if (datas is not null)
            foreach (T item in datas)
                m_Data.Add(item);
        Schedule();
    }

    /// <summary>
    /// Row and data index are the same here, but the limit is the number of rows: with 5 rows and 8
    /// items, index 6 gives null.
    /// </summary>
    public override RectTransform? GetInstanceAtDataIndex(int index) =>
        index >= 0 && index < m_ItemInstances.Count ? m_ItemInstances[index].GetComponent<RectTransform>() : null;

    public override void TeleportTo(int dataIndex, float anchor) => throw new NotImplementedException();

    public override void ScrollTo(int dataIndex, float anchor) => throw new NotImplementedException();

    public void PerformUpdate()
    {
        // Returning before the first-update flag is cleared keeps the replacement of rows for the
        // first pass that really runs.
        if (!IsActive())
            return;
        LimitedRows.Gather(m_Content!, m_ItemTemplate!, m_ItemInstances);
        if (m_IsFirstUpdate && m_ReinstantiateOnFirstUpdate)
            LimitedRows.DestroyAll(m_ItemInstances);
        m_IsFirstUpdate = false;
        // Written back to the field, so a negative capacity also reads as 0 afterwards.
        m_ItemCapacity = Math.Max(0, m_ItemCapacity);
        while (m_ItemInstances.Count < m_ItemCapacity)
            m_ItemInstances.Add(LimitedRows.Copy(m_ItemTemplate!, m_Content!));
        // Surplus rows go from the front; the loop below names and binds the rest anew, so their
        // old positions do not matter.
        while (m_ItemInstances.Count > m_ItemCapacity)
        {
            Destroy(m_ItemInstances[0]);
            m_ItemInstances.RemoveAt(0);
        }
        for (int i = 0; i < m_ItemInstances.Count; i++)
        {
            GameObject row = m_ItemInstances[i];
            // Rows past the data are bound to null as well, which clears what an earlier pass had
            // put there.
            object? data = i < m_Data.Count ? m_Data[i] : null;
            row.name = "Item: " + i;
            ListItems.Bind(row, data, ListItems.IsEven(i + m_EvenOffOffset));
            // With 5 rows, 3 items and disableInactiveItems set, rows 0 to 2 are shown and rows 3
            // and 4 hidden. A null item hides its row in the same way.
            row.SetActive(data is not null || !m_DisableInactiveItems);
        }
    }

    private void Schedule() => Scheduler.Schedule(this);
}
