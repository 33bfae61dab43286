using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>An on/off switch made by <see cref="Kit.Switch"/>: a pill track, accent when on, and its knob; a tap flips it.</summary>
public sealed class KitSwitch : Toggle
{
    private Image? m_Track;
    private RectTransform? m_Knob;

    internal void Bind(Image track, RectTransform knob, Action<bool>? onChange)
    {
        (m_Track, m_Knob) = (track, knob);
        if (onChange is not null)
            onValueChanged.AddListener(onChange);
        OnValueShown();
    }

    protected override void OnValueShown()
    {
        m_Track?.color = isOn ? Theme.Accent : Theme.Track;
        if (m_Knob is { } knob)
        {
            knob.anchorMin = knob.anchorMax = knob.pivot = new Vector2(isOn ? 1f : 0f, 0.5f);
            knob.anchoredPosition = new Vector2(isOn ? -Theme.Grid : Theme.Grid, 0f);
        }
    }
}

public static partial class Kit
{
    /// <summary>An on/off switch filling its parent (place it about 2:1); <paramref name="onChange"/> hears the player's changes.</summary>
    public static KitSwitch Switch(GameObject parent, bool isOn, Action<bool>? onChange, string name = "Switch")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        Image track = Sliced(root.gameObject, "Track", KitArt.Pill, KitArt.PillBorder, Theme.Track, round: true);
        RectTransform knob = UIBuilder.Rect(root.gameObject, "Knob");
        knob.sizeDelta = new Vector2(Theme.RowSmall - 4f * Theme.Grid, Theme.RowSmall - 4f * Theme.Grid);
        Shadow(knob.gameObject, Theme.ButtonRadius);
        Sliced(knob.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Text, round: true).raycastTarget = false;
        KitSwitch toggle = Kit.Switchable<KitSwitch>(root.gameObject);
        toggle.transition = Selectable.Transition.None;
        toggle.targetGraphic = track;
        toggle.Bind(track, knob, onChange);
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }
}
