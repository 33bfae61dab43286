/*
 * Puts the host's service behind the Players facade on enable and passes the same service to
 * Unregister on disable.
 */
using Platform;
using QuenaroEngine;

namespace _Players;

/// <summary>Registers the players service while enabled.</summary>
[ExecutionOrder(-200)]
public sealed class PlayersHost : ServiceHost<PlayersImpl>
{
    protected override void OnEnable() => Players.Register(service);

    protected override void OnDisable() => Players.Unregister(service);
}
