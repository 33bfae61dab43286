/*
 * Tests how NPCDeckBuilder picks a deck for a play style and rank and then deals it to an NPC.
 * WithDecks registers the built-in configuration with the test's own decks in place of the real
 * ones, and ChooseDeckForNPC then changes the inventory of the given profile: the hand, the owned
 * cards and their counts. Card ids come from the registered configuration, so the scope must exist
 * before Cards is called.
 */
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

/// <summary>An NPC's hand comes from a deck of its play style and rank.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class NPCDeckTests
{
    /// <summary>
    /// The play style "s" matches the one Npc sets, so only the rank decides whether a deck fits.
    /// </summary>
    private static AIDeck Deck(string id, int min, int max, int handSize, params string[] cards)
    {
        var deck = new AIDeck { deckID = id, playStyleID = "s", rankMin = min, rankMax = max, handSize = handSize };
        deck.deckContent.AddRange(cards);
        return deck;
    }

    /// <summary>
    /// The caller owns the returned scope and has to dispose it, which unregisters the
    /// configuration.
    /// </summary>
    private static NPCPopulationTests.ConfigurationScope WithDecks(params AIDeck[] decks)
    {
        var scope = new NPCPopulationTests.ConfigurationScope();
        scope.impl.m_AIDecks = new AIDeckDefinitionObject { m_Definitions = decks };
        return scope;
    }

    /// <summary>
    /// Real card class ids are taken from the front of the configured list, so they are known to
    /// the services.
    /// </summary>
    private static string[] Cards(int count) => GameConfiguration.matchTacticCardClasses!.Take(count).Select(c => c.matchTacticCardClassId).ToArray();

    private static DataModel.PlayerProfile Npc(int rank)
    {
        var npc = new DataModel.PlayerProfile { playStyle = "s" };
        npc.id.id = "npc";
        npc.id.type = ProfileType.NONPLAYABLE;
        npc.gameplay.rank = rank;
        return npc;
    }

    [Theory]
    [InlineData(50, "A")]
    [InlineData(51, "B")]
    [InlineData(201, null)]
    public void TheDeckIsTheOneWhoseRankRangeHoldsTheRank(int rank, string? expected)
    {
        // Both ends of a range belong to it: 50 still gives A and 51 already gives B. Rank 201
        // lies above both ranges, so the result is null and an error is logged.
        using var scope = WithDecks(Deck("A", 1, 50, 4), Deck("B", 51, 200, 4));
        using var log = new LogCapture();
        // Twenty different generator states show that the choice does not hang on a random draw
        // when one deck at most fits.
        for (int seed = 0; seed < 20; seed++)
        {
            GlobalRandom.InitState(seed);
            Assert.Equal(expected, NPCDeckBuilder.GetDeckForNPC(rank, "s")?.deckID);
        }
        if (expected == null)
            Assert.Contains("No deck for s 201", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void OnlyTheFirstHandSizeCardsAreOwnedAndEquippedAndCopiesAccumulate()
    {
        using var scope = WithDecks();
        string[] cards = Cards(7);
        // The deck lists six cards but has a hand size of four, so the last two must appear
        // neither in the hand nor among the owned cards.
        scope.impl.m_AIDecks!.m_Definitions = [Deck("A", 1, 50, 4, cards[..6])];
        DataModel.PlayerProfile npc = Npc(10);

        NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(npc));
        Assert.Equal(cards[..4], npc.inventory.matchTacticCardDecks[0].matchTacticCardIds);
        Assert.All(npc.inventory.tacticInstances, t => Assert.Equal(1, t.count));

        // Dealing the same deck again adds no new entries; it raises each of the four counts from
        // 1 to 2.
        NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(npc));
        Assert.Equal(4, npc.inventory.tacticInstances.Count);
        Assert.All(npc.inventory.tacticInstances, t => Assert.Equal(2, t.count));
    }

    [Fact]
    public void ACardTheDeckDoesNotListLeavesTheHandAndTheInventory()
    {
        using var scope = WithDecks();
        string[] cards = Cards(5);
        scope.impl.m_AIDecks!.m_Definitions = [Deck("A", 1, 50, 4, cards[..4])];
        DataModel.PlayerProfile npc = Npc(10);
        // The fifth card is both owned and held in the last slot, but the deck lists only the
        // first four. It has to go from both places and leave an empty string in its slot.
        npc.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = cards[4], count = 1 });
        var hand = new MatchTacticCardDeck();
        hand.matchTacticCardIds.AddRange(["", "", "", "", cards[4]]);
        npc.inventory.numberOfCardSlots = 5;
        npc.inventory.matchTacticCardDecks.Add(hand);
        using var log = new LogCapture();

        NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(npc));

        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Should not have " + cards[4]));
        Assert.DoesNotContain(npc.inventory.tacticInstances, t => t.tacticCardClassId == cards[4]);
        Assert.Equal([.. cards[..4], ""], hand.matchTacticCardIds);
    }

    /// <summary>
    /// The number of sounds is four minus the deck cards already held, wherever they lie. In the
    /// last case card 0 only moves from the fourth slot to the first, so cards 1, 2 and 3 make
    /// three sounds.
    /// </summary>
    public static TheoryData<int[], int> HandsBeforeTheDeck => new()
    {
        // The hand before the deck is chosen (indices into the deck's four cards, -1 an empty slot), and the drop sounds.
        { new[] { -1, -1, -1, -1 }, 4 },
        { new[] { 0, 1, 2, 3 }, 0 },
        { new[] { 1, 0, -1, -1 }, 2 },
        { new[] { -1, -1, -1, 0 }, 3 },
    };

    [Theory]
    [MemberData(nameof(HandsBeforeTheDeck))]
    public void EachCardPutIntoTheHandAfreshMakesTheDropSoundAndAMovedOneNone(int[] handBefore, int drops)
    {
        using var scope = WithDecks();
        string[] cards = Cards(4);
        scope.impl.m_AIDecks!.m_Definitions = [Deck("A", 1, 50, 4, cards)];
        DataModel.PlayerProfile npc = Npc(10);
        npc.inventory.numberOfCardSlots = 4;
        var hand = new MatchTacticCardDeck();
        hand.matchTacticCardIds.AddRange(handBefore.Select(i => i < 0 ? "" : cards[i]));
        npc.inventory.matchTacticCardDecks.Add(hand);
        // Cards in the hand are also entered as owned, so hand and inventory agree before the deck
        // is dealt.
        npc.inventory.tacticInstances.AddRange(handBefore.Where(i => i >= 0).Select(i => new TacticInstance { tacticCardClassId = cards[i], count = 1 }));
        using var audio = new Tennis.Tests.App.RecordingAudio();

        NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(npc));

        Assert.Equal(cards, hand.matchTacticCardIds);
        // The whole list of played sounds is compared, so any other sound would fail the test too.
        Assert.Equal(Enumerable.Repeat("ID_AUDIO_TACTICS_DROP_EMPTY", drops), audio.played);
    }
}
