namespace Tennis;

/// <summary>Set comparisons the engine makes at every point, without the enumerator <see cref="HashSet{T}.SetEquals"/> boxes for an array.</summary>
internal static class SetComparison
{
    /// <summary>Whether the set holds exactly the array's items (repeats in the array count once), as <see cref="HashSet{T}.SetEquals"/>.</summary>
    public static bool HoldsExactly<T>(HashSet<T> set, T[] items)
    {
        foreach (T item in items)
        {
            if (!set.Contains(item))
                return false;
        }
        // every item is in the set: the set holds no more when it has as many members as the array's distinct items
        int distinct = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (Array.IndexOf(items, items[i], 0, i) < 0)
                distinct++;
        }
        return distinct == set.Count;
    }
}
