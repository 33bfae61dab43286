/*
 * Opens the practice details: the base dispatch runs first, then a live view gets its owner and is
 * initialized, while the screen event is sent even without a view.
 */
using _Router;
using Platform;

namespace Tennis;

/// <summary>The practice details: the opponents one by one with surface, effort and rewards, and the match start.</summary>
public sealed class GrindingDetailsAppFlow : SimplePrefabAppFlow<bool, GrindingDetailsAppFlowView>
{
    public const string SHOW_INSTANT_POST_KEY = "ShowInstantlyPostKey";
    public const string SHOW_INSTANT_TRIGGER = "ShowInstantly";

    public GrindingDetailsAppFlow() => m_MainRoute = GrindingScreens.DetailsRoute;

    public override void Dispatch(Request request)
    {
        PlatformLog.Info("Dispatch grinding " + Time.frameCount);
        string? previous = null;
        if (request.GetPost(SHOW_INSTANT_POST_KEY, false) && EnsureInstanceIsLive(true))
        {
            // The old trigger name is kept so that it can be put back after the base dispatch;
            // otherwise ShowInstantly would stay set on this view for later openings.
            previous = instance!.GetAnimatorTriggerPropertyShow();
            instance.SetAnimatorTriggerPropertyShow(SHOW_INSTANT_TRIGGER);
        }
        base.Dispatch(request);
        if (instance)
        {
            instance!.owner = this;
            instance.Initialize();
            if (previous is not null)
                instance.SetAnimatorTriggerPropertyShow(previous);
        }
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.GrindingDetails);
    }
}
