using Platform;
using QuenaroEngine;

namespace _Audio;

/// <summary>Registers and starts its audio service while enabled; the source pools and start-up dictionaries are set on <see cref="ServiceHost{TImpl}.service"/>.</summary>
[ExecutionOrder(-100)]
public sealed class AudioHost : ServiceHost<AudioImpl>
{
    protected override void OnEnable()
    {
        Audio.Register(service);
        service.Start();
    }

    protected override void OnDisable()
    {
        Audio.Unregister(service);
        service.Stop();
    }
}
