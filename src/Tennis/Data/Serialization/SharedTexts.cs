namespace DataModel;

/// <summary>
/// One copy of each short text read from records. A long career's save holds the same ids and names thousands of
/// times over (each computer player's portrait parts, each week's tournament and category ids): read one by one, each
/// would be a string of its own for as long as the game runs. Long texts are left alone, and past a bound new texts are
/// no longer kept, so a save of many distinct texts cannot grow the table without end. Safe from any thread.
/// </summary>
public static class SharedTexts
{
    /// <summary>Longest text shared, in characters.</summary>
    public const int MaxLength = 64;
    /// <summary>Most texts kept.</summary>
    public const int MaxCount = 1 << 16;

    private static readonly HashSet<string> s_Known = new(StringComparer.Ordinal);

    /// <summary>The copy of <paramref name="text"/> kept from before, or the text itself (kept for later when there is room).</summary>
    public static string Share(string text)
    {
        if (text.Length == 0)
            return "";
        if (text.Length > MaxLength)
            return text;
        lock (s_Known)
        {
            if (s_Known.TryGetValue(text, out string? known))
                return known;
            if (s_Known.Count < MaxCount)
                s_Known.Add(text);
            return text;
        }
    }
}
