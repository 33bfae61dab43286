using System.Globalization;
using Platform;

namespace UI;

/// <summary>
/// Composite formats of the views ({0}, {1:00}, ...), filled in the invariant culture like translations. Formats
/// can come from downloaded bundles: one that does not fit its arguments is logged and shown unfilled.
/// </summary>
public static class TextFormat
{
    public static string Apply(string? format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format))
            return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException e)
        {
            PlatformLog.Warning($"TextFormat> Cannot fill \"{format}\": {e.Message}");
            return format;
        }
    }
}
