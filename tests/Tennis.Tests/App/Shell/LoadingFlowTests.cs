/*
 * Runs LoadingFlow in a test shell with two registered scenes, "MainMenu" and "Match", and follows
 * a load from its dispatch to its finish. A request on "/load/match" shows a view and loads the
 * scene; the same route with "#unload" takes the scene away some frames later. Exits and finishes
 * are logged in m_Events, and the tests step frames until the log or the scenes reach the expected
 * state. The last test adds a MatchFlow that uses the same loading flow to return to the main
 * menu.
 */
using _Router;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

[Collection(GameServiceCollection.Name)]
public sealed class LoadingFlowTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();
    private readonly LoadingFlow m_Flow;
    private readonly List<string> m_Events = [];

    /// <summary>
    /// The scenes do nothing when built, so only the flow's own work is tested. The view template
    /// is kept inactive, as it is there to be copied for each load.
    /// </summary>
    public LoadingFlowTests()
    {
        SceneManager.Register("MainMenu", 1, _ => { });
        SceneManager.Register("Match", 2, _ => { });
        m_Flow = m_Shell.Flow<LoadingFlow>("loading", "/load/match");
        m_Flow.m_SceneToLoad = "Match";
        var template = new GameObject("LoadingView");
        template.SetActive(false);
        m_Flow.m_PrefabView = template.AddComponent<LoadingFlowView>();
        // The text reads like "exit True at 1.50"; the first test splits it at " at " to get the
        // status and the time.
        m_Flow.onExit.AddListener(status => m_Events.Add("exit " + status + " at " + Time.time.ToString("0.00")));
        m_Flow.loadingFinished.AddListener(() => m_Events.Add("finished"));
    }

    public void Dispose() => m_Shell.Dispose();

    [Fact]
    public void ALoadUnloadsOtherContentScenesAndExitsNoSoonerThanItsMinimum()
    {
        // Another content scene has to be present first, or there would be nothing for the load to
        // unload.
        SceneManager.LoadSceneAsync("MainMenu", LoadSceneMode.Additive);
        m_Shell.frames.Step();
        m_Flow.Dispatch(new Request("/load/match"));
        Assert.NotNull(m_Flow.instance);
        m_Shell.frames.StepUntil(() => m_Events.Contains("finished"), "loading finished", 200);

        Assert.Null(SceneManager.GetSceneByName("MainMenu"));
        Assert.Equal("Match", SceneManager.activeScene.name);
        // The exit is logged before "finished", so it is the first entry.
        float exitTime = float.Parse(m_Events[0].Split(" at ")[1]);
        Assert.True(exitTime >= m_Flow.m_MinimumDurationBeforeExit, m_Events[0]);
        Assert.Equal("exit True", m_Events[0].Split(" at ")[0]);
        Assert.Null(m_Flow.instance);
    }

    [Fact]
    public void AnAdoptedViewServesTheLoadItsBarNeverGoingBackAndAFreshCopyServesTheNext()
    {
        // the start-up screen, already at 62 %, stays up through the main menu's first load
        GameLoadingView startup = GameLoadingView.Build(UIBuilder.Canvas("Loading").gameObject, "StartupLoading");
        startup.SetProgress(0.62f);
        m_Shell.frames.Step();
        KitProgressBar bar = startup.gameObject.GetComponentInChildren<KitProgressBar>()!;
        // Adopting comes before the dispatch, so that the load finds a view and makes no copy of
        // the template.
        m_Flow.Adopt(startup);
        var shown = new List<float>();

        m_Flow.Dispatch(new Request("/load/match"));
        Assert.Same(startup, m_Flow.instance);
        // The condition is evaluated as the frames go by, which makes it a place to sample the
        // bar, up to the moment the load has finished.
        m_Shell.frames.StepUntil(() =>
        {
            shown.Add(bar.fraction);
            return m_Events.Contains("finished");
        }, "loading finished", 200);

        Assert.All(shown, value => Assert.True(value >= 0.62f, $"the bar went back to {value}"));
        Assert.Equal(1f, shown[^1]);
        // A destroyed object converts to false: the adopted screen goes with its load and cannot
        // serve the next.
        Assert.False(startup);
        m_Flow.Dispatch(new Request("/load/match#unload"));
        m_Shell.frames.Step(4);
        m_Flow.Dispatch(new Request("/load/match"));
        Assert.NotNull(m_Flow.instance);
        Assert.NotSame(startup, m_Flow.instance);
    }

    [Fact]
    public void WithATouchToContinueItExitsOnlyAfterTheTouch()
    {
        m_Flow.mustTouchToContinue = true;
        m_Flow.Dispatch(new Request("/load/match"));
        // Long enough for a load that needs no touch to finish, so the empty log shows it is
        // waiting.
        m_Shell.frames.Step(60);
        Assert.Empty(m_Events);
        m_Flow.instance!.Continue();
        m_Shell.frames.Step(10);
        // The exit and the finish, each once.
        Assert.Equal(2, m_Events.Count);
    }

    [Fact]
    public void ATouchDuringOneLoadDoesNotLetTheNextLoadExitWithoutOne()
    {
        m_Flow.mustTouchToContinue = true;
        m_Flow.Dispatch(new Request("/load/match"));
        // The touch comes while the first load is still under way, and that load may use it.
        m_Flow.Continue();
        m_Shell.frames.StepUntil(() => m_Events.Contains("finished"), "first load finished", 200);
        m_Flow.Dispatch(new Request("/load/match#unload"));
        m_Shell.frames.Step(4);
        // Entries of the first load are dropped, so the final check speaks of the second load
        // alone.
        m_Events.Clear();

        m_Flow.Dispatch(new Request("/load/match"));
        m_Shell.frames.Step(60);
        Assert.Empty(m_Events);
    }

    [Fact]
    public void UnloadOnItsRouteUnloadsTheSceneTwoFramesLaterWithoutAView()
    {
        m_Flow.Dispatch(new Request("/load/match"));
        m_Shell.frames.StepUntil(() => m_Events.Contains("finished"), "loading finished", 200);
        m_Flow.Dispatch(new Request("/load/match#unload"));
        Assert.Null(m_Flow.instance);
        // Four frames leave a margin over the two the unload takes.
        m_Shell.frames.Step(4);
        Assert.Null(SceneManager.GetSceneByName("Match"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheMatchScreensBringsTheMainMenuBackWithoutAViewAndThenEndsTheTransitionOnce(bool whileTheMatchLoads)
    {
        MatchFlow match = m_Shell.Flow<MatchFlow>("match", "/match");
        match.m_MatchLoadingFlow = m_Flow;
        m_Flow.Dispatch(new Request("/load/match"));
        // In the other case the match screens are left while the load is still under way.
        if (!whileTheMatchLoads)
            m_Shell.frames.StepUntil(() => m_Events.Contains("finished"), "the match loaded", 200);
        int ended = 0;
        void OnEnd(bool _) => ended++;
        QuenaroEngine.GlobalEvents.AddListener<bool>(QuenaroEngine.GlobalEventsIds.GEVENT_END_TRANSITION, OnEnd);
        try
        {
            // Dismissed twice on purpose: the second call must not start another return or end the
            // transition again.
            match.Dismiss();
            match.Dismiss();
            bool viewWhileMainMenuLoads = false;
            m_Shell.frames.StepUntil(() =>
            {
                // Once the match scene is gone, a view still up would be covering the main menu's
                // load.
                viewWhileMainMenuLoads |= m_Flow.instance is not null && SceneManager.GetSceneByName("Match") is null;
                return ended > 0;
            }, "the end of the transition", 400);

            Assert.NotNull(SceneManager.GetSceneByName("MainMenu"));
            Assert.Null(SceneManager.GetSceneByName("Match"));
            // the main menu's load makes no loading screen of its own: the return's transition covers it
            Assert.False(viewWhileMainMenuLoads && !whileTheMatchLoads, "a loading screen over the main menu's load");
            // A second end of the transition would have these frames to arrive in before the count
            // is checked.
            m_Shell.frames.Step(30);
            Assert.Equal(1, ended);
            // The flow must still name the match scene after the return, or the next match would
            // load the wrong one.
            Assert.Equal("Match", m_Flow.sceneToLoad);
        }
        finally
        {
            // The listener sits on global events, so it is removed even when a check fails;
            // otherwise it would outlive this test.
            QuenaroEngine.GlobalEvents.RemoveListener<bool>(QuenaroEngine.GlobalEventsIds.GEVENT_END_TRANSITION, OnEnd);
        }
    }
}
