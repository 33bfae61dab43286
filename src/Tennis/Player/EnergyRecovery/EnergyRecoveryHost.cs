using Platform;
using QuenaroEngine;
using Tennis;

namespace _EnergyRecovery;

/// <summary>Registers the energy recovery service while enabled; it starts nothing itself.</summary>
[ExecutionOrder(-300)]
public sealed class EnergyRecoveryHost : ServiceHost<EnergyRecoveryImpl>
{
    protected override void OnEnable() => EnergyRecovery.Register(service);

    protected override void OnDisable() => EnergyRecovery.Unregister(service);
}
