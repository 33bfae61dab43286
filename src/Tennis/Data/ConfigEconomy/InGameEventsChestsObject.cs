using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.InGameEventsChests", as stored.</summary>
public sealed class InGameEventsChestsObject
{
    public InGameEventsChests[] m_Definitions { get; set; } = [];

    public InGameEventsChests[] definitions => m_Definitions;

    /// <summary>The first live-event chest with that id; none without a game state or a match.</summary>
    public InGameEventsChests? GetById(string? eventChestId)
        => Game.isAvailable && Game.currentGameState is not null ? Array.Find(m_Definitions ?? [], c => c is not null && c.eventChestId == eventChestId) : null;
}
