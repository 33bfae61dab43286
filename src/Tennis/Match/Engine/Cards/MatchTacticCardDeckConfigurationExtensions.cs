using DataModel;

namespace Tennis;

/// <summary>Turns a predefined deck into a saved deck.</summary>
public static class MatchTacticCardDeckConfigurationExtensions
{
    /// <summary>
    /// Replaces the deck's ids with the class id of each levelled card of the configuration, in order; a card
    /// with no class at its level is left out, and without configuration the deck stays empty.
    /// </summary>
    public static void PopulateDeck(this MatchTacticCardDeckConfiguration? configuration, MatchTacticCardDeck deck)
    {
        deck.matchTacticCardIds.Clear();
        if (configuration is null)
            return;
        foreach (LeveledMatchTacticCard card in configuration.tacticCards)
        {
            string? id = MatchTacticCard.GetTacticCardClassId(card.tacticCardId, card.level);
            if (!string.IsNullOrEmpty(id))
                deck.matchTacticCardIds.Add(id);
        }
    }
}
