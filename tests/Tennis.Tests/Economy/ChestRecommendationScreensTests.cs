/*
 * Sets up a player who qualifies for the regular chest recommendation and drives the screens that
 * show it, checking what is visible and what the saved counters record. The constructor writes the
 * eligibility rules, display limits and one weekly chest into the fixture, then creates the bank
 * manager. Tests build a tactics or pre-match screen, step frames, tap, and read the counters
 * through Saved. An answered place goes from a match count of -1 to 0 with one more time seen,
 * which starts its cooldown. Static flags and the manager are put back in Dispose.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Economy;

/// <summary>
/// The chest recommendation's screens: the popup and pulse of the tactics screen with the places they restart, the
/// reveal of unlocked cards coming first, and the pre-match chest tile.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class ChestRecommendationScreensTests : IDisposable
{
    private const int Popup = RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_POPUP_INDEX;
    private const int Indication = RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX;
    private const int Prematch = RecommendationEligibilityDisplayParamsObject.ID_PREMATCH_VISUAL_INDEX;

    private readonly PlayerFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Screens");
    private readonly FrameDriver m_Frames = new(0.25f);

    public ChestRecommendationScreensTests()
    {
        // This flag is static and remembers the last eligibility result, so it is cleared before
        // and after each test.
        PlayerHelpers.m_WasEligibleLastTime = false;
        PersistentData.BootEnded = true;
        // a thin collection for the rank, eligible at once, and a regular chest left this week
        m_Fixture.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions = [new MatchTacticCardClass { matchTacticCardClassId = "L1", level = 1 }],
        };
        // The band covers ranks 500 to 1 and asks for five cards at the first level. The player
        // has rank 100 and no L1 card, so his collection falls short.
        var band = new RecommendationEligibilityTactics { rankMin = 500, rankMax = 1 };
        band.listOfTacticMinimums.Add(5);
        m_Fixture.configuration.m_RecommendationEligibilityTacticsObject = new RecommendationEligibilityTacticsObject { m_Definitions = [band] };
        // One condition met is worth 10 points and the reference score is 10, so the thin
        // collection alone is enough to make the player eligible.
        var score = new RecommendationEligibilityScore { matchPlayedConditionMetFactor = 1, refEligibilityScore = 10 };
        score.listOfPointPerConditionsMet.Add(10);
        m_Fixture.configuration.m_RecommendationEligibilityScoreObject = new RecommendationEligibilityScoreObject { m_Definitions = [score] };
        // Three equal entries, because the popup, the pulse and the pre-match tile each have their
        // own index in this table. Each may be seen three times, with a cooldown of two matches.
        m_Fixture.configuration.m_RecommendationEligibilityDisplayParamsObject = new RecommendationEligibilityDisplayParamsObject
        {
            m_Definitions = Enumerable.Range(0, 3).Select(_ => new RecommendationEligibilityDisplayParams { matchPlayedCD = 2, timesMax = 3 }).ToArray(),
        };
        // The chest can be bought once per reset, so a single recorded purchase uses up the week's
        // offer.
        m_Fixture.configuration.m_ChestInBankObject = new ChestInBankObject
        {
            m_Definitions = [new ChestInBank { chestGlobalID = "REG", isChestNormal = true, minimumRank = 1000, maxNumberPurchasable = 1, resetDay = 1 }],
        };
        m_Fixture.configuration.m_ChestPerPurchaseAndRankObject = new ChestPerPurchaseAndRankObject { m_Definitions = [new ChestPerPurchaseAndRank { chestGlobalID = "REG" }] };
        // Created once the chest definitions are in place, and shared through a static instance
        // that Dispose clears.
        ChestInBankManager.Instance = new ChestInBankManager();
        m_Fixture.player.gameplay.rank = 100;
        DataModelView.TacticClass.ResetForTests();
    }

    /// <summary>
    /// Fills a new list with the cards the player has not seen yet. TacticsScreen uses it to mark
    /// them as seen, and the reveal test to make sure there is one.
    /// </summary>
    private static List<DataModelView.TacticClass> Unseen()
    {
        var unseen = new List<DataModelView.TacticClass>();
        PlayerHelpers.GetManagedPlayerProfile()!.inventory.GetFilteredTactics(unseen);
        return unseen;
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        ChestInBankManager.Instance = null;
        PlayerHelpers.m_WasEligibleLastTime = false;
        PersistentData.BootEnded = false;
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Read from the game state on each access. It may be null until a screen has evaluated the
    /// recommendation or a test has assigned it.
    /// </summary>
    private GameState.RecommendationEligibility Saved => m_Fixture.state.recommendationEligibilitySaved!;

    /// <summary>A tactics screen with the recommendation, shown and given its first frame.</summary>
    private RegChestRecommendationTactics TacticsScreen(UnlockedTacticsAnimationView? unlock = null, bool cardsSeen = true)
    {
        // Cards waiting to be revealed hold the recommendation back, so they are marked as seen
        // unless the test is about that very case.
        if (cardsSeen)
            Unseen().ForEach(UnlockedTacticsAnimationView.SetTacticClassSeen);
        RectTransform screen = UIBuilder.Rect(m_Canvas.gameObject, "Tactics").Stretch();
        // The screen is inactive while the recommendation is added, so its activation below
        // happens once, with the popup and badge already built.
        screen.gameObject.SetActive(false);
        RegChestRecommendationTactics recommendation = RegChestRecommendationScreens.AddToTactics(screen.gameObject, unlock);
        screen.gameObject.SetActive(true);
        m_Frames.Step();
        return recommendation;
    }

    private static bool PopupOnScreen(RegChestRecommendationTactics recommendation) => recommendation.m_PopupAnimator!.gameObject.activeSelf;

    [Fact]
    public void The_popup_shows_with_the_pulse_and_the_chest_button_answers_both_places()
    {
        RegChestRecommendationTactics recommendation = TacticsScreen();

        Assert.True(recommendation.m_PopupEnabled && recommendation.m_VisualIndicationEnabled);
        Assert.True(PopupOnScreen(recommendation));
        Assert.True(recommendation.m_BadgeObject!.activeSelf);
        // the pulse is held open while the popup showed: matches do not advance it
        Assert.Equal(-1, Saved.indicationCD!.nbCurrentMatchPlayed);
        PlayerHelpers.IncrementMatchPlayedForRecommendationEligibility();
        Assert.Equal(-1, Saved.indicationCD.nbCurrentMatchPlayed);

        int saves = m_Fixture.game.saveRequests;
        // The bank button answers the popup and the pulse together, unlike a tap on the popup
        // itself.
        recommendation.ClickOnBankButton();
        m_Frames.Step(2);

        Assert.False(recommendation.m_PopupEnabled || recommendation.m_VisualIndicationEnabled);
        Assert.False(PopupOnScreen(recommendation));
        Assert.False(recommendation.m_BadgeObject.activeSelf);
        // The pulse's match count goes from -1 to 0: the place is no longer held open, and matches
        // can now count towards its cooldown of two.
        Assert.Equal((0, 1), (Saved.popupCD!.nbCurrentMatchPlayed, Saved.popupCD.timesSeen));
        Assert.Equal((0, 1), (Saved.indicationCD.nbCurrentMatchPlayed, Saved.indicationCD.timesSeen));
        Assert.True(m_Fixture.game.saveRequests > saves);

        // both wait their cooldown: the next visit shows nothing
        recommendation.gameObject.SetActive(false);
        // Switching the screen off and on stands for leaving and coming back. No match has been
        // played since the answer, so neither cooldown has passed.
        recommendation.gameObject.SetActive(true);
        m_Frames.Step();
        Assert.False(recommendation.m_PopupEnabled || recommendation.m_VisualIndicationEnabled);
    }

    [Fact]
    public void The_popup_s_bubble_is_as_high_as_its_title_and_text()
    {
        RegChestRecommendationTactics recommendation = TacticsScreen();

        // Checked first, because the measurement below is about a popup that is on screen.
        Assert.True(PopupOnScreen(recommendation));
        Tests.App.Kit.PopupBands.AssertFilled(recommendation.m_PopupAnimator!.gameObject.Find("Bubble")!.GetComponent<RectTransform>()!);
    }

    [Fact]
    public void A_tap_on_the_popup_answers_the_popup_only_and_the_pulse_stays()
    {
        RegChestRecommendationTactics recommendation = TacticsScreen();

        recommendation.ClickOnPopup();
        m_Frames.Step(2);

        Assert.False(PopupOnScreen(recommendation));
        Assert.True(recommendation.m_VisualIndicationEnabled);
        // The two places keep separate counters: the popup has been seen once, while the pulse is
        // still waiting for its answer.
        Assert.Equal(1, Saved.popupCD!.timesSeen);
        Assert.Equal(0, Saved.indicationCD!.timesSeen);
        // a second tap finds no popup to answer
        recommendation.ClickOnPopup();
        Assert.Equal(1, Saved.popupCD.timesSeen);
    }

    [Fact]
    public void With_the_popup_used_up_only_the_pulse_shows_and_the_button_does_nothing_without_it()
    {
        // Saved before the screen is built, since activation is when the limits are checked. Three
        // times seen equals the configured maximum of 3, which rules the popup out and leaves the
        // pulse untouched.
        m_Fixture.state.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        Saved.popupCD!.timesSeen = 3;
        RegChestRecommendationTactics recommendation = TacticsScreen();

        Assert.False(recommendation.m_PopupEnabled);
        Assert.False(PopupOnScreen(recommendation));
        Assert.True(recommendation.m_VisualIndicationEnabled);

        recommendation.ClickOnBankButton();
        Assert.Equal(1, Saved.indicationCD!.timesSeen);
        // The first press already ended the pulse, so this one finds nothing to answer and the
        // count stays at 1. The popup's count stays at 3 because it was not showing for either
        // press.
        recommendation.ClickOnBankButton();
        Assert.Equal(1, Saved.indicationCD.timesSeen);
        Assert.Equal(3, Saved.popupCD.timesSeen);
    }

    [Fact]
    public void Nothing_shows_for_a_player_not_eligible_and_the_badge_is_cleared()
    {
        // his collection is full for his rank
        m_Fixture.player.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "L1", count = 9 });
        RegChestRecommendationTactics recommendation = TacticsScreen();

        // Nine copies of L1 are above the required five, so the collection condition is no longer
        // met and neither place is enabled.
        Assert.False(recommendation.m_PopupEnabled || recommendation.m_VisualIndicationEnabled);
        Assert.False(PopupOnScreen(recommendation));
        Assert.False(recommendation.m_BadgeObject!.activeSelf);
    }

    [Fact]
    public void Cards_still_to_be_revealed_come_first_and_the_reveal_s_end_shows_the_recommendation()
    {
        // A precondition: without an unseen card the recommendation would show at once and the
        // test would say nothing about the order.
        Assert.NotEmpty(Unseen());
        RectTransform unlockRoot = UIBuilder.Rect(m_Canvas.gameObject, "Unlocked").Stretch();
        UnlockedTacticsAnimationView unlock = unlockRoot.gameObject.AddComponent<UnlockedTacticsAnimationView>();
        // The reveal gets a frame that is already shown, so that the click below has something to
        // close.
        unlock.m_AppFlowView = Kit.PopupFrame(unlockRoot.gameObject, "", 400f, null);
        unlock.m_AppFlowView.Show();

        // entering the screen with a card to reveal shows nothing
        RegChestRecommendationTactics recommendation = TacticsScreen(unlock, cardsSeen: false);
        Assert.False(recommendation.m_PopupEnabled || recommendation.m_VisualIndicationEnabled);

        // "Next" on an empty queue closes the reveal, whose end decides
        unlock.OnClick();
        // The recommendation is not reactivated and no frame is stepped in between, so it is the
        // end of the reveal that enables both places.
        Assert.True(recommendation.m_PopupEnabled);
        Assert.True(recommendation.m_VisualIndicationEnabled);
    }

    [Fact]
    public void The_pre_match_tile_shows_when_allowed_and_goes_once_tapped_or_once_the_week_s_chests_are_bought()
    {
        RectTransform screen = UIBuilder.Rect(m_Canvas.gameObject, "PreMatch").Stretch();
        RectTransform deck = UIBuilder.Rect(screen.gameObject, "PlayerDeck").TopBar(180f, 600f);
        screen.gameObject.SetActive(false);
        RegChestRecommendationPrematch recommendation = RegChestRecommendationScreens.AddToPrematch(screen.gameObject, deck, new System.Numerics.Vector2(135f, 180f));
        // Adding the recommendation leaves the tile hidden; it is the activation of the screen
        // that decides whether to show it.
        Assert.False(recommendation.m_BankButtonObject!.activeSelf);

        screen.gameObject.SetActive(true);
        Assert.True(recommendation.m_BankButtonObject.activeSelf);
        // the pulse starts on the next frame
        Assert.False(recommendation.indicationShown);
        m_Frames.Step();
        Assert.True(recommendation.indicationShown);

        // with the tactic picker open the tile stays after the tap; a second tap counts nothing
        recommendation.m_TacticPicker = UIBuilder.Rect(screen.gameObject, "Picker").gameObject;
        recommendation.ClickOnBankButton();
        recommendation.ClickOnBankButton();
        // Two taps leave one time seen, because the first already answered the place and started
        // its cooldown.
        Assert.Equal((0, 1), (Saved.prematchCD!.nbCurrentMatchPlayed, Saved.prematchCD.timesSeen));
        Assert.True(recommendation.m_BankButtonObject.activeSelf);

        // the bank closes with chests left: it stays; bought out for the week: it goes
        recommendation.OnBankDismissed(true);
        Assert.True(recommendation.m_BankButtonObject.activeSelf);
        // One purchase matches the limit of one, and the reset lies three days ahead of the
        // fixture's clock, so the purchase still counts and no regular chest is left.
        m_Fixture.state.listChestsBought.Add(new GameState.ChestBoughInBank { chestID = "REG", numberOfTimeThisChestBought = 1, timeThisChestWillBeResetted = m_Fixture.now.AddDays(3).ToOADate() });
        // Sent as a global event and not as a direct call, which also shows that the active tile
        // listens for the bank's closing.
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_BANK_DISMISSED, true);
        Assert.False(recommendation.m_BankButtonObject.activeSelf);
    }

    [Fact]
    public void Tapped_with_the_picker_closed_the_pre_match_tile_goes()
    {
        RectTransform screen = UIBuilder.Rect(m_Canvas.gameObject, "PreMatch").Stretch();
        RectTransform deck = UIBuilder.Rect(screen.gameObject, "PlayerDeck").TopBar(180f, 600f);
        RegChestRecommendationPrematch recommendation = RegChestRecommendationScreens.AddToPrematch(screen.gameObject, deck, new System.Numerics.Vector2(135f, 180f));
        // This screen was already active when the recommendation was added, and the test asks for
        // the check itself instead of relying on an activation.
        recommendation.CheckAndEnableRegularChestRecommendation();
        m_Frames.Step();

        recommendation.ClickOnBankButton();

        // No tactic picker was assigned here, so the tap hides the tile at once, where an open
        // picker kept it in the test above. The tap is counted in both cases.
        Assert.False(recommendation.m_BankButtonObject!.activeSelf);
        Assert.Equal(1, Saved.prematchCD!.timesSeen);
    }
}
