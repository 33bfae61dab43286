using _Router;
using Platform;
using Platform.UI;

namespace QuenaroEngine.Tests.Routes;

/// <summary>An engine with a scheduler and a router, a recorder of what the scene's events said, and view templates.</summary>
public sealed class RouteFixture : IDisposable
{
    public const string ViewTemplateName = "Tests/RouteView";

    private readonly EngineFixture m_Engine = new();

    public RouteFixture()
    {
        router = m_Engine.services.AddComponent<RouterHost>().service;
        // the services outlive scene loads, as the game's do
        GameObject.DontDestroyOnLoad(m_Engine.services);
        // builder wiring is copied onto every view made from the template
        Templates.Register(ViewTemplateName, () =>
        {
            var root = new GameObject("Panel");
            root.AddComponent<RectTransform>();
            RecordingView view = root.AddComponent<RecordingView>();
            root.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Bool();
            view.fixture = this;
            view.onAwake.AddPersistentListener(() => said.Add("awake"));
            view.onShow.AddPersistentListener(() => said.Add("show"));
            view.onHide.AddPersistentListener(() => said.Add("hide"));
            view.onTriggerComplete.AddPersistentListener(() => said.Add("trigger complete"));
            for (int i = 0; i < 2; i++)
            {
                string label = "parameter " + i + " ";
                var parameter = new EngineEvent<string>();
                parameter.AddPersistentListener(value => said.Add(label + value));
                view.onParameters.Add(parameter);
            }
            return root;
        });
    }

    public RouterImpl router { get; }
    public FrameDriver frames => m_Engine.frames;

    /// <summary>What the events said, in order.</summary>
    public List<string> said { get; } = new();

    public RouteView template => Templates.Get(ViewTemplateName)!.GetComponent<RouteView>()!;

    /// <summary>Registers a handler that takes every request, so the router keeps them in its history.</summary>
    public void TakeEveryRequest() => router.Register(new AcceptingHandler(), false);

    public void Dispatch(string url) => Router.DispatchTo(new Request(url), true);

    /// <summary>A handler on a new object, wired to say what it receives; created disabled so the test can finish its settings.</summary>
    public RouteHandler Handler(params string[] patterns)
    {
        var holder = new GameObject("Handler");
        holder.SetActive(false);
        RouteHandler handler = holder.AddComponent<RouteHandler>();
        handler.m_HandledRegexps.AddRange(patterns);
        handler.onNoURLHandled.AddListener(() => said.Add("no url"));
        return handler;
    }

    public EngineEvent<string> Saying(string label)
    {
        var engineEvent = new EngineEvent<string>();
        engineEvent.AddListener(value => said.Add(label + " " + value));
        return engineEvent;
    }

    public void Dispose() => m_Engine.Dispose();

    private sealed class AcceptingHandler : IRouteHandler
    {
        public bool OnURL(Request request) => true;
    }

    /// <summary>A view that says when it gets posted values.</summary>
    public sealed class RecordingView : RouteView
    {
        // a plain object is shared, not copied, by instantiation
        public RouteFixture? fixture;

        protected override void ProcessPostParameters() => fixture?.said.Add("posted " + string.Join(",", PostParameters!.Keys));
    }
}
