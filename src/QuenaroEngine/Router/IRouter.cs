namespace _Router;

public interface IRouter
{
    /// <summary>Recorded requests, oldest first; the last one is the current screen.</summary>
    List<Request> history { get; }

    void DispatchTo(Request request, bool recordInHistory);

    /// <summary>Dispatches in place of the last history entry.</summary>
    void ForwardTo(Request request);

    /// <summary>Adds the handler once; with <paramref name="callLastRoute"/> it is offered the last history entry at once.</summary>
    void Register(IRouteHandler handler, bool callLastRoute);

    void Unregister(IRouteHandler handler);
}
