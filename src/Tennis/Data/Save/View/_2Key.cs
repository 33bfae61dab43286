namespace DataModelView;

/// <summary>
/// A two-part dictionary key; parts compare by their own equality, two null parts being equal. A value, so a lookup
/// builds nothing.
/// </summary>
public readonly record struct _2Key<TKey1, TKey2>(TKey1 key1, TKey2 key2);
