using QuenaroEngine;

namespace _Players;

/// <summary>Registers the players service while enabled.</summary>
public sealed class PlayersHost : ServiceHost<PlayersImpl>
{
    protected override void OnEnable() => Players.Register(service);

    protected override void OnDisable() => Players.Unregister(service);
}
