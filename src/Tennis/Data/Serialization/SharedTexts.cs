namespace DataModel;

/// <summary>
/// Equal texts of one read come back as one instance: a save or a configuration file repeats the same ids thousands
/// of times (each computer player's portrait parts, each tournament's category, icon and surface), and the records
/// read from it would otherwise hold a copy of each. The sharing lasts for one <see cref="Read{TResult}"/> on one
/// thread; a text read outside one is kept as it is.
/// </summary>
public static class SharedTexts
{
    [ThreadStatic]
    private static HashSet<string>? t_Texts;

    /// <summary>Runs a read of whole records in which the readers' texts are shared (a read within a read shares the outer one's).</summary>
    public static TResult Read<TResult>(Func<TResult> read)
    {
        if (t_Texts is not null)
        {
            return read();
        }
        t_Texts = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            return read();
        }
        finally
        {
            t_Texts = null;
        }
    }

    /// <summary>The instance of an equal text read before in the same read, or this one, now kept for the texts after it.</summary>
    public static string Share(string text)
    {
        HashSet<string>? texts = t_Texts;
        if (texts is null || text.Length == 0)
        {
            return text;
        }
        if (texts.TryGetValue(text, out string? known))
        {
            return known;
        }
        texts.Add(text);
        return text;
    }
}
