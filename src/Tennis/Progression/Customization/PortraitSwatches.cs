using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The colour buttons of the customisation screen: the shade each colour button shows (the portrait art's own
/// shades) and the buttons' order, read from the colour-button table of the configuration.
/// </summary>
public static class PortraitSwatches
{
    private static readonly Dictionary<ColorPortrait, Color32> s_Shades = new()
    {
        [ColorPortrait.YELLOWSKIN] = Theme.Hex(0xF1C98F),
        [ColorPortrait.WHITESKIN] = Theme.Hex(0xF6D2B8),
        [ColorPortrait.REDSKIN] = Theme.Hex(0xD99A72),
        [ColorPortrait.BROWNSKIN] = Theme.Hex(0xA86F48),
        [ColorPortrait.BLACKSKIN] = Theme.Hex(0x6B4228),
        [ColorPortrait.BLONDLIGHTHAIR] = Theme.Hex(0xF2DC9B),
        [ColorPortrait.BLONDHAIR] = Theme.Hex(0xD9B15A),
        [ColorPortrait.REDHAIR] = Theme.Hex(0xB8532A),
        [ColorPortrait.BROWNHAIR] = Theme.Hex(0x6B4326),
        [ColorPortrait.BLACKHAIR] = Theme.Hex(0x24201E),
        [ColorPortrait.BLUEEYES] = Theme.Hex(0x4A90D9),
        [ColorPortrait.GREENEYES] = Theme.Hex(0x4F9A5B),
        [ColorPortrait.BROWNEYES] = Theme.Hex(0x7A4A24),
        [ColorPortrait.BLACKEYES] = Theme.Hex(0x2A1E18),
        [ColorPortrait.YELLOWACCESSORY] = Theme.Hex(0xF5C842),
        [ColorPortrait.GREENACCESSORY] = Theme.Hex(0x3DBE6A),
        [ColorPortrait.BLUEACCESSORY] = Theme.Hex(0x3B7DDD),
        [ColorPortrait.ORANGEACCESSORY] = Theme.Hex(0xF08A2E),
        [ColorPortrait.REDACCESSORY] = Theme.Hex(0xE2454B),
    };

    public static Color32 ShadeOf(ColorPortrait color) => s_Shades.GetValueOrDefault(color, Theme.Hex(0xE8EEF5));

    /// <summary>
    /// The colours that have a button, in button order (the first row of each colour in the table); a colour
    /// without a row logs "Cant find button " and gets none.
    /// </summary>
    public static List<ColorPortrait> InButtonOrder(IEnumerable<ColorPortrait> colors)
    {
        PlayerPortraitButtonOrder?[] rows = GameConfiguration.playerPortraitButtonObject?.definitions ?? [];
        var placed = new List<(int order, ColorPortrait color)>();
        foreach (ColorPortrait color in colors)
        {
            if (rows.FirstOrDefault(row => row?.playerPortraitColorButton == color) is { } row)
                placed.Add((row.playerPortraitColorButtonOrder, color));
            else
                PlatformLog.Warning("Cant find button " + (int)color + " " + color);
        }
        return [.. placed.OrderBy(entry => entry.order).Select(entry => entry.color)];
    }
}
