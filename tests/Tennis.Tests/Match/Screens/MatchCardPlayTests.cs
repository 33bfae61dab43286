/*
 * Plays tactic cards in a simulated match and checks what they do to hands, cooldowns, energy,
 * freezes, saved cards and the match record. The constructor defines the cards, starts a runner,
 * gives both players the same deck and deals. Play then checks hand, cooldown and freeze,
 * OnStepSimulated counts down the cards in play, and Land applies a card when commitsOnLanding is
 * set. Time is the world's now field, moved by hand. Several managers are static, so tests reset
 * them around their use.
 */
using System.Numerics;
using _MatchTacticCard;
using DataModel;
using Platform.UI;
using TacticClass = DataModelView.TacticClass;
using Xunit;
using static Tennis.Tests.MatchCards.CardFixture;
using Self = DataModel.MatchPlayerTarget;

namespace Tennis.Tests.MatchScreens;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchCardPlayTests : IDisposable
{
    /// <summary>
    /// Scales cooldowns: a card with a cooldown of 8 blocks its owner's hand for 4 seconds.
    /// </summary>
    private const float Speed = 0.5f;
    private readonly MatchScreensWorld m_World = new();
    private readonly SimulationRunner m_Runner;
    private readonly MatchCardPlay m_Play;
    private readonly PlayerProfileId m_Player, m_Opponent;

