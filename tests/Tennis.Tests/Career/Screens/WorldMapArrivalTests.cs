/*
 * Checks what happens when the player arrives on the home screen: which popup is chosen, when the
 * daily reward is due and credited, and how the interview offer, the interstitial and the
 * end-of-career warning are paced. The constructor builds a career, a router that records the
 * addresses sent, and a map view; it also sets the server time to the fixture's clock and marks
 * offers as shown. In that starting state the daily reward is due, so tests about something else
 * first call LastRewardOn with today's date. Tests either ask the view for its choice or call Show
 * and read the recorded addresses. Much of the state is static, so Dispose and the finally blocks
 * restore it.
 */
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.UI;
using Redirection = Tennis.WorldMapFlowView.WorldMapDisplayRedirection;

namespace Tennis.Tests.Career.Screens;

/// <summary>The home screen's arrivals: which queued popup opens, and the daily reward's day, streak and credit.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class WorldMapArrivalTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in written order, so the fixture with its clock exists before the
    /// world; Dispose takes them down in the reverse order.
    /// </summary>
    private readonly ViewFixture m_Fixture = new();
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);
    private readonly RouterImpl m_Router = new();
    private readonly Recorder m_Sent = new();
    private readonly WorldMapFlowView m_View;

    public WorldMapArrivalTests()
    {
        Router.Register(m_Router);
        m_Router.Register(m_Sent, false);
        m_View = new GameObject("WorldMap").AddComponent<WorldMapFlowView>();
        m_World.state.currentWeek = 10;
        // Server time and device clock start equal. The daily reward compares the two, so a test
        // that moves the clock by a day must move this as well.
        PersistentData.LastServerTime = m_Fixture.now;
        // a match record left by an earlier test's match would hold the arrival back for its recovery
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        SpecialOfferManager.ResetForTests();
        OfferPopupsShown(true);
    }

    /// <summary>Whether every offer's popup counts as shown already, so that no offer is due on arrival.</summary>
    private static void OfferPopupsShown(bool shown)
    {
        // With true no offer is due on arrival; with false the offers become due again, which is
        // how a test brings up the special offer popup.
        foreach (PlayerProfile.Inventory.SpecialOfferHistory history in SpecialOfferManager.Instance.SpecialOffers.Values)
            history.popUpDisplayedOnce = shown;
    }

    public void Dispose()
    {
        PersistentData.BackupPopupToShow = false;
        PersistentData.LastServerTime = null;
        SpecialOfferManager.ResetForTests();
        // The cast picks the overload that takes a router, as a bare null could be ambiguous.
        Router.Unregister((IRouter?)null);
        m_World.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Keeps the addresses in the order they were sent, so that a test can compare the whole list
    /// and notice a popup opened twice.
    /// </summary>
    private sealed class Recorder : IRouteHandler
    {
        public readonly List<string> urls = [];

        public bool OnURL(Request request)
        {
            urls.Add(request.url);
            // Returning false means the recorder notes the request without claiming it.
            return false;
        }
    }

    /// <summary>The last reward taken on that local date; none due today.</summary>
    private void LastRewardOn(DateTime localDate) => m_World.state.dailyRewardsInfo = new GameState.DailyRewardsInfo { lastDayTicks = localDate.Ticks };

    /// <summary>
    /// Several popups are made due at once, then their causes are removed one by one from the top,
    /// so each choice shows the next in rank: restored backup, new category, daily reward, special
    /// offer, then the plain map.
    /// </summary>
    [Fact]
    public void EachArrivalOpensTheFirstDuePopupByPriority()
    {
        PersistentData.BackupPopupToShow = true;
        m_World.state.newUnlockedTournamentCategory = "ID_TOURNAMENT_250";

        Assert.Equal(Redirection.BackupRestored, m_View.ChooseWorldMapRedirectionState());
        PersistentData.BackupPopupToShow = false;
        Assert.Equal(Redirection.NewCategoryUnlocked, m_View.ChooseWorldMapRedirectionState());
        m_World.state.newUnlockedTournamentCategory = "";
        Assert.Equal(Redirection.DailyReward, m_View.ChooseWorldMapRedirectionState());
        Assert.Equal(2, m_View.numberOfPopupAboutToBeDisplayed);
        // A reward dated today is no longer due, which clears the way for the special offer just
        // below it.
        LastRewardOn(m_Fixture.now.ToLocalTime());
        OfferPopupsShown(false);
        Assert.Equal(Redirection.SpecialOffer, m_View.ChooseWorldMapRedirectionState());
        Assert.Equal(SpecialOfferPopup.Route, WorldMapOfferPopups.PopupRoute());
        OfferPopupsShown(true);
        Assert.Equal(Redirection.NormalWorldMapDisplay, m_View.ChooseWorldMapRedirectionState());
        // With no popup chosen the number goes to -1, so a value left from an earlier choice (2
        // for the daily reward above) does not linger.
        Assert.Equal(-1, m_View.numberOfPopupAboutToBeDisplayed);
    }

    [Fact]
    public void TheInterviewOfferIsDecidedOnceAWeekAndWithdrawnOnceAnswered()
    {
        // Once the interview is given the answer is no at once, and the week's decision is not
        // even made: the init flag stays false.
        m_World.state.gaveInterviewThisWeek = true;
        Assert.False(InterviewButton.ShouldShow());
        Assert.False(m_World.state.stateButtonInterviewInitForThisWeek);

        m_World.state.gaveInterviewThisWeek = false;
        // The result is ignored because this step is only about the decision being made and
        // remembered, whichever way it falls.
        InterviewButton.ShouldShow();
        Assert.True(m_World.state.stateButtonInterviewInitForThisWeek);
        // Counted after the first decision, which may save, so the comparison below covers the
        // second call alone.
        int saves = m_World.game.saveRequests;
        m_World.state.stateButtonInterview = true; // the week's decision stands: no new evaluation
        Assert.True(InterviewButton.ShouldShow());
        Assert.Equal(saves, m_World.game.saveRequests);
    }

    [Fact]
    public void AnArrivalThatOpensAPopupStillRefreshesTheOfferwallButton()
    {
        // The campaign began ten minutes before the fixture's time and is still running. Its start
        // is written as an OLE automation date in local time, the form the campaign data uses.
        var campaign = new OfferwallCampaign
        {
            offerWallCampaignID = "ow-1",
            startDate = m_Fixture.now.ToLocalTime().AddMinutes(-10).ToOADate(),
            timeDuration = 3600,
        };
        campaign.maxToBeCollected.Add(new MaxCollectOfferwallPerRank { rank = 1000, max = 50 });
        m_World.configuration.m_OfferwallCampaignObject = new OfferwallCampaignObject { m_Definitions = [campaign] };
        // The connection flag belongs to a shared instance, so its value is kept here and put back
        // in the finally block.
        bool online = PersistentData.Instance.InternetAvailability;
        PersistentData.Instance.InternetAvailability = true;
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Map");
        try
        {
            m_View.m_OfferWallButton = OfferWallButtonView.Build(canvas.gameObject);
            // The button starts hidden, which proves that the arrival below is what shows it.
            Assert.False(m_View.m_OfferWallButton.isShown);

            // the day's reward is due: the arrival opens its popup instead of the map alone
            m_View.Show();

            Assert.Equal([WorldMapFlowView.SponsorsRoute], m_Sent.urls);
            Assert.True(m_View.m_OfferWallButton.isShown);
        }
        finally
        {
            PersistentData.Instance.InternetAvailability = online;
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void TheDailyRewardIsCreditedSavedAndItsPopupOpenedOnce()
    {
        int coins = m_World.player.currency.softCurrency;
        m_World.state.stateButtonInterviewInitForThisWeek = true; // this week's interview offer, which saves too, is already decided

        // The first arrival credits the reward and opens its popup. The second finds nothing due
        // and shows the map, which is why nbTimeDisplayed ends at 1 and one address and one save
        // are recorded for the two calls.
        m_View.Show();
        m_View.Show();

        Assert.Equal([WorldMapFlowView.SponsorsRoute], m_Sent.urls);
        Assert.True(m_World.player.currency.softCurrency > coins);
        Assert.Equal(1, m_World.game.saveRequests);
        Assert.False(m_World.state.dailyRewardsInfo!.mustDisplay);
        Assert.Equal(1, m_View.nbTimeDisplayed);
    }

    /// <summary>
    /// An arrival that opens a popup leaves the social login alone; the map shown itself refreshes it. Either way the
    /// running event's particles come on at the end of the arrival, and go with the map.
    /// </summary>
    [Fact]
    public void OnlyTheMapItselfRefreshesTheSocialLoginAndEveryArrivalShowsTheEventsParticles()
    {
        var network = new Tennis.Tests.Services.Social.ScriptedSocialNetwork { IsLoggedIn = true };
        FacebookManager.Instance = new FacebookManager(network);
        PersistentData.RefreshAccessToken = false;
        // Events are replaced by an empty set, so no running event from the configuration can
        // influence the test.
        InGameEventsManager.Instance = InGameEventsManager.ForTests([], []);
        var particlesRoot = new GameObject("Particles");
        ParticleSystemManager particles = ParticleSystemManager.Build(particlesRoot);
        m_World.state.stateButtonInterviewInitForThisWeek = true;
        try
        {
            // The daily reward is due, so this arrival goes to its popup: no social refresh, yet
            // the particles are already registered.
            m_View.Show();
            Assert.Equal([WorldMapFlowView.SponsorsRoute], m_Sent.urls);
            Assert.DoesNotContain("refresh", network.calls);
            Assert.Equal(WorldMapFlowView.ParticlesName, particles.registered);

            m_View.Show();
            Assert.Equal(1, m_View.nbTimeDisplayed);
            // Assert.Single with a value demands exactly one matching call, so a missing refresh
            // and a doubled one both fail.
            Assert.Single(network.calls, "refresh");

            m_View.Dismiss();
            Assert.Equal("", particles.registered);
        }
        finally
        {
            FacebookManager.Instance = null;
            PersistentData.RefreshAccessToken = false;
            InGameEventsManager.Instance = null;
            GameObject.DestroyImmediate(particlesRoot);
        }
    }

    [Fact]
    public void TheMapsMakingIsTheBootPointAfterTheLoader()
    {
        SendSaveToQuenaro.ResetForNewRun();
        // Puts the boot at the end of the loader, so that the value read below must have been
        // written afterwards.
        SendSaveToQuenaro.Instance.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.EndLiveOps);
        var map = new GameObject("AnotherMap");
        map.AddComponent<WorldMapFlowView>();
        // The boot point is read after one frame has been stepped, not straight after the
        // component is added.
        m_Fixture.frames.Step(1);
        Assert.Equal((int)SendSaveToQuenaro.BootPointAchieved.FirstFlowInitialisationBegan, Preferences.GetInt(SendSaveToQuenaro.BootPointKey));
        GameObject.DestroyImmediate(map);
        Preferences.DeleteKey(SendSaveToQuenaro.BootPointKey);
    }

    [Fact]
    public void TheInterstitialWaitsForTheSegmentsNumberOfMapDisplays()
    {
        // Without this the daily reward would be due and its popup would take the first arrival,
        // which is not counted as a map display.
        LastRewardOn(m_Fixture.now.ToLocalTime());
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        pacing.CreateTimers();
        // today's counters are already renewed (the arrival's bank badges renew them on a new day)
        m_World.state.adsUnitData!.lastDayTicks = SystemClock.Now.Ticks;
        m_World.state.adsUnitData!.matchToWaitBeforeNextInter = 10;
        int displays = pacing.GetWMDisplayNumberByIndex(AdsUnitType.InterWorldMap);
        Assert.True(displays > 0, "the game's default segment spaces the map's interstitial");

        // If the segment asks for 3 displays, the interstitial is refused after 0, 1 and 2 of them
        // and allowed after the third, which the assertion below the loop checks.
        for (int arrival = 0; arrival < displays; arrival++)
        {
            Assert.False(m_View.NeedToDisplay(Redirection.InterstitialWorldMap));
            m_View.Show();
        }
        Assert.True(m_View.NeedToDisplay(Redirection.InterstitialWorldMap));

        // once one has played, the next waits for its spacing in matches
        AdsMediationManager.Create(new LocalAdsMediationSdk());
        // Moves the first map display an hour back, so that the interstitial is tried well after
        // it.
        PersistentData.Instance.TimeFirstWorldmapDisplay = m_Fixture.now.ToLocalTime().AddHours(-1).Ticks;
        pacing.TryShowNextInterstitial(AdsUnitType.InterWorldMap);
        // The count of matches started at 10 and drops to 0 once an interstitial has played, which
        // closes the door again although enough maps were displayed.
        Assert.Equal(0, m_World.state.adsUnitData.matchToWaitBeforeNextInter);
        Assert.False(m_View.NeedToDisplay(Redirection.InterstitialWorldMap));
    }

    /// <summary>
    /// Season 11 gives no warning, season 12 gives it once, and season 22 gives it on both calls.
    /// </summary>
    [Theory]
    [InlineData(12, true, false)]
    [InlineData(22, true, true)]
    [InlineData(11, false, false)]
    public void TheEndOfCareerWarningComesOncePerSeasonOrEveryArrivalWhenForced(int season, bool first, bool again)
    {
        LastRewardOn(m_Fixture.now.ToLocalTime());
        m_World.state.currentSeason = season;

        // Choosing is not a pure query: this first call records that the warning was given, so the
        // second differs in season 12 although no Show comes between them.
        Assert.Equal(first, m_View.ChooseWorldMapRedirectionState() == Redirection.EndOfCareer);
        Assert.Equal(again, m_View.ChooseWorldMapRedirectionState() == Redirection.EndOfCareer);
    }

    /// <summary>
    /// The rule compares dates, not hours. From 23:30 to 09:00 is 9.5 hours but a new date, so it
    /// counts; 01:00 to 09:00 is the same date and does not. The first row has the same day number
    /// in two months, so comparing day numbers alone would fail. A last reward later than now does
    /// not count.
    /// </summary>
    [Theory]
    [InlineData("2026-02-02 10:00", "2026-03-02 09:00", true)]
    [InlineData("2026-03-02 01:00", "2026-03-02 09:00", false)]
    [InlineData("2026-03-01 23:30", "2026-03-02 09:00", true)]
    [InlineData("2026-03-03 08:00", "2026-03-02 09:00", false)]
    public void ADayHasPassedOnADifferentCalendarDate(string last, string now, bool passed)
    {
        // The cases are written in local time while the fixture's clock runs in UTC, so the text
        // is marked as local and then converted.
        m_Fixture.now = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local).ToUniversalTime();
        PersistentData.LastServerTime = m_Fixture.now;
        DateTime lastLocal = DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(passed, WorldMapDailyReward.IsOneDayElapsed(lastLocal.Ticks));
    }

    // 0: no server time at all and no time server set (offline), the device's date is believed
    [Theory]
    [InlineData(0, true)]
    [InlineData(19, true)]
    [InlineData(21, false)]
    [InlineData(-21, false)]
    public void TheDeviceClockCountsNearTheServersTimeOrWithoutOne(int hoursAway, bool passed)
    {
        PersistentData.LastServerTime = hoursAway == 0 ? null : m_Fixture.now.AddHours(hoursAway);
        // The last reward is dated a full day back, so the date alone would pass; just the gap
        // between the clocks can refuse it. A gap of 19 hours is accepted, and 21 hours ahead or
        // behind is refused.
        Assert.Equal(passed, WorldMapDailyReward.IsOneDayElapsed(m_Fixture.now.ToLocalTime().AddDays(-1).Ticks));
    }

    /// <summary>
    /// The count runs from 0 to 4. Yesterday's reward takes 2 to 3, and 4 wraps to 0; a gap of
    /// three days drops 3 to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(1, 4, 0)]
    [InlineData(3, 3, 0)]
    public void TheStreakGrowsWrapsAfterFiveDaysAndRestartsAfterAMissedDay(int daysAgo, int streak, int expected)
    {
        LastRewardOn(m_Fixture.now.ToLocalTime().AddDays(-daysAgo));
        m_World.state.dailyRewardsInfo!.consecutiveDayCount = streak;

        // NeedToDisplay also updates the streak, so it has to run before the count is read.
        Assert.True(WorldMapDailyReward.NeedToDisplay());
        Assert.Equal(expected, m_World.state.dailyRewardsInfo.consecutiveDayCount);
    }

    [Fact]
    public void ARewardTakenOnAClockThatWasAheadDoesNotHoldTheNextOnesBack()
    {
        // taken on a clock set to 2100, the game now back on the right one
        LastRewardOn(new DateTime(2100, 1, 1, 9, 0, 0));

        // No reward comes on the day the clock is put right, but one must come the day after. A
        // plain comparison with the stored date would refuse until 2100.
        Assert.False(WorldMapDailyReward.NeedToDisplay());
        m_Fixture.now = m_Fixture.now.AddDays(1);
        // The server time moves with the clock; otherwise the two would be 24 hours apart, beyond
        // the gap at which the device's clock is refused.
        PersistentData.LastServerTime = m_Fixture.now;
        Assert.True(WorldMapDailyReward.NeedToDisplay());
    }

    [Fact]
    public void TheTacticsSeedDoesNotTouchTheSharedGenerator()
    {
        GlobalRandom.InitState(99);
        // Seeding with 99 twice gives the same first value, so reading it here tells what the
        // generator must still return after the reward was worked out. One draw from it in between
        // would change the result.
        float expected = GlobalRandom.value;
        GlobalRandom.InitState(99);

        Assert.True(WorldMapDailyReward.NeedToDisplay());

        Assert.Equal(expected, GlobalRandom.value);
    }

    /// <summary>
    /// Between anchors the amount is interpolated: rank 30 is 20 of the 40 ranks from 10 to 50, so
    /// half of the drop from 200 to 100 is taken, giving 150. Ranks outside the anchors take the
    /// nearest one's amount, so 5 gives 200 and 80 gives 100.
    /// </summary>
    [Theory]
    [InlineData(30, 150)]
    [InlineData(10, 200)]
    [InlineData(5, 200)]
    [InlineData(80, 100)]
    public void TheDaysAmountFollowsTheRankBetweenTwoAnchors(int rank, int coins)
    {
        var rewards = new DailyRewardsClassObject
        {
            m_Definitions = [Anchor(10, 200), Anchor(50, 100)],
        };
        Assert.Equal(coins, rewards.GetDailyRewardSc(0, rank));
    }

    /// <summary>
    /// Gives both currencies one entry, so day index 0 is the only day that may be asked of it.
    /// </summary>
    private static DailyRewards Anchor(int rank, int coins)
    {
        var anchor = new DailyRewards { dailyRewardsRank = rank };
        anchor.dailyRewardsSC.Add(coins);
        anchor.dailyRewardsHC.Add(1);
        return anchor;
    }
}
