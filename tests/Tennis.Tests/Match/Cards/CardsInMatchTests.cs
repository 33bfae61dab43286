/*
 * Tests cards against the real match simulator: their pull on win rates, previews that must not
 * alter the match, and effect arguments reused from card to card. The constructor loads four cards
 * into the simulator's configuration, registers the card service and resets the index; Dispose
 * undoes this and resets the static final-set manager, which HandsAutoPlayer touches. WinRate
 * plays the matches through HandsAutoPlayer, while the other two tests call the impact and effect
 * code directly on a match that is built but never stepped.
 */
using _MatchTacticCard;
using DataModel;
using DataModelView;
using Platform;
using Tennis.Tests.MatchEngine;
using static Tennis.Tests.MatchCards.CardFixture;
using Self = DataModel.MatchPlayerTarget;

namespace Tennis.Tests.MatchCards;

/// <summary>
/// Whole matches on the built-in match configuration with both sides' hands, each side playing its first card
/// whenever none of its cards is running; the card's effect lands at once and ends after its duration.
/// </summary>
public sealed class CardsInMatchTests : IDisposable
{
    private const int Matches = 500;

    private readonly MatchSimulatorFixture m_Match = new();

    public CardsInMatchTests()
    {
        // HandsAutoPlayer counts durations in match steps, so 12 keeps a card running for 12
        // steps. TAP is close to neutral, and DRAIN is the one card with energy and freeze, which
        // the reuse test needs.
        m_Match.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions =
            [
                Card("BOOST", duration: 12, baseEffects: [On(Self.Self, 8f)]),
                Card("SAP", duration: 12, baseEffects: [On(Self.Other, -8f)]),
                Card("TAP", duration: 12, baseEffects: [On(Self.Self, 0.5f)]),
                Card("DRAIN", duration: 2, baseEffects: [On(Self.Self, 1f), On(Self.Other, -2f, energy: -10, freeze: true)]),
            ],
        };
        MatchTacticCard.Register(new MatchTacticCardImpl());
        TacticClass.ResetForTests();
    }

    public void Dispose()
    {
        MatchTacticCard.Unregister();
        TacticClass.ResetForTests();
        FinalSetTacticManager.Instance.Reset();
        m_Match.Dispose();
    }

    [Fact]
    public void CardsMoveTheOutcomeTheWayTheyPromise()
    {
        double without = WinRate(null, null);
        // TAP's offset of 0.5 is small beside 8, so both sides play cards while one card makes the
        // difference. The first argument is the user's card: here the user gains 8, and in the
        // next run the opponent's SAP takes 8 from the user.
        double boosted = WinRate("BOOST", "TAP");
        double sapped = WinRate("TAP", "SAP");

        // 500 matches give a standard error of at most 2.3 points on a rate
        Assert.InRange(without, 0.1, 0.9);
        // Each rate's standard error is at most √(0.25/500), about 2.2 points; for two independent
        // rates the difference has about 3.2, so a margin of 10 points is some three times the
        // noise.
        Assert.True(boosted > without + 0.1, $"with the user's boost {boosted:P1}, without cards {without:P1}");
        Assert.True(sapped < without - 0.1, $"with the opponent's sap {sapped:P1}, without cards {without:P1}");
    }

    [Fact]
    public void APreviewLeavesTheContextsAsTheyWereEvenWhileTheSameCardRuns()
    {
        MatchSimulator match = m_Match.Build(MatchSimulatorFixture.Managed(), MatchSimulatorFixture.Npc("npc", 60), MatchSimulator.SimulationDepth.Game);
        PlayerProfileId me = match.players[0].id, him = match.players[1].id;
        TacticClass boost = TacticClass.GetById("BOOST")!;
        // The level without the card, against which the previewed level is held.
        float before = Players.CalculateTennisLevel(match.players[0], match.playerContexts[0], SimulationProperties.CONTEXT_TAGS_DISPLAYED_INC_TENNISLEVEL,
            SimulationProperties.CONTEXT_TAGS_DISPLAYED_EXC_TENNISLEVEL);

        MatchTacticCardImpact idle = boost.CalculateImpact(me, him, match, false)!;
        Assert.True(idle.GetTennisLevelImpactFor(me) > before);
        Assert.False(idle.HasTennisLevelImpactFor(him));
        // BOOST_SELF is the source under which the card's offset on its own side is kept; null
        // shows that the preview left no modifier behind.
        Assert.Null(match.playerContexts[0].GetUniqueSkillModifier("BOOST_SELF"));

        // Stands for the same card already running under the same source. A preview that cleaned
        // up by source alone would wipe this entry, and one that stacked would change it, so the
        // offset must still read 8 afterwards.
        match.AddPlayerTennisLevelModifier(me, 8f, "BOOST_SELF");
        boost.CalculateImpact(me, him, match, false);
        Assert.Equal(8f, match.playerContexts[0].GetUniqueSkillModifier("BOOST_SELF")!["0"].inputOffset);
    }

    [Fact]
    public void ArgumentsKeptFromCardToCardCarryNothingOfTheCardBefore()
    {
        DataModel.PlayerProfile user = MatchSimulatorFixture.Managed(), opponent = MatchSimulatorFixture.Npc("npc", 60);
        MatchSimulator match = m_Match.Build(user, opponent, MatchSimulator.SimulationDepth.Game);
        var controller = new MatchTacticCardsGameplayController();
        controller.AddPlayer(user);
        controller.AddPlayer(opponent);
        MatchTacticCardClass drain = MatchTacticCard.GetTacticCardClass("DRAIN")!, boost = MatchTacticCard.GetTacticCardClass("BOOST")!;
        var kept = new MatchGameplayFXs.StateFXArguments();

        Assert.True(controller.FillCardEffect(drain, true, false, match, kept));
        // The user plays DRAIN, so its Other effect is recorded under the opponent's id.
        Assert.Equal(-10, kept.usedEnergies[opponent.id]);
        Assert.True(kept.freezeEffects[opponent.id]);

        // the opponent's boost ends into the same arguments: as a fresh record of it, with no energy or freeze left over
        Assert.True(controller.FillCardEffect(boost, false, true, match, kept));
        MatchGameplayFXs.StateFXArguments fresh = controller.CreateCardEffect(boost, false, true, match)!;
        Assert.Equal(fresh.tennisLevelOffsets, kept.tennisLevelOffsets);
        // Ending a card writes offset 0 under the source it was played with, which cancels the 8.
        // The card is the opponent's, so Self means the opponent here.
        Assert.Equal([(opponent.id, 0f, "BOOST_SELF")], kept.tennisLevelOffsets.Select(o => (o.playerId, o.offset, o.source)));
        Assert.Empty(kept.usedEnergies);
        Assert.Empty(kept.freezeEffects);
        Assert.True(kept.m_DismissMode);

        // A null card gives false but still clears the arguments, so the boost's offset and
        // dismiss mode do not linger.
        Assert.False(controller.FillCardEffect(null, true, false, match, kept));
        Assert.Empty(kept.tennisLevelOffsets);
        Assert.False(kept.m_DismissMode);
    }

    /// <summary>The managed player's share of wins, each side holding a deck of one card (or none).</summary>
    private double WinRate(string? userCard, string? opponentCard)
    {
        // Each rate starts from the same random state, whatever ran before it.
        GlobalRandom.InitState(2024);
        int wins = 0;
        for (int i = 0; i < Matches; i++)
        {
            // Decks must be in place before HandsAutoPlayer is constructed, since its constructor
            // deals the hands.
            DataModel.PlayerProfile user = HandsAutoPlayer.WithDeck(MatchSimulatorFixture.Managed(), 1, Deck(userCard));
            DataModel.PlayerProfile opponent = HandsAutoPlayer.WithDeck(MatchSimulatorFixture.Npc("npc", 60), 1, Deck(opponentCard));
            MatchSimulator match = m_Match.Build(user, opponent, MatchSimulator.SimulationDepth.Game);
            var hands = new HandsAutoPlayer(match, user, opponent);
            while (match.HasNext())
                hands.Next();
            // The user is passed to Build first and so has index 0.
            if (match.matchLog.winningPlayerIndex == 0)
                wins++;
        }
        // The cast prevents integer division, which would turn 275 wins of 500 into 0 instead of
        // 0.55.
        return wins / (double)Matches;
    }

    /// <summary>
    /// An empty deck leaves the hand empty, and HandsAutoPlayer then plays nothing for that side.
    /// </summary>
    private static string[] Deck(string? card) => card is null ? [] : [card];
}
