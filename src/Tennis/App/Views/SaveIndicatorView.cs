using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The save indicator as the player sees it: a pill centred just above the navigation bar, between the map's corner buttons, with a
/// turning ball and "Saving…". It fades in on "SAVE_BEGIN"; the write runs at the end of the fade, when it is on
/// screen, and the pill fades out once <see cref="FeedbackSaveInProgress"/> dismisses it. It never takes a tap.
/// </summary>
public static class SaveIndicatorView
{
    public const string InProgress = "InProgress";
    public const string Dismiss = "Dismiss";
    public const float TurnSeconds = 0.9f;
    private const string BallPath = "BallSlot/Ball";

    private static readonly Vector2 s_Size = new(300f, Theme.RowSmall);

    public static FeedbackSaveInProgress Build(GameObject canvas)
    {
        RectTransform root = UIBuilder.Rect(canvas, "SaveIndicator");
        root.anchorMin = root.anchorMax = root.pivot = new Vector2(0.5f, 0f);
        root.sizeDelta = s_Size;
        root.anchoredPosition = new Vector2(0f, Theme.NavigationHeight + 3f * Theme.Grid);
        GameObject indicator = root.gameObject;
        indicator.AddComponent<CanvasGroup>();

        Kit.Sliced(indicator, "Back", KitArt.Pill, KitArt.PillBorder, Theme.Panel, round: true).raycastTarget = false;
        Kit.Sliced(indicator, "Outline", KitArt.PillOutline, KitArt.PillBorder, Theme.PanelBorder, round: true).raycastTarget = false;
        // the ball turns about its own centre, in a square at the pill's left end
        RectTransform slot = UIBuilder.Rect(indicator, "BallSlot");
        slot.gameObject.AddComponent<SquareToHeight>().inset = Theme.Grid * 2f;
        Image ball = Kit.Icon(slot.gameObject, "ball", Theme.Accent, "Ball");
        ball.raycastTarget = false;
        ball.rectTransform.Stretch();
        ball.rectTransform.pivot = new Vector2(0.5f, 0.5f);

        Text label = Kit.Label(indicator, ShellText.Get("ID_SHELL_SAVING"), TextRole.Body, TextAnchor.MiddleLeft, "Text");
        label.raycastTarget = false;
        label.fontStyle = FontStyle.Bold;
        label.rectTransform.Stretch(s_Size.Y - Theme.Grid, Theme.Margin / 2f, 0f, 0f);

        indicator.AddComponent<Animator>().runtimeAnimatorController = Controller();
        return indicator.AddComponent<FeedbackSaveInProgress>();
    }

    // hidden until "InProgress"; the fade in reports the display; "Dismiss" fades out, and a new save fades in again.
    // The ball turns from "InProgress" on and comes to rest at the end of the turn it is in once the save is over:
    // a hidden ball that kept turning would move a rectangle on every frame of every screen
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("SaveIndicator")
            .AddParameter(InProgress, AnimatorControllerParameterType.Bool)
            .AddParameter(Dismiss, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        AnimatorState hidden = layer.AddState("Hidden", ClipLibrary.Hidden());
        AnimatorState shown = layer.AddState("Shown",
            ClipLibrary.FadeIn().AddEvent(ClipLibrary.FadeSeconds, nameof(FeedbackSaveInProgress.OnFeedbackDisplayed)));
        AnimatorState leaving = layer.AddState("Leaving", ClipLibrary.FadeOut());
        hidden.AddTransition(shown).When(InProgress);
        shown.AddTransition(leaving).When(Dismiss);
        leaving.AddTransition(shown).When(InProgress);

        AnimatorControllerLayer ball = controller.AddLayer("Ball");
        AnimatorState still = ball.AddState("Still");
        AnimatorState turning = ball.AddState("Turning", new AnimationClip("Turn", loop: true)
            .Add(AnimationTrack.Tween(AnimatedProperty.Rotation, 0f, -360f, TurnSeconds, path: BallPath)));
        still.AddTransition(turning).When(InProgress);
        turning.AddTransition(still).When(InProgress, AnimatorConditionMode.IfNot).WithExitTime(0f);
        return controller;
    }
}
