namespace DataModel;

/// <summary>
/// The weighted draw of the configuration tables: a row is picked with the chance of its weight over the sum of
/// the weights (a negative weight counts as 0), rows taken in order.
/// </summary>
public static class WeightedDraw
{
    /// <summary>The row picked, -1 for an empty table or weights adding up to 0.</summary>
    public static int PickIndexOrNone<T>(IReadOnlyList<T> rows, Func<T, int> weight, IRandomDraw random)
        => PickIndexOrNone(rows, weight, static (row, weight) => weight(row), random);

    /// <summary>
    /// As <see cref="PickIndexOrNone{T}(IReadOnlyList{T}, Func{T, int}, IRandomDraw)"/>, the weight reading what it
    /// needs from <paramref name="state"/>: a draw made often passes a static weight and makes no closure.
    /// </summary>
    public static int PickIndexOrNone<T, TState>(IReadOnlyList<T> rows, TState state, Func<T, TState, int> weight, IRandomDraw random)
    {
        var total = 0;
        for (var i = 0; i < rows.Count; i++)
            total += Math.Max(0, weight(rows[i], state));
        if (total <= 0)
            return -1;
        var drawn = random.Range(0, total);
        for (var i = 0; i < rows.Count; i++)
        {
            drawn -= Math.Max(0, weight(rows[i], state));
            if (drawn < 0)
                return i;
        }
        return rows.Count - 1;
    }

    /// <summary>The row picked; weights adding up to 0 pick the last row; an empty table picks none (-1).</summary>
    public static int PickIndex<T>(IReadOnlyList<T> rows, Func<T, int> weight, IRandomDraw random)
    {
        var index = PickIndexOrNone(rows, weight, random);
        return index < 0 && rows.Count > 0 ? rows.Count - 1 : index;
    }

    /// <summary>The row picked, or null for an empty table (the caller's fallback applies).</summary>
    public static T? Pick<T>(IReadOnlyList<T> rows, Func<T, int> weight, IRandomDraw random)
        where T : class
    {
        var index = PickIndex(rows, weight, random);
        return index < 0 ? null : rows[index];
    }
}
