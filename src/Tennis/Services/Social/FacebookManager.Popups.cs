using DataModel;
using QuenaroEngine;
using Platform;

namespace Tennis;

// The seven social popups: shown and dismissed directly, not through the router; a popup not linked does nothing.
public sealed partial class FacebookManager
{
    public BaseAnimatorAppFlowView? m_LogOutPopUpAppFlowView, m_FirstLoginPopUpAppFlowView, m_LoginWelcomeBackPopUpAppFlowView, m_LoginPopupAppFlowView,
        m_LoginFailurePopupAppFlowView, m_PermissionDeclinedAppFlowView, m_ConnectionLostAppFlowView;

    private IEnumerable<BaseAnimatorAppFlowView?> AllPopups() =>
    [
        m_LogOutPopUpAppFlowView, m_FirstLoginPopUpAppFlowView, m_LoginWelcomeBackPopUpAppFlowView, m_LoginPopupAppFlowView,
        m_LoginFailurePopupAppFlowView, m_PermissionDeclinedAppFlowView, m_ConnectionLostAppFlowView,
    ];

    /// <summary>The connect invitation, telling whether this login would pay the first-login reward.</summary>
    public void DisplayLoginPopup()
    {
        if (m_LoginPopupAppFlowView is not { } view)
            return;
        view.GetComponent<FacebookLoginPopup>()?.SetLoginPopup(Game.currentGameState?.socialInfo is not { firstLoginHcRewardCollected: true });
        CheckScreenBeforePlaySound(m_AudioSocialBankConnectedFacebookPopupAppears, m_AudioSocialSettingsConnectedFacebookPopupAppears, m_AudioSocialTennisClubConnectedFacebookPopupAppears);
        view.Show();
    }

    public void DisplayLogoutPopup() => m_LogOutPopUpAppFlowView?.Show();

    public void DisplayWelcomeBackPopup()
    {
        if (m_LoginWelcomeBackPopUpAppFlowView is not { } view)
            return;
        PlaySound(m_AudioSocialSettingsWelcomeBackPopupAppears);
        view.Show();
    }

    /// <summary>The first-login reward; its view marks the settings tabs it points at.</summary>
    public void DisplayFirstLoginPopup() => m_FirstLoginPopUpAppFlowView?.Show();

    public void DisplayLoginFailurePopup() => m_LoginFailurePopupAppFlowView?.Show();

    /// <summary>Unless muted for the run or for the save: closes the other popups and shows the declined one, counted.</summary>
    public void DisplayPermissionDeclinedPopup()
    {
        if (PersistentData.FacebookPermissionDeclinedAskLater || Game.currentGameState is not { } state
            || state.socialInfo?.FacebookPermissionDeclinedDontAskAgain == true || m_PermissionDeclinedAppFlowView is not { } view)
            return;
        PlaySound(m_AudioSocialPermissionDeclined);
        foreach (BaseAnimatorAppFlowView? other in new[] { m_LogOutPopUpAppFlowView, m_FirstLoginPopUpAppFlowView, m_LoginWelcomeBackPopUpAppFlowView, m_LoginPopupAppFlowView, m_LoginFailurePopupAppFlowView })
        {
            if (other is { gameObject.activeInHierarchy: true, enabled: true })
                other.DismissView();
        }
        view.Show();
        CheckSaveSocialInfo();
        GameState.SocialFacebookAnalytics counters = state.socialFacebookAnalytics!;
        counters.nbTotalPermissionDeclined++;
        AppAnalytics.FbPermissionDeclinedOnFBPopupDisplayed(counters.nbTotalPermissionDeclined);
    }

    /// <summary>Shows the connection-lost popup and tells the screens that wait on the network.</summary>
    public void DisplayConnectionLostPopUp()
    {
        m_ConnectionLostAppFlowView?.Show();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_QUENAROSERVER_CONNECTION_PROBLEM, this);
    }

    /// <summary>Any of the popups but the connection-lost one is open; the back key leaves them alone.</summary>
    public bool FacebookPopupsActive()
        // asked on every frame by the back key's invokers: no list is made for it
        => Shows(m_LogOutPopUpAppFlowView) || Shows(m_FirstLoginPopUpAppFlowView) || Shows(m_LoginWelcomeBackPopUpAppFlowView)
            || Shows(m_LoginPopupAppFlowView) || Shows(m_LoginFailurePopupAppFlowView) || Shows(m_PermissionDeclinedAppFlowView);

    private static bool Shows(Component? popup) => popup is { gameObject.activeInHierarchy: true };

    /// <summary>Not again until the application restarts.</summary>
    public void FacebookPermissionDeclinedAskLater()
    {
        PersistentData.FacebookPermissionDeclinedAskLater = true;
        m_PermissionDeclinedAppFlowView?.DismissView();
    }

    /// <summary>Not again on this save until a login or a logout.</summary>
    public void FacebookPermissionsDeclinedDontAskAgain()
    {
        if (Game.currentGameState?.socialInfo is { } social)
            social.FacebookPermissionDeclinedDontAskAgain = true;
        m_PermissionDeclinedAppFlowView?.DismissView();
    }

    public void FacebookPermissionsDeclinedLogin()
    {
        m_PermissionDeclinedAppFlowView?.DismissView();
        SendFacebookLogin();
    }
}
