using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

public static partial class Kit
{
    /// <summary>
    /// A button (or a control built on one: switch, checkbox) on <paramref name="target"/> that plays the click sound
    /// when tapped; a bank button gets its product's own sound on the same component.
    /// </summary>
    public static T Tappable<T>(GameObject target) where T : Button, new()
    {
        T control = target.AddComponent<T>();
        target.AddComponent<ButtonAudio>();
        return control;
    }
}
