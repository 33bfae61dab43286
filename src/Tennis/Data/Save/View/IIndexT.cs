namespace DataModelView;

/// <summary>An index over views of type <typeparamref name="TValue"/> keyed by <typeparamref name="TKey"/>.</summary>
public interface IIndex<TKey, TValue> : IIndex
{
    void UpdateIndex(TKey key, int position);
    TKey? BuildKeyFor(TValue value);
    bool HasKeyFor(TValue value);
}
