namespace Internal;

/// <summary>Scratch lists of one element type; a list from <see cref="Get"/> is empty but may keep its capacity.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_ListPool = new(null, static list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
