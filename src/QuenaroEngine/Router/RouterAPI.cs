using Platform;
using QuenaroEngine;

namespace _Router;

/// <summary>Router calls for bindings made in a scene (button listeners, animation events).</summary>
public sealed class RouterAPI : Component
{
    public void GoTo(string url) => Router.DispatchTo(new Request(url), true);

    public void GoToWithoutHistory(string url) => Router.DispatchTo(new Request(url), false);
}
