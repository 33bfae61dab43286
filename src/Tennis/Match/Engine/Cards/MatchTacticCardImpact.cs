using DataModel;

namespace Tennis;

/// <summary>
/// The preview of a card while the user holds it: per player, the tennis level he would show with the card (a
/// level, not the offset), his energy change, and whether his hand would freeze. A player absent from a map is
/// not affected in that respect.
/// </summary>
public sealed class MatchTacticCardImpact
{
    private readonly Dictionary<PlayerProfileId, float> m_PlayerEnergyImpact = new();
    private readonly Dictionary<PlayerProfileId, float> m_PlayerTennisLevelImpact = new();
    private readonly Dictionary<PlayerProfileId, bool> m_PlayerFreezeImpact = new();

    public bool HasEnergyImpactFor(PlayerProfileId playerId) => m_PlayerEnergyImpact.ContainsKey(playerId);

    public float GetEnergyImpactFor(PlayerProfileId playerId) => m_PlayerEnergyImpact.GetValueOrDefault(playerId);

    public bool HasTennisLevelImpactFor(PlayerProfileId playerId) => m_PlayerTennisLevelImpact.ContainsKey(playerId);

    /// <summary>0 for a player not in the impact, which is not a tennis level: test <see cref="HasTennisLevelImpactFor"/> first.</summary>
    public float GetTennisLevelImpactFor(PlayerProfileId playerId) => m_PlayerTennisLevelImpact.GetValueOrDefault(playerId);

    public bool HasFreezeImpactFor(PlayerProfileId playerId) => m_PlayerFreezeImpact.ContainsKey(playerId);

    public bool GetFreezeImpactFor(PlayerProfileId playerId) => m_PlayerFreezeImpact.GetValueOrDefault(playerId);

    public MatchTacticCardImpact SetTennisLevelImpactFor(PlayerProfileId playerId, float tennisLevel)
    {
        m_PlayerTennisLevelImpact[playerId] = tennisLevel;
        return this;
    }

    public MatchTacticCardImpact SetEnergyImpact(PlayerProfileId playerId, float energy)
    {
        m_PlayerEnergyImpact[playerId] = energy;
        return this;
    }

    public MatchTacticCardImpact SetFreezeImpact(PlayerProfileId playerId, bool freeze)
    {
        m_PlayerFreezeImpact[playerId] = freeze;
        return this;
    }
}
