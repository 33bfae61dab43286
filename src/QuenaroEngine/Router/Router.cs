/*
 * Passes each routing call to the IRouter that RouterHost registers while it is enabled. With none
 * registered, the null-conditional calls do nothing, so a request made then is dropped, not
 * queued.
 */
using _Router;

namespace QuenaroEngine;

/// <summary>Facade of the router service: every change of screen is a request dispatched here.</summary>
public static class Router
{
    private static readonly ServiceRegistration<IRouter> s_Registration = new("Router");

    public static IRouter? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(IRouter value) => s_Registration.Register(value);
    public static void Unregister(IRouter? value) => s_Registration.Unregister(value);

    /// <summary>
    /// RouterImpl returns its live list here, not a copy, so editing it changes what "$" and
    /// "#back(n)" resolve to.
    /// </summary>
    public static List<Request>? history => s_Registration.ForProperty()?.history;

    public static void DispatchTo(Request request, bool recordInHistory = true) => instance?.DispatchTo(request, recordInHistory);

    public static void ForwardTo(Request request) => instance?.ForwardTo(request);

    public static void Register(IRouteHandler handler, bool callLastRoute = false) => instance?.Register(handler, callLastRoute);

    public static void Unregister(IRouteHandler handler) => instance?.Unregister(handler);
}
