/*
 * Checks how a rank selects a deck configuration and a hand size, and how a configuration is
 * written into a player's deck. The two configurations overlap in rank on purpose, and the fixture
 * supplies the card classes against which PopulateDeck resolves each card and level.
 */
using DataModel;
using static Tennis.Tests.MatchCards.CardFixture;

namespace Tennis.Tests.MatchCards;

public sealed class DeckConfigurationTests : IDisposable
{
    private readonly CardFixture m_Cards = new(Card("A", family: "FA"), Card("A_II", level: 2, family: "FA"));

    private readonly MatchTacticCardDeckConfigurationObject m_Decks = new()
    {
        m_Definitions = [Deck("first", 1, 100, 2, ("FA", 1)), Deck("second", 50, 200, 4, ("FA", 2), ("FA", 3), ("FB", 1))],
    };

    public void Dispose() => m_Cards.Dispose();

    private static MatchTacticCardDeckConfiguration Deck(string id, int min, int max, int hand, params (string card, int level)[] cards)
    {
        var deck = new MatchTacticCardDeckConfiguration { deckId = id, deckType = "style", minRank = min, maxRank = max, handSize = hand };
        foreach (var (card, level) in cards)
            deck.tacticCards.Add(new LeveledMatchTacticCard { tacticCardId = card, level = level });
        return deck;
    }

    /// <summary>
    /// The ranges 1-100 and 50-200 both hold rank 75, so the deck is "second" while the hand size 2
    /// comes from "first". Rank 300 is in neither: no deck, and a hand size of 3.
    /// </summary>
    [Theory]
    [InlineData(75, "second", 2)]
    [InlineData(20, "first", 2)]
    [InlineData(150, "second", 4)]
    [InlineData(300, null, 3)]
    public void TheDeckComesFromTheLastMatchAndTheHandSizeFromTheFirst(int rank, string? deck, int handSize)
    {
        Assert.Equal(deck, m_Decks.GetDeckConfiguration("style", rank)?.deckId);
        Assert.Equal(handSize, m_Decks.GetNumberOfCardSlots("style", rank));
    }

    [Fact]
    public void PopulatingKeepsOnlyCardsWithAClassAtTheirLevel()
    {
        var saved = new MatchTacticCardDeck();
        saved.matchTacticCardIds.Add("OLD");
        // FA at level 2 resolves to A_II; FA at level 3 and FB have no class and are dropped, and
        // OLD is replaced.
        m_Decks.m_Definitions[1].PopulateDeck(saved);
        Assert.Equal(["A_II"], saved.matchTacticCardIds);

        ((MatchTacticCardDeckConfiguration?)null).PopulateDeck(saved);
        // A null configuration empties the deck instead of throwing.
        Assert.Empty(saved.matchTacticCardIds);
    }
}
