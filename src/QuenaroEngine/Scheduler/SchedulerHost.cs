using Platform;
using QuenaroEngine;

namespace _Scheduler;

/// <summary>Registers its scheduler while enabled, runs routines for it and pumps it once per frame.</summary>
[ExecutionOrder(-150)]
public sealed class SchedulerHost : ServiceHost<SchedulerImpl>, Platform.IUpdatable
{
    protected override void OnEnable()
    {
        Scheduler.Register(service);
        service.host = this;
    }

    protected override void OnDisable() => Scheduler.Unregister(service);

    public void Update() => service.Pump();
}
