/*
 * Follows scene loads that are tied to routing. LoadingRouteHandler loads a scene when its route
 * is requested and then dispatches a follow-up, while LoadSceneAndDispatch loads one from a
 * routine, can request a start URL and reports progress to an animator. Both work over several
 * frames, so the tests step the frame driver until the awaited state is reached. Objects that run
 * a load are marked to survive it, since the routine has to go on after the scenes change.
 */
using _Router;
using Platform;

namespace QuenaroEngine.Tests.Routes;

public sealed class SceneRouteTests : IDisposable
{
    private readonly RouteFixture m_Routes = new();
    private readonly List<Request> m_Requests = new();

    public SceneRouteTests()
    {
        SceneManager.Register("Boot", 0, _ => { });
        SceneManager.Register("Game", 1, scene => new GameObject("GameRoot"));
    }

    public void Dispose() => m_Routes.Dispose();

    private sealed class Recorder(List<Request> requests, string url) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            // Refusing other URLs lets an unhandled request reach the router's 404 report, which
            // the loading test relies on.
            if (request.url != url)
                return false;
            requests.Add(request);
            return true;
        }
    }

    [Fact]
    public void ALoadingHandlerLoadsItsSceneThenRequestsTheFollowUpWithThePostedValues()
    {
        m_Routes.router.Register(new Recorder(m_Requests, "/match/play"), false);
        var kept = new GameObject("Loader");
        GameObject.DontDestroyOnLoad(kept);
        LoadingRouteHandler loader = kept.AddComponent<LoadingRouteHandler>();
        loader.m_HandledRoute = "^/match/load$";
        loader.m_LoadedLevelName = "Game";
        loader.m_DispatchOnCompleteRoute = "/match/play";
        using var log = new LogCapture();

        Router.DispatchTo(new Request("/match/load").SetPost("tutorial", true), true);
        Assert.True(loader.isLoading);
        // The loader refuses its own route while a load is running and the recorder takes only
        // "/match/play", so nobody handles this request.
        Router.DispatchTo(new Request("/match/load"), true);
        Assert.Contains("404 : /match/load", log.Messages(LogLevel.Error));

        m_Routes.frames.StepUntil(() => !loader.isLoading, "load done");
        Request followUp = Assert.Single(m_Requests);
        // The value was posted with the first request and has to be carried over to the follow-up.
        Assert.True(followUp.GetPost<bool>("tutorial"));
        Assert.NotNull(GameObject.FindByPath("GameRoot"));
    }

    [Fact]
    public void AnInvalidLoadingRouteIsReportedOnceAndTakesNothing()
    {
        LoadingRouteHandler loader = new GameObject("Loader").AddComponent<LoadingRouteHandler>();
        loader.m_HandledRoute = "(";
        using var log = new LogCapture();
        Assert.False(loader.OnURL(new Request("/a")));
        // The broken pattern is remembered after the first call: the second is refused as well,
        // but without another error in the log.
        Assert.False(loader.OnURL(new Request("/b")));
        Assert.Single(log.Messages(LogLevel.Error), message => message.StartsWith("LoadingRouteHandler> invalid route pattern"));
    }

    [Fact]
    public void StartingTheGameLoadsItBesideTheBootSceneRequestsTheStartURLAndUnloadsTheBoot()
    {
        m_Routes.router.Register(new Recorder(m_Requests, "/boot"), false);
        SceneManager.LoadSceneAsync("Boot");
        m_Routes.frames.Step();
        // Keeps hold of the Boot scene while it is the active one, so that its unloading can be
        // checked later.
        Scene boot = SceneManager.activeScene;
        var starter = new GameObject("Starter");
        GameObject.DontDestroyOnLoad(starter);
        LoadSceneAndDispatch start = starter.AddComponent<LoadSceneAndDispatch>();
        start.m_SceneToLoad = "Game";
        start.m_URLToDispatch = "/boot";

        start.StartRoutine(start.StartGame());
        // Stops as soon as the start URL is requested. Boot is still loaded at that point, which
        // shows that its unloading comes after the request.
        m_Routes.frames.StepUntil(() => m_Requests.Count == 1, "start URL");
        Assert.True(boot.isLoaded);
        Assert.NotNull(SceneManager.GetSceneByName("Game"));

        m_Routes.frames.StepSeconds(0.2f);
        Assert.False(boot.isLoaded);
        Assert.NotNull(SceneManager.GetSceneByName("Game"));
    }

    [Fact]
    public void TheProgressOfASceneBuiltInStepsDrivesTheLoadingAnimatorBetweenZeroAndOne()
    {
        SceneManager.Register("Court", 2, BuildCourt);
        var starter = new GameObject("Starter");
        GameObject.DontDestroyOnLoad(starter);
        var controller = new AnimatorController();
        controller.AddParameter("Progress", AnimatorControllerParameterType.Float);
        controller.AddLayer();
        Animator bar = starter.AddComponent<Animator>();
        bar.runtimeAnimatorController = controller;
        LoadSceneAndDispatch start = starter.AddComponent<LoadSceneAndDispatch>();
        start.m_SceneToLoad = "Court";
        start.m_ProgressAnimator = bar;

        start.StartRoutine(start.StartGame());
        var seen = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            m_Routes.frames.Step();
            seen.Add(bar.GetFloat("Progress"));
        }
        // Each of the four yields is seen in its own frame, from 0.2 to 0.8 and unscaled; the
        // fifth frame reads 1 once the builder has run out.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f], seen);

        static IEnumerable<float> BuildCourt(Scene scene)
        {
            for (int step = 1; step <= 4; step++)
            {
                new GameObject("Part " + step);
                yield return step * 0.2f;
            }
        }
    }
}
