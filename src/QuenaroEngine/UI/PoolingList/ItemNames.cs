namespace UI;

/// <summary>"item_" names of pooled rows, made once per data index so that scrolling allocates nothing.</summary>
internal static class ItemNames
{
    // rows of the margin before the first item have negative indexes
    private const int Lowest = -64;
    private const int Cached = 1 << 16;
    private static readonly string?[] s_Names = new string?[Cached];

    public static string For(int index)
    {
        int slot = index - Lowest;
        if (slot < 0 || slot >= Cached)
            return "item_" + index;
        return s_Names[slot] ??= "item_" + index;
    }
}
