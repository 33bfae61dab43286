using _Router;

namespace Tennis.Tests.Progression;

/// <summary>A router that records what the screens send, and how: dispatched (with or without history) or forwarded.</summary>
public sealed class FakeRouter : IRouter, IDisposable
{
    public FakeRouter() => QuenaroEngine.Router.Register(this);

    public List<Request> history { get; } = [];

    /// <summary>"dispatch URL", "dispatch-nohistory URL" or "forward URL", in order.</summary>
    public List<string> sent { get; } = [];

    public Request? last { get; private set; }

    public void DispatchTo(Request request, bool recordInHistory)
    {
        sent.Add((recordInHistory ? "dispatch " : "dispatch-nohistory ") + request.url);
        last = request;
        if (recordInHistory)
            history.Add(request);
    }

    public void ForwardTo(Request request)
    {
        sent.Add("forward " + request.url);
        last = request;
    }

    public void Register(IRouteHandler handler, bool callLastRoute)
    {
    }

    public void Unregister(IRouteHandler handler)
    {
    }

    public void Dispose() => QuenaroEngine.Router.Unregister(this);
}
