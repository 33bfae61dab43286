namespace Platform;

/// <summary>Components kept sorted by execution order, iterated through a per-frame snapshot.</summary>
internal sealed class OrderedComponentList
{
    private readonly List<Component> m_Items = new();
    private Component[] m_Snapshot = [];
    private bool m_Dirty;

    public void Add(Component component)
    {
        var index = m_Items.BinarySearch(component, Comparer<Component>.Create(ExecutionOrder.Compare));
        m_Items.Insert(index < 0 ? ~index : index, component);
        m_Dirty = true;
    }

    public void Remove(Component component)
    {
        if (m_Items.Remove(component)) m_Dirty = true;
    }

    /// <summary>The items as they were at the start of the pass: adds and removals made during it wait.</summary>
    public Component[] Snapshot()
    {
        if (m_Dirty)
        {
            m_Snapshot = m_Items.ToArray();
            m_Dirty = false;
        }
        return m_Snapshot;
    }

    public void Clear()
    {
        m_Items.Clear();
        m_Snapshot = [];
        m_Dirty = false;
    }
}
