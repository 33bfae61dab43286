using DataModel;
using Platform;

namespace _MatchTacticCard;

/// <summary>Lookups of tactic card classes and skins in the configuration.</summary>
public interface IMatchTacticCard
{
    MatchTacticCardClass? GetTacticCardClass(string? tacticCardClassId);

    string? GetTacticCardClassId(string? tacticCardId, int level);

    GameObject? GetTacticCardClassSkin(string? skinId);
}
