using Platform;

namespace Tennis;

/// <summary>The lookup tables of the live-event player assets: the first record of an id counts, a repeat is logged.</summary>
internal static class NPCEventTables
{
    public static Dictionary<string, T> Cache<T>(T[]? records, Func<T, string?> key, string repeatedKeyError) where T : class
    {
        var table = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (T? record in records ?? [])
        {
            if (record is null || key(record) is not { } id)
                continue;
            if (!table.TryAdd(id, record))
                PlatformLog.Error(repeatedKeyError + id);
        }
        return table;
    }
}
