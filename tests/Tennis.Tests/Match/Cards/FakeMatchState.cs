/*
 * Answers match-state queries from fields that a test fills in, and acts as its own profile and
 * context database. Nobody leads, and each profile or context lookup gives null, so only surface,
 * key moments, energy and level sets can steer the code that reads it.
 */
using DataModel;

namespace Tennis.Tests.MatchCards;

/// <summary>A match moment set by the test: surface, key moments, energy levels and low or high tennis levels per player id.</summary>
public sealed class FakeMatchState : IMatchState, IPlayerProfileDB, IPlayerContextDB
{
    public readonly Dictionary<string, int> energyLevels = new();
    public readonly HashSet<string> lowTL = new();
    public readonly HashSet<string> highTL = new();
    public readonly List<MatchKeyMoment> keyMoments = new();

    public string? surface { get; set; } = "id_SURFACE_HARD";

    public IPlayerProfileDB playerProfiles => this;
    public IPlayerContextDB playerContextsDB => this;
    /// <summary>
    /// A new list on each read, so a caller that edits it leaves the test's moments alone.
    /// </summary>
    public List<MatchKeyMoment> currentKeyMoments => new(keyMoments);
    public PlayerProfileId? leadingPlayerId => null;
    public string? surfaceId => surface;

    /// <summary>
    /// A null or unlisted player gives -1, which stays distinct from a real energy of 0.
    /// </summary>
    public int GetPlayerEnergyLevel(PlayerProfileId? playerId) => playerId is not null && energyLevels.TryGetValue(playerId.id, out int level) ? level : -1;

    /// <summary>
    /// withLastCardPut is ignored here and in HasPlayerHighTL: the answer is the same either way.
    /// </summary>
    public bool HasPlayerLowTL(PlayerProfileId? playerId, bool withLastCardPut) => playerId is not null && lowTL.Contains(playerId.id);

    public bool HasPlayerHighTL(PlayerProfileId? playerId, bool withLastCardPut) => playerId is not null && highTL.Contains(playerId.id);

    PlayerProfile? IPlayerProfileDB.this[PlayerProfileId? playerId] => null;

    PlayerContext? IPlayerContextDB.this[PlayerProfileId? playerId] => null;
}
