using Platform;

namespace Tennis;

/// <summary>The animator controllers of the week, season and career screens: the screens' own triggers, each leading to its motion.</summary>
public static class CareerAnimators
{
    /// <summary>The screen's "Show" and "Dismiss", with further triggers that screens fire at their moments.</summary>
    public static AnimatorController Screen(params string[] triggers)
    {
        AnimatorController controller = ScreenControllers.Triggers();
        foreach (string trigger in triggers)
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        return controller;
    }

    /// <summary>Each trigger plays <paramref name="motion"/> from where the element rests.</summary>
    public static AnimatorController Moments(Func<AnimationClip> motion, params string[] triggers)
    {
        var controller = new AnimatorController("Moments");
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.defaultState = layer.AddState("Idle");
        foreach (string trigger in triggers)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AddAnyStateTransition(layer.AddState(trigger, motion())).When(trigger);
        }
        return controller;
    }
}
