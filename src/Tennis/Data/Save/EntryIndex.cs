namespace DataModel;

/// <summary>
/// Key to the position of its entry in a record's list of entries; never saved. A list the reader filled is indexed
/// on first use, and a key listed twice resolves to its first entry.
/// </summary>
internal sealed class EntryIndex<TKey>(IEqualityComparer<TKey>? comparer = null)
    where TKey : notnull
{
    private readonly Dictionary<TKey, int> m_Positions = new(comparer);
    // how many entries of the list the index accounts for
    private int m_IndexedCount;

    /// <summary>The position of the key's entry, or -1.</summary>
    public int Find<TEntry>(List<TEntry> entries, Func<TEntry, TKey> keyOf, TKey key)
    {
        if (m_IndexedCount != entries.Count)
            Rebuild(entries, keyOf);
        return m_Positions.TryGetValue(key, out int position) && position >= 0 && position < entries.Count ? position : -1;
    }

    /// <summary>Takes in the entry just appended for the key, the last of <paramref name="count"/>.</summary>
    public void Appended(TKey key, int count)
    {
        m_Positions[key] = count - 1;
        m_IndexedCount = count;
    }

    public void Rebuild<TEntry>(List<TEntry> entries, Func<TEntry, TKey> keyOf)
    {
        m_Positions.Clear();
        for (int p = 0; p < entries.Count; p++)
            m_Positions.TryAdd(keyOf(entries[p]), p);
        m_IndexedCount = entries.Count;
    }

    public void Clear()
    {
        m_Positions.Clear();
        m_IndexedCount = 0;
    }
}
