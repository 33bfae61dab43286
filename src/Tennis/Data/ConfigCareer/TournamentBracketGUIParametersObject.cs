using System.Globalization;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>The configuration asset "default.BracketGUIParameters", as stored: the colour of the player's route per surface.</summary>
public sealed class TournamentBracketGUIParametersObject
{
    public TournamentBracketGUIParameters m_Definition { get; set; } = new();

    public TournamentBracketGUIParameters definition => m_Definition;

    /// <summary>The route colour's text of a surface; no id, or any other id, is clay's.</summary>
    public string GetColorDefinitionByID(string? surfaceId) => surfaceId switch
    {
        "id_SURFACE_HARD" => m_Definition.colorPlayerPathHard,
        "id_SURFACE_INDOOR" => m_Definition.colorPlayerPathIndoor,
        "id_SURFACE_GRASS" => m_Definition.colorPlayerPathGrass,
        _ => m_Definition.colorPlayerPathClay,
    };

    /// <summary>The route colour of a surface from its six hexadecimal digits, opaque; a text that does not read logs and gives white.</summary>
    public Color32 GetPlayerPathColor(string? surfaceId)
    {
        string text = GetColorDefinitionByID(surfaceId) ?? "";
        if (text.Length >= 6 && Channel(text, 0) is { } r && Channel(text, 2) is { } g && Channel(text, 4) is { } b)
            return new Color32(r, g, b, 255);
        PlatformLog.Error("TournamentBracketGUIParametersObject> GetPlayerPathColor> Cannot read the colour \"" + text + "\" of " + surfaceId);
        return Color32.white;
    }

    private static byte? Channel(string text, int start)
        => byte.TryParse(text.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value) ? value : null;
}
