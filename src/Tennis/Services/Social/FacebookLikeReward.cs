using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The one-time hard currency of the first like of the game's page. It is paid once, when the network says the page
/// is liked (or, with the like check off, on the return from the page), and only then is its flag set; the success
/// popup then opens.
/// </summary>
public static class FacebookLikeReward
{
    public const string SuccessPopupRoute = "/home/facebookLikeSuccessPopup";

    private static bool s_AwaitingLike;

    /// <summary>The player came back from the page: pay now with the check off, otherwise once the like answer comes.</summary>
    public static void OnReturnFromPage()
    {
        FacebookManager facebook = FacebookManager.Instance;
        if (!facebook.CheckFacebookUserLike)
        {
            Credit();
            return;
        }
        s_AwaitingLike = true;
        facebook.RefreshUserInfos();
    }

    /// <summary>The like answer arrived.</summary>
    public static void OnPageLikeKnown(bool liked)
    {
        if (!s_AwaitingLike)
            return;
        s_AwaitingLike = false;
        if (liked)
            Credit();
    }

    private static void Credit()
    {
        FacebookManager.Instance.CheckSaveSocialInfo();
        if (Game.currentGameState?.socialInfo is not { firstLikeHcRewardCollected: false } social)
            return;
        int reward = PlayerHelpers.GetSocialFirstLikeReward();
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player || !player.inventory.CreditHC(reward))
        {
            PlatformLog.Warning("FacebookLikeReward> The first-like reward could not be credited; it stays to collect");
            return;
        }
        social.firstLikeHcRewardCollected = true;
        Game.SaveGameState();
        Router.DispatchTo(new Request(SuccessPopupRoute), true);
    }

    public static void ResetForNewRun() => s_AwaitingLike = false;
}
