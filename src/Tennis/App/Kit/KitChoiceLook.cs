using Platform;

namespace Tennis;

/// <summary>
/// A segment of <see cref="Kit.Choices"/>: its animator's bool "IsSelected" fills it with the accent, as a selected tab is.
/// </summary>
public sealed class KitChoiceLook : Component
{
    public const string SelectedParameter = "IsSelected";

    private KitTabs.Segment m_Segment;
    private float m_Selected;

    internal void Bind(KitTabs.Segment segment) => m_Segment = segment;

    /// <summary>1 shows the segment selected, 0 not; the animator holds it at either.</summary>
    public float selected
    {
        get => m_Selected;
        set
        {
            m_Selected = value;
            if (m_Segment.fill is not null)
                KitTabs.Show(m_Segment, value >= 0.5f);
        }
    }

    /// <summary>"Off" (the default) and "On", each holding its look, swapped at once by "IsSelected".</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Choice").AddParameter(SelectedParameter, AnimatorControllerParameterType.Bool);
        AnimatorControllerLayer layer = controller.AddLayer();
        AnimatorState off = layer.AddState("Off", Holding("Off", 0f));
        AnimatorState on = layer.AddState("On", Holding("On", 1f));
        off.AddTransition(on).When(SelectedParameter);
        on.AddTransition(off).When(SelectedParameter, AnimatorConditionMode.IfNot);
        return controller;
    }

    private static AnimationClip Holding(string name, float value) => new AnimationClip(name)
        .Add(AnimationTrack.Curve(AnimatedProperty.Float<KitChoiceLook>("selected", l => l.selected, (l, v) => l.selected = v), AnimationCurve.Constant(value)));
}
