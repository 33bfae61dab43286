using Platform;
using QuenaroEngine;

namespace _Sprites;

/// <summary>Registers its sprite service while enabled and loads the start-up dictionaries set on it.</summary>
[ExecutionOrder(-350)]
public sealed class SpritesHost : ServiceHost<SpritesImpl>
{
    protected override void OnEnable()
    {
        Sprites.Register(service);
        service.Start();
    }

    protected override void OnDisable()
    {
        Sprites.Unregister(service);
        service.Stop();
    }
}
