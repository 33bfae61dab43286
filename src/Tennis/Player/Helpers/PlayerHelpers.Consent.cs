using DataModel;
using QuenaroEngine;

namespace Tennis;

// The data-privacy consents asked before a Facebook login or the opening of customer support, and their one-time
// reset by the live-operations server through dedicated segments.
public static partial class PlayerHelpers
{
    public const string GDPRPopupRoute = "/home/GDPRPopup";
    public const string FacebookConsentResetSegmentId = "sgt_vm_reset_gdpr_facebook_consent";

    /// <summary>Positions of the consent popups in their configuration.</summary>
    public const int GDPRFacebookPopupIndex = 0;
    public const int GDPRSupportDeskPopupIndex = 1;

    /// <summary>The segment in which the server resets the customer-support consent; a setting of the live operations.</summary>
    public static string SupportDeskConsentResetSegmentId { get; set; } = "sgt_vm_reset_gdpr_supportdesk_consent";

    /// <summary>
    /// Runs <paramref name="nextAction"/> at once when the consent of popup <paramref name="state"/> counts as given
    /// and answers false; otherwise opens the consent popup with the caller's context and answers true. Consent counts
    /// only when the player gave it (saved for the Facebook and customer-support popups) or when the popup is
    /// disabled in the configuration: a position with no saved answer is never taken as consent.
    /// </summary>
    public static bool GoToGDPRPopupIfNecessary(int state, bool fromFlow, string fromScreenName, Action? nextAction)
    {
        GameState.SocialInfo? social = Game.currentGameState?.socialInfo;
        GDPRPopupsObject? popups = GameConfiguration.GDPRPopupsObject;
        if (social == null || popups == null)
            return false;
        bool granted = state switch
        {
            GDPRFacebookPopupIndex => social.gdprFacebookPopupAgreed,
            GDPRSupportDeskPopupIndex => social.gdprSupportDeskPopupAgreed,
            _ => false,
        };
        if (state >= 0 && state < popups.m_Definitions.Length && !popups.m_Definitions[state].gdprPopupEnable)
            granted = true;
        if (granted)
        {
            nextAction?.Invoke();
            return false;
        }
        PersistentData.GDPRComeFromFlow = fromFlow;
        PersistentData.GDPRComeFromScreen = fromScreenName;
        PersistentData.GDPRPopupState = state;
        PersistentData.GDPRNextAction = nextAction;
        Router.DispatchTo(new _Router.Request(GDPRPopupRoute), true);
        return true;
    }

    public static bool FacebookGDPRConsent() => Game.currentGameState?.socialInfo?.gdprFacebookPopupAgreed ?? false;

    public static bool SupportDeskGDPRConsent() => Game.currentGameState?.socialInfo?.gdprSupportDeskPopupAgreed ?? false;

    /// <summary>
    /// Once per stay in the Facebook consent-reset segment: clears the consent and logs out of Facebook. Leaving the
    /// segment re-arms the reset for a later stay.
    /// </summary>
    public static void CheckSegmentAndLogoutFromFacebook()
    {
        GameState.SocialInfo? social = Game.currentGameState?.socialInfo;
        FacebookManager? facebook = FacebookManager.Instance;
        if (social == null || facebook == null)
            return;
        if (!PlayerHasSegmentation(FacebookConsentResetSegmentId))
        {
            social.hasGDPRFbConsentResetByLiveOps = false;
            return;
        }
        if (social.hasGDPRFbConsentResetByLiveOps)
            return;
        social.hasGDPRFbConsentResetByLiveOps = true;
        social.gdprFacebookPopupAgreed = false;
        facebook.FacebookLogout();
    }

    /// <summary>Once per stay in the customer-support consent-reset segment: clears that consent.</summary>
    public static void CheckSegmentAndResetSupportDeskPopup()
    {
        GameState.SocialInfo? social = Game.currentGameState?.socialInfo;
        if (social == null)
            return;
        if (!PlayerHasSegmentation(SupportDeskConsentResetSegmentId))
        {
            social.hasGDPRSupportDeskConsentResetByLiveOps = false;
            return;
        }
        if (social.hasGDPRSupportDeskConsentResetByLiveOps)
            return;
        social.hasGDPRSupportDeskConsentResetByLiveOps = true;
        social.gdprSupportDeskPopupAgreed = false;
    }
}
