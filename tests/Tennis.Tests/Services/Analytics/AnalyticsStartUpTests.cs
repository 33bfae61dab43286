/*
 * Runs a whole start-up over a stored save and checks which events reach which service, and in
 * what order. The constructor registers a route recorder, the test writes a save, relaunches and
 * steps frames until the loader asks for a first route, which marks the end of the boot. The
 * static loading and live-ops state is reset both before and after, so a boot neither inherits it
 * nor leaves it behind.
 */
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Analytics;

/// <summary>What a start-up with a saved game reports, in order, through the whole loader.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class AnalyticsStartUpTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    private readonly List<string> m_Routes = [];

    public AnalyticsStartUpTests()
    {
        m_Fixture.services.AddComponent<RouterHost>();
        Router.Register(new RouteRecorder(m_Routes));
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PersistentData.ResetLiveOps();
        ServerSettings.current = new ServerSettings();
    }

    public void Dispose()
    {
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PersistentData.ResetLiveOps();
        // The cast picks the overload that takes a router, as a bare null could be ambiguous.
        Router.Unregister((IRouter?)null);
        m_Fixture.Dispose();
    }

    [Fact]
    public void ABootWithASaveReportsTheSnapshotsTheMilestoneTheOpeningAndTheEndOfLoading()
    {
        GameState played = GameServiceFixture.PlayedState();
        // a save of this version: its achievements need no conversion (which would report what it completes)
        played.achievementsRetroCompatibilteDone = played.achievementsRetrocompatibilityReputationDone = true;
        // 25 minutes played on the first day make the start-up send the 20-minute milestone, and
        // the launch date below makes the session count as D0.
        played.appStatistics.totalUpTime = 25 * 60;
        played.appStatistics.firstLaunchTickDate = SystemClock.Now.Ticks;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, played, null);
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        m_Fixture.Relaunch();
        // Three earlier openings are stored and the boot adds its own, hence sessionsPlayed_D0_04
        // and an appOpenCount of 4 below.
        Preferences.SetInt(PersistentData.AppOpenCountKey, 3);
        m_Fixture.services.AddComponent<QuenaroServerManager>();
        LiveOpsUpdateManager loader = new GameObject("Loading").AddComponent<LiveOpsUpdateManager>();
        using AnalyticsSink.Capture capture = AnalyticsSink.CaptureCalls();

        loader.StartUpdate();
        m_Fixture.frames.StepUntil(() => m_Routes.Count > 0, "boot dispatched", 2_000_000);

        // Repeated names collapse to their first appearance, so the list checks the order of the
        // events and not how often they are sent. The tactics snapshot is left out of the
        // comparison.
        List<string> facebook = capture.records.Where(r => r.service == "facebook").Select(r => r.name).Distinct().ToList();
        Assert.Equal(["collectInfoGeneral", "collectInfoRankingAll", "TotalTimePlayedInHourSuperiorTo20min", "totalTimePlayed_D1_020", "appOpened", "sessionsPlayed_D0_04",
            "liveOpsSyncEnd"], facebook.Where(name => name != "collectInfoTactics"));
        // The same event carries a different set of values per service: 119 for one and 25 for the
        // other, so a parameter added to the snapshot may change one count or both.
        Assert.Equal(119, capture.records.Single(r => r.service == "facebook" && r.name == "collectInfoGeneral").values.Count);
        AnalyticsRecord general = capture.records.Single(r => r.service == "eventAnalytics" && r.name == "collectInfoGeneral");
        Assert.Equal("previousTournamentRound", general.values[^1].Key);
        Assert.Equal(25, general.values.Count);
        // This event is dispatched but makes no service call under its name, so it must show in
        // one view of the capture and not in the other.
        Assert.DoesNotContain(capture.records, r => r.name == "sa_appOpened");
        Assert.Contains(capture.dispatched, d => d.name == AppAnalytics.EventName.sa_appOpened);
        Assert.Equal(4, capture.records.First(r => r.service == "facebook" && r.name == "appOpened")["appOpenCount"]);
    }

    private sealed class RouteRecorder(List<string> routes) : IRouteHandler
    {
        /// <summary>
        /// Answers true to any request and only keeps its address; the first entry is what ends the
        /// wait in the test.
        /// </summary>
        public bool OnURL(Request request)
        {
            routes.Add(request.url);
            return true;
        }
    }
}
