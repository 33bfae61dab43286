/*
 * Tests how the computer opponent picks and times its tactic cards. MatchTacticCardsAIRules turns
 * a hand into one card by weight, and MatchTacticCardsHandAI decides when to ask for it, through a
 * MatchCardPlay dealt in the constructor. Time is the world's now field, which a test sets before
 * it calls Update, and the delay comes from a function the test can replace, so nothing depends on
 * chance. Both sides hold the same three-card deck, and the static card registrations are undone
 * in Dispose.
 */
using _MatchTacticCard;
using DataModel;
using Platform;
using TacticClass = DataModelView.TacticClass;
using Xunit;
using static Tennis.Tests.MatchCards.CardFixture;
using Self = DataModel.MatchPlayerTarget;

namespace Tennis.Tests.MatchScreens;

/// <summary>The simpler card AI of the opponent: a random delay after each cooldown, then the card its rules weigh most.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchTacticCardsHandAITests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();
    private readonly SimulationRunner m_Runner;
    private readonly MatchCardPlay m_Play;
    private readonly PlayerProfileId m_Player, m_Opponent;

    public MatchTacticCardsHandAITests()
    {
        // The definitions are put into the configuration before Register and before the runner
        // starts, so that the ids in the decks below have cards behind them. LIGHT and HEAVY
        // differ only in the size of their effect on their owner; ICE freezes the other side.
        m_World.career.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions =
            [
                Card("LIGHT", cooldown: 4, duration: 2, baseEffects: [On(Self.Self, 1f)]),
                Card("HEAVY", cooldown: 4, duration: 2, baseEffects: [On(Self.Self, 8f)]),
                Card("ICE", cooldown: 4, duration: 2, baseEffects: [On(Self.Other, freeze: true)]),
            ],
        };
        MatchTacticCard.Register(new MatchTacticCardImpl());
        TacticClass.ResetForTests();
        m_Runner = m_World.NewRunner();
        m_Runner.StartSimulation();
        m_Player = m_World.career.player.id;
        m_Opponent = m_Runner.GetFirstOtherPlayerProfile(m_Player)!.id;
        foreach (PlayerProfile profile in m_Runner.GetParticipantProfiles())
        {
            // Decks a profile came with are dropped, so index 0 is the deck added here and its
            // three cards fill the three slots.
            profile.inventory.matchTacticCardDecks.Clear();
            var deck = new MatchTacticCardDeck();
            deck.matchTacticCardIds.AddRange(["LIGHT", "HEAVY", "ICE"]);
            profile.inventory.matchTacticCardDecks.Add(deck);
            profile.inventory.equippedMatchTacticCardDeckIndex = 0;
            profile.inventory.numberOfCardSlots = 3;
        }
        var controller = new Platform.GameObject("Cards").AddComponent<MatchTacticCardsGameplayController>();
        // The clock is a function that reads now afresh at each call, so moving the world's time
        // moves the cards too.
        m_Play = new MatchCardPlay(controller, m_Runner, () => m_World.now, () => 1f);
        m_Play.Deal(m_Runner.GetParticipantProfiles(), 0f, 5f);
    }

    public void Dispose()
    {
        MatchTacticCard.Unregister();
        TacticClass.ResetForTests();
        FinalSetTacticManager.Instance.Reset();
        m_World.Dispose();
    }

    private static MatchTacticCardContextualWeightCalculusRules Rule(string card, float weight) => new() { matchTacticCardClassId = card, baseWeight = weight };

    // the weights of LIGHT, HEAVY and ICE by the rules (none: no rule), and the card chosen from that hand
    public static readonly TheoryData<float?[], string[], string?> Choices = new()
    {
        { [0f, 3f, 3f], ["LIGHT", "HEAVY", "ICE"], "HEAVY" },
        { [0f, 0f, null], ["LIGHT", "HEAVY", "ICE"], "LIGHT" },
        { [null, null, 5f], ["LIGHT", "HEAVY", "ICE"], "ICE" },
        // a card unknown weighs nothing
        { [2f, null, null], ["UNKNOWN", "LIGHT"], "LIGHT" },
        { [1f, 1f, 1f], [], null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_rules_choose_the_first_card_of_greatest_weight_above_nothing_else_the_first(float?[] weights, string[] hand, string? chosen)
    {
        string[] cards = ["LIGHT", "HEAVY", "ICE"];
        // Pairs each card with its weight and leaves out the pairs without one, so null means no
        // rule rather than a rule of 0. With [null, null, 5] a single rule for ICE remains, and
        // ICE is chosen though it is last in the hand. With [0, 0, null] no weight is above 0 and
        // the first card, LIGHT, is taken.
        var rules = new MatchTacticCardsAIRules([.. cards.Zip(weights).Where(p => p.Second is not null).Select(p => Rule(p.First, p.Second!.Value))]);

        Assert.Equal(chosen, rules.ChooseTacticCard(hand, m_Runner, m_Player, m_Opponent));
    }

    [Fact]
    public void A_later_rule_for_a_card_replaces_the_earlier_one_and_the_play_styles_name_who_plays_by_them()
    {
        // HEAVY ends with weight 2, not 9, and so loses to LIGHT with 3. Were the first rule kept,
        // or the two added up, HEAVY would win. The null entry between them must be passed over.
        var rules = new MatchTacticCardsAIRules([Rule("HEAVY", 9f), null!, Rule("HEAVY", 2f), Rule("LIGHT", 3f)], ["id_BigServer"]);

        Assert.Equal("LIGHT", rules.ChooseTacticCard(["HEAVY", "LIGHT"], m_Runner, m_Player, m_Opponent));
        Assert.Equal((true, false, false), (rules.Drives("id_BigServer"), rules.Drives("id_AllCourt"), rules.Drives(null)));
    }

    /// <summary>
    /// The ends are put in order and raised to at least 0: 5 and -1 become 0 to 5, 1 and 3 stay as
    /// they are, and -2 and -1 both become 0.
    /// </summary>
    [Theory]
    [InlineData(5f, -1f, 0f, 5f)]
    [InlineData(1f, 3f, 1f, 3f)]
    [InlineData(-2f, -1f, 0f, 0f)]
    public void The_delay_before_a_play_lies_between_its_two_ends_in_either_order_never_below_nothing(float a, float b, float min, float max)
    {
        var ai = new MatchTacticCardsHandAI(m_Runner, m_Play, null, () => m_World.now);
        ai.SetDelayBeforePlaying(a, b);
        Assert.Equal((min, max), (ai.m_MinDelayBeforePlaying, ai.m_MaxDelayBeforePlaying));
        // A single value sets both ends, which makes the delay fixed.
        ai.SetDelayBeforePlaying(2f);
        Assert.Equal((2f, 2f), (ai.m_MinDelayBeforePlaying, ai.m_MaxDelayBeforePlaying));
    }

    [Fact]
    public void Once_its_cooldown_is_over_the_opponent_waits_the_drawn_delay_then_plays_the_heaviest_card_and_a_refused_play_waits_again()
    {
        using var log = new LogCapture();
        var asked = new List<(float min, float max)>();
        var rules = new MatchTacticCardsAIRules([Rule("LIGHT", 1f), Rule("HEAVY", 4f)]);
        // The replaced draw records the range it is asked for and answers 2 seconds each time, so
        // the number of entries in asked tells how many delays were begun.
        var ai = new MatchTacticCardsHandAI(m_Runner, m_Play, rules, () => m_World.now, (min, max) =>
        {
            asked.Add((min, max));
            return 2f;
        });
        ai.Enable();
        // the player's card freezes the opponent's hand
        m_World.now = 1f;
        Assert.True(m_Play.Play(m_Player, "ICE"));

        m_World.now = 5f;
        m_Play.Update();
        // The first delay is drawn at second 5 from the range the AI has when none was set. With
        // the 2 seconds drawn, the play is due at 7, hence the checks at 6.9 and at 7.
        Assert.Equal([(0.5f, 4f)], asked);
        m_World.now = 6.9f;
        ai.Update();
        Assert.DoesNotContain(m_Play.inPlay, c => c.owner == m_Opponent);

        // frozen when its delay is over: it waits another delay
        m_World.now = 7f;
        ai.Update();
        // The refused play draws a second delay, counted from 7, so the next try is due at 9.
        Assert.Equal(2, asked.Count);
        Assert.DoesNotContain(m_Play.inPlay, c => c.owner == m_Opponent);
        // Simulated points, not seconds, wear the freeze off; the count of 0 below confirms it is
        // gone before the next try.
        for (int step = 0; step < 4; step++)
            m_Play.OnStepSimulated();
        Assert.Equal(0, m_Runner.NpcFreezeEffectCount);

        m_World.now = 9f;
        ai.Update();
        // HEAVY weighs 4 against 1 for LIGHT, and ICE has no rule. Single also proves that the
        // opponent put down one card only.
        Assert.Equal("HEAVY", m_Play.inPlay.Single(c => c.owner == m_Opponent).card.matchTacticCardClassId);
        Assert.False(ai.playPending);
        // the opponent's plays, refused or made, are the match's normal course: nothing worth a warning
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), line => line.Contains(nameof(MatchTacticCardsHandAI), StringComparison.Ordinal));
    }
}
