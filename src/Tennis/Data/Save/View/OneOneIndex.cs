using Platform;

namespace DataModelView;

/// <summary>An index in which a key names one view: key to the view's position in the owner's list.</summary>
public class OneOneIndex<TKey, TValue> : IndexBase<TKey, TValue>
    where TKey : notnull
{
    protected readonly Dictionary<TKey, int>? m_IndexStorage;

    /// <param name="indexStorage">Owned by the view class; the index writes into it.</param>
    public OneOneIndex(Dictionary<TKey, int>? indexStorage, Func<TValue, TKey>? keyConstructor, Func<TValue, bool>? hasKey = null)
        : base(keyConstructor, hasKey)
    {
        if (indexStorage == null)
            PlatformLog.Warning("OneOneIndex> Invalid index storage");
        m_IndexStorage = indexStorage;
    }

    /// <summary>A later position replaces an earlier one for the same key.</summary>
    public override void UpdateIndex(TKey key, int position)
    {
        if (m_IndexStorage == null)
            return;
        m_IndexStorage[key] = position;
    }
}
