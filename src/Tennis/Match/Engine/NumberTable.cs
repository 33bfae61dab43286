namespace Tennis;

/// <summary>
/// The numbers behind one simulated step (raw and final weights, tennis levels, random offsets) in a tree of
/// named sections. Writers push a prefix before a section and pop it afterwards, so the tree mirrors the
/// nesting of the simulation. Release builds pass none, and every writer tests the reference first.
/// </summary>
public sealed class NumberTable
{
    public NumberTableNode m_Root;
    public NumberTableNode m_Current;

    public NumberTable()
    {
        m_Root = new NumberTableNode(null);
        m_Current = m_Root;
    }

    public static implicit operator bool(NumberTable? table) => table is not null;

    /// <summary>Adds to the current section's entry of that key, creating it at the value.</summary>
    public void Add(string key, float value)
    {
        var values = m_Current.m_Values;
        values[key] = values.TryGetValue(key, out float sum) ? sum + value : value;
    }

    /// <summary>Makes the child section of that name current, creating it when missing.</summary>
    public void PushPrefix(string prefix)
    {
        if (!m_Current.m_Children.TryGetValue(prefix, out NumberTableNode? child))
        {
            child = new NumberTableNode(m_Current);
            m_Current.m_Children.Add(prefix, child);
        }
        m_Current = child;
    }

    /// <summary>Makes the parent section current; at the root the root stays current.</summary>
    public void PopPrefix() => m_Current = m_Current.parent ?? m_Root;

    public void Walk(IWalker walker) => m_Root.Walk(walker);

    /// <summary>One section: its values and its child sections, both in insertion order.</summary>
    public sealed class NumberTableNode(NumberTableNode? parent)
    {
        public readonly Dictionary<string, float> m_Values = new(StringComparer.Ordinal);
        public readonly Dictionary<string, NumberTableNode> m_Children = new(StringComparer.Ordinal);
        public readonly NumberTableNode? m_Parent = parent;

        public NumberTableNode? parent => m_Parent;

        /// <summary>The values first, then each child between its start and end calls.</summary>
        public void Walk(IWalker walker)
        {
            foreach (KeyValuePair<string, float> value in m_Values)
                walker.OnValue(value.Key, value.Value);
            foreach (KeyValuePair<string, NumberTableNode> child in m_Children)
            {
                walker.OnStartNode(child.Key);
                child.Value.Walk(walker);
                walker.OnEndNode(child.Key);
            }
        }
    }

    public interface IWalker
    {
        void OnStartNode(string key);
        void OnValue(string key, float value);
        void OnEndNode(string key);
    }
}
