using Platform;
using QuenaroEngine;

namespace _I18N;

/// <summary>Registers and starts its localisation service while enabled; the language table and switches are set on <see cref="ServiceHost{TImpl}.service"/>.</summary>
[ExecutionOrder(-300)]
public sealed class I18NHost : ServiceHost<I18NImpl>
{
    protected override void OnEnable()
    {
        I18N.Register(service);
        service.Start();
        // texts that start from here on take this service's language font, not one a previous service gave
        TextFontOverride.RefreshCurrentFont();
    }

    protected override void OnDisable()
    {
        I18N.Unregister(service);
        service.Stop();
    }
}
