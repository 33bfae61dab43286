using Platform;
using QuenaroEngine;

namespace _Router;

/// <summary>Dispatches one of its configured URLs by position, recorded in the history.</summary>
public sealed class RouterDispatcher : Component
{
    public List<string> m_DispatchRoutes = new();

    public void RouterDispatchRequest(int dispatchRouteIndex)
    {
        if (dispatchRouteIndex < 0 || dispatchRouteIndex >= m_DispatchRoutes.Count)
            return;
        string url = m_DispatchRoutes[dispatchRouteIndex];
        if (string.IsNullOrEmpty(url))
            return;
        Router.DispatchTo(new Request(url), true);
    }
}
