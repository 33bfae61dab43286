/*
 * Checks how a hand of match cards is dealt, previewed, played and refilled, and what the
 * controller answers for someone outside the match. Dealt writes the slot count and deck to the
 * fixture, then initialises the pool and generates the hand, and the tests go on from that state
 * and read the hand's lists. xUnit builds a new instance for each test, so the fixture is fresh
 * and the shared random generator starts from the same seed.
 */
using DataModel;
using Platform;
using static Tennis.Tests.MatchCards.CardFixture;
using Hand = Tennis.MatchTacticCardsGameplayController.PlayerHand;

namespace Tennis.Tests.MatchCards;

public sealed class PlayerHandTests : IDisposable
{
    private readonly CardFixture m_Cards = new(Card("A"), Card("B"), Card("C"), Card("D"));

    public PlayerHandTests() => GlobalRandom.InitState(11);

    public void Dispose() => m_Cards.Dispose();

    private Hand Dealt(int slots, params string[] deck)
    {
        m_Cards.inventory.numberOfCardSlots = slots;
        m_Cards.Deck(deck);
        var hand = new Hand();
        hand.InitializeCardPool(m_Cards.player, null);
        hand.GenerateHand(m_Cards.player, 1);
        return hand;
    }

    [Fact]
    public void TheUsersHandIsDealtInDeckOrderWithOnePreview()
    {
        // The empty and unknown entries are skipped, leaving A, B, C and D: three fill the slots
        // and the fourth becomes the preview.
        Hand hand = Dealt(3, "A", "", "UNKNOWN", "B", "C", "D");
        Assert.Equal(["A", "B", "C"], hand.tacticCardsInHand);
        Assert.Equal(["D"], hand.tacticCardsInPreview);
    }

    [Fact]
    public void AnEmptyDeckDealsNothingAndHasNoPreview()
    {
        Hand hand = Dealt(3);
        Assert.Empty(hand.tacticCardsInHand);
        Assert.False(hand.TryGenerateCardInPreview());
    }

    [Fact]
    public void APlayedCardGoesBackToThePoolWhenTheNextPreviewIsDrawn()
    {
        Hand hand = Dealt(2, "A", "B", "C", "D");
        hand.PlayerCardUsed(m_Cards.cardsObject.m_Definitions[0], 5);
        Assert.Equal(["B"], hand.tacticCardsInHand);

        // Either C or D may be waiting here, so the id is read from the hand rather than fixed.
        string previewed = hand.tacticCardsInPreview[0];
        Assert.Equal(previewed, hand.PickNewCard());
        Assert.Equal(["B", previewed], hand.tacticCardsInHand);
        Assert.Equal("A", hand.tacticCardsPool[^1]);
        Assert.Empty(hand.usedCards);
    }

    [Fact]
    public void WithAnEmptyPoolTheCardPlayedLastIsNeverPreviewed()
    {
        // All three cards have been played, so the preview must come from the used ones. Twenty
        // seeds give both A and B a chance to turn up, while C, played last, must stay out.
        var drawn = new HashSet<string>();
        for (int seed = 0; seed < 20; seed++)
        {
            GlobalRandom.InitState(seed);
            Hand hand = Dealt(3, "A", "B", "C");
            foreach (MatchTacticCardClass card in m_Cards.cardsObject.m_Definitions.Take(3))
                hand.PlayerCardUsed(card, 5);
            Assert.True(hand.TryGenerateCardInPreview());
            drawn.Add(hand.tacticCardsInPreview[^1]);
        }
        Assert.Equal(["A", "B"], drawn.Order());

        // A lone card is the exception: with nothing else to draw, the card just played is
        // previewed again.
        Hand single = Dealt(3, "A");
        single.PlayerCardUsed(m_Cards.cardsObject.m_Definitions[0], 5);
        Assert.True(single.TryGenerateCardInPreview());
        Assert.Equal(["A"], single.tacticCardsInPreview);
    }

    [Fact]
    public void ACardUsedTwiceIsRecordedOnceAndACardEndedLeavesTheRunningCards()
    {
        Hand hand = Dealt(3, "A", "B");
        MatchTacticCardClass a = m_Cards.cardsObject.m_Definitions[0];
        hand.PlayerCardUsed(a, 5);
        hand.PlayerCardUsed(a, 5);
        Assert.Equal(["A"], hand.usedCards);

        hand.PlayerCardDismissed(a);
        Assert.Empty(hand.usedCards);
        Assert.Equal(["A"], hand.tacticCardsDismissed);
    }

    [Fact]
    public void ANonParticipantGetsNoCooldown()
    {
        var controller = new MatchTacticCardsGameplayController();
        controller.AddPlayer(m_Cards.player);
        var stranger = new PlayerProfileId { id = "npc", type = ProfileType.NONPLAYABLE };
        // The expected number is float.MinValue, the answer for an id that was not added to the
        // controller.
        Assert.Equal(-3.4028235e38f, controller.CardUsed(stranger, m_Cards.cardsObject.m_Definitions[0], 5));
        Assert.Same(controller.GetPlayerHand(m_Cards.player.id), controller.playerHand);
        Assert.Null(controller.opponentHand);
    }
}
