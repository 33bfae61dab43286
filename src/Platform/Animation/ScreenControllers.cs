namespace Platform;

/// <summary>The state machines screens share: hidden, shown with "Show", leaving with "Dismiss".</summary>
public static class ScreenControllers
{
    public const string Show = "Show";
    public const string Dismiss = "Dismiss";

    /// <summary>
    /// Triggers "Show" and "Dismiss": states "Hidden" (default), "Show" and "Dismiss"; each trigger
    /// leads to its state from any other. The clips may be given to add events or other motion.
    /// </summary>
    public static AnimatorController Triggers(AnimationClip? show = null, AnimationClip? dismiss = null)
    {
        var controller = new AnimatorController("ShowDismiss")
            .AddParameter(Show, AnimatorControllerParameterType.Trigger)
            .AddParameter(Dismiss, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Hidden", ClipLibrary.Hidden());
        AnimatorState shown = layer.AddState(Show, show ?? ClipLibrary.Show());
        AnimatorState dismissed = layer.AddState(Dismiss, dismiss ?? ClipLibrary.Dismiss());
        layer.AddAnyStateTransition(shown).When(Show);
        layer.AddAnyStateTransition(dismissed).When(Dismiss);
        return controller;
    }

    /// <summary>
    /// The bool "Show": true plays "Show", false fades into "Dismiss" over the whole dismiss motion,
    /// so a screen that waits for the end of that transition before destroying itself is seen leaving.
    /// </summary>
    public static AnimatorController Bool(AnimationClip? show = null, AnimationClip? dismiss = null)
    {
        var controller = new AnimatorController("ShowBool")
            .AddParameter(Show, AnimatorControllerParameterType.Bool);
        AnimatorControllerLayer layer = controller.AddLayer();
        AnimatorState hidden = layer.AddState("Hidden", ClipLibrary.Hidden());
        AnimatorState shown = layer.AddState(Show, show ?? ClipLibrary.Show());
        AnimatorState dismissed = layer.AddState(Dismiss, dismiss ?? ClipLibrary.Dismiss());
        hidden.AddTransition(shown).When(Show);
        shown.AddTransition(dismissed).When(Show, AnimatorConditionMode.IfNot).Over(ClipLibrary.DismissSeconds);
        dismissed.AddTransition(shown).When(Show);
        return controller;
    }
}
