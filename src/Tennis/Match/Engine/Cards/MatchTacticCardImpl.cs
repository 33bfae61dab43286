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

    /// <summary>The template of that skin in the skins asset; none for an unknown id, and a warning when the asset is missing.</summary>
    public string? GetTacticCardClassSkin(string? skinId)
    {
        if (GameConfiguration.isAvailable && GameConfiguration.matchTacticCardSkin is { } skins)
            return skins.GetSkin(skinId);
        PlatformLog.Warning("GameConfig is not available");
        return null;
    }
}
