using DataModel;

namespace Tennis;

/// <summary>The predefined decks by play style and rank ("Default.tacticCardDeckConfiguration.asset").</summary>
public sealed class MatchTacticCardDeckConfigurationObject
{
    /// <summary>Hand size when no deck matches a play style and rank.</summary>
    public const int DefaultHandSize = 3;

    public MatchTacticCardDeckConfiguration[] m_Definitions { get; set; } = [];

    /// <summary>
    /// The class ids of the deck for a play style and rank: the last matching entry's cards, in order, each turned
    /// into its class id by card id and level; cards without a class are dropped.
    /// </summary>
    public List<string> GetDeckClassIds(string playStyle, int rank, MatchTacticCardClassObject cards)
    {
        var deck = GetDeckConfiguration(playStyle, rank);
        var ids = new List<string>();
        if (deck == null)
            return ids;
        foreach (var card in deck.tacticCards)
        {
            var id = cards.GetClassId(card.tacticCardId, card.level);
            if (id.Length > 0)
                ids.Add(id);
        }
        return ids;
    }

    /// <summary>The deck of the play style for the rank: the last entry whose rank range holds it; none when none does.</summary>
    public MatchTacticCardDeckConfiguration? GetDeckConfiguration(string? playStyle, int rank) =>
        Array.FindLast(m_Definitions, d => Matches(d, playStyle, rank));

    /// <summary>
    /// The hand size of the first matching entry, <see cref="DefaultHandSize"/> when none matches: with
    /// overlapping ranges the hand size and the deck come from different entries.
    /// </summary>
    public int GetNumberOfCardSlots(string playStyle, int rank) =>
        Array.Find(m_Definitions, d => Matches(d, playStyle, rank))?.handSize ?? DefaultHandSize;

    private static bool Matches(MatchTacticCardDeckConfiguration deck, string? playStyle, int rank) =>
        deck.deckType == playStyle && deck.minRank <= rank && rank <= deck.maxRank;
}
