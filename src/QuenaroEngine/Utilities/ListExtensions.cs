namespace QuenaroEngine;

public static class ListExtensions
{
    /// <summary>Cuts the list to <paramref name="sz"/> elements or grows it with <paramref name="c"/> (the same object each time).</summary>
    public static void Resize<T>(this List<T> list, int sz, T c)
    {
        int count = list.Count;
        if (sz < count)
        {
            list.RemoveRange(sz, count - sz);
        }
        else if (sz > count)
        {
            if (sz > list.Capacity)
                list.Capacity = sz;
            for (int i = count; i < sz; i++)
                list.Add(c);
        }
    }

    /// <summary>Grows with one newly made default element of T.</summary>
    public static void Resize<T>(this List<T> list, int sz) where T : new() => Resize(list, sz, new T());
}
