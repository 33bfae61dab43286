namespace Platform.UI;

/// <summary>Reusable lists for per-frame searches, so layout and event passes do not allocate.</summary>
public static class ListPool<T>
{
    private static readonly Stack<List<T>> s_Free = new();

    public static List<T> Get() => s_Free.Count > 0 ? s_Free.Pop() : new List<T>();

    public static void Release(List<T> list)
    {
        list.Clear();
        s_Free.Push(list);
    }
}
