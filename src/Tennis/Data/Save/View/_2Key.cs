namespace DataModelView;

/// <summary>A two-part dictionary key; parts compare by their own equality, two null parts being equal.</summary>
public class _2Key<TKey1, TKey2>
{
    public TKey1 key1;
    public TKey2 key2;

    public _2Key(TKey1 key1, TKey2 key2)
    {
        this.key1 = key1;
        this.key2 = key2;
    }

    public override bool Equals(object? obj)
    {
        if (obj is not _2Key<TKey1, TKey2> other)
            return false;
        return EqualityComparer<TKey1>.Default.Equals(key1, other.key1)
            && EqualityComparer<TKey2>.Default.Equals(key2, other.key2);
    }

    public override int GetHashCode() => (key1?.GetHashCode() ?? 0) ^ (key2?.GetHashCode() ?? 0);
}
