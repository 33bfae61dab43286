using _UIUX;
using DataModel;
using QuenaroEngine;
using Platform;

namespace Tennis;

/// <summary>Facade of the UI/UX service, which writes the texts of countdowns.</summary>
public static class UIUX
{
    private static readonly ServiceRegistration<IUIUX> s_Registration = new("UIUX");

    public static IUIUX? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(IUIUX value) => s_Registration.Register(value);
    public static void Unregister(IUIUX? value) => s_Registration.Unregister(value);

    /// <summary>The countdown text of a span for its context; null (logged) while no service is registered.</summary>
    public static string? TimeSpanToSmartString(TimeSpan timeSpan, UIConfiguration.TimeDisplayConfiguration.Context context, bool discardZeroValuesInTimeString)
        => s_Registration.ForResult()?.TimeSpanToSmartString(timeSpan, context, discardZeroValuesInTimeString);

    /// <summary>
    /// What the countdown text of a span for its context is made from; null while no service is registered, quietly:
    /// countdowns ask every second and then read in the game's own format.
    /// </summary>
    public static CountdownShown? Shown(TimeSpan timeSpan, UIConfiguration.TimeDisplayConfiguration.Context context)
        => instance?.Shown(timeSpan, context);

    public static void LoadBundle(AssetBundle? bundle) => instance?.LoadBundle(bundle);
}
