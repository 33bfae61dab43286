using Platform;

namespace DataModelView;

/// <summary>An index in which a key names several views: key to their positions, in the order indexed.</summary>
public class OneManyIndex<TKey, TValue> : IndexBase<TKey, TValue>
    where TKey : notnull
{
    protected readonly Dictionary<TKey, List<int>>? m_IndexStorage;

    /// <param name="indexStorage">Owned by the view class; the index writes into it.</param>
    public OneManyIndex(Dictionary<TKey, List<int>>? indexStorage, Func<TValue, TKey>? keyConstructor, Func<TValue, bool>? hasKey = null)
        : base(keyConstructor, hasKey)
    {
        if (indexStorage == null)
            PlatformLog.Warning("OneManyIndex> Invalid index storage");
        m_IndexStorage = indexStorage;
    }

    public override void UpdateIndex(TKey key, int position)
    {
        if (m_IndexStorage == null)
            return;
        if (!m_IndexStorage.TryGetValue(key, out var positions))
        {
            positions = new List<int>();
            m_IndexStorage[key] = positions;
        }
        positions.Add(position);
    }
}
