namespace Internal;

/// <summary>Scratch dictionaries of one key and value type; a dictionary from <see cref="Get"/> is empty.</summary>
public static class DictionaryPool<TKey, TValue> where TKey : notnull
{
    private static readonly ObjectPool<Dictionary<TKey, TValue>> s_DictionaryPool = new(null, static dictionary => dictionary.Clear());

    public static Dictionary<TKey, TValue> Get() => s_DictionaryPool.Get();

    public static void Release(Dictionary<TKey, TValue> toRelease) => s_DictionaryPool.Release(toRelease);
}
