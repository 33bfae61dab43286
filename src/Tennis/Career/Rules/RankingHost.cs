using Platform;
using QuenaroEngine;
using Tennis;

namespace _Ranking;

/// <summary>Creates the ranking service and registers it while enabled.</summary>
[ExecutionOrder(-250)]
public sealed class RankingHost : ServiceHost<RankingImpl>
{
    protected override void OnEnable() => Ranking.Register(service);

    protected override void OnDisable() => Ranking.Unregister(service);
}
