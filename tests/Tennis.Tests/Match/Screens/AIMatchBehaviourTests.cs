/*
 * Checks when the computer opponent plays a tactic card and which one he picks. The constructor
 * sets up card and behaviour definitions, starts a match, gives both sides the same deck and deals
 * the hands on a clock the tests move by hand. Each AI made by NewAI draws from a queue the test
 * fills. Some tests ask it for a choice directly; others run points through Step, which an enabled
 * AI listens to. The card registration and the tactic managers are static, so Dispose has to undo
 * them after each test.
 */
using _MatchTacticCard;
using DataModel;
using TacticClass = DataModelView.TacticClass;
using Xunit;
using static Tennis.Tests.MatchCards.CardFixture;
using Self = DataModel.MatchPlayerTarget;

namespace Tennis.Tests.MatchScreens;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class AIMatchBehaviourTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();
    private readonly SimulationRunner m_Runner;
    private readonly MatchCardPlay m_Play;
    private readonly PlayerProfileId m_Opponent;
    /// <summary>
    /// Numbers the AI will draw, in order. Once the queue is empty a draw gives its minimum, which
    /// passes the chance check whenever the chance is above zero and then picks the first range.
    /// </summary>
    private readonly Queue<int> m_Draws = new();
    private readonly List<(int min, int max)> m_Asked = new();
    /// <summary>
    /// How many cards the user is said to hold. The AI reads it through a delegate at the moment it
    /// needs it, so a test can change it after the AI is made.
    /// </summary>
    private int m_PlayerCards = 3;

    public AIMatchBehaviourTests()
    {
        // Links a card to the behaviour that gives its weight. PLAIN is not passed through here
        // and so has no behaviour.
        MatchTacticCardClass Weighted(MatchTacticCardClass card, string behaviour)
        {
            card.contextualBehaviourID = behaviour;
            return card;
        }
        m_World.career.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions =
            [
                Weighted(Card("ATTACK", cooldown: 4, duration: 2, baseEffects: [On(Self.Self, 8f)]), "ID_CB_TEN"),
                Weighted(Card("DEFEND", cooldown: 4, duration: 2, baseEffects: [On(Self.Self, 2f)]), "ID_CB_TEN"),
                Weighted(Card("ICE", cooldown: 4, duration: 2, baseEffects: [On(Self.Other, freeze: true)]), "ID_CB_ZERO"),
                Card("PLAIN", cooldown: 4, duration: 2, baseEffects: [On(Self.Self, 1f)]),
            ],
        };
        // The list opens with a null entry, so a lookup by ID has to step over it.
        m_World.career.configuration.m_ContextualBehaviourAITacticObject = new ContextualBehaviourAITacticObject
        {
            m_Definitions = [null!, new ContextualBehaviour { IDContextualBehaviour = "ID_CB_TEN", baseWeight = 10 },
                new ContextualBehaviour { IDContextualBehaviour = "ID_CB_ZERO", baseWeight = 0 }],
        };
        // The style under test stands second, so index 0 can only mean the fallback. With three
        // cards in hand its chance is 20 + 30 = 50, and its buffer of 2 puts a decision on every
        // third point.
        m_World.career.configuration.m_AIBehaviour = new AIBehaviourDefinitionObject
        {
            m_Definitions =
            [
                new AIBehaviour { aiID = "id_Other", baseProbabilityOffset = 0, buffer = 0 },
                new AIBehaviour { aiID = "id_Style", baseProbabilityOffset = 20, oneTactics = 1, twoTactics = 2, threeTactics = 30, fourTactics = 4, buffer = 2 },
            ],
        };
        MatchTacticCard.Register(new MatchTacticCardImpl());
        TacticClass.ResetForTests();
        m_Runner = m_World.NewRunner();
        m_Runner.StartSimulation();
        m_Opponent = m_Runner.GetFirstOtherPlayerProfile(m_World.career.player.id)!.id;
        // The decks are replaced before the deal, so the hands come from these three cards only.
        // PLAIN is in no deck and reaches the AI only in lists passed by a test.
        foreach (PlayerProfile profile in m_Runner.GetParticipantProfiles())
        {
            profile.inventory.matchTacticCardDecks.Clear();
            var deck = new MatchTacticCardDeck();
            deck.matchTacticCardIds.AddRange(["ATTACK", "DEFEND", "ICE"]);
            profile.inventory.matchTacticCardDecks.Add(deck);
            profile.inventory.equippedMatchTacticCardDeckIndex = 0;
            profile.inventory.numberOfCardSlots = 3;
            if (profile.id.type == ProfileType.NONPLAYABLE)
                profile.playStyle = "id_Style";
        }
        var controller = new Platform.GameObject("Cards").AddComponent<MatchTacticCardsGameplayController>();
        // The clock is read through a delegate, so setting m_World.now is enough to move time on.
        // Tests set it to 6 to get past the cooldown that starts with the deal.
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

    private AIMatchBehaviour NewAI() => new(m_Runner, m_Play, () => m_PlayerCards, (min, max) =>
    {
        m_Asked.Add((min, max));
        return m_Draws.Count > 0 ? m_Draws.Dequeue() : min;
    });

    /// <summary>
    /// The rows sit on both sides of the boundary: 10 is the last draw for ATTACK and 11 the first
    /// for DEFEND. Both ends of a range count, so a weight of 10 spans eleven integers, but 21
    /// itself is never drawn and DEFEND is left with ten.
    /// </summary>
    [Theory]
    [InlineData(0, "ATTACK")]
    [InlineData(10, "ATTACK")]
    [InlineData(11, "DEFEND")]
    [InlineData(20, "DEFEND")]
    public void A_card_is_drawn_by_the_ranges_of_its_contextual_weight(int draw, string expected)
    {
        AIMatchBehaviour ai = NewAI();
        m_Draws.Enqueue(draw);

        Assert.Equal(expected, ai.ChooseCard(["ATTACK", "DEFEND"]));
        // ranges [0, 10] and [11, 21]: the draw is an integer below 21
        Assert.Equal((0, 21), m_Asked.Single());
    }

    [Fact]
    public void A_card_of_weight_zero_keeps_a_one_value_range_and_no_weight_at_all_picks_the_first()
    {
        AIMatchBehaviour ai = NewAI();
        m_Draws.Enqueue(11);
        // ATTACK [0, 10], ICE [11, 11], DEFEND [12, 22]
        Assert.Equal("ICE", ai.ChooseCard(["ATTACK", "ICE", "DEFEND"]));

        // ICE weighs zero and PLAIN has no behaviour, so there is no weight to draw by and the
        // first card is returned. An empty hand gives null.
        Assert.Equal("ICE", ai.ChooseCard(["ICE", "PLAIN"]));
        Assert.Null(ai.ChooseCard([]));
    }

    [Fact]
    public void The_computer_decides_every_buffer_plus_one_points_and_plays_only_once_its_cooldown_is_over()
    {
        AIMatchBehaviour ai = NewAI();
        ai.Enable();
        int before = m_Play.HandOf(m_Opponent).Count;
        for (int step = 0; step < 3; step++)
            Step();
        // decision on the third point: 20 base + 30 for three cards beats a draw of 0, but the cooldown runs
        Assert.Equal(50f, ai.m_ModifiedProbabilityToPlayCard);
        // One draw was asked for, the one against the chance. The running cooldown stopped the
        // play before a card was drawn.
        Assert.Single(m_Asked);
        Assert.Empty(m_Play.inPlay);

        m_World.now = 6f;
        // Moving the clock does nothing by itself; this update notices that the cooldown has
        // ended, and the enabled AI is told.
        m_Play.Update();
        Assert.True(ai.CoolDownOver);
        for (int step = 0; step < 3; step++)
            Step();
        // The third of these points is the next decision. The draw of 0 is below 50 and the
        // cooldown is over, so the card is played, which starts a new cooldown and the wait of two
        // points again.
        Assert.Single(m_Play.inPlay);
        Assert.False(m_Play.inPlay[0].ownedByUser);
        Assert.False(ai.CoolDownOver);
        Assert.Equal(2, ai.m_NumSimulationStepsToWait);
        Assert.True(m_Play.HandOf(m_Opponent).Count <= before);
        ai.Disable();
    }

    [Fact]
    public void A_draw_at_the_chance_or_above_plays_nothing_and_a_frozen_hand_tries_again_later()
    {
        AIMatchBehaviour ai = NewAI();
        // This AI is never enabled, so the test reports the end of the cooldown itself.
        ai.OnCooldownOver(m_Opponent);
        m_Runner.AddFreezeEffect(m_Opponent, false);

        ai.ChooseAndPlayCard();
        Assert.Empty(m_Play.inPlay);
        // The failed attempt must not use up the cooldown, or the AI would have to wait through
        // another one before trying again.
        Assert.True(ai.CoolDownOver);

        m_Runner.AddFreezeEffect(m_Opponent, true);
        m_World.now = 6f;
        ai.OnCooldownOver(m_Opponent);
        // 99 is above the chance of 50, so the decision is taken and turns out negative.
        m_Draws.Enqueue(99);
        // Pretends that the two buffer points have passed, so the very next step is a decision.
        ai.m_NumSimulationStepsWaited = 2;
        ai.OnStepSimulated(m_Runner.simulator!.Next(-1f, -1f, false, -1, true));
        Assert.Empty(m_Play.inPlay);
        Assert.True(ai.CoolDownOver);
    }

    [Fact]
    public void The_computer_waits_while_the_player_holds_a_card()
    {
        AIMatchBehaviour ai = NewAI();
        m_World.now = 6f;
        ai.OnCooldownOver(m_Opponent);
        m_Play.FreezeHands(true);

        ai.ChooseAndPlayCard();
        Assert.Empty(m_Play.inPlay);
        Assert.True(ai.CoolDownOver);

        m_Play.FreezeHands(false);
        // Nothing but the freeze has changed since the first attempt, so the freeze alone had held
        // the card back.
        ai.ChooseAndPlayCard();
        Assert.Single(m_Play.inPlay);
    }

    /// <summary>
    /// The second and third rows show that a test match follows CanUseTactics. The last row shows
    /// that the same setting does not matter outside a test match.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, false, true)]
    public void The_tutorial_opponent_and_a_test_match_without_tactics_play_no_card(bool tutorial, bool testMatch, bool canUseTactics, bool plays)
    {
        AIMatchBehaviour ai = NewAI();
        m_Runner.NpcDisabledTactics = tutorial;
        PersistentData.Instance.IsTestMatch = testMatch;
        PersistentData.Instance.CanUseTactics = canUseTactics;
        // These switches are global, so they are put back even when the assertion fails.
        try
        {
            m_World.now = 6f;
            ai.OnCooldownOver(m_Opponent);
            ai.ChooseAndPlayCard();
            Assert.Equal(plays, m_Play.inPlay.Count == 1);
        }
        finally
        {
            PersistentData.Instance.IsTestMatch = false;
            PersistentData.Instance.CanUseTactics = true;
        }
    }

    [Fact]
    public void Freezing_cards_are_left_out_while_the_user_holds_none_and_a_hand_over_four_is_cut()
    {
        AIMatchBehaviour ai = NewAI();
        Assert.Equal(["ATTACK", "ICE"], ai.PlayableCards(["ATTACK", "ICE"]));
        // ICE only freezes the other side's cards, so it is dropped once the user has none to
        // freeze.
        m_PlayerCards = 0;
        Assert.Equal(["ATTACK"], ai.PlayableCards(["ATTACK", "ICE"]));
        // The first four cards stay in their order and the fifth is dropped. The second ATTACK
        // stays, so duplicates are not merged.
        Assert.Equal(["ATTACK", "DEFEND", "PLAIN", "ATTACK"], ai.PlayableCards(["ATTACK", "DEFEND", "PLAIN", "ATTACK", "DEFEND"]));
    }

    /// <summary>The computer's choice at each of his plays: the cards he may play and the draw among them make no garbage.</summary>
    [Fact]
    public void Choosing_among_the_hand_makes_no_garbage_and_each_choice_sees_only_its_own_hand()
    {
        AIMatchBehaviour ai = NewAI();
        List<string> full = ["ATTACK", "ICE", "DEFEND"], single = ["DEFEND"];
        // One zero for each of the four choices below, so each picks the first card of its hand.
        for (int i = 0; i < 4; i++)
            m_Draws.Enqueue(0);
        // These two calls warm up before measuring, so lists that grow on first use do not count.
        // The test's own list of asked ranges starts with room for four entries, so a fifth
        // recorded draw would make it grow and spoil the zero.
        ai.ChooseCard(ai.PlayableCards(full));
        ai.ChooseCard(ai.PlayableCards(single));

        long before = GC.GetAllocatedBytesForCurrentThread();
        string? first = ai.ChooseCard(ai.PlayableCards(full));
        string? second = ai.ChooseCard(ai.PlayableCards(single));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(("ATTACK", "DEFEND"), (first, second));
        Assert.Equal(["DEFEND"], ai.PlayableCards(single));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A winner of −1 marks an unfinished set or game and counts for nobody. A tie such as 0, 1, −1
    /// is no lead, and in the last row the computer is team 0, so both wins are his.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, false)]
    [InlineData(new[] { -1 }, 1, false)]
    [InlineData(new[] { 0, -1 }, 1, true)]
    [InlineData(new[] { 0, 1, -1 }, 1, false)]
    [InlineData(new[] { 1, -1 }, 1, false)]
    [InlineData(new[] { 0, 0, -1 }, 0, false)]
    public void The_user_leads_when_he_won_more_of_the_finished_sets_or_games(int[] winners, int computerTeam, bool expected)
    {
        var match = new MatchLog();
        var set = new SetLog();
        // The same winners fill the sets and the games, so each row checks both methods.
        foreach (int winner in winners)
        {
            match.setLogs.Add(new SetLog { winningTeamIndex = winner });
            set.gameLogs.Add(new GameLog { winningTeamIndex = winner });
        }
        Assert.Equal(expected, AIMatchBehaviour.PlayerWonMoreSets(match, computerTeam));
        Assert.Equal(expected, AIMatchBehaviour.PlayerWonMoreGames(set, computerTeam));
        Assert.False(AIMatchBehaviour.PlayerWonMoreSets(null, computerTeam));
    }

    [Fact]
    public void Weighing_a_decision_and_finding_the_sides_on_a_point_allocate_nothing()
    {
        AIMatchBehaviour ai = NewAI();
        ai.Enable();
        // the third point is the first decision of the style's buffer of 2: its behaviour is set and weighed
        for (int step = 0; step < 3; step++)
            Step();
        Assert.Equal(50f, ai.m_ModifiedProbabilityToPlayCard);
        // The step is simulated before the measurement starts and is not announced to the AI, so
        // it neither adds allocations nor moves the count of points.
        MatchSimulator.StepLog last = m_Runner.simulator!.Next(-1f, -1f, false, -1, true);
        int opponent = m_Runner.GetPlayerIndexByProfile(m_Opponent);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int style = ai.AIBehaviourIndex();
        float chance = ai.ComputeModifiedProbabilityToPlayCard(last);
        int player = m_Runner.playerIndex;
        PlayerProfile? found = m_Runner.GetPlayerProfile(m_Opponent);
        int other = m_Runner.opponentIndex;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(1, style);
        Assert.True(chance >= 50f);
        Assert.Equal(opponent, other);
        Assert.NotEqual(player, other);
        Assert.Same(m_Runner.GetPlayerProfile(opponent), found);
        // A fresh id belongs to no participant and gives null; a null id gives index −1. Neither
        // throws.
        Assert.Null(m_Runner.GetPlayerProfile(new PlayerProfileId()));
        Assert.Equal(-1, m_Runner.GetPlayerIndexByProfile(null));
    }

    [Fact]
    public void An_unknown_play_style_takes_the_first_behaviour()
    {
        m_Runner.GetPlayerProfile(m_Runner.opponentIndex)!.playStyle = "id_Unknown";
        Assert.Equal(0, NewAI().AIBehaviourIndex());
        m_Runner.GetPlayerProfile(m_Runner.opponentIndex)!.playStyle = "id_Style";
        Assert.Equal(1, NewAI().AIBehaviourIndex());
    }

    /// <summary>
    /// Next only produces the step. Listeners hear of it through the invoke, and without that an
    /// enabled AI would never count the point.
    /// </summary>
    private void Step()
    {
        MatchSimulator.StepLog step = m_Runner.simulator!.Next(-1f, -1f, false, -1, true);
        m_Runner.onStepSimulated.Invoke(step);
    }
}
