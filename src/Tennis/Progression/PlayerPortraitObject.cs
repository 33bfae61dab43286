using DataModel;

namespace Tennis;

/// <summary>The catalogue of portrait parts (asset "default.PlayerPortrait.asset").</summary>
public sealed class PlayerPortraitObject
{
    public PlayerBodyPart[] m_Definitions { get; set; } = [];

    /// <summary>The colour of the first part with that id; NOCOLOR when there is none.</summary>
    public ColorPortrait GetColorPortraitForIDElement(string? id)
    {
        foreach (var part in m_Definitions)
        {
            if (part.playerPortraitId == id)
                return part.playerPortraitColor;
        }
        return ColorPortrait.NOCOLOR;
    }
}