    public MatchCardPlayTests()
    {
        // Each card isolates one kind of effect, except BOOST, which raises the level and costs 5
        // energy. Durations count simulated steps, cooldowns count seconds before scaling.
        m_World.career.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions =
            [
                Card("BOOST", cooldown: 8, duration: 2, baseEffects: [On(Self.Self, 8f, energy: -5)]),
                Card("ICE", cooldown: 6, duration: 3, baseEffects: [On(Self.Other, freeze: true)]),
                Card("SPARE", cooldown: 4, duration: 1, baseEffects: [On(Self.Self, 1f)]),
                Card("DOWN", cooldown: 8, baseEffects: [On(Self.Other, -6f)]),
                Card("GEL", cooldown: 8, baseEffects: [On(Self.Self, energy: 10)]),
                Card("DRAIN", cooldown: 8, baseEffects: [On(Self.Other, energy: -10)]),
                Card("SELFICE", cooldown: 8, baseEffects: [On(Self.Self, freeze: true)]),
                Card("FREE", cooldown: 0, baseEffects: [On(Self.Self, 2f)]),
            ],
        };
        MatchTacticCard.Register(new MatchTacticCardImpl());
        // TacticClass keeps static state, so it is reset here and again wherever a test alters a
        // card's definition.
        TacticClass.ResetForTests();
        m_World.career.state.settings!.simulationSpeedMultiplier = Speed;
        m_Runner = m_World.NewRunner();
        m_Runner.StartSimulation();
        m_Player = m_World.career.player.id;
        m_Opponent = m_Runner.GetFirstOtherPlayerProfile(m_Player)!.id;
        foreach (PlayerProfile profile in m_Runner.GetParticipantProfiles())
        {
            // Both players get the same three cards and three slots, so the whole deck is in hand
            // after the deal and tests can name a card without caring about the draw.
            profile.inventory.matchTacticCardDecks.Clear();
            var deck = new MatchTacticCardDeck();
            deck.matchTacticCardIds.AddRange(["BOOST", "ICE", "SPARE"]);
            profile.inventory.matchTacticCardDecks.Add(deck);
            profile.inventory.equippedMatchTacticCardDeckIndex = 0;
            profile.inventory.numberOfCardSlots = 3;
        }
        var controller = new Platform.GameObject("Cards").AddComponent<MatchTacticCardsGameplayController>();
        // Clock and speed are passed as functions, so a test moves the cooldowns on just by
        // setting m_World.now.
        m_Play = new MatchCardPlay(controller, m_Runner, () => m_World.now, () => Speed);
        // The initial cooldowns of 5 and 15 become 2.5 s for the player and 7.5 s for the opponent
        // under the speed setting. Tests pick their times around these two limits.
        m_Play.Deal(m_Runner.GetParticipantProfiles(), 5f, 15f);
    }

    public void Dispose()
    {
        // The registered cards and the deciding set's manager are static and would otherwise leak
        // into the next test.
        MatchTacticCard.Unregister();
        TacticClass.ResetForTests();
        FinalSetTacticManager.Instance.Reset();
        m_World.Dispose();
    }

    [Theory]
    // card, the player's level and the opponent's (+1 up, -1 down, 0 untouched: the world's player stands at level 0, so his
    // rise is told by the level being given at all), both energy changes, both freezes, the cooldown
    [InlineData("BOOST", 1, 0, -5f, 0f, false, false, 8f * Speed)]
    [InlineData("DOWN", 0, -1, 0f, 0f, false, false, 8f * Speed)]
    [InlineData("GEL", 0, 0, 10f, 0f, false, false, 8f * Speed)]
    [InlineData("DRAIN", 0, 0, 0f, -10f, false, false, 8f * Speed)]
    [InlineData("ICE", 0, 0, 0f, 0f, false, true, 6f * Speed)]
    [InlineData("SELFICE", 0, 0, 0f, 0f, true, false, 8f * Speed)]
    [InlineData("FREE", 1, 0, 0f, 0f, false, false, 0f)]
    public void A_card_s_preview_tells_each_effect_it_would_have_and_its_cooldown(string card, int selfLevel, int otherLevel, float selfEnergy,
        float otherEnergy, bool selfFrozen, bool otherFrozen, float cooldown)
    {
        // The levels before the preview serve twice: to tell the direction of a change, and to
        // show afterwards that the match itself was left alone.
        float player = m_Runner.GetParticipantTennisLevel(m_Runner.playerIndex), opponent = m_Runner.GetParticipantTennisLevel(m_Runner.opponentIndex);

        MatchCardPreview preview = m_Play.PreviewOf(m_Player, card)!;

        Assert.Equal(selfLevel != 0, preview.selfLevel is not null);
        // Only a change against the expected direction fails. A level equal to the present one
        // passes, as a player at level 0 may show no difference.
        Assert.True(preview.selfLevel is not { } self || Math.Sign(self - player) != -selfLevel);
        Assert.Equal(otherLevel, preview.otherLevel is { } other ? Math.Sign(other - opponent) : 0);
        Assert.Equal((selfEnergy, otherEnergy, selfFrozen, otherFrozen, cooldown),
            (preview.selfEnergy, preview.otherEnergy, preview.selfFrozen, preview.otherFrozen, preview.cooldown));
        // a preview changes nothing of the match
        Assert.Equal((player, opponent), (m_Runner.GetParticipantTennisLevel(m_Runner.playerIndex), m_Runner.GetParticipantTennisLevel(m_Runner.opponentIndex)));
        // An id with no card behind it gives no preview rather than an exception.
        Assert.Null(m_Play.PreviewOf(m_Player, "UNKNOWN"));
    }

    [Fact]
    public void The_staff_comment_of_the_player_s_card_is_told_when_it_is_played_and_the_opponent_s_never()
    {
        var comments = new List<(string icon, string comment)>();
        m_Play.onComment.AddListener(comments.Add);
        MatchTacticCardClass boost = MatchTacticCard.GetTacticCardClass("BOOST")!;
        // BOOST gets a favourable context with a feedback text. The tie-break added below makes
        // that context true for both players.
        boost.favorableTrigger = When(MatchTacticCardClass.ContextTriggerType.TieBreak);
        boost.favorableTrigger.feedbackTextId.Add("ID_FEEDBACK");
        boost.favorableEffects.Add(On(Self.Self, 3f));
        TacticClass.ResetForTests();
        m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);
        // At 20 s both initial cooldowns are over, so neither play can be refused for time.
        m_World.now = 20f;

        Assert.True(m_Play.Play(m_Opponent, "BOOST"));
        // The opponent's card is in the same favourable context, so only its owner can be the
        // reason for the silence.
        Assert.Empty(comments);
        Assert.True(m_Play.Play(m_Player, "BOOST"));
        Assert.Equal([("ID_ICON_STAFF_DEFAULT_COMMENT", "ID_FEEDBACK")], comments);
        // Ten steps go well past the end of the card, which shows that neither its countdown nor
        // its removal tells the comment again.
        for (int step = 0; step < 10; step++)
            m_Play.OnStepSimulated();
        Assert.Single(comments);
    }

    [Theory]
    // the tie-break that makes the card's context, then whose plays count: the player's in the context only, never the opponent's
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_card_the_player_plays_in_its_favourable_context_advances_that_achievement(bool tieBreak, int counted)
    {
        m_World.career.configuration.m_VelmoraAchievementObject = new VelmoraAchievementObject
        {
            m_Definitions = [Tennis.Tests.Economy.AchievementsFixture.Def("FAVOURED", VelmoraAchievement.AchievementValidationGroup.PlayTacticsFavorableContext, 5)],
        };
        // The reset follows the new definition, because the manager used below has to know
        // FAVOURED.
        AchievementsManager.ResetForTests();
        MatchTacticCard.GetTacticCardClass("BOOST")!.favorableTrigger = When(MatchTacticCardClass.ContextTriggerType.TieBreak);
        TacticClass.ResetForTests();
        if (tieBreak)
            m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);
        m_World.now = 20f;

        // The opponent plays in the same context first. A count of 1 in the tie-break case
        // therefore means that his play was not added.
        Assert.True(m_Play.Play(m_Opponent, "BOOST"));
        Assert.True(m_Play.Play(m_Player, "BOOST"));

        Assert.Equal(counted, AchievementsManager.Instance.GetAchievementData("FAVOURED")!.savedArgInt);
        AchievementsManager.ResetForTests();
    }

    [Fact]
    public void Only_the_player_s_cards_in_a_favourable_context_count_for_the_favourable_tactics_achievement()
    {
        // The goal is 4 plays, so one counted play shows as a progress of 0.25.
        m_World.career.configuration.m_VelmoraAchievementObject = new VelmoraAchievementObject
        {
            m_Definitions = [Tennis.Tests.Economy.AchievementsFixture.Def("FAVOURABLE", VelmoraAchievement.AchievementValidationGroup.PlayTacticsFavorableContext, 4)],
        };
        AchievementsManager.ResetForTests();
        try
        {
            MatchTacticCardClass boost = MatchTacticCard.GetTacticCardClass("BOOST")!;
            boost.favorableTrigger = When(MatchTacticCardClass.ContextTriggerType.TieBreak);
            boost.favorableEffects.Add(On(Self.Self, 3f));
            TacticClass.ResetForTests();
            m_World.now = 20f;
            float Progress() => AchievementsManager.Instance.GetAchievementData("FAVOURABLE")!.achievementProgress;

            m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);

            // the opponent's favourable card and the player's card without a favourable context count nothing
            Assert.True(m_Play.Play(m_Opponent, "BOOST"));
            Assert.True(m_Play.Play(m_Player, "SPARE"));
            Assert.Equal(0f, Progress());

            // SPARE, played at 20 s, blocks the player's hand for 4 × 0.5 = 2 s. By 40 s BOOST can
            // be played.
            m_World.now = 40f;
            Assert.True(m_Play.Play(m_Player, "BOOST"));
            Assert.Equal(0.25f, Progress(), 3);
        }
        finally
        {
            // Runs even when an assertion fails, so the achievement set up here does not reach
            // other tests.
            AchievementsManager.ResetForTests();
        }
    }

    [Fact]
    public void The_first_cards_wait_for_the_initial_cooldowns_under_the_speed_setting()
    {
        // The player's limit is 2.5 s, so 0.1 s is left here and 2.6 is just past it. The opponent
        // waits until 7.5 s, which is why he is refused at 2.6 and accepted at 7.6.
        m_World.now = 2.4f;
        Assert.False(m_Play.Play(m_Player, "BOOST"));
        Assert.Equal(0.1f, m_Play.CooldownLeft(m_Player), 3);
        m_World.now = 2.6f;
        Assert.True(m_Play.Play(m_Player, "BOOST"));
        Assert.False(m_Play.Play(m_Opponent, "BOOST"));
        m_World.now = 7.6f;
        Assert.True(m_Play.Play(m_Opponent, "SPARE"));
    }

    /// <summary>
    /// The deciding set's picks may not offer a card of the hand or one in play; a played card leaves the hand they
    /// keep as it lands, so once its effect is over it may be offered again.
    /// </summary>
    [Fact]
    public void A_landed_card_leaves_the_deciding_set_s_hand_and_is_offered_again_once_its_effect_is_over()
    {
        FinalSetTacticManager manager = FinalSetTacticManager.Instance;
        // as the match's dressing gives it the hands dealt
        manager.SetCurrentHand([.. m_Play.HandOf(m_Player)], ProfileType.PLAYABLE);
        m_World.now = 3f;

        Assert.True(m_Play.Play(m_Player, "BOOST"));
        Assert.DoesNotContain("BOOST", manager.GetCurrentHand(ProfileType.PLAYABLE));
        Assert.Contains("BOOST", manager.GetCurrentForbiddenCardsToPick(ProfileType.PLAYABLE));
        // BOOST lasts 2 steps and a third one takes it back, so it is out of play after this loop.
        for (int step = 0; step < 3; step++)
            m_Play.OnStepSimulated();
        Assert.Empty(m_Play.inPlay);
        Assert.DoesNotContain("BOOST", manager.GetCurrentForbiddenCardsToPick(ProfileType.PLAYABLE));
        // ICE is still in hand and stays forbidden, so the list was not simply emptied.
        Assert.Contains("ICE", manager.GetCurrentForbiddenCardsToPick(ProfileType.PLAYABLE));
    }

    [Fact]
    public void A_played_card_leaves_the_hand_its_cooldown_is_scaled_and_it_ends_after_its_duration_and_one_step()
    {
        // Read before the play, since BOOST's cost of 5 is taken from it at once.
        float energy = m_Runner.GetSimulatedProfile(m_Player)!.gameplay.energy;
        m_World.now = 3f;

        Assert.True(m_Play.Play(m_Player, "BOOST"));

        Assert.DoesNotContain("BOOST", m_Play.HandOf(m_Player));
        Assert.Equal(8f * Speed, m_Play.CooldownLeft(m_Player), 3);
        // The cooldown belongs to the hand, not to the card: SPARE is refused although it was
        // never played.
        Assert.False(m_Play.Play(m_Player, "SPARE"));
        // Energy does not go below zero, so a player with less than 5 left ends at 0.
        Assert.Equal(Math.Max(0f, energy - 5f), m_Runner.GetSimulatedProfile(m_Player)!.gameplay.energy, 3);
        m_Play.OnStepSimulated();
        m_Play.OnStepSimulated();
        // Two steps use up the duration, yet the card is still listed. The third step removes it
        // and takes its effects back.
        Assert.Single(m_Play.inPlay);
        m_Play.OnStepSimulated();
        Assert.Empty(m_Play.inPlay);
        Assert.False(m_Play.Play(m_Player, "BOOST"));
    }

    [Theory]
    // whether a tie-break runs as the card is played and as it lands, and the context it lands in with its steps
    // (its duration plus the step that takes it back): the landing decides
    [InlineData(false, true, TacticClass.ContextTriggered.Favorable, 4 + 1)]
    [InlineData(true, false, TacticClass.ContextTriggered.Base, 2 + 1)]
    public void A_card_flying_to_the_court_changes_nothing_until_it_lands_in_the_context_of_its_landing(bool tieBreakAtPlay, bool tieBreakAtLanding,
        TacticClass.ContextTriggered landedIn, int steps)
    {
        PlayerProfile saved = m_World.career.player;
        // Two saved copies let the test tell spending one from spending none or both.
        saved.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "BOOST", count = 2 });
        MatchTacticCardClass boost = MatchTacticCard.GetTacticCardClass("BOOST")!;
        // The favourable context lasts 4 steps against the base 2, so the number of steps left
        // tells which context the landing chose.
        boost.favorableTrigger = When(MatchTacticCardClass.ContextTriggerType.TieBreak, duration: 4);
        boost.favorableEffects.Add(On(Self.Self, 3f));
        TacticClass.ResetForTests();
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        void TieBreak(bool on)
        {
            // Removing first keeps the tie-break from being listed twice when it is switched on
            // again.
            m_Runner.currentKeyMoments.Remove(MatchKeyMoment.TieBreak);
            if (on)
                m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);
        }
        // With this set, Play only sends the card off, and its cost, cooldown and effects wait for
        // Land. In the other tests Play does it all at once.
        m_Play.commitsOnLanding = true;
        m_World.now = 20f;
        TieBreak(tieBreakAtPlay);

        Assert.True(m_Play.Play(m_Player, "BOOST"));
        MatchCardPlay.CardInPlay flying = m_Play.inPlay.Single();

        // in the air: out of the hand shown, nothing spent, no cooldown, both hands waiting, no point counted
        Assert.DoesNotContain("BOOST", m_Play.HeldOf(m_Player));
        Assert.Equal(2, saved.inventory.tacticInstances.Single(t => t.tacticCardClassId == "BOOST").count);
        Assert.Equal(0f, m_Play.CooldownLeft(m_Player));
        Assert.True(m_Play.handsFrozen);
        // At 20 s the opponent's own cooldown is long over, so what refuses him is the player's
        // card still in the air.
        Assert.False(m_Play.Play(m_Opponent, "SPARE"));
        Assert.Empty(AntiCheatMatchManager.infos.Player0.TacticsToConsume);
        // A step simulated during the flight must not eat into the duration: the steps left are
        // still complete after the landing.
        m_Play.OnStepSimulated();
        TieBreak(tieBreakAtLanding);
        Assert.False(flying.landed);

        m_Play.Land(flying);

        // Landing in the tie-break gives 4 + 1 = 5 steps, landing outside it 2 + 1 = 3, whatever
        // held when the card was played.
        Assert.Equal((true, landedIn, steps, steps), (flying.landed, flying.context, flying.stepsLeft, flying.maxSteps));
        Assert.Equal(1, saved.inventory.tacticInstances.Single(t => t.tacticCardClassId == "BOOST").count);
        // The full 4 s are left because the cooldown starts at the landing.
        Assert.Equal(8f * Speed, m_Play.CooldownLeft(m_Player), 3);
        Assert.DoesNotContain("BOOST", m_Play.HandOf(m_Player));
        Assert.Equal(["BOOST"], AntiCheatMatchManager.infos.Player0.TacticsToConsume);
        Assert.False(m_Play.handsFrozen);
        Assert.True(m_Play.Play(m_Opponent, "SPARE"));
        // a second landing changes nothing
        m_Play.Land(flying);
        // Landing is guarded by the card's own state, so the saved count stays at 1 and does not
        // fall to 0.
        Assert.Equal(1, saved.inventory.tacticInstances.Single(t => t.tacticCardClassId == "BOOST").count);
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
    }

    [Fact]
    public void A_hand_dealt_more_than_four_cards_logs_them_all_and_keeps_four_the_others_drawn_later()
    {
        PlayerProfile player = m_Runner.GetParticipantProfiles().First(p => p.id == m_Player);
        List<string> deck = player.inventory.matchTacticCardDecks[0].matchTacticCardIds;
        deck.Clear();
        deck.AddRange(["BOOST", "ICE", "SPARE", "DOWN", "GEL"]);
        // Five slots for five cards make the deal exceed the four that a hand keeps.
        player.inventory.numberOfCardSlots = 5;
        var controller = new Platform.GameObject("MoreCards").AddComponent<MatchTacticCardsGameplayController>();
        var play = new MatchCardPlay(controller, m_Runner, () => m_World.now, () => Speed);
        // The capture has to be open before the deal, which is when the error is logged.
        using var log = new LogCapture();

        play.Deal(m_Runner.GetParticipantProfiles(), 5f, 15f);

        Assert.Equal(["BOOST", "ICE", "SPARE", "DOWN"], play.HandOf(m_Player));
        // The message is compared in full, with its line break and the separator after the last
        // card, so a change of its wording fails here.
        Assert.Equal(["PLAYABLE has more than 4 cards in hand 5 \nBOOST / ICE / SPARE / DOWN / GEL / "], log.Messages(Platform.LogLevel.Error));
        // the fifth card is not lost: it is still to be drawn
        Assert.Contains("GEL", controller.GetPlayerHand(m_Player)!.tacticCardsPool.Concat(play.PreviewsOf(m_Player)));
    }

    [Fact]
    public void A_card_follows_the_finger_and_is_played_when_let_go_on_the_court_only()
    {
        // Past the player's 2.5 s, so a card that stays in hand below does so because of where it
        // was dropped, not because of the cooldown.
        m_World.now = 3f;
        Canvas canvas = UIBuilder.Canvas("Screens");
        RectTransform court = UIBuilder.Rect(canvas.gameObject, "Court").Stretch();
        // The court starts at 40 % of the height and the hand ends at 30 %, so a drop point cannot
        // belong to both.
        court.anchorMin = new Vector2(0f, 0.4f);
        RectTransform area = UIBuilder.Rect(canvas.gameObject, "Hand").Stretch();
        area.anchorMax = new Vector2(1f, 0.3f);
        MatchHandView hand = MatchHandView.BuildPlayerHand(area.gameObject, court.gameObject);
        hand.Bind(m_Play, m_Player);
        var ui = new UITestDriver(new Platform.FrameDriver());
        // One frame lays the hand out. Positions read before it would not be the cards' real
        // places.
        ui.Step();
        string first = m_Play.HandOf(m_Player)[0];
        RectTransform card = ui.Get<RectTransform>("Screens/Hand/Card0");
        Vector2 start = ui.CenterOf("Screens/Hand/Card0");
        Vector2 rest = card.anchoredPosition;

        // held and moved, the card follows the finger; let go on the hand, it goes back and stays in the hand
        ui.DragAt(start, start + new Vector2(0f, 80f), release: false);
        // The height is measured after the first drag and the next 80 are compared with it, so any
        // extra lift on grabbing the card does not matter.
        float lifted = ui.CenterOf("Screens/Hand/Card0").Y;
        Assert.True(lifted > start.Y, "the card left its place");
        ui.MoveTo(start + new Vector2(0f, 160f));
        ui.Step();
        Assert.Equal(lifted + 80f, ui.CenterOf("Screens/Hand/Card0").Y, 2);
        ui.Release();
        // The return is immediate: the place is checked without another frame in between.
        Assert.Equal(rest, card.anchoredPosition);
        Assert.Contains(first, m_Play.HandOf(m_Player));

        // let go on the court, it is played; its place goes to the next card, in the first place of the smaller fan
        ui.DragAt(start, ui.CenterOf("Screens/Court"));
        // The same card that was dropped on the hand before is now gone, so only the drop point
        // made the difference.
        Assert.DoesNotContain(first, m_Play.HandOf(m_Player));
        ui.Step();
        // Places are counted after the play, the waiting next card included, because FanPlace
        // depends on how many there are.
        int places = area.gameObject.children.Count(c => c.activeInHierarchy && (c.name.StartsWith("Card", StringComparison.Ordinal) || c.name == "NextCard"));
        Assert.Equal(MatchHandView.FanPlace(0, places).position, card.anchoredPosition);
    }

    [Fact]
    public void A_frozen_hand_cannot_play_until_the_freeze_ends()
    {
        m_World.now = 10f;
        // ICE acts on the other side, so the opponent's play freezes the player. The time, 10 s,
        // is past both initial cooldowns.
        Assert.True(m_Play.Play(m_Opponent, "ICE"));
        Assert.Equal(1, m_Runner.PlayerFreezeEffectCount);
        Assert.True(m_Play.IsFrozen(true));
        Assert.False(m_Play.Play(m_Player, "BOOST"));

        // ICE lasts 3 steps and a fourth takes it back, so four steps are the fewest that free the
        // hand.
        for (int step = 0; step < 4; step++)
            m_Play.OnStepSimulated();

        Assert.Equal(0, m_Runner.PlayerFreezeEffectCount);
        Assert.True(m_Play.Play(m_Player, "BOOST"));
    }

    [Fact]
    public void The_end_of_the_match_takes_back_every_card_in_play_and_each_card_is_told_once()
    {
        var played = new List<string>();
        var dismissed = new List<string>();
        m_Play.onCardPlayed.AddListener(c => played.Add(c.card.matchTacticCardClassId));
        m_Play.onCardDismissed.AddListener(c => dismissed.Add(c.card.matchTacticCardClassId));
        m_World.now = 10f;
        Assert.True(m_Play.Play(m_Opponent, "ICE"));
        // ICE may already have frozen the player, so a refusal is accepted as long as the freeze
        // explains it. The comparison at the end holds either way.
        Assert.True(m_Play.Play(m_Player, "SPARE") || m_Play.IsFrozen(true));

        // The end of the match does not wait for durations: ICE still has steps left, but it is
        // removed and its freeze undone.
        m_Play.OnStepSimulated(matchOver: true);

        Assert.Empty(m_Play.inPlay);
        Assert.Equal(0, m_Runner.PlayerFreezeEffectCount);
        // Both lists are sorted, as cards may be dismissed in another order than they were played.
        // Equal lists also show that no card was told twice.
        Assert.Equal(played.OrderBy(id => id), dismissed.OrderBy(id => id));
    }

    [Fact]
    public void A_played_card_is_spent_from_its_owners_saved_cards_and_kept_in_the_match_record()
    {
        PlayerProfile saved = m_World.career.player;
        saved.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "BOOST", count = 2 });
        // The record is static and is cleared before the play, so the single BOOST below can only
        // come from this test.
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        m_World.now = 3f;

        Assert.True(m_Play.Play(m_Player, "BOOST"));

        Assert.Equal(1, saved.inventory.tacticInstances.Single(t => t.tacticCardClassId == "BOOST").count);
        Assert.Equal(["BOOST"], AntiCheatMatchManager.infos.Player0.TacticsToConsume);
        // The record keeps the hand as it stands after the play, without the card just spent.
        Assert.Equal(m_Play.HandOf(m_Player), AntiCheatMatchManager.infos.Player0.CurrentHand);
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
    }

    /// <summary>
    /// The computer plays 4 to 8 cards a match: each is spent from his saved cards, and once his first card of the
    /// match is spent the next plays make only the card's own effects and record: about 300 to 600 bytes, where a new
    /// view of his saved profile at every play made 1.5 to 1.9 KB.
    /// </summary>
    [Fact]
    public void Each_card_the_opponent_plays_is_spent_from_his_saved_cards_and_his_plays_after_the_first_stay_light()
    {
        // Four cards twice over: the first round warms up what each card needs, and the second is
        // the one measured.
        string[] deck = ["SPARE", "BOOST", "DOWN", "GEL", "SPARE", "BOOST", "DOWN", "GEL"];
        PlayerProfile saved = m_World.career.state.playerProfileDB.GetPlayerProfile(m_Opponent)!;
        // Ten copies of each of the four cards make 40, enough for the eight plays.
        foreach (string id in deck.Distinct())
            saved.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = id, count = 10 });
        foreach (PlayerProfile profile in m_Runner.GetParticipantProfiles())
        {
            profile.inventory.matchTacticCardDecks[0].matchTacticCardIds.Clear();
            profile.inventory.matchTacticCardDecks[0].matchTacticCardIds.AddRange(deck);
        }
        // A new MatchCardPlay is needed because the one from the constructor was dealt from the
        // short decks.
        var cards = new MatchCardPlay(new Platform.GameObject("Longer decks").AddComponent<MatchTacticCardsGameplayController>(), m_Runner,
            () => m_World.now, () => Speed);
        cards.Deal(m_Runner.GetParticipantProfiles(), 5f, 15f);
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();

        var bytes = new List<long>();
        foreach (string _ in deck)
        {
            // 100 s outlasts the cooldowns, and Update then lets the hand move on before its first
            // card is read.
            m_World.now += 100f;
            cards.Update();
            string card = cards.HandOf(m_Opponent)[0];
            // Only Play lies between the two readings. Drawing, the wait and the simulated steps
            // are left out of the count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(cards.Play(m_Opponent, card));
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // The steps clear the card from play before the next turn: BOOST, for one, needs 2 + 1
            // = 3 of the 5.
            for (int step = 0; step < 5; step++)
                cards.OnStepSimulated();
        }

        // Eight plays from 40 saved cards leave 32, and the opponent's record, Player1, lists the
        // same eight.
        Assert.Equal(40 - deck.Length, saved.inventory.tacticInstances.Sum(t => t.count));
        Assert.Equal(deck.Length, AntiCheatMatchManager.infos.Player1.TacticsToConsume.Count);
        // the second round of the deck: each card has made its effects' tables in the match
        long heaviest = bytes.Skip(4).Max();
        // The heaviest play is judged, not the average, so a single costly one fails. The limit
        // lies between the usual 300 to 600 bytes and the 1.5 KB of a new profile view.
        Assert.True(heaviest < 1_000, heaviest + " bytes");
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
    }
}
