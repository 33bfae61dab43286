using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A box to tick made by <see cref="Kit.Checkbox"/>: an outlined rounded box when off, filled with the accent and ticked when on; a tap flips it.</summary>
public sealed class KitCheckbox : Toggle
{
    private Image? m_Fill;
    private Image? m_Outline;
    private GameObject? m_Tick;

    internal void Bind(Image fill, Image outline, GameObject tick, Action<bool>? onChange)
    {
        (m_Fill, m_Outline, m_Tick) = (fill, outline, tick);
        if (onChange is not null)
            onValueChanged.AddListener(onChange);
        OnValueShown();
    }

    protected override void OnValueShown()
    {
        m_Fill?.color = isOn ? Theme.Accent : Theme.WithAlpha(Color32.white, 0.06f);
        m_Outline?.color = isOn ? Theme.Accent : Theme.TextSecondary;
        m_Tick?.SetActive(isOn);
    }
}

public static partial class Kit
{
    /// <summary>A box to tick filling its parent (place it square); <paramref name="onChange"/> hears the player's changes.</summary>
    public static KitCheckbox Checkbox(GameObject parent, bool isOn, Action<bool>? onChange, string name = "Checkbox")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        Image fill = Sliced(root.gameObject, "Fill", KitArt.Button, KitArt.ButtonBorder, Theme.Accent);
        Image outline = Sliced(root.gameObject, "Outline", KitArt.ButtonOutline, KitArt.ButtonBorder, Theme.TextSecondary);
        outline.raycastTarget = false;
        Image tick = Icon(root.gameObject, "check", Theme.TextOnAccent, "Tick");
        tick.raycastTarget = false;
        InsetGlyph(tick);
        KitCheckbox box = Kit.Switchable<KitCheckbox>(root.gameObject);
        box.transition = Selectable.Transition.None;
        box.targetGraphic = fill;
        box.Bind(fill, outline, tick.gameObject, onChange);
        box.SetIsOnWithoutNotify(isOn);
        return box;
    }
}
