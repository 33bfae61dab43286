using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.PlayerPortrait.asset", as stored.</summary>
public sealed class PlayerPortraitObject
{
    public PlayerBodyPart[] m_Definitions { get; set; } = [];

    public PlayerBodyPart[] definitions => m_Definitions;
}
