using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

public static partial class Kit
{
    /// <summary>
    /// A button on <paramref name="target"/> that plays the click sound when tapped; a bank button gets its product's own
    /// sound on the same component.
    /// </summary>
    public static T Tappable<T>(GameObject target) where T : Button, new()
    {
        T control = target.AddComponent<T>();
        target.AddComponent<ButtonAudio>();
        return control;
    }

    /// <summary>An on/off control (switch, checkbox) on <paramref name="target"/> that plays the click sound each time a tap flips it.</summary>
    public static T Switchable<T>(GameObject target) where T : Toggle, new()
    {
        T control = target.AddComponent<T>();
        target.AddComponent<ToggleAudio>();
        return control;
    }
}
