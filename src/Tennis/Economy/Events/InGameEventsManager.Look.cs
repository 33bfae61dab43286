using System.Globalization;
using Platform;
using Platform.UI;

namespace Tennis;

// the event's colours on the game's widgets
public sealed partial class InGameEventsManager
{
    /// <summary>
    /// The event's colour when it is an event and the text is a colour ("RRGGBB" or "RRGGBBAA", after an optional
    /// "#" or "0x"); the normal colour otherwise. A colour from downloaded configuration that does not parse is
    /// logged and the normal colour kept.
    /// </summary>
    public static Color32 EventColor(bool isEvent, Color32 normalColor, string? eventColorHexa)
    {
        if (!isEvent || string.IsNullOrEmpty(eventColorHexa))
            return normalColor;
        if (TryParseColor(eventColorHexa, out Color32 parsed))
            return parsed;
        PlatformLog.Error("InGameEventsManager> Not a colour: \"" + eventColorHexa + "\"");
        return normalColor;
    }

    public static bool TryParseColor(string text, out Color32 color)
    {
        color = default;
        string hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
            hex = hex[2..];
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static void SetTextColor(bool isEvent, Text? text, Color32 normalColorText, string? eventColorHexaText)
    {
        if (text is not null)
            text.color = EventColor(isEvent, normalColorText, eventColorHexaText);
    }

    /// <summary>The image takes the event colour; transparent for no colour.</summary>
    public static void SetImageColor(Image? image, string? eventColorHexaText)
    {
        if (image is not null)
            image.color = EventColor(true, new Color32(0, 0, 0, 0), eventColorHexaText);
    }
}
