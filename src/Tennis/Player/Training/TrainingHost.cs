using Platform;
using QuenaroEngine;

namespace _Training;

/// <summary>Registers the training service and runs its polling while enabled.</summary>
[ExecutionOrder(-50)]
public sealed class TrainingHost : ServiceHost<TrainingImpl>
{
    protected override void OnEnable()
    {
        Training.Register(service);
        service.Enable();
    }

    protected override void OnDisable()
    {
        Training.Unregister(service);
        service.Disable();
    }
}
