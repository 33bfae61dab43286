using System.Globalization;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// How the game writes its numbers: counts with the language's digit grouping ("5,000"), a time left as the game's
/// one countdown ("1d 23h"), a day as its one date ("29 December 2026"), and a world-ranking place in words where the number would mean nothing ("Unranked",
/// "Open to all").
/// </summary>
public static class Numbers
{
    /// <summary>The world ranking's places: a rank past them (a new career's, behind the whole field) is no place yet.</summary>
    public const int LastRankedPlace = 1000;

    /// <summary>A count with the language's grouping; a space-like separator becomes a space that never breaks a line.</summary>
    public static string Count(long value) => value.ToString("N0", Culture()).Replace('\u202F', '\u00A0');

    /// <summary>
    /// A time left in the game's one countdown format, its two largest parts: "1d 23h", "2h 5m", "29m 59s", "8s" (the time
    /// formats of the configuration's time-left context, these when it has none). A time past reads as none left.
    /// </summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        string? configured = UIUX.TimeSpanToSmartString(left, DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft, false);
        if (!string.IsNullOrEmpty(configured))
            return configured;
        left = _UIUX.UIUXImpl.RoundUpToSeconds(left);
        return left.TotalDays >= 1 ? $"{(int)left.TotalDays}d {left.Hours}h"
            : left.TotalHours >= 1 ? $"{left.Hours}h {left.Minutes}m"
            : left.TotalMinutes >= 1 ? $"{left.Minutes}m {left.Seconds}s"
            : $"{left.Seconds}s";
    }

    /// <summary>A day in the game's one date format, "29 December 2026", in the language's words.</summary>
    public static string Date(DateTime day) => day.ToString("d MMMM yyyy", Culture()).Replace('\u202F', '\u00A0');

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
