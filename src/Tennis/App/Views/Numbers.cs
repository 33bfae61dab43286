using System.Globalization;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// How the game writes its numbers: counts with the language's digit grouping ("5,000"), and a world-ranking place
/// in words where the number would mean nothing ("Unranked", "Open to all").
/// </summary>
public static class Numbers
{
    /// <summary>The world ranking's places: a rank past them (a new career's, behind the whole field) is no place yet.</summary>
    public const int LastRankedPlace = 1000;

    /// <summary>A count with the language's grouping; a space-like separator becomes a space that never breaks a line.</summary>
    public static string Count(long value) => value.ToString("N0", Culture()).Replace('\u202F', '\u00A0');

    public static bool IsRanked(int rank) => rank is > 0 and <= LastRankedPlace;

    /// <summary>A place alone ("1,234"), or "Unranked".</summary>
    public static string Place(int rank) => IsRanked(rank) ? Count(rank) : ShellText.Get("ID_SHELL_UNRANKED");

    /// <summary>The header's "Rank 12", or "Unranked".</summary>
    public static string RankLine(int rank) => IsRanked(rank) ? ShellText.Get("ID_SHELL_RANK", Count(rank)) : ShellText.Get("ID_SHELL_UNRANKED");

    /// <summary>A tournament's entry limit: "Top 250", or "Open to all" when even a player past the field may enter.</summary>
    public static string EntryLimit(int minimumRank) =>
        minimumRank is > 0 and <= LastRankedPlace ? ShellText.Get("ID_WORLDMAP_RANK_ALLOWED", Count(minimumRank)) : ShellText.Get("ID_WORLDMAP_OPEN_TO_ALL");

    /// <summary>The culture of the language set, the invariant one when the system lacks it.</summary>
    public static CultureInfo Culture()
    {
        try
        {
            return CultureInfo.GetCultureInfo(I18N.GetCurrentCultureInfoCleaned() ?? "en-US");
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
