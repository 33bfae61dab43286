using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The animated way out of the match screens: the loading look fades in over the match, the match screens leave
/// behind it while the main menu's scene comes back, then the next screen is shown.
/// </summary>
public static class MatchReturnTransition
{
    public const string StartTrigger = "Start";
    public const string SuccessTrigger = "Success";

    /// <summary>
    /// One animated transition from <paramref name="match"/> to each of <paramref name="destinations"/>, all made from one
    /// hidden template under <paramref name="parent"/>, where each copy shows.
    /// </summary>
    public static BaseAppFlowTransition[] Build(GameObject host, GameObject parent, AppFlow match, params AppFlow[] destinations)
    {
        PrefabAppFlowTransitionView template = Template(parent);
        return destinations.Select(destination =>
        {
            PrefabAppFlowTransition transition = host.AddComponent<PrefabAppFlowTransition>();
            transition.m_FromAppFlow = match;
            transition.m_ToAppFlow = destination;
            transition.m_PrefabInstance = template;
            transition.m_InstanceParent = parent;
            return (BaseAppFlowTransition)transition;
        }).ToArray();
    }

    /// <summary>
    /// The loading look with the transition's clips: "Start" fades it in, then the match screens leave and the next
    /// screen is prepared; "Success" (the main menu's scene is back) hands over to the next screen.
    /// </summary>
    private static PrefabAppFlowTransitionView Template(GameObject parent)
    {
        GameLoadingView look = GameLoadingView.Build(parent, "MatchReturnTemplate");
        GameObject root = look.gameObject;
        root.SetActive(false);
        root.AddComponent<CanvasGroup>();

        var controller = new AnimatorController("MatchReturn")
            .AddParameter(StartTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(SuccessTrigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Hidden", ClipLibrary.Hidden());
        AnimatorState covering = layer.AddState(StartTrigger, ClipLibrary.FadeIn()
            .AddEvent(0f, nameof(PrefabAppFlowTransitionView.LaunchSoundElementsMoves))
            .AddEvent(ClipLibrary.FadeSeconds, nameof(PrefabAppFlowTransitionView.LaunchSoundElementsPositionned))
            .AddEvent(ClipLibrary.FadeSeconds, nameof(PrefabAppFlowTransitionView.DismissFromFlow))
            .AddEvent(ClipLibrary.FadeSeconds, nameof(PrefabAppFlowTransitionView.PrepareNextFlow)));
        // covering still: the next screen comes under the loading look, which then goes at once
        AnimatorState handing = layer.AddState(SuccessTrigger, new AnimationClip("Covered")
            .Add(AnimationTrack.Curve(AnimatedProperty.Alpha, AnimationCurve.Constant(1f)))
            .AddEvent(0f, nameof(PrefabAppFlowTransitionView.SendSuccess)));
        layer.AddAnyStateTransition(covering).When(StartTrigger);
        layer.AddAnyStateTransition(handing).When(SuccessTrigger);
        root.AddComponent<Animator>().runtimeAnimatorController = controller;

        PrefabAppFlowTransitionView view = root.AddComponent<PrefabAppFlowTransitionView>();
        view.m_LoadingFlow = look;
        return view;
    }
}
