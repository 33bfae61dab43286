using DataModel;

namespace _MatchTacticCard;

/// <summary>Lookups of tactic card classes and skins in the configuration.</summary>
public interface IMatchTacticCard
{
    MatchTacticCardClass? GetTacticCardClass(string? tacticCardClassId);

    string? GetTacticCardClassId(string? tacticCardId, int level);

    /// <summary>The name of the card template drawn for that skin.</summary>
    string? GetTacticCardClassSkin(string? skinId);
}
