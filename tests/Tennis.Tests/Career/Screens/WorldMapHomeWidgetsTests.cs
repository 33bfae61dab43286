/*
 * Builds the home screen under a MainMenuAppFlow hub and checks what an arrival does: the
 * redirection it chooses, the routes it sends, and the badges, chests and buttons it refreshes.
 * The constructor installs a router with a recorder, builds the screens, then quiets the daily
 * reward and the special offers so that a test meets only the candidate it sets up. Tests change
 * m_World's state first and then call the view, the flow or the hub. Much of the state is static
 * (Router, PersistentData, the managers), so Dispose has to undo it before the next test.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.UI;
using Redirection = Tennis.WorldMapFlowView.WorldMapDisplayRedirection;

namespace Tennis.Tests.Career.Screens;

/// <summary>
/// The home screen as the game builds it: the energy popup in front of the player's next match, the interstitial
/// and the other late arrival candidates, and the badges and daily chests refreshed on every arrival.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class WorldMapHomeWidgetsTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom before the constructor body, so the fixture exists
    /// before the world; Dispose releases the two in the opposite order.
    /// </summary>
    private readonly ViewFixture m_Fixture = new();
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);
    private readonly RouterImpl m_Router = new();
    private readonly List<string> m_Sent = [];
    private readonly MainMenuAppFlow m_Hub;
    private readonly WorldMapFlow m_Flow;
    private readonly WorldMapFlowView m_View;

    public WorldMapHomeWidgetsTests()
    {
        // The router and its recorder go in before the screens are built, so a route sent during
        // the build also lands in m_Sent. A test that compares the whole list clears it first.
        Router.Register(m_Router);
        m_Router.Register(new Recorder(m_Sent), false);
        GameObject shell = new("Shell");
        m_Hub = new GameObject("MainMenu", shell).AddComponent<MainMenuAppFlow>();
        WorldMapScreens.Build(m_Hub, shell, UIBuilder.Canvas("Sections").gameObject, UIBuilder.Canvas("Popups").gameObject);
        m_Flow = (WorldMapFlow)m_Hub.m_WorldMapFlow!;
        m_Flow.EnsureInstanteIsLive();
        m_View = m_Flow.view!;
        m_World.state.currentWeek = 10;
        // The server time and both day stamps below come from the same fixture clock, so "today"
        // is one and the same day for all of them.
        PersistentData.LastServerTime = m_Fixture.now;
        // no daily reward due today: the arrival is left to the candidates under test
        m_World.state.dailyRewardsInfo = new GameState.DailyRewardsInfo { lastDayTicks = m_Fixture.now.ToLocalTime().Ticks, unlimitedChestLastDayTicks = m_Fixture.now.ToLocalTime().Ticks };
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        InGameNotificationManager.ResetForTests();
        // no offer due on arrival
        SpecialOfferManager.ResetForTests();
        // The flags are set after the reset, on the offers of the instance that the arrival will
        // read.
        foreach (PlayerProfile.Inventory.SpecialOfferHistory history in SpecialOfferManager.Instance.SpecialOffers.Values)
            history.popUpDisplayedOnce = true;
    }

    /// <summary>
    /// xUnit makes a new instance for each test and each theory row and disposes it afterwards, so
    /// the statics are cleared between rows too.
    /// </summary>
    public void Dispose()
    {
        PersistentData.LastServerTime = null;
        InGameNotificationManager.ResetForTests();
        SpecialOfferManager.ResetForTests();
        Router.Unregister((IRouter?)null);
        m_World.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Holds the same list object as m_Sent, so clearing m_Sent also empties what is written here.
    /// It answers false whatever the request, and only takes note of the URL.
    /// </summary>
    private sealed class Recorder(List<string> sent) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            sent.Add(request.url);
            return false;
        }
    }

    /// <summary>
    /// Goes through Instance at each call, so it reads the manager in use after a reset. The count
    /// of a zone can include that of a child zone, as the data privacy rows show.
    /// </summary>
    private static int Badge(InGameNotificationZoneType zone) => InGameNotificationManager.Instance.GetNotificationDisplayCount(zone);

    [Fact]
    public void ATiredPlayerGetsTheHomeEnergyPopupBeforeHisMatchTheTutorialsToo()
    {
        TournamentDefinition definition = Tournaments.GetTournaments(1, 1).First(d => d.cityId == "BRISBANE");
        // The tournament is started before the energy is drained, and the list is cleared after
        // both, so the single route compared below can come only from PlayNextMatch.
        m_Flow.StartTournament(definition, true);
        m_World.player.gameplay.energy = 0f;
        m_Sent.Clear();

        m_Flow.PlayNextMatch(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal), true);

        Assert.Equal([WorldMapScreens.EnergyPopupRoute], m_Sent);
        Assert.Equal(WorldMapFlow.RequestMatch.Type.ShowPopupNotEnoughEnergy, m_Flow.ParseRequest(new Request(WorldMapScreens.EnergyPopupRoute)).type);
        // the bracket's own energy popup stays the bracket's: the home screen does not take its route
        Assert.Equal(WorldMapFlow.RequestMatch.Type.None, m_Flow.ParseRequest(new Request(EnergyPopupScreens.Route)).type);
    }

    /// <summary>A world-map interstitial due at every arrival (no display to wait for) that the advert network can never show.</summary>
    private void InterstitialAlwaysDue()
    {
        // The id "seg" ties the player's segment to the definitions below, which carry the same
        // id; if the two differ, the definitions no longer belong to the player's segment.
        m_World.state.segmentationData = new GameState.SegmentationData { segmentId = "seg" };
        m_World.state.adsUnitData ??= new GameState.AdsUnitData();
        PlayerHelpers.ResetPlayerSegments();
        // The daily cap of 20 is far above the few arrivals of a test, so the cap does not hold
        // the interstitial back.
        AdsUnitSegmentation Segment(AdsUnitType type) => new() { segmentationID = "seg", idField = type, maxPerDay = 20 };
        m_World.configuration.m_adsUnitObject = new AdsUnitObject
        {
            m_AdsUnitSegmentation = new AdsUnitSegmentationObject { m_Definitions = [Segment(AdsUnitType.InterWorldMap), Segment(AdsUnitType.All), Segment(AdsUnitType.AllInter)] },
            m_AdsUnitConfigVideos = new AdsUnitConfigObject { m_Definitions = [] },
        };
        AdsUnitTimerManager.Create().CreateTimers();
    }

    [Fact]
    public void AfterTheInterstitialTheArrivalRunsOnceMoreAndShowsTheMap()
    {
        InterstitialAlwaysDue();
        // Proves that the interstitial really is the chosen redirection; without this, the (1, 1)
        // below could come from a plain display of the map.
        Assert.Equal(Redirection.InterstitialWorldMap, m_View.ChooseWorldMapRedirectionState());
        int shown = 0;
        void OnShowed(WorldMapFlowView _) => shown++;
        GlobalEvents.AddListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, OnShowed);
        try
        {
            m_View.Show();
            Assert.Equal((1, 1), (m_View.nbTimeDisplayed, shown));

            // once the map has been displayed the interstitial no longer asks for a second run
            m_View.Show();
            // The counts are totals since the start: a second display would have given (2, 2).
            Assert.Equal((1, 1), (m_View.nbTimeDisplayed, shown));
        }
        finally
        {
            // GlobalEvents is static and Dispose does not touch it, so the listener is removed
            // here even when an assertion fails.
            GlobalEvents.RemoveListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, OnShowed);
        }
    }

    [Fact]
    public void TheSimulationToolsOwnGameStateShowsOnlyTheMap()
    {
        // A backup popup is left pending on purpose: the plain map must win over a candidate that
        // is waiting, not merely over an empty list.
        PersistentData.BackupPopupToShow = true;
        TournamentSimulationToolSimulator.Instance.m_ShouldUseToolGameState = true;
        try
        {
            Assert.Equal(Redirection.NormalWorldMapDisplay, m_View.ChooseWorldMapRedirectionState());
        }
        finally
        {
            // Dispose resets neither of these two statics, so the test puts them back itself.
            TournamentSimulationToolSimulator.Instance.m_ShouldUseToolGameState = false;
            PersistentData.BackupPopupToShow = false;
        }
    }

    [Fact]
    public void TheArrivalHomeCountsTheSupportDesksUnreadMessages()
    {
        SupportDeskManager support = new GameObject("Support").AddComponent<SupportDeskManager>();
        support.Initialized = true;
        support.m_DelayBetweenReadUnreadMessage = 60;
        // -1 means that no count has been taken yet, which sets it apart from the 0 found after
        // the arrival, when the count was taken and no message was unread.
        Assert.Equal(-1, support.countOfUnreadMessageCache);

        m_Hub.Dispatch(new Request("/home"));
        Assert.Equal(0, support.countOfUnreadMessageCache);
        Assert.Equal(MainMenuAppFlow.State.Worldmap, m_Hub.currentState);
    }

    [Fact]
    public void TheBankExtraItemBadgesCountOneOnEveryArrival()
    {
        m_World.state.currentWeek = 10;
        // Two refreshes in a row: a badge that added up instead of being set would show 2.
        m_View.RefreshButtons();
        m_View.RefreshButtons();

        Assert.Equal(1, Badge(InGameNotificationZoneType.BankSpecialCoachNotification));
        Assert.Equal(1, Badge(InGameNotificationZoneType.BankSpecialAgentNotification));
        Assert.Equal(1, Badge(InGameNotificationZoneType.BankUnlimitedChestsNotification));
    }

    /// <summary>
    /// Two calls stand for two arrivals on the same day. With a stamp one day old, the first call
    /// credits a chest and the second finds the day already used, so the total is 1 and not 2. The
    /// 31-day row fails if only the day numbers are compared.
    /// </summary>
    [Theory]
    // days since the last daily chests (0 = earlier today), chests owned after two arrivals
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(31, 1)]   // the same day of the month, a month later
    public void TheUnlimitedChestsComeOncePerCalendarDay(int daysAgo, int expected)
    {
        m_World.player.inventory.nonConsumableIapList.Add("ID_EXTRA_UNLIMITED_CHESTS");
        m_World.state.dailyRewardsInfo!.unlimitedChestLastDayTicks = m_Fixture.now.ToLocalTime().AddDays(-daysAgo).Ticks;
        int before = m_World.player.inventory.availableChests.Count;

        WorldMapFlowView.UpdateBankExtraItems();
        WorldMapFlowView.UpdateBankExtraItems();

        Assert.Equal(expected, m_World.player.inventory.availableChests.Count - before);
        // One save is requested for each chest credited, and none when nothing is due.
        Assert.Equal(expected, m_World.game.saveRequests);
    }

    /// <summary>
    /// Keeping yesterday's stamp matters: if the item is acquired later today, today's chest can
    /// still be credited, as in the one-day row above.
    /// </summary>
    [Fact]
    public void WithoutAnUnlimitedChestsItemNothingIsCreditedAndTheDayIsKept()
    {
        long yesterday = m_Fixture.now.ToLocalTime().AddDays(-1).Ticks;
        m_World.state.dailyRewardsInfo!.unlimitedChestLastDayTicks = yesterday;

        WorldMapFlowView.UpdateBankExtraItems();

        Assert.Equal(yesterday, m_World.state.dailyRewardsInfo.unlimitedChestLastDayTicks);
        Assert.Equal(0, m_World.game.saveRequests);
    }

    /// <summary>
    /// Each page has its own seen flag. In the first row both are unseen, yet the policy's badge
    /// shows 1 and not 2, although the settings page counts on it as well. In the last row the
    /// disabled block removes both badges, whatever the flags say.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 1, 1)]
    [InlineData(true, true, false, 1, 1)]   // the settings page's badge also counts on the policy's, its parent zone
    [InlineData(true, true, true, 0, 0)]
    [InlineData(false, false, false, 0, 0)]
    public void TheDataPrivacyPagesCarryABadgeUntilSeen(bool blockShown, bool seenPolicy, bool seenSettings, int policyBadge, int settingsBadge)
    {
        m_World.configuration.m_SettingsBlocksObject = new SettingsBlocksObject
        {
            m_Definitions = [new SettingsExtraBlocks { blocID = WorldMapFlowView.DataPrivacyBlock, shouldBeEnabled = blockShown }],
        };
        m_World.state.hasSeenDataPrivacy = seenPolicy;
        m_World.state.hasSeenDataPrivacySettings = seenSettings;

        WorldMapFlowView.UpdateDataPrivacy();

        Assert.Equal((policyBadge, settingsBadge), (Badge(InGameNotificationZoneType.SettingsDataPrivacy), Badge(InGameNotificationZoneType.SettingsDataPrivacySettings)));
    }

    /// <summary>
    /// Replaces the constructor's week 10 with one week before the unlock and one after it. The
    /// second call on the same view shows that the button is worked out again each time, not only
    /// when the screen is built.
    /// </summary>
    [Fact]
    public void TheTennisClubButtonFollowsTheUnlockTable()
    {
        GameObject club = m_View.m_TennisClubButton!.gameObject;
        m_World.state.currentWeek = 3;
        m_View.InitializeWorldMapButtons();
        Assert.False(club.activeSelf);

        m_World.state.currentWeek = 6;
        m_View.InitializeWorldMapButtons();
        Assert.True(club.activeSelf);
    }
}
