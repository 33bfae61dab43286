/*
 * Puts its EconomicsImpl behind the static Economics class while enabled, and on disable withdraws
 * that same instance.
 */
using Platform;
using Tennis;
using QuenaroEngine;

namespace _Economics;

/// <summary>Registers the economics service while enabled.</summary>
[ExecutionOrder(-300)]
public sealed class EconomicsHost : ServiceHost<EconomicsImpl>
{
    protected override void OnEnable() => Economics.Register(service);

    protected override void OnDisable() => Economics.Unregister(service);
}
