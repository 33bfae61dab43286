/*
 * Backs the static MatchTacticCard facade with this host's service between enable and disable.
 */
using Platform;
using QuenaroEngine;
using Tennis;

namespace _MatchTacticCard;

/// <summary>Registers the tactic card service while enabled.</summary>
[ExecutionOrder(-50)]
public sealed class MatchTacticCardHost : ServiceHost<MatchTacticCardImpl>
{
    protected override void OnEnable() => MatchTacticCard.Register(service);

    /// <summary>
    /// Clears whichever service is registered, not just this one.
    /// </summary>
    protected override void OnDisable() => MatchTacticCard.Unregister(service);
}
