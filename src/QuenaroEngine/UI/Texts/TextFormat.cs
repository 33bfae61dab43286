using System.Globalization;
using Platform;

namespace UI;

/// <summary>
/// Composite formats of the views ({0}, {1:00}, {0:F2}, ...), filled in the culture the game shows its numbers in
/// (<see cref="culture"/>: the invariant one until the game sets its own). Formats can come from downloaded bundles:
/// one that does not fit its arguments is logged and shown unfilled.
/// </summary>
public static class TextFormat
{
    /// <summary>The culture of the numbers shown, asked at every fill so a language change shows at the next redraw.</summary>
    public static Func<IFormatProvider> culture { get; set; } = () => CultureInfo.InvariantCulture;

    public static string Apply(string? format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format))
            return "";
        try
        {
            return string.Format(culture(), format, args);
        }
        catch (FormatException e)
        {
            PlatformLog.Warning($"TextFormat> Cannot fill \"{format}\": {e.Message}");
            return format;
        }
    }
}
