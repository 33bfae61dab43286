using System.Globalization;
using System.Text;
using DataModel;
using Platform;
using QuenaroEngine;

namespace _UIUX;

/// <summary>Turns a time span into the short text of a countdown, by context and size, from its configuration asset.</summary>
public sealed class UIUXImpl : IUIUX
{
    public const string AssetName = "Default.uiux.asset";

    /// <summary>The formats in use: the built-in asset until a configuration bundle replaces it.</summary>
    public UIUXConfigurationObject? m_Configuration;

    public string TimeSpanToSmartString(TimeSpan timeSpan, UIConfiguration.TimeDisplayConfiguration.Context context, bool discardZeroValuesInTimeString)
    {
        CountdownShown shown = Shown(timeSpan, context);
        return shown.format.Length == 0 ? "" : Format(shown.format, shown.span, context, discardZeroValuesInTimeString);
    }

    /// <summary>The format a span is written with in its context and the part of the span it shows; an empty format when the context has none.</summary>
    public CountdownShown Shown(TimeSpan timeSpan, UIConfiguration.TimeDisplayConfiguration.Context context)
    {
        TimeSpan span = RoundUpToSeconds(timeSpan);
        if (m_Configuration?.timeDisplayConfigurations is not { } configurations)
            return new CountdownShown("", span);
        int seconds = (int)Math.Clamp(Math.Truncate(span.TotalSeconds), int.MinValue, int.MaxValue);
        FindConfigurationsFor(configurations, context, seconds, out UIConfiguration.TimeDisplayConfiguration? below, out UIConfiguration.TimeDisplayConfiguration? above);
        string format = (above ?? below) is { } used ? I18N.GetFormat(used.format) ?? "" : "";
        return new CountdownShown(format, CountdownShown.Truncate(span, SmallestPartTicks(format)));
    }

    private static readonly long[] s_PartTicks = [TimeSpan.TicksPerSecond, TimeSpan.TicksPerMinute, TimeSpan.TicksPerHour, TimeSpan.TicksPerDay];

    /// <summary>The length of the smallest part a format fills ({0} seconds to {3} days); a day when it fills none.</summary>
    public static long SmallestPartTicks(string format)
    {
        int smallest = 3;
        for (int brace = format.IndexOf('{'); brace >= 0 && brace + 1 < format.Length; brace = format.IndexOf('{', brace + 1))
        {
            int part = format[brace + 1] - '0';
            if (part >= 0 && part < smallest)
                smallest = part;
        }
        return s_PartTicks[smallest];
    }

    public void LoadBundle(AssetBundle? bundle)
    {
        if (bundle is null)
            return;
        if (!bundle.Contains(AssetName) || bundle.LoadAsset<UIUXConfigurationObject>(AssetName) is not { } loaded)
        {
            PlatformLog.Error("GameConfigurationImpl> Could not load asset " + AssetName + " from " + bundle.name);
            return;
        }
        m_Configuration = loaded;
    }

    /// <summary>A partial second counts as a whole one: 45.2 s shows 46 s. A span at the very end of the range is kept as it is.</summary>
    public static TimeSpan RoundUpToSeconds(TimeSpan span)
    {
        if (span.Milliseconds == 0)
            return span;
        double milliseconds = Math.Round((span.TotalSeconds + 1.0) * 1000.0);
        return milliseconds < TimeSpan.MaxValue.TotalMilliseconds && milliseconds > TimeSpan.MinValue.TotalMilliseconds ? TimeSpan.FromMilliseconds(milliseconds) : span;
    }

    /// <summary>
    /// Among the records of the context, the one whose threshold equals the seconds is both below and above; else the
    /// nearest below and the nearest above, the earlier record winning a tie.
    /// </summary>
    public static void FindConfigurationsFor(UIConfiguration.TimeDisplayConfiguration?[] configurations, UIConfiguration.TimeDisplayConfiguration.Context context,
        int seconds, out UIConfiguration.TimeDisplayConfiguration? below, out UIConfiguration.TimeDisplayConfiguration? above)
    {
        below = null;
        above = null;
        long belowDistance = long.MaxValue, aboveDistance = long.MaxValue;
        foreach (UIConfiguration.TimeDisplayConfiguration? configuration in configurations)
        {
            if (configuration is null || configuration.context != context)
                continue;
            long distance = (long)configuration.threshold - seconds;
            if (distance == 0)
            {
                below = above = configuration;
                return;
            }
            if (distance < 0 && -distance < belowDistance)
            {
                below = configuration;
                belowDistance = -distance;
            }
            else if (distance > 0 && distance < aboveDistance)
            {
                above = configuration;
                aboveDistance = distance;
            }
        }
    }

    /// <summary>
    /// Fills {0} seconds, {1} minutes, {2} hours, {3} days. Dropping zero parts rebuilds the format from its pieces,
    /// days first. A format that cannot be filled (it may come from a downloaded bundle) is returned unfilled.
    /// </summary>
    public static string Format(string format, TimeSpan span, UIConfiguration.TimeDisplayConfiguration.Context context, bool discardZeroValuesInTimeString)
    {
        int hours = context == UIConfiguration.TimeDisplayConfiguration.Context.TimeLeftHoursMax ? span.Hours + 24 * span.Days : span.Hours;
        object[] args = [span.Seconds, span.Minutes, hours, span.Days];
        string filled = format;
        if (discardZeroValuesInTimeString)
        {
            string?[]? pieces = ParseTimeFormat(format);
            if (pieces is null)
            {
                PlatformLog.Warning("UIUXImpl> Cannot drop the zero parts of \"" + format + "\"");
                return format;
            }
            var rebuilt = new StringBuilder();
            for (int part = 3; part >= 0; part--)
                if ((int)args[part] != 0)
                    rebuilt.Append(pieces[part]);
            filled = rebuilt.ToString();
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, filled, args);
        }
        catch (FormatException)
        {
            return filled;
        }
    }

    /// <summary>
    /// Splits a format into the pieces of its placeholders {0} to {3}: a piece runs from its opening brace up to the
    /// next one. Null when the format has no placeholder or a brace is not followed by a digit from 0 to 3.
    /// </summary>
    public static string?[]? ParseTimeFormat(string format)
    {
        var pieces = new string?[4];
        int start = format.IndexOf('{');
        if (start < 0)
            return null;
        while (start >= 0)
        {
            int next = format.IndexOf('{', start + 1);
            int digit = start + 1 < format.Length ? format[start + 1] - '0' : -1;
            if (digit is < 0 or > 3)
                return null;
            pieces[digit] = next < 0 ? format[start..] : format[start..next];
            start = next;
        }
        return pieces;
    }
}
