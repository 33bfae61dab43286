using System.Globalization;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// How the game writes its numbers on screen: counts with the language's digit grouping ("5,000", "5 000"), numbers with a
/// fraction in its decimal mark ("1.5", "1,5"), a time left as the game's
/// one countdown ("1d 23h"), a day as its one date ("29 December 2026"), and a world-ranking place in words where the number would mean nothing ("Unranked",
/// "Open to all").
/// </summary>
public static class Numbers
{
    /// <summary>The world ranking's places: a rank past them (a new career's, behind the whole field) is no place yet.</summary>
    public const int LastRankedPlace = 1000;

    /// <summary>A count with the language's grouping; a space-like separator becomes a space that never breaks a line.</summary>
    public static string Count(long value) => Written(value, "N0");

    /// <summary>
    /// An amount as a currency pill shows it: in full below a million, then in millions with one digit after the
    /// language's decimal mark, rounded down so it never reads more than is held ("1.2M").
    /// </summary>
    public static string Amount(long value) =>
        Math.Abs(value) < 1_000_000 ? Count(value) : Decimal(Math.Truncate(value / 100_000d) / 10d, 1) + "M";

    /// <summary>A number with a fraction, grouped, in the language's decimal mark, with at most <paramref name="places"/> digits after it ("1.5", "1,5", "12").</summary>
    public static string Decimal(double value, int places = 2) => Written(Rounded(value, places), places > 0 ? "#,0." + new string('#', places) : "#,0");

    /// <summary>A number with exactly <paramref name="places"/> digits after the language's decimal mark ("12.0", "12,0").</summary>
    public static string Fixed(double value, int places) => Written(Rounded(value, places), "N" + Math.Max(0, places));

    /// <summary>
    /// A share in percent, exactly <paramref name="places"/> digits after the mark, its sign placed as the language writes
    /// it ("12.5%", "12,5 %"); its space never breaks a line.
    /// </summary>
    public static string Percent(double value, int places) => Written(Rounded(value, places) / 100d, "P" + Math.Max(0, places)).Replace(' ', '\u00A0');

    /// <summary>The minus sign every negative number is written with, never the hyphen ("−3", "−0.25").</summary>
    public const string Minus = "\u2212";

    /// <summary>A change with its sign ("+1.5", "−0.25"), at most <paramref name="places"/> digits after the mark, exactly as many when <paramref name="fixedPlaces"/>; none reads unsigned ("0").</summary>
    public static string Change(double delta, int places, bool fixedPlaces = false)
    {
        string size = fixedPlaces ? Fixed(Math.Abs(delta), places) : Decimal(Math.Abs(delta), places);
        return Rounded(delta, places) switch
        {
            > 0 => "+" + size,
            < 0 => Minus + size,
            _ => size,
        };
    }

    /// <summary>
    /// The values of a text as it shows them: a whole number of four digits or more as a count in the language's grouping
    /// ("5,000 coins", as the counters read), so no text writes a raw "5000", and a number with a fraction in the
    /// language's decimal mark ("+1.5", "+1,5"); smaller whole numbers read the same either way and keep a slot's own
    /// format ("{1:00}").
    /// </summary>
    public static object?[] InText(object?[] values)
    {
        object?[]? shown = null;
        for (int i = 0; i < values.Length; i++)
        {
            string? text = values[i] switch
            {
                int small when Math.Abs((long)small) >= 1000 => Count(small),
                long large when large <= -1000 || large >= 1000 => Count(large),
                float single => Decimal(single),
                double number => Decimal(number),
                _ => null,
            };
            if (text is null)
                continue;
            shown ??= (object?[])values.Clone();
            shown[i] = text;
        }
        return shown ?? values;
    }

    // rounded as the player counts, a half away from zero ("1,500.3" for 1,500.25, where the formats would round to even);
    // a value that rounds to nothing reads "0", never "-0"
    private static double Rounded(double value, int places)
    {
        double rounded = Math.Round(value, Math.Clamp(places, 0, 15), MidpointRounding.AwayFromZero);
        return rounded == 0 ? 0d : rounded;
    }

    // saves, keys and logs keep the invariant form: only what is shown goes through here; a negative number starts with
    // the minus sign rather than the language's hyphen
    private static string Written(IFormattable value, string format)
    {
        string text = value.ToString(format, Culture());
        string hyphen = Culture().NumberFormat.NegativeSign;
        return text.StartsWith(hyphen, StringComparison.Ordinal) ? Minus + text[hyphen.Length..] : text;
    }

