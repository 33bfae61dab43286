using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// An on/off switch made by <see cref="Kit.Switch"/>: a pill track, accent when on, and its knob; a tap flips it. One
/// made by <see cref="Kit.AnimatedSwitch"/> shows the bool of its animator instead, which its value view sets.
/// </summary>
public sealed class KitSwitch : Toggle, IUpdatable
{
    /// <summary>The animator's bool the switch shows, and the trigger queued once its value is first shown.</summary>
    public const string IsOnBool = "IsOn", InitializedTrigger = "Initialized";

    private Image? m_Track;
    private RectTransform? m_Knob;
    private Animator? m_Animator;
    private bool? m_Shown;

    internal void Bind(Image track, RectTransform knob, Action<bool>? onChange)
    {
        (m_Track, m_Knob) = (track, knob);
        if (onChange is not null)
            onValueChanged.AddListener(onChange);
        OnValueShown();
    }

    internal static AnimatorController Controller()
    {
        var controller = new AnimatorController("Switch")
            .AddParameter(IsOnBool, AnimatorControllerParameterType.Bool)
            .AddParameter(InitializedTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddLayer().AddState("Idle", new AnimationClip("Idle"));
        return controller;
    }

    internal void DrawFrom(Animator animator) => m_Animator = animator;

    protected override void OnValueShown()
    {
        if (m_Animator is null)
            Draw(isOn);
    }

    public void Update()
    {
        if (m_Animator is { isInitialized: true } animator && animator.GetBool(IsOnBool) is var on && on != m_Shown)
            Draw(on);
    }

    private void Draw(bool on)
    {
        m_Shown = on;
        m_Track?.color = on ? Theme.Accent : Theme.Track;
        if (m_Knob is { } knob)
        {
            knob.anchorMin = knob.anchorMax = knob.pivot = new Vector2(on ? 1f : 0f, 0.5f);
            knob.anchoredPosition = new Vector2(on ? -Theme.Grid : Theme.Grid, 0f);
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

    /// <summary>
    /// A switch drawn by its animator's bool, which a bool value view on it sets (the switch's taps set it too): a
    /// setting whose screen shows the saved value through the view; <paramref name="onChange"/> hears the player's changes.
    /// </summary>
    public static UI.AnimatorBoolView AnimatedSwitch(GameObject parent, Action<bool> onChange, string name = "Switch")
    {
        KitSwitch toggle = Switch(parent, false, onChange, name);
        Animator animator = toggle.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = KitSwitch.Controller();
        toggle.gameObject.AddComponent<QuenaroEngine.LateUpdateAnimatorTrigger>();
        UI.AnimatorBoolView view = toggle.gameObject.AddComponent<UI.AnimatorBoolView>();
        view.m_PropertyName = KitSwitch.IsOnBool;
        toggle.onValueChanged.AddListener(on => view.value = on);
        toggle.DrawFrom(animator);
        return view;
    }
}
