using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.PlayerPortraitButtons.asset", as stored.</summary>
public sealed class PlayerPortraitButtonObject
{
    public PlayerPortraitButtonOrder[] m_Definitions { get; set; } = [];

    public PlayerPortraitButtonOrder[] definitions => m_Definitions;
}
