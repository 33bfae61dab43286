/*
 * Keeps one login block in step with the Facebook connection along two paths. DoPerformUpdate
 * redraws everything: reward, picture, name and trigger. It runs on the first Update and again
 * when the user info event arrives while the block is on screen. After that first draw, Update
 * compares FacebookManager's readiness with isLogin each frame and acts only when they differ.
 * Both paths write isLogin, so a change handled by one is not handled again by the other. The
 * request methods at the end are button targets that go through the consent step before the login.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The login block of the settings, the bank, the club and the share screen: offers the login (with the
/// first-login reward while it is not collected) or, connected, shows the player's picture and name with the
/// logout. It follows the connection every frame. Its looks are the triggers "FirstLogin", "NormalLogin",
/// "Logout" and "Dismiss".
/// </summary>
public sealed class SocialFacebookLogin : ValueViewBase<bool>, Platform.IUpdatable
{
    public string m_FirstLoginTrigger = "FirstLogin", m_NormalLoginTrigger = "NormalLogin", m_LogoutTrigger = "Logout", m_DismissTrigger = "Dismiss";
    public string m_FacebookConnectedBoolAnimator = "FacebookConnected";
    public TriggerLooks? m_SocialFacebookLoginAnimator;
    public Animator? m_SettingsFlowAnimator;
    public Image? m_UserPicture;
    public Text? m_UserName, m_CurrencyReward;
    /// <summary>
    /// Last connection state this block has acted on, not the live one; comparing it with
    /// IsFacebookReady is how a change is noticed.
    /// </summary>
    public bool isLogin;
    public bool m_Registered;
    private bool m_Drawn;

    private static FacebookManager facebook => FacebookManager.Instance;

    protected override void Start()
    {
        base.Start();
        // Guards against a second subscription if Start runs again; OnDestroy reads the same flag,
        // so it removes only what was added.
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, OnUserInfoUpdated);
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, OnUserInfoUpdated);
        base.OnDestroy();
    }

    private void OnUserInfoUpdated(FacebookManager _)
    {
        if (gameObject.activeInHierarchy)
            DoPerformUpdate();
    }

    protected override void DoPerformUpdate()
    {
        m_Drawn = true;
        facebook.CheckSaveSocialInfo();
        RefreshReward();
        if (m_SocialFacebookLoginAnimator is null || Game.currentGameState is null)
            return;
        // Clears all four triggers first, so one left over from an earlier draw cannot compete
        // with the one set below.
        foreach (string trigger in new[] { m_FirstLoginTrigger, m_NormalLoginTrigger, m_LogoutTrigger, m_DismissTrigger })
            m_SocialFacebookLoginAnimator.ResetTrigger(trigger);
        if (facebook.IsFacebookReady())
        {
            // Without a picture yet, the sprite already in place stays; the next user info event
            // gives another chance to fill it.
            if (m_UserPicture is not null && facebook.FacebookUserPicture is { } picture)
            {
                m_UserPicture.sprite = picture;
                m_UserPicture.color = Color32.white;
            }
            m_UserName?.text = facebook.FacebookName;
            // Ready but offline gets the normal login look instead of the logout, while isLogin
            // still becomes true.
            m_SocialFacebookLoginAnimator.SetTrigger(facebook.IsNetworkReachable() ? m_LogoutTrigger : m_NormalLoginTrigger);
            // Only the step from disconnected to connected is announced, so redrawing a connected
            // block does not push the settings refresh again.
            if (!isLogin)
                ConnectedChanged(true);
            isLogin = true;
            return;
        }
        m_SocialFacebookLoginAnimator.SetTrigger(LoginTrigger());
        if (isLogin)
            m_SettingsFlowAnimator?.SetBool(m_FacebookConnectedBoolAnimator, false);
        isLogin = false;
    }

    /// <summary>
    /// A missing game state or missing social info counts as reward not collected, so both give the
    /// first-login look.
    /// </summary>
    private string LoginTrigger() => Game.currentGameState?.socialInfo is { firstLoginHcRewardCollected: true } ? m_NormalLoginTrigger : m_FirstLoginTrigger;

    private void RefreshReward()
        => m_CurrencyReward?.text = I18N.Format("ID_FACEBOOK_FIRST_LOGIN_REWARD_SYMBOL", PlayerHelpers.GetSocialFirstLoginReward()) ?? "";

    private void ConnectedChanged(bool connected)
    {
        // A block without a settings animator stops here, so it pushes no settings refresh either.
        if (m_SettingsFlowAnimator is null)
            return;
        m_SettingsFlowAnimator.SetBool(m_FacebookConnectedBoolAnimator, connected);
        if (connected)
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_REFRESH_FACEBOOK_SETTINGS, true);
    }

    public void Update()
    {
        // the first frame on screen draws the block whole; it follows the connection from then on
        if (!m_Drawn)
        {
            DoPerformUpdate();
            return;
        }
        // Each branch flips isLogin, so its trigger is set once per change and not every frame.
        // The name and picture are left to DoPerformUpdate.
        bool ready = facebook.IsFacebookReady();
        if (isLogin && !ready)
        {
            m_SettingsFlowAnimator?.SetBool(m_FacebookConnectedBoolAnimator, false);
            RefreshReward();
            isLogin = false;
            SetTrigger(LoginTrigger());
        }
        else if (!isLogin && ready)
        {
            ConnectedChanged(true);
            isLogin = true;
            SetTrigger(m_LogoutTrigger);
        }
    }

    public void SetTrigger(string triggerSelected)
    {
        if (m_SocialFacebookLoginAnimator is not { } looks)
            return;
        foreach (string trigger in new[] { m_FirstLoginTrigger, m_NormalLoginTrigger, m_LogoutTrigger, m_DismissTrigger })
            looks.ResetTrigger(trigger);
        looks.SetTrigger(triggerSelected);
    }

    public void OnFacebookLogOutRequested() => facebook.DisplayLogoutPopup();

    /// <summary>
    /// The bank is the one entry that passes fromFlow as false; the screen name is handed on as
    /// text to the consent step.
    /// </summary>
    public void OnFacebookLoginRequestedFromBank() => Login(AppAnalytics.ScreenName.Bank, fromFlow: false);
    public void OnFacebookLoginRequestedFromTennisClub() => Login(AppAnalytics.ScreenName.TennisClub, fromFlow: true);
    public void OnFacebookLoginRequestedFromSettingsGameOption() => Login(AppAnalytics.ScreenName.Settings_GameOptions, fromFlow: true);
    public void OnFacebookLoginRequestedFromSettingsGameSave() => Login(AppAnalytics.ScreenName.Settings_GameSave, fromFlow: true);
    public void OnFacebookLoginRequestedFromShareImage() => Login(AppAnalytics.ScreenName.ShareImage, fromFlow: true);

    // the data-privacy consent first; the login runs once it is given
    private static void Login(AppAnalytics.ScreenName screen, bool fromFlow)
        => PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRFacebookPopupIndex, fromFlow, screen.ToString(), facebook.SendFacebookLogin);

    public void LogoutAnimation() => SetTrigger(m_LogoutTrigger);

    public void DismissFacebookLogin() => SetTrigger(m_DismissTrigger);
}