    /// <summary>
    /// A time left in the game's one countdown format, its two largest parts: "1d 23h", "2h 5m", "29m 59s", "8s" (the time
    /// formats of the configuration's time-left context, these when it has none). A time past reads as none left.
    /// </summary>
    public static string Countdown(TimeSpan left) => Countdown(CountdownShown(left));

    /// <summary>The countdown of what <see cref="CountdownShown(TimeSpan)"/> gave.</summary>
    public static string Countdown(_UIUX.CountdownShown shown)
    {
        if (shown.format.Length > 0)
            return _UIUX.UIUXImpl.Format(shown.format, shown.span, DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft, false);
        TimeSpan left = shown.span;
        return left.TotalDays >= 1 ? $"{(int)left.TotalDays}d {left.Hours}h"
            : left.TotalHours >= 1 ? $"{left.Hours}h {left.Minutes}m"
            : left.TotalMinutes >= 1 ? $"{left.Minutes}m {left.Seconds}s"
            : $"{left.Seconds}s";
    }

    /// <summary>What the countdown of a time left is made from: a countdown shown writes its text again only when this changes.</summary>
    public static _UIUX.CountdownShown CountdownShown(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        if (UIUX.Shown(left, DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft) is { format.Length: > 0 } configured)
            return configured;
        left = _UIUX.UIUXImpl.RoundUpToSeconds(left);
        // the parts the game's own formats show: hours beside days, minutes beside hours, else seconds
        long unit = left.TotalDays >= 1 ? TimeSpan.TicksPerHour : left.TotalHours >= 1 ? TimeSpan.TicksPerMinute : TimeSpan.TicksPerSecond;
        return new _UIUX.CountdownShown("", _UIUX.CountdownShown.Truncate(left, unit));
    }

    /// <summary>
    /// A day in the game's one date format, "29 December 2026", in the language's words; its spaces never break a line,
    /// so a wrapped sentence keeps the date whole.
    /// </summary>
    public static string Date(DateTime day) => Written(day, "d MMMM yyyy").Replace(' ', '\u00A0');

    public static bool IsRanked(int rank) => rank is > 0 and <= LastRankedPlace;

    /// <summary>A place alone ("1,234"), or "Unranked".</summary>
    public static string Place(int rank) => IsRanked(rank) ? Count(rank) : ShellText.Get("ID_SHELL_UNRANKED");

    /// <summary>The header's "Rank 12", or "Unranked".</summary>
    public static string RankLine(int rank) => IsRanked(rank) ? ShellText.Get("ID_SHELL_RANK", Count(rank)) : ShellText.Get("ID_SHELL_UNRANKED");

    /// <summary>A tournament's entry limit: "Top 250", or "Open to all" when even a player past the field may enter.</summary>
    public static string EntryLimit(int minimumRank) =>
        minimumRank is > 0 and <= LastRankedPlace ? ShellText.Get("ID_WORLDMAP_RANK_ALLOWED", Count(minimumRank)) : ShellText.Get("ID_WORLDMAP_OPEN_TO_ALL");

    /// <summary>
    /// The culture of the language set, the invariant one when the system lacks it; a space-like group separator is a
    /// space that never breaks a line ("1 500"), never the narrow one the font may lack.
    /// </summary>
    public static CultureInfo Culture()
    {
        string name = I18N.GetCurrentCultureInfoCleaned() ?? "en-US";
        if (s_Culture is { } known && string.Equals(known.Name, name, StringComparison.OrdinalIgnoreCase))
            return known;
        CultureInfo culture;
        try
        {
            culture = (CultureInfo)CultureInfo.GetCultureInfo(name).Clone();
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
        NumberFormatInfo format = culture.NumberFormat;
        format.NumberGroupSeparator = Unbroken(format.NumberGroupSeparator);
        format.CurrencyGroupSeparator = Unbroken(format.CurrencyGroupSeparator);
        format.PercentGroupSeparator = Unbroken(format.PercentGroupSeparator);
        s_Culture = CultureInfo.ReadOnly(culture);
        return s_Culture;
    }

    private static CultureInfo? s_Culture;

    private static string Unbroken(string separator) => separator.Replace('\u202F', '\u00A0');
}
