using Platform;
using QuenaroEngine;
using Tennis;

namespace _UIUX;

/// <summary>Registers its UI/UX service while enabled; the service's built-in configuration is set where the scene is built.</summary>
[ExecutionOrder(-300)]
public sealed class UIUXHost : ServiceHost<UIUXImpl>
{
    protected override void OnEnable() => UIUX.Register(service);

    protected override void OnDisable() => UIUX.Unregister(service);
}
