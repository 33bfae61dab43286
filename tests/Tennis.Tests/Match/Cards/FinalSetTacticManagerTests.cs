/*
 * Tests how FinalSetTacticManager chooses the cards to offer, tracks used cards and restores the
 * deck after a match. The manager is a singleton, so it is reset before and after each test, and a
 * test sets hands, used cards or the saved deck before it queries. The fixture's cards differ in
 * family, level and priority, and the constructor adds the weights for picks from the same or
 * another family.
 */
using DataModel;
using Platform;
using static Tennis.Tests.MatchCards.CardFixture;

namespace Tennis.Tests.MatchCards;

public sealed class FinalSetTacticManagerTests : IDisposable
{
    private readonly CardFixture m_Cards = new(
        Card("A1", level: 1, family: "A"), Card("A2", level: 2, family: "A"), Card("A3", level: 3, family: "A"),
        Card("B1", level: 1, family: "B"), Card("B2", level: 2, family: "B"),
        Card("LOW", level: 2, family: "C", priority: 0), Card("P2", level: 2, family: "D", priority: 2));

    private readonly FinalSetTacticManager m_Manager = FinalSetTacticManager.Instance;

    public FinalSetTacticManagerTests()
    {
        m_Manager.Reset();
        m_Cards.inner.configuration.m_TacticFinalSetObject = new TacticFinalSetObject
        {
            m_Definitions =
            [
                new TacticFinaleSet
                {
                    playerWeightTacticSameFamilySameLevelMax = 10, playerWeightTacticSameFamilySameLevelMin = 5,
                    playerWeightTacticOtherFamilySameLevelMax = 3, playerWeightTacticOtherFamilySameLevelMin = 1,
                },
            ],
        };
        // Seeds the draws so that runs repeat. Even so, the tests check order only where priority
        // decides it, and otherwise sort or check membership.
        GlobalRandom.InitState(7);
    }

    public void Dispose()
    {
        m_Manager.Reset();
        m_Cards.Dispose();
    }

    [Fact]
    public void TheHighestPriorityComesFirstAndPriorityZeroIsNeverOffered()
    {
        foreach (string id in new[] { "A1", "A2", "B1", "LOW", "P2" })
            m_Cards.Own(id);
        m_Manager.SetInitialHandPlayerUser(["A2", ""]);

        List<string> offer = m_Manager.GetListTacticsPickables(true, m_Manager.GetInitialHandPlayer(), [], []);

        Assert.Equal("P2", offer[0]);
        // Of the five owned cards LOW drops out for its priority 0, leaving P2, A1, A2 and B1; P2
        // leads with priority 2 against 1.
        Assert.Equal(4, offer.Count);
        Assert.DoesNotContain("LOW", offer);
    }

    [Fact]
    public void ForbiddenCardsAreNeverOffered()
    {
        foreach (string id in new[] { "A1", "A2", "B1", "B2" })
            m_Cards.Own(id);
        m_Manager.SetInitialHandPlayerUser(["A2"]);
        m_Manager.SetCurrentHand(["B1"], ProfileType.PLAYABLE);
        m_Manager.AddCurrentCardsUsed("A1", ProfileType.PLAYABLE);

        List<string> offer = m_Manager.GetListTacticsPickables(true, m_Manager.GetInitialHandPlayer(),
            m_Manager.GetCurrentForbiddenCardsToPick(ProfileType.PLAYABLE), []);

        // B1 is in the current hand and A1 has been used, so both are forbidden. A2 stays on offer
        // although it is in the initial hand.
        Assert.Equal(["A2", "B2"], offer.Order());
    }

    [Theory]
    [InlineData("A3")] // the pool's top level 2 is below the hand's level 3
    [InlineData("")]   // an empty hand: best level 0
    public void ASearchThatCannotComeBackToTheHandsLevelStopsWithoutBurningPasses(string hand)
    {
        using var log = new LogCapture();
        m_Cards.Own("A1");
        m_Cards.Own("LOW");
        m_Cards.Own("P2");
        // The hand counts only through its card's level, so A3 need not be owned: level 3 against
        // a pool of A1 at level 1 and LOW and P2 at level 2.
        m_Manager.SetInitialHandPlayerUser([hand]);

        List<string> offer = m_Manager.GetListTacticsPickables(true, m_Manager.GetInitialHandPlayer(), [], []);

        // only the top priority is ever offered: the walk never returns to the hand's level to lower it
        Assert.Equal(["P2"], offer);
        // The search has to end by itself, not by running into its loop limit, which would log
        // this error.
        Assert.DoesNotContain(log.Messages(LogLevel.Error), line => line.Contains("Too many loops"));
    }

    [Fact]
    public void TheOpponentDrawsFromItsDeckThenItsAdditionalTactics()
    {
        List<string> offer = m_Manager.GetListTacticsPickables(false, ["A1", "B1", "A2"], ["B1"], ["B2", "A1", "A3"]);

        // The deck without the forbidden B1 leaves A1 and A2, and these fill the first two places
        // before the additional tactics are drawn on.
        Assert.Equal(["A1", "A2"], offer.Take(2).Order());
        Assert.Equal(4, offer.Count);
        Assert.All(offer.Skip(2), id => Assert.Contains(id, new[] { "B2", "A1", "A3" }));
        Assert.Empty(m_Manager.GetListPickableTactics(m_Cards.inner.AddNpc("npc", 40), []));
    }

    [Fact]
    public void TheEndOfTheMatchPutsTheDeckBackAndEmptiesCardsNoLongerOwned()
    {
        m_Cards.Own("A1");
        // A count of 0 leaves an entry in the inventory, yet the card must be treated as no longer
        // owned.
        m_Cards.Own("B1", 0);
        m_Cards.Deck("A1", "", "B1");
        m_Manager.SetInitialDeckPlayer();
        // Changes the deck after it was saved, as swaps during a match would, so the restore has
        // something to undo.
        m_Cards.Deck("P2", "A1", "B1", "A3");

        m_Manager.HandleEndSimulation();

        // The saved three slots return in place: A1 is kept, the empty slot stays empty, and B1 is
        // blanked, not removed, so the later positions do not shift.
        Assert.Equal(["A1", "", ""], m_Cards.DeckIds);
    }

    [Fact]
    public void RemovingAUsedCardThatIsNotRecordedIsLogged()
    {
        using var log = new LogCapture();
        m_Manager.RemoveCurrentCardsUsed("A1", ProfileType.NONPLAYABLE);
        // Removing an unrecorded card does not throw; the logged error, naming the card and the
        // side, is the only sign this test looks for.
        Assert.Contains("FinalSetTacticManager> cant find A1 for NONPLAYABLE", log.Messages(LogLevel.Error));
    }
}
