/*
 * Calls the handlers behind the cheat panel's buttons directly on an IsDebugBuild component and
 * checks what they change in the save, the log, the adverts and a text label. The constructor
 * builds a player fixture, the panel and the label afresh for each test case, and Dispose tears
 * them down. Handlers that report on screen are given m_Label, whose text is read back through
 * label, while logged outcomes are read through Logged. Some state lives outside the instance, in
 * PersistentData, the global events and the achievements service, so tests that add a listener or
 * swap the service undo it in a finally block. A few cases call static functions of IsDebugBuild
 * and need no panel.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Tools;

/// <summary>The cheat panel's controls over the career, the live events, the offers, the adverts and the saves' history.</summary>
public sealed class CheatPanelTests : IDisposable
{
    /// <summary>
    /// Owns the game state, configuration, managed player and captured log that the handlers act
    /// on; released in Dispose.
    /// </summary>
    private readonly PlayerFixture m_Fixture;
    private readonly IsDebugBuild m_Panel;
    private readonly GameObject m_Label;

    /// <summary>
    /// xUnit creates a new instance for each fact and each theory row, so this setup is never
    /// shared between cases. One frame of 1/60 s is stepped once the panel component exists, before
    /// any handler is called on it.
    /// </summary>
    public CheatPanelTests()
    {
        // a clean scene first: resetting the engine also drops the fixture's log listener
        Engine.Reset();
        m_Fixture = new PlayerFixture();
        m_Label = new GameObject("Label");
        m_Panel = new GameObject("CheatPanel").AddComponent<IsDebugBuild>();
        new FrameDriver(1f / 60f).Step();
        m_Label.AddComponent<Text>();
    }

    public void Dispose()
    {
        Engine.Reset();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Throws if the label has no Text, so it can be read only after the constructor has added one.
    /// It changes only when a handler is passed m_Label.
    /// </summary>
    private string label => m_Label.GetComponent<Text>()!.text;

    /// <summary>
    /// Returns messages in log order, for one level or, with null, for all of them. The list is a
    /// snapshot: lines logged afterwards need a new call.
    /// </summary>
    private List<string> Logged(LogLevel? level = null)
        => m_Fixture.log.Where(l => level is null || l.level == level).Select(l => l.message).ToList();

    [DebugBuildFact]
    public void TheSaveHistoryIsLoggedInPartsOfAtMost201Lines()
    {
        // Entry i gets season 1 + i / 50 and week i % 50, so a line's text tells its index: entry
        // 201 is season 5, week 1, and entry 449 is season 9, week 49.
        m_Fixture.state.calendarTournaments.AddRange(Enumerable.Range(0, 450).Select(i =>
            new TournamentCalendarSave { seasonNumber = 1 + i / 50, weekNumber = i % 50, tournamentDefinitionId = "ID_T" + i }));
        m_Fixture.state.tournamentLogsDB.weekLogs.Add(new TournamentLogsDB.TournamentWeekLog { seasonNumber = 2, tournamentDefinitionId = "ID_W", winnerId = "npc7" });
        // only the managed player's ranking logs are listed
        m_Fixture.state.ranking.weekLogs.Add(new RankingWeekLog { seasonNumber = 1, weekNumber = 4, rank = 12, profileId = m_Fixture.player.id });
        // Same season and week as the player's log but another rank, so the exact text expected
        // for ranking.weekLogs fails if this entry slips in.
        m_Fixture.state.ranking.weekLogs.Add(new RankingWeekLog { seasonNumber = 1, weekNumber = 4, rank = 3, profileId = new PlayerProfileId { id = "npc", type = ProfileType.NONPLAYABLE } });

        m_Panel.PrintSaveRanks();

        List<string> parts = Logged(LogLevel.Info);
        // The 450 calendar lines split into 201 + 201 + 48, which makes three parts; the other
        // four lists take one part each, even when empty.
        Assert.Equal(7, parts.Count);
        string[] first = parts[0].Split('\n');
        Assert.Equal("calendarTournaments  = ", first[0]);
        Assert.Equal("s1 w0 ID_T0", first[1]);
        // Two pieces of the split are not entries: the heading at the start and the empty string
        // after the final line break. 203 pieces therefore mean 201 entries.
        Assert.Equal(201, first.Length - 2);
        Assert.Equal(["------------", "s5 w1 ID_T201"], parts[1].Split('\n')[..2]);
        Assert.Equal(201, parts[1].Split('\n').Length - 2);
        Assert.Equal("------------", parts[2].Split('\n')[0]);
        Assert.Equal(48, parts[2].Split('\n').Length - 2);
        Assert.EndsWith("s9 w49 ID_T449\n", parts[2]);
        Assert.Equal("doneTournaments  = \n", parts[3]);
        Assert.Equal("ranking.weekLogs \ns1 w4 12\n", parts[4]);
        Assert.Equal("ranking.tournamentRankingLogs \n", parts[5]);
        Assert.Equal("tournamentLogsDB.weekLogs \ns2 ID_W npc7\n", parts[6]);
    }

    /// <summary>
    /// Press must swallow the exception its listener throws, otherwise the test itself would end
    /// there. The exception is then looked for in the log by its message.
    /// </summary>
    [DebugBuildFact]
    public void TheCrashTestThrowsOutOfItsButtonAndTheGameGoesOn()
    {
        var holder = new GameObject("Crash");
        holder.AddComponent<Image>();
        Button button = holder.AddComponent<Button>();
        button.onClick.AddListener(m_Panel.Crash);
        int after = 0;
        // With listeners called in the order they were added, this counter comes after the
        // throwing one and reaches 1 only if the exception does not cut the round short.
        button.onClick.AddListener(() => after++);

        button.Press();

        Assert.Contains("Sending fake exception...", Logged());
        Assert.Contains(m_Fixture.log, l => l.message.Contains(IsDebugBuild.FakeExceptionMessage));
        // the button's other listeners still run and nothing is written
        Assert.Equal(1, after);
        Assert.Equal(0, m_Fixture.game.saveRequests);
    }

    /// <summary>
    /// The download state is held by a static instance that outlives the test, so it is reset
    /// before the press, to start with no address, and again afterwards for whatever runs next.
    /// </summary>
    [DebugBuildFact]
    public void TheFirstDownloadPressKnowsNoAddressYet()
    {
        GetSaveFromQuenaro.ResetForNewRun();
        m_Panel.DownloadFromServer();
        Assert.Contains("critical : No URL !", Logged(LogLevel.Error));
        Assert.False(GetSaveFromQuenaro.Instance.HasPlayerASaveToApply());
        GetSaveFromQuenaro.ResetForNewRun();
    }

    /// <summary>
    /// Rank and score are typed separately and kept in PersistentData; SetNPCScore then applies the
    /// pair. Here rank 2 and 1000 points pick npc2, which held 500, and lift it above npc1 with
    /// 900.
    /// </summary>
    [DebugBuildFact]
    public void AnNpcScoreIsSetByRankAndTheRankingSortedAgain()
    {
        DataModel.PlayerProfile first = m_Fixture.AddNpc("npc1", 1), second = m_Fixture.AddNpc("npc2", 2);
        // Leaves just the two computer players in the ranking, so that ranks 1 and 2 are known and
        // 99 is certain to be missing.
        m_Fixture.state.ranking.entries.Clear();
        m_Fixture.state.ranking.SetScore(first.id, 900);
        m_Fixture.state.ranking.SetScore(second.id, 500);
        m_Fixture.state.ranking.UpdateRanking(m_Fixture.state.playerProfileDB);

        // Nothing has been typed yet: both values are still -1, and the press reports them instead
        // of changing a score.
        m_Panel.SetNPCScore(m_Label);
        Assert.Equal("Problem inputs -1 -1", label);
        m_Panel.SetNPCScore_Rank("2", m_Label);
        // Text that is not a number leaves the score at -1 without throwing, and the rank typed
        // before is kept.
        m_Panel.SetNPCScore_Score("not a number", m_Label);
        Assert.Equal("Rk 2: -1pts", label);
        m_Panel.SetNPCScore_Score("1000", m_Label);
        Assert.Equal("Rk 2: 1000pts", label);

        m_Panel.SetNPCScore(m_Label);
        // Entries are read by position, so index 0 being npc2 proves the list was sorted again.
        // The score must also reach the profile, which holds its own copy in gameplay.score.
        RankingEntry top = m_Fixture.state.ranking.entries[0];
        Assert.Equal(("npc2", 1, 1000), (top.profileId!.id, top.rank, top.score));
        Assert.Equal(1000, second.gameplay.score);
        Assert.Contains("Debug> NPC Score> Rank 1 : set score=1000 for npc2", Logged());
        Assert.Equal("Rk -1: -1pts", label);
        // the typed values stay
        Assert.Equal((2, 1000), (PersistentData.Instance.SetNPCScore_Rank, PersistentData.Instance.SetNPCScore_Score));

        // The score typed earlier is still 1000, so the unknown rank alone causes the error. The
        // label goes back to its blank values after a failure just as after a success.
        m_Panel.SetNPCScore_Rank("99", m_Label);
        m_Panel.SetNPCScore(m_Label);
        Assert.Contains("Debug> SetNPCRank> Rank not found", Logged(LogLevel.Error));
        Assert.Equal("Rk -1: -1pts", label);
    }

    /// <summary>
    /// Segments are saved as one string joined with semicolons, and membership is checked against
    /// it after each press. Toggling the ranking segment replaces the whole string, AddSegment
    /// appends to it, and ClearSegments goes back to default_segment.
    /// </summary>
    [DebugBuildFact]
    public void SegmentControlsRewriteTheSavedSegmentsAndTheMembershipFollows()
    {
        // A value other than zero, so that the toggle's reset of the index to 0 can be seen.
        m_Fixture.state.lastRankingCorrectionIndex = 4;
        m_Panel.ToggleRankingResetSegment(m_Label);
        Assert.Equal(("seg_ranking_rebalancing", 0, "Toggle Segm. NPC Correction: ON"),
            (m_Fixture.state.segmentationData!.segmentId, m_Fixture.state.lastRankingCorrectionIndex, label));
        Assert.True(PlayerHelpers.PlayerHasSegmentation("seg_ranking_rebalancing"));
        m_Panel.ToggleRankingResetSegment(m_Label);
        Assert.Equal(("default_segment", "Toggle Segm. NPC Correction: OFF"), (m_Fixture.state.segmentationData.segmentId, label));
        Assert.False(PlayerHelpers.PlayerHasSegmentation("seg_ranking_rebalancing"));

        m_Panel.AddSegment("seg_vip");
        Assert.Equal("default_segment;seg_vip", m_Fixture.state.segmentationData.segmentId);
        Assert.True(PlayerHelpers.PlayerHasSegmentation("seg_vip"));
        Assert.Contains("Adding segment. SegmentId = default_segment;seg_vip", Logged());
        m_Panel.ClearSegments();
        Assert.False(PlayerHelpers.PlayerHasSegmentation("seg_vip"));
        Assert.Contains("Resetting segments. SegmentId = default_segment", Logged());
    }

    /// <summary>
    /// The search starts after the cursor, skips disabled offers, wraps round, and stays below the
    /// number of layouts. In the fourth row offer 2 is enabled but there are only two layouts, so
    /// the walk wraps, skips disabled offer 0 and ends on 1 again.
    /// </summary>
    [Theory]
    // enabled flags of the offers, layouts, cursor before, cursor after
    [InlineData(new[] { 1, 1, 1 }, 3, -1, 0)]
    [InlineData(new[] { 1, 0, 1 }, 3, 0, 2)]
    [InlineData(new[] { 1, 0, 1 }, 3, 2, 0)]
    [InlineData(new[] { 0, 1, 1 }, 2, 1, 1)]
    // no offer enabled: back to the first, enabled or not
    [InlineData(new[] { 0, 0 }, 2, -1, 0)]
    public void TheNextOfferControlWalksTheEnabledOffers(int[] enabled, int layouts, int cursor, int next)
    {
        SpecialOffer[] offers = [.. enabled.Select((e, i) => new SpecialOffer { offerUniqueID = "OFFER" + i, isEnabled = e })];
        Assert.Equal(next, IsDebugBuild.NextOfferIndex(cursor, offers, layouts));
    }

    /// <summary>
    /// Three presses go through the whole cycle: forced on, forced off, back to the SDK's own
    /// answer.
    /// </summary>
    [DebugBuildFact]
    public void TheRewardedVideoAnswerStepsAutoOnOffAndAnnouncesOnlyTheForcedOnes()
    {
        var heard = new List<bool>();
        Action<bool> listen = heard.Add;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_RV_FETCHED, listen);
        // With no video to offer, the SDK's own answer is false, so the true after the first press
        // can come only from the forced setting.
        var sdk = new LocalAdsMediationSdk { mode = LocalAdsMediationSdk.Mode.Unavailable };
        AdsMediationManager ads = AdsMediationManager.Create(sdk);
        try
        {
            var seen = new List<(string label, bool ready)>();
            for (int press = 0; press < 3; press++)
            {
                m_Panel.ToggleRewardedVideoAvailable(m_Label);
                seen.Add((label, ads.RewardVideoAvailable()));
            }
            Assert.Equal([("Rewarded videos: on", true), ("Rewarded videos: off", false), ("Rewarded videos: auto", false)], seen);
            // Two events for three presses: going back to auto sends none, although the
            // availability read then is also false.
            Assert.Equal([true, false], heard);
        }
        finally
        {
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_RV_FETCHED, listen);
        }
    }

    [DebugBuildFact]
    public void TheInterstitialAnswerStepsAutoOnOffOverTheMediations()
    {
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager ads = AdsMediationManager.Create(sdk);
        // An interstitial has to be loaded for the auto answer to be true; that sets the last step
        // apart from the forced off before it.
        ads.LoadNextInterstitial();
        var seen = new List<(string label, bool ready)>();
        for (int press = 0; press < 3; press++)
        {
            m_Panel.ToggleInterstitialReady(m_Label);
            seen.Add((label, ads.InterstitialAvailable()));
        }
        Assert.Equal([("Interstitials: on", true), ("Interstitials: off", false), ("Interstitials: auto", true)], seen);
    }

    /// <summary>
    /// SkipAdsUnit is a switch: the first press starts skipping and the second ends it. While it is
    /// on, the video's end event arrives during the launch call itself, and interstitials are held
    /// back too.
    /// </summary>
    [DebugBuildFact]
    public void WhileAdvertsAreSkippedAnAdUnitVideoCountsAsWatchedAtOnce()
    {
        var ends = new List<bool>();
        Action<bool> listen = ends.Add;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_ADS_UNIT, listen);
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager ads = AdsMediationManager.Create(sdk);
        try
        {
            m_Panel.SkipAdsUnit();
            ads.LaunchAdUnitRewardedVideo(AdsMediationManager.PlacementName.Energy);
            // not skipped: the reward is due, and no advert was shown
            Assert.Equal([false], ends);
            Assert.Null(sdk.showing);
            ads.DisplayInterstitial();
            Assert.Null(sdk.showing);

            m_Panel.SkipAdsUnit();
            ads.DisplayInterstitial();
            Assert.NotNull(sdk.showing);
        }
        finally
        {
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ADS_UNIT, listen);
        }
    }

    /// <summary>
    /// Analytics are disabled only for a listed device without the forced switch; the rows cover
    /// all four combinations of the two flags.
    /// </summary>
    [DebugBuildTheory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    public void TheForcedAnalyticsSwitchKeepsATestDevicesAnalyticsOn(bool listedDevice, bool forced, bool disabled)
    {
        PersistentData.m_IsAnalyticsDisabledSecondAttribution = listedDevice;
        if (forced)
            m_Panel.ToggleForceAnalyticsEnableSA(m_Label);
        Assert.Equal(disabled, AppAnalytics.IsAnalyticsDisabled());
        // The label is compared only in the forced rows. Without a press nothing writes to it, so
        // the other rows compare a constant with itself.
        Assert.Equal("Force SA Analytics: " + (forced ? "ON" : "OFF"), forced ? label : "Force SA Analytics: OFF");
    }

    /// <summary>
    /// The event id leads to the event's configuration, whose piece ids are each looked up among
    /// the loot definitions. PIECE_HAT is credited with its numberOfPieces, 3, while PIECE_GONE has
    /// no definition and is logged as an error without undoing the other credit.
    /// </summary>
    [DebugBuildFact]
    public void LootPiecesNeedAChosenEventThatTheConfigurationKnows()
    {
        m_Fixture.configuration.m_LootPiecesConfigurationObject = new LootPiecesConfigurationObject
        {
            m_Definitions = [new LootPiecesConfiguration { lootPieceId = "PIECE_HAT", numberOfPieces = 3, unlockItemType = InGameEventUnlockItemType.PlayerPortraitCustomization }],
        };
        var cup = new InGameEventConfiguration { eventCampaignConfigID = "ID_EVENT_CUP" };
        cup.eventLootPieces.AddRange(["PIECE_HAT", "PIECE_GONE"]);
        m_Fixture.configuration.m_InGameEventConfigurationObject = new InGameEventConfigurationObject { m_Definitions = [cup] };

        m_Panel.OnCreditLootPieces();
        // The handler goes on after reporting that no event is chosen, hence a second error, which
        // ends in an empty event id.
        Assert.Equal(["No Event selected", "Unable to find config for event "], Logged(LogLevel.Error));
        Assert.Empty(m_Fixture.player.inventory.lootPieceHistoryList);

        m_Panel.m_EventIdDropdown = new DebugDropdown();
        m_Panel.m_EventIdDropdown.ReplaceOptions(["ID_EVENT_CUP"]);
        m_Panel.m_EventIdDropdown.Next();
        m_Panel.OnEventIdDropdownChanged(0);
        m_Panel.OnCreditLootPieces();
        Assert.Equal(3, m_Fixture.player.inventory.lootPieceHistoryList.Single(h => h.lootPieceId == "PIECE_HAT").lootPieceCount);
        Assert.Contains("-- Credited 3 pieces of PIECE_HAT", Logged());
        Assert.Contains("Unable to find lootpiece PIECE_GONE", Logged(LogLevel.Error));
    }

    /// <summary>
    /// The configuration knows a single portrait item and it is unlocked beforehand, so no
    /// candidate is left to draw. The save count starts with the fixture, so it covers that first
    /// unlock as well.
    /// </summary>
    [DebugBuildFact]
    public void WithEveryPortraitItemUnlockedNothingIsUnlockedNorSaved()
    {
        var hat = new LootPiecesConfiguration { lootPieceId = "PIECE_HAT", unlockItemType = InGameEventUnlockItemType.PlayerPortraitCustomization };
        hat.unlockItemId.Add("HAT_1");
        m_Fixture.configuration.m_LootPiecesConfigurationObject = new LootPiecesConfigurationObject { m_Definitions = [hat] };
        PlayerCustomizationManager.UnlockPlayerBodyPart("HAT_1", false);

        m_Panel.UnlockRandomItem();

        Assert.Contains("No more to unlock", Logged());
        Assert.Equal(0, m_Fixture.game.saveRequests);
    }

    [DebugBuildFact]
    public void EventResultsAreAppendedEachPressAndResetEventsDropsThem()
    {
        m_Panel.AddEventTournamentSave();
        m_Panel.AddEventTournamentSave();
        List<GameState.InGameEventTournamentResult> results = m_Fixture.state.eventTournamentResults!.values;
        // Six results per press. Index 1 lies in the first batch and index 11 closes the second,
        // so the later press adds to the list and does not replace it.
        Assert.Equal(12, results.Count);
        Assert.Equal(("AITournament_Event_Christmas_2017", 6), (results[1].tournamentID, results[1].turnsWon));
        Assert.Equal(("AITournament_Event_ST_2018_AO_WEEK1", 3), (results[11].tournamentID, results[11].turnsWon));

        m_Fixture.player.currency.inGameEventCurrencies.Add(new DataModel.PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "EC", amount = 5 });
        m_Panel.CreditEventCurrency();
        // The credit adds 100 to the 5 already held.
        Assert.Equal(105, m_Fixture.player.currency.inGameEventCurrencies[0].amount);
        m_Fixture.player.personal.bodyPartsIds.Add("HAIR_1");
        PlayerCustomizationManager.UnlockPlayerBodyPart("HAT_1", true);

        m_Panel.ResetEvents();

        // The reset removes the currency entries rather than setting them to zero, and it also
        // clears the worn body parts and both lists of unlocked items.
        Assert.Empty(m_Fixture.state.eventTournamentResults!.values);
        Assert.Empty(m_Fixture.player.currency.inGameEventCurrencies);
        Assert.Empty(m_Fixture.player.personal.bodyPartsIds);
        Assert.Empty(PlayerCustomizationManager.GetListUnlockedItemsFromSave());
        Assert.Empty(PlayerCustomizationManager.GetListUnlockedItemsFromSaveUnseen());
        Assert.Equal("", m_Fixture.state.currentTournamentInProgressTypeKey);
    }

    /// <summary>
    /// One snowball card plus 8 families of 7 grades gives 57. A family's first grade has no suffix
    /// and the others run from _II to _VII, family after family.
    /// </summary>
    [Fact]
    public void TheEventCardsAreTheSnowballsAndSevenGradesOfEightFamilies()
    {
        string[] ids = [.. IsDebugBuild.EventTacticIds()];
        Assert.Equal(57, ids.Length);
        Assert.Equal(["ID_SNOWBALLS", "ID_DYNAMICVOLLEY_KALDRIK", "ID_DYNAMICVOLLEY_KALDRIK_II"], ids[..3]);
        Assert.Equal("ID_VOLLEYGENIUS_JORVELL_VII", ids[^1]);
        Assert.Equal(ids.Length, ids.Distinct().Count());
    }

    /// <summary>
    /// As many distinct reward types as records means no kind appears twice. The last record packs
    /// several rewards into one, with values and item ids as lists split by a bar; both must have
    /// the same length, here 3.
    /// </summary>
    [Fact]
    public void TheCodeContentTestCoversEveryRewardKindOnce()
    {
        IReadOnlyList<Dictionary<string, string>> records = IsDebugBuild.CodeContentTestRecords();
        Assert.Equal(15, records.Count);
        Assert.Equal(15, records.Select(r => r["reward_type"]).Distinct().Count());
        Dictionary<string, string> free = records[^1];
        Assert.Equal(("FREE_STAFF", 3, 3), (free["reward_type"], free["reward_value"].Split('|').Length, free["reward_item_id"].Split('|').Length));
    }

    /// <summary>
    /// Only the popup counter is filled in beforehand, yet all three must exist after the reset, at
    /// -1 matches and 0 times seen. The ineligible count goes back to 1, not 0.
    /// </summary>
    [DebugBuildFact]
    public void TheRecommendationCountersGoBackToTheirFirstState()
    {
        m_Fixture.state.recommendationEligibilitySaved = new GameState.RecommendationEligibility
        {
            popupCD = new GameState.RecommendationEligibilityCD { nbCurrentMatchPlayed = 7, timesSeen = 2 },
            nbCurrentMatchPlayedWhenIneligible = 9,
        };
        m_Panel.ResetEligibilitySavedParams();
        GameState.RecommendationEligibility saved = m_Fixture.state.recommendationEligibilitySaved;
        foreach (GameState.RecommendationEligibilityCD? counter in new[] { saved.popupCD, saved.prematchCD, saved.indicationCD })
            Assert.Equal((-1, 0), (counter!.nbCurrentMatchPlayed, counter.timesSeen));
        Assert.Equal(1, saved.nbCurrentMatchPlayedWhenIneligible);
    }

    /// <summary>
    /// Index and progress are typed separately and sent together on the credit press. Text that is
    /// not a number is logged as a FormatException and not thrown; the press after it still reports
    /// the first achievement, with progress -1 because none was typed.
    /// </summary>
    [DebugBuildFact]
    public void TheAchievementReportClampsItsIndexAndSendsTheTypedProgress()
    {
        var service = new RecordingAchievements();
        GamesServiceAchievements.service = service;
        try
        {
            m_Panel.OnEndAchievementIDInputed("seven");
            Assert.Single(m_Fixture.log, l => l.level == LogLevel.Error && l.message.Contains("FormatException"));
            m_Panel.OnClickCreditAchievement();
            Assert.Equal([("ID_ACHIEVEMENT_WIN_MATCHES_1", -1.0)], service.reports);
            Assert.Equal(0, IsDebugBuild.m_LastIDInputed);
            // An index of 5 ends on the same achievement as index 0 did, so this second report
            // differs from the first only in its progress.
            m_Panel.OnEndAchievementIDInputed("5");
            m_Panel.OnEndAchievementProgressInputed("40");
            m_Panel.OnClickCreditAchievement();
            Assert.Equal(("ID_ACHIEVEMENT_WIN_MATCHES_1", 40.0), service.reports[^1]);
            Assert.Contains("CallBackProgressReported True", Logged());
        }
        finally
        {
            // The service is static, so the recorder would otherwise stay in place for later
            // tests.
            GamesServiceAchievements.service = new GamesServiceAchievements();
        }
    }

    /// <summary>
    /// Stands in for the platform's achievements and is always signed in. It calls back before
    /// returning, so the handler's callback line is already in the log when the test looks for it.
    /// </summary>
    private sealed class RecordingAchievements : IGamesServiceAchievements
    {
        public readonly List<(string id, double percent)> reports = [];
        public bool isSignedIn => true;
        public void SignIn(Action<bool> completed) => completed(true);
        public void ReportProgress(string platformId, double percent, Action<bool> completed)
        {
            reports.Add((platformId, percent));
            completed(true);
        }
        public void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> completed) => completed([]);
        public void ShowAchievementsUI() { }
    }
}
