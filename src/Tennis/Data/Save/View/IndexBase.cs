using Platform;

namespace DataModelView;

/// <summary>
/// What both index kinds share: the key constructor and the optional has-key predicate
/// (null: every view has a key in this index).
/// </summary>
public abstract class IndexBase<TKey, TValue> : IIndex<TKey, TValue>
{
    protected readonly Func<TValue, TKey>? m_KeyConstructor;
    protected readonly Func<TValue, bool>? m_HasKey;

    protected IndexBase(Func<TValue, TKey>? keyConstructor, Func<TValue, bool>? hasKey)
    {
        if (keyConstructor == null)
            PlatformLog.Warning("IndexBase> Invalid key constructor for index");
        m_KeyConstructor = keyConstructor;
        m_HasKey = hasKey;
    }

    public abstract void UpdateIndex(TKey key, int position);

    public virtual TKey? BuildKeyFor(TValue value)
    {
        if (value != null && HasKeyFor(value) && m_KeyConstructor != null)
            return m_KeyConstructor(value);
        return default;
    }

    public virtual bool HasKeyFor(TValue value) => m_HasKey == null || m_HasKey(value);

    bool IIndex.HasKeyFor(object? value) => value is TValue typed && HasKeyFor(typed);

    object? IIndex.BuildKeyFor(object? value) => value is TValue typed ? BuildKeyFor(typed) : default(TKey);

    void IIndex.UpdateIndex(object? key, int position)
    {
        // a reference key that came out null is no TKey: that view stays out of this index
        if (key is TKey typed)
            UpdateIndex(typed, position);
    }
}
