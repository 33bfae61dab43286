/*
 * Sets up what the shell tests share: the game service fixture, a router host, a root object for
 * flows, and a recorder of the requests offered. Tests build flows with Flow, hand them in order
 * to Router, then send URLs with Go. Dispose puts back the screen size and time scale and destroys
 * the services, so it must run after each test. RecordingFlow notes its calls, so tests can
 * compare their order.
 */
using _Router;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

/// <summary>The game service fixture with the router: flows built by the tests, and the routes every handler was offered.</summary>
public sealed class AppShellFixture : IDisposable
{
    public AppShellFixture()
    {
        game = new GameServiceFixture();
        // Kept so that Dispose can restore the size a test may have changed.
        m_Screen = (DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        SendSaveToQuenaro.ResetForNewRun();
        game.services.AddComponent<RouterHost>();
        root = new GameObject("Flows");
        QuenaroEngine.Router.Register(new RouteRecorder(this));
    }

    private readonly (int width, int height) m_Screen;

    public GameServiceFixture game { get; }
    public GameObject root { get; }
    public List<string> routes { get; } = [];
    public Request? lastRequest { get; private set; }
    public FrameDriver frames => game.frames;

    /// <summary>
    /// Without a parent the flow goes under root; its route is set only after the component is
    /// added.
    /// </summary>
    public T Flow<T>(string name, string route, GameObject? parent = null) where T : AppFlow, new()
    {
        var flow = new GameObject(name, parent ?? root).AddComponent<T>();
        flow.m_MainRoute = route;
        return flow;
    }

    public AppRouter Router(params AppFlow[] rules)
    {
        AppRouter router = new GameObject("AppRouter", root).AddComponent<AppRouter>();
        // The rules keep the order given, which decides between flows that match the same URL.
        router.m_RouteRules = rules;
        var transition = router.gameObject.AddComponent<SimpleAppFlowTransition>();
        // Unfiltered, the default transition accepts a change between any two flows, so a test
        // needs no pairs of its own.
        transition.m_FilterTransitions = false;
        router.m_DefaultFlowTransition = transition;
        return router;
    }

    public static void Go(string url) => QuenaroEngine.Router.DispatchTo(new Request(url), true);

    public void Dispose()
    {
        // tests may change the screen and the time scale; the next test class starts from the usual ones
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = m_Screen;
        Time.timeScale = 1f;
        // The services object goes first, while the game fixture it belongs to is still in place.
        GameObject.DestroyImmediate(game.services);
        game.Dispose();
    }

    private sealed class RouteRecorder(AppShellFixture shell) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            shell.routes.Add(request.url);
            shell.lastRequest = request;
            // Returning false leaves the request unclaimed, so recording does not keep it from the
            // router under test.
            return false;
        }
    }
}

/// <summary>A flow that records what it is asked to do; its match may be forced.</summary>
public sealed class RecordingFlow : AppFlow
{
    public readonly List<string> calls = [];
    /// <summary>
    /// Null leaves the match to the flow's own rule; true or false overrides it for every request.
    /// </summary>
    public bool? forcedMatch;

    public override void Dispatch(Request request) => calls.Add("dispatch " + request.url);

    public override void PrepareDispatch(Request request) => calls.Add("prepare " + request.url);

    public override bool Match(Request request) => forcedMatch ?? base.Match(request);

    public override void Dismiss()
    {
        // Noted before the base call, so the entry is there even if the base dismissal throws.
        calls.Add("dismiss");
        base.Dismiss();
    }

    public override void InitialDismiss()
    {
        calls.Add("initial");
        base.InitialDismiss();
    }
}
