/*
 * Turning this host on publishes its service through the static MatchMentalSkill; turning it off
 * clears that registration, whichever service holds it.
 */
using Platform;
using QuenaroEngine;
using Tennis;

namespace _MatchMentalSkill;

/// <summary>Registers the mental-skill service while enabled.</summary>
[ExecutionOrder(-50)]
public sealed class MatchMentalSkillHost : ServiceHost<MatchMentalSkillImpl>
{
    protected override void OnEnable() => MatchMentalSkill.Register(service);

    protected override void OnDisable() => MatchMentalSkill.Unregister(service);
}
