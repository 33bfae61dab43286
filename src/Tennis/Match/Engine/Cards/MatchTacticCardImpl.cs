using DataModel;
using Platform;
using Tennis;

namespace _MatchTacticCard;

/// <summary>The tactic card service: reads the card classes of the configuration in their order; holds no state.</summary>
public sealed class MatchTacticCardImpl : IMatchTacticCard
{
    /// <summary>The first class of that id; none without configuration or for an unknown id.</summary>
    public MatchTacticCardClass? GetTacticCardClass(string? tacticCardClassId)
    {
        MatchTacticCardClass[]? classes = GameConfiguration.isAvailable ? GameConfiguration.matchTacticCardClasses : null;
        if (classes is null)
            return null;
        // a plain loop: a card is looked up at every play, and a lambda would capture the id
        foreach (MatchTacticCardClass card in classes)
        {
            if (card.matchTacticCardClassId == tacticCardClassId)
                return card;
        }
        return null;
    }

    /// <summary>The class id of the card at that level; "" without configuration or when no class has both.</summary>
    public string GetTacticCardClassId(string? tacticCardId, int level)
        => GameConfiguration.isAvailable && GameConfiguration.matchTacticCardClassObject is { } cards && tacticCardId is not null
            ? cards.GetClassId(tacticCardId, level)
            : "";

    /// <summary>No card skins are configured on this build, so no template is found.</summary>
    public GameObject? GetTacticCardClassSkin(string? skinId)
    {
        PlatformLog.Warning("GameConfig is not available");
        return null;
    }
}
