using Platform;
using QuenaroEngine;

namespace _Router;

/// <summary>Registers its router while enabled. The history size and the 404 route are set on <see cref="ServiceHost{TImpl}.service"/>.</summary>
[ExecutionOrder(-100)]
public sealed class RouterHost : ServiceHost<RouterImpl>
{
    protected override void OnEnable() => Router.Register(service);

    protected override void OnDisable() => Router.Unregister(service);
}
