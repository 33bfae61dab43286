using Platform;
using QuenaroEngine;
using Tennis;

namespace _Game;

/// <summary>Registers its game service while enabled; the service outlives a disable with its state and pending saves.</summary>
[ExecutionOrder(-4000)]
public sealed class GameHost : ServiceHost<GameImpl>
{
    protected override void OnEnable() => Game.Register(service);

    protected override void OnDisable() => Game.Unregister(service);
}
