/*
 * Checks how PlayerHelpers handles segments, consent popups and the recommendation of regular
 * chests. The constructor registers a router whose handler records the opened URLs, clears the
 * static segment and eligibility state, and gives the game state empty social and segmentation
 * data; Dispose undoes this. Helper methods then write the configuration a test needs: Segments,
 * Popups, Collection for the eligibility score, and Displays for the places that show a
 * recommendation. Tests call PlayerHelpers and check its answer together with what it left in the
 * saved state, since many answers depend on earlier calls.
 */
using DataModel;
using _Router;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// Shares the collection with the other test classes that use the static helpers, so they do not
/// overwrite each other's state.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class SegmentationConsentRecommendationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the fixture, router and recorded URLs
    /// start fresh each time.
    /// </summary>
    private readonly PlayerFixture m_Fixture = new();
    private readonly RouterImpl m_Router = new();
    private readonly RecordingHandler m_Screens = new();

    /// <summary>Takes every request, as the consent popup's screen would take its own.</summary>
    private sealed class RecordingHandler : IRouteHandler
    {
        public List<string> urls { get; } = new();

        public bool OnURL(Request request)
        {
            urls.Add(request.url);
            return true;
        }
    }

    public SegmentationConsentRecommendationTests()
    {
        Router.Register(m_Router);
        m_Router.Register(m_Screens, false);
        // The split segments and the last eligibility are static and would otherwise carry over
        // from a previous test.
        PlayerHelpers.ResetPlayerSegments();
        PlayerHelpers.m_WasEligibleLastTime = false;
        m_Fixture.state.socialInfo = new GameState.SocialInfo();
        m_Fixture.state.segmentationData = new GameState.SegmentationData();
    }

    public void Dispose()
    {
        // The typed null selects the overload that takes a router. The managers and the pending
        // action below are static, so they are cleared here for tests that never set them.
        Router.Unregister((IRouter?)null);
        FacebookManager.Instance = null;
        ChestInBankManager.Instance = null;
        PersistentData.GDPRNextAction = null;
        PlayerHelpers.ResetPlayerSegments();
        PlayerHelpers.m_WasEligibleLastTime = false;
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Changes the saved text and drops the split kept from before. Without the reset the helpers
    /// would go on answering from the old segments.
    /// </summary>
    private void Segments(string segmentId)
    {
        m_Fixture.state.segmentationData!.segmentId = segmentId;
        PlayerHelpers.ResetPlayerSegments();
    }

    [Fact]
    public void Segments_are_split_at_every_semicolon_and_matched_exactly()
    {
        // The text splits into a, b, an empty entry and c. The doubled semicolon is the reason an
        // empty segment id matches here.
        Segments("a;b;;c");
        Assert.True(PlayerHelpers.PlayerHasSegmentation("b"));
        Assert.False(PlayerHelpers.PlayerHasSegmentation("B"));
        Assert.True(PlayerHelpers.PlayerHasSegmentation(""));
        Assert.True(PlayerHelpers.PlayerHasSegmentation("c"));
        Assert.False(PlayerHelpers.PlayerHasSegmentation("a;b"));
    }

    [Fact]
    public void No_segment_matches_when_the_saved_segments_are_empty()
    {
        // Unlike the doubled semicolon, an empty saved text yields no entries at all, so even an
        // empty segment id does not match.
        Segments("");
        Assert.False(PlayerHelpers.PlayerHasSegmentation(""));
        Assert.False(PlayerHelpers.PlayerHasSegmentation("a"));
    }

    [Fact]
    public void The_split_is_kept_for_the_run_until_reset()
    {
        Segments("a");
        Assert.True(PlayerHelpers.PlayerHasSegmentation("a"));
        // Written directly rather than through Segments, so the kept split stays in force and "a"
        // still matches.
        m_Fixture.state.segmentationData!.segmentId = "z";
        Assert.True(PlayerHelpers.PlayerHasSegmentation("a"));
        PlayerHelpers.ResetPlayerSegments();
        Assert.True(PlayerHelpers.PlayerHasSegmentation("z"));
    }

    [Fact]
    public void Versions_and_segment_texts_fall_back_to_unknown()
    {
        m_Fixture.state.segmentationData = null;
        Assert.Equal("<unknown>", PlayerHelpers.GetSegmentationId());
        Assert.Equal("<unknown>", PlayerHelpers.GetSegmentationTags());
        Assert.Equal("<unknown>", PlayerHelpers.GetConfigurationVersion());
        // With the segmentation data still null, the version comes from this table. Once a saved
        // lastConfigId exists, as below, it takes precedence over the table.
        m_Fixture.configuration.m_ConfigurationVersionTable = new ConfigurationVersionTable();
        m_Fixture.configuration.m_ConfigurationVersionTable.m_ConfigurationVersion.Add(new ConfigurationVersion { bundleVersion = "3.2" });
        Assert.Equal("3.2", PlayerHelpers.GetConfigurationVersionForSegmentation());
        m_Fixture.state.segmentationData = new GameState.SegmentationData { lastConfigId = "server-7" };
        Assert.Equal("server-7", PlayerHelpers.GetConfigurationVersionForSegmentation());
    }

    [Fact]
    public void Ads_unit_settings_are_those_of_a_segment_the_player_is_in()
    {
        // Both rows concern the same ads unit and the foreign segment comes first, so picking by
        // unit alone would return 1 instead of 9.
        var adsUnits = new AdsUnitObject
        {
            m_AdsUnitSegmentation = new AdsUnitSegmentationObject
            {
                m_Definitions =
                [
                    new AdsUnitSegmentation { segmentationID = "other", idField = AdsUnitType.RVEnergy, maxPerDay = 1 },
                    new AdsUnitSegmentation { segmentationID = "vip", idField = AdsUnitType.RVEnergy, maxPerDay = 9 },
                ],
            },
        };
        m_Fixture.configuration.m_adsUnitObject = adsUnits;
        Segments("new;vip");

        Assert.True(PlayerHelpers.PlayerHasSegmentationForAdsUnit(AdsUnitType.RVEnergy));
        Assert.Equal(9, PlayerHelpers.GetPlayerSegmentationDataForAdUnit(AdsUnitType.RVEnergy)?.maxPerDay);
        Segments("new");
        Assert.False(PlayerHelpers.PlayerHasSegmentationForAdsUnit(AdsUnitType.RVEnergy));
        Assert.Null(PlayerHelpers.GetPlayerSegmentationDataForAdUnit(AdsUnitType.RVEnergy));
    }

    /// <summary>
    /// Creates one popup row per flag, with the row's index as its position: Popups(true, false)
    /// gives P0 enabled and P1 disabled.
    /// </summary>
    private void Popups(params bool[] enabled)
        => m_Fixture.configuration.m_GDPRPopupsObject = new GDPRPopupsObject
        {
            m_Definitions = enabled.Select((on, i) => new GDPRPopups { gdprPopupID = "P" + i, gdprPopupEnable = on }).ToArray(),
        };

    /// <summary>
    /// Position 0 is judged by the Facebook answer and position 1 by the support answer. Position 2
    /// has neither, so it opens whenever it is enabled, even with both answers given. A disabled
    /// popup never opens in these cases, whatever was answered.
    /// </summary>
    public static TheoryData<string, int, bool, bool, bool, bool> ConsentCases => new()
    {
        // case, popup position, Facebook agreed, support agreed, popup enabled, popup opened
        { "Facebook consent given", 0, true, false, true, false },
        { "Facebook consent missing", 0, false, true, true, true },
        { "support consent given", 1, false, true, true, false },
        { "support consent missing", 1, true, false, true, true },
        { "Facebook popup disabled", 0, false, false, false, false },
        { "a position with no saved answer", 2, true, true, true, true },
        { "a disabled position with no saved answer", 2, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void Consent_popup_opens_unless_the_player_gave_consent_or_the_popup_is_disabled(
        string _, int state, bool facebookAgreed, bool supportAgreed, bool enabled, bool opened)
    {
        // All four rows get the same flag, so the case's position always has a row and the flag
        // applies to it.
        Popups(enabled, enabled, enabled, enabled);
        m_Fixture.state.socialInfo!.gdprFacebookPopupAgreed = facebookAgreed;
        m_Fixture.state.socialInfo.gdprSupportDeskPopupAgreed = supportAgreed;
        // Counts runs of the continuation, which shows whether it ran at once or was put off.
        int ran = 0;

        bool result = PlayerHelpers.GoToGDPRPopupIfNecessary(state, true, "Settings", () => ran++);

        Assert.Equal(opened, result);
        // If the popup opens, the continuation is held back and the result is true; if not, it
        // runs exactly once before the call returns.
        Assert.Equal(opened ? 0 : 1, ran);
        Assert.Equal(opened ? ["/home/GDPRPopup"] : [], m_Screens.urls);
        Assert.Equal(opened, m_Router.history.Any(r => r.url == "/home/GDPRPopup"));
        if (opened)
        {
            Assert.Equal(state, PersistentData.GDPRPopupState);
            Assert.Equal("Settings", PersistentData.GDPRComeFromScreen);
            Assert.True(PersistentData.GDPRComeFromFlow);
            // The stored action is the continuation passed in, so invoking it brings the count
            // from 0 to 1.
            PersistentData.GDPRNextAction!();
            Assert.Equal(1, ran);
        }
    }

    [Fact]
    public void Without_the_popup_configuration_nothing_runs()
    {
        // False is also the result when no popup is needed, but here the continuation does not run
        // either, so a caller cannot take false as proof that it did.
        int ran = 0;
        Assert.False(PlayerHelpers.GoToGDPRPopupIfNecessary(0, false, "Bank", () => ran++));
        Assert.Equal(0, ran);
        Assert.Empty(m_Screens.urls);
    }

    [Fact]
    public void Facebook_consent_reset_happens_once_per_stay_in_the_segment()
    {
        var facebook = new FacebookManager();
        FacebookManager.Instance = facebook;
        GameState.SocialInfo social = m_Fixture.state.socialInfo!;
        social.gdprFacebookPopupAgreed = true;

        // The first check inside the segment withdraws the consent and logs out once.
        Segments("sgt_vm_reset_gdpr_facebook_consent");
        PlayerHelpers.CheckSegmentAndLogoutFromFacebook();
        Assert.False(social.gdprFacebookPopupAgreed);
        Assert.Equal(1, facebook.logoutCount);

        // Consent given again during the same stay must survive the next check, and the logout
        // count stays at 1.
        social.gdprFacebookPopupAgreed = true;
        PlayerHelpers.CheckSegmentAndLogoutFromFacebook();
        Assert.True(social.gdprFacebookPopupAgreed);
        Assert.Equal(1, facebook.logoutCount);

        // The check made while outside the segment matters: it is how the helper gets to see that
        // the player left, so that coming back counts as a new stay.
        Segments("other");
        PlayerHelpers.CheckSegmentAndLogoutFromFacebook();
        Segments("sgt_vm_reset_gdpr_facebook_consent");
        PlayerHelpers.CheckSegmentAndLogoutFromFacebook();
        Assert.False(social.gdprFacebookPopupAgreed);
        Assert.Equal(2, facebook.logoutCount);
    }

    [Fact]
    public void Support_desk_consent_reset_happens_once_per_stay_in_its_segment()
    {
        GameState.SocialInfo social = m_Fixture.state.socialInfo!;
        // Follows the same rule as the Facebook reset, but with its own segment and answer: the
        // first check clears the answer, and one given later in the same stay is kept.
        social.gdprSupportDeskPopupAgreed = true;
        Segments(PlayerHelpers.SupportDeskConsentResetSegmentId);
        PlayerHelpers.CheckSegmentAndResetSupportDeskPopup();
        Assert.False(social.gdprSupportDeskPopupAgreed);
        social.gdprSupportDeskPopupAgreed = true;
        PlayerHelpers.CheckSegmentAndResetSupportDeskPopup();
        Assert.True(social.gdprSupportDeskPopupAgreed);
        Assert.True(PlayerHelpers.SupportDeskGDPRConsent());
    }

    /// <summary>Card classes of levels 1 to 3, the player's copies per level, one rank band with the minimums, and the scoring.</summary>
    private void Collection(int[] minimums, int[] points, int factor, int reference, params (int level, int copies)[] owned)
    {
        var classes = new MatchTacticCardClassObject
        {
            m_Definitions = Enumerable.Range(1, 3).Select(level => new MatchTacticCardClass { matchTacticCardClassId = "L" + level, level = level }).ToArray(),
        };
        m_Fixture.configuration.m_MatchTacticCardClassObject = classes;
        // Each pair becomes its own instance, even for a repeated level, so (1, 1) given twice
        // must add up to two copies.
        foreach (var (level, copies) in owned)
            m_Fixture.player.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "L" + level, count = copies });
        // Ranks get better as they get smaller, so the band runs from 500 down to 1. The rank of
        // 100 set at the end lies inside it.
        var band = new RecommendationEligibilityTactics { rankMin = 500, rankMax = 1 };
        band.listOfTacticMinimums.AddRange(minimums);
        m_Fixture.configuration.m_RecommendationEligibilityTacticsObject = new RecommendationEligibilityTacticsObject { m_Definitions = [band] };
        var score = new RecommendationEligibilityScore { matchPlayedConditionMetFactor = factor, refEligibilityScore = reference };
        score.listOfPointPerConditionsMet.AddRange(points);
        m_Fixture.configuration.m_RecommendationEligibilityScoreObject = new RecommendationEligibilityScoreObject { m_Definitions = [score] };
        m_Fixture.player.gameplay.rank = 100;
    }

    /// <summary>
    /// With n levels short, the score is the nth entry of the points, or the last entry if the list
    /// is shorter. Two short levels give 30 from [10, 30] but 10 from [10]; owning nothing leaves
    /// three short and gives 50; none short gives 0. The last row has two separate single copies of
    /// level 1, which together meet its minimum of 2.
    /// </summary>
    public static TheoryData<int[], (int, int)[], int[], int> BaseScoreCases => new()
    {
        // minimums (2, 1, 1) with 1 copy of level 1 and 3 of level 2: levels 1 and 3 are short
        { [2, 1, 1], [(1, 1), (2, 3)], [10, 30], 30 },
        { [2, 1, 1], [(1, 1), (2, 3)], [10], 10 },
        { [2, 1, 1], [(1, 2), (2, 1), (3, 1)], [10, 30], 0 },
        { [2, 1, 1], [], [10, 30, 50], 50 },
        { [2, 1, 1], [(1, 1), (1, 1), (2, 1), (3, 1)], [10, 30], 0 },
    };

    [Theory]
    [MemberData(nameof(BaseScoreCases))]
    public void Base_score_takes_the_points_for_the_number_of_levels_below_their_minimum(int[] minimums, (int, int)[] owned, int[] points, int expected)
    {
        Collection(minimums, points, 2, 120, owned);
        Assert.Equal(expected, PlayerHelpers.GetEligibilityBaseScore());
    }

    [Fact]
    public void Base_score_is_zero_outside_every_rank_band()
    {
        Collection([2, 1, 1], [10, 30], 2, 120, (1, 1));
        // One rank beyond the band's limit of 500. The collection itself is short at every level
        // and would score 30, so the zero comes from the rank alone.
        m_Fixture.player.gameplay.rank = 501;
        Assert.Equal(0, PlayerHelpers.GetEligibilityBaseScore());
    }

    [Fact]
    public void Score_grows_with_matches_played_while_not_eligible_until_it_reaches_the_reference()
    {
        Collection([2, 1, 1], [10, 30], 2, 120, (1, 1), (2, 3));
        m_Fixture.state.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();

        // The final score is base x matches x factor. The match count starts at 1, so this is 30 x
        // 1 x 2 = 60, below the reference of 120.
        Assert.Equal(60, PlayerHelpers.GetEligibilityFinalScore());
        Assert.False(PlayerHelpers.IsEligibleForRegularChestRecommendation());
        // Raises the count to 2, giving 30 x 2 x 2 = 120. Reaching the reference exactly is enough
        // to be eligible.
        PlayerHelpers.IncrementMatchPlayedForRecommendationEligibility();
        Assert.Equal(120, PlayerHelpers.GetEligibilityFinalScore());
        Assert.True(PlayerHelpers.IsEligibleForRegularChestRecommendation());

        // filling the collection loses eligibility: the count of ineligible matches starts again
        m_Fixture.player.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "L1", count = 5 });
        // Level 1 now has 6 copies, level 2 has 3 and level 3 has 5, so none is short and the base
        // score drops to 0. The eligibility check itself puts the match count back from 2 to 1.
        m_Fixture.player.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "L3", count = 5 });
        Assert.False(PlayerHelpers.IsEligibleForRegularChestRecommendation());
        Assert.Equal(1, m_Fixture.state.recommendationEligibilitySaved.nbCurrentMatchPlayedWhenIneligible);
    }

    /// <summary>
    /// Gives three display rows the same cooldown and maximum, and puts a single regular chest on
    /// sale. The chest can be bought only once, so one purchase uses it up.
    /// </summary>
    private void Displays(int matchPlayedCD, int timesMax)
    {
        m_Fixture.configuration.m_RecommendationEligibilityDisplayParamsObject = new RecommendationEligibilityDisplayParamsObject
        {
            m_Definitions = Enumerable.Range(0, 3).Select(_ => new RecommendationEligibilityDisplayParams { matchPlayedCD = matchPlayedCD, timesMax = timesMax }).ToArray(),
        };
        m_Fixture.configuration.m_ChestInBankObject = new ChestInBankObject
        {
            m_Definitions = [new ChestInBank { chestGlobalID = "REG", isChestNormal = true, minimumRank = 1000, maxNumberPurchasable = 1, resetDay = 1 }],
        };
        m_Fixture.configuration.m_ChestPerPurchaseAndRankObject = new ChestPerPurchaseAndRankObject { m_Definitions = [new ChestPerPurchaseAndRank { chestGlobalID = "REG" }] };
        ChestInBankManager.Instance = new ChestInBankManager();
    }

    [Fact]
    public void A_place_never_shown_is_shown_at_once_then_waits_its_cooldown_of_matches()
    {
        // eligible from the start: base 30 x 1 x 4 = 120
        Collection([2, 1, 1], [10, 30], 4, 120, (1, 1), (2, 3));
        Displays(matchPlayedCD: 3, timesMax: 2);
        const int popup = RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_POPUP_INDEX;

        // This test saves no eligibility data beforehand, so the first question has to create it,
        // as the next assertion confirms.
        Assert.True(PlayerHelpers.ShouldDisplayRegChestRecommendation(popup));
        Assert.NotNull(m_Fixture.state.recommendationEligibilitySaved);

        // Starts the cooldown: the place stays hidden until 3 further matches have been counted.
        PlayerHelpers.IncrementRegularChestRecommendationTimesSeen(popup);
        Assert.False(PlayerHelpers.ShouldDisplayRegChestRecommendation(popup));
        for (int i = 0; i < 3; i++)
            PlayerHelpers.IncrementMatchPlayedForRecommendationEligibility();
        Assert.True(PlayerHelpers.ShouldDisplayRegChestRecommendation(popup));
        // the other places were never acted on and do not count matches
        Assert.Equal(-1, m_Fixture.state.recommendationEligibilitySaved!.prematchCD!.nbCurrentMatchPlayed);

        // This is the second time seen, which reaches timesMax of 2. Waiting out the 3 matches
        // again therefore no longer brings the place back.
        PlayerHelpers.IncrementRegularChestRecommendationTimesSeen(popup);
        for (int i = 0; i < 3; i++)
            PlayerHelpers.IncrementMatchPlayedForRecommendationEligibility();
        Assert.False(PlayerHelpers.ShouldDisplayRegChestRecommendation(popup));
    }

    [Fact]
    public void Nothing_is_shown_without_a_regular_chest_left_this_week()
    {
        Collection([2, 1, 1], [10, 30], 4, 120, (1, 1), (2, 3));
        Displays(matchPlayedCD: 3, timesMax: 2);
        // One purchase against a maximum of 1, with the reset still three days ahead, leaves no
        // chest to recommend although the score is high enough. The reset time is stored as an OLE
        // Automation date number.
        m_Fixture.state.listChestsBought.Add(new GameState.ChestBoughInBank { chestID = "REG", numberOfTimeThisChestBought = 1, timeThisChestWillBeResetted = m_Fixture.now.AddDays(3).ToOADate() });
        Assert.False(PlayerHelpers.ShouldDisplayRegChestRecommendation(0));
        ChestInBankManager.Instance = null;
        Assert.False(PlayerHelpers.ShouldDisplayRegChestRecommendation(0));
    }

    [Fact]
    public void A_new_career_keeps_the_times_each_place_was_acted_on()
    {
        // The three old values are all different, so the checks below show which were carried over
        // and to which place.
        var old = new GameState { recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams() };
        old.recommendationEligibilitySaved.popupCD!.timesSeen = 2;
        old.recommendationEligibilitySaved.prematchCD!.timesSeen = 1;
        old.recommendationEligibilitySaved.nbCurrentMatchPlayedWhenIneligible = 7;

        PlayerHelpers.ResetRegChestRecommendationParams(m_Fixture.state, old);

        GameState.RecommendationEligibility fresh = m_Fixture.state.recommendationEligibilitySaved!;
        // The old count of 7 is dropped and the new career starts from 1, so matches from the
        // earlier career do not raise the score.
        Assert.Equal(1, fresh.nbCurrentMatchPlayedWhenIneligible);
        Assert.Equal((2, 0, 1), (fresh.popupCD!.timesSeen, fresh.indicationCD!.timesSeen, fresh.prematchCD!.timesSeen));
        // Only the times seen are carried over. The match count returns to -1, the value of a
        // place not yet acted on, so no cooldown is running.
        Assert.Equal(-1, fresh.popupCD.nbCurrentMatchPlayed);
    }
}
