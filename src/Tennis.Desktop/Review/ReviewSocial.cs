using _Router;

namespace Tennis.Desktop;

/// <summary>
/// The social popups' review request: "/home/facebookLikePopup#connected" opens the page-like popup for a player signed in
/// to the social network, as a session the network kept from before, so it offers the like rather than the login.
/// </summary>
public static class ReviewSocial
{
    public const string ConnectedHash = "#connected";

    public static Request RequestFor(Request request)
    {
        if (request.baseURL != FacebookLikePopupAppFlow.Route || request.hash != ConnectedHash)
            return request;
        if (FacebookManager.existing?.sdk is LocalSocialNetwork network)
        {
            Action<SocialLoginConsent>? window = network.consentWindow;
            network.consentWindow = consent => consent.Answer(true, false);
            network.LogInWithReadPermissions([LocalSocialNetwork.ProfilePermission, LocalSocialNetwork.FriendsPermission], _ => { });
            network.consentWindow = window;
        }
        return new Request(FacebookLikePopupAppFlow.Route);
    }
}
