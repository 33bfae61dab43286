/*
 * Opens the page-like popup and its thank-you popup, each at its own route. A matching request is
 * reported to analytics, passed to the base dispatch, and then the view, if there is one, gets its
 * owner and is initialized.
 */
using _Router;

namespace Tennis;

/// <summary>"/home/facebookLikePopup": the invitation to like the game's page.</summary>
public sealed class FacebookLikePopupAppFlow : SimplePrefabAppFlow<bool, FacebookLikePopupAppFlowView>
{
    public const string Route = "/home/facebookLikePopup";

    public FacebookLikePopupAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.FacebookLikePopup);
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        // Initialize dismisses the popup at once when the page is already liked, so code added
        // after it cannot count on an open view.
        view.Initialize();
    }
}

/// <summary>"/home/facebookLikeSuccessPopup": thanks for the like, with the reward it paid.</summary>
public sealed class FacebookLikeSuccessPopupAppFlow : SimplePrefabAppFlow<bool, FacebookLikeSuccessPopupAppFlowView>
{
    /// <summary>
    /// FacebookLikeReward dispatches to this same constant after crediting the reward.
    /// </summary>
    public FacebookLikeSuccessPopupAppFlow() => m_MainRoute = FacebookLikeReward.SuccessPopupRoute;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.FacebookLikeSuccessPopup);
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }
}
