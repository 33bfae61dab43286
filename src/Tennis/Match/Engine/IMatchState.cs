using DataModel;

namespace Tennis;

/// <summary>The read-only view of a running match that tactic cards, the computer opponent and staff bonuses read.</summary>
public interface IMatchState
{
    IPlayerProfileDB playerProfiles { get; }
    IPlayerContextDB playerContextsDB { get; }

    /// <summary>A new list on every call.</summary>
    List<MatchKeyMoment> currentKeyMoments { get; }

    PlayerProfileId? leadingPlayerId { get; }
    string? surfaceId { get; }

    /// <summary>The step index of the player's energy on the visual impact curve, or -1.</summary>
    int GetPlayerEnergyLevel(PlayerProfileId? playerId);

    bool HasPlayerLowTL(PlayerProfileId? playerId, bool withLastCardPut);
    bool HasPlayerHighTL(PlayerProfileId? playerId, bool withLastCardPut);
}
