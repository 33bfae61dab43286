using _Router;
using DataModel;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The page-like popup: connected, it offers the like (with the first-like reward while unpaid); not connected, the
/// login (with the first-login reward). Every way out pushes the next offer back by the weeks of the later-choice row.
/// </summary>
public sealed class FacebookLikePopupAppFlowView : BaseAnimatorAppFlowView, Platform.IUpdatable
{
    public const string HomeRoute = "/home";

    public Text? m_CurrencyRewardLogin, m_CurrencyRewardLike;
    public bool m_waitForFocusFirstLike, m_waitForFocusNormalLike, m_doNotDispatchToHome;
    public readonly TriggerLooks m_Looks = new();
    /// <summary>Sizes the popup to the look it shows.</summary>
    public SocialPopupFit? m_Fit;

    private bool m_Listening;

    public void Initialize()
    {
        if (!m_Listening)
        {
            m_Listening = true;
            OutsideApps.focusChanged += OnApplicationFocus;
        }
        FacebookManager facebook = FacebookManager.Instance;
        facebook.CheckSaveSocialInfo();
        if (IsLiked())
            DismissView();
        AppAnalytics.fbLikePopupDisplayed(nameof(AppAnalytics.FacebookLikeSource.WorldMap));
        FacebookManager.PlaySound("ID_AUDIO_FACEBOOK_LIKE_POPUP_APPEARS");
        Update();
    }

    protected override void OnDestroy()
    {
        if (m_Listening)
            OutsideApps.focusChanged -= OnApplicationFocus;
        base.OnDestroy();
    }

    /// <summary>The page is liked: the network says so, or (the check off) the first-like reward was paid.</summary>
    public static bool IsLiked()
    {
        FacebookManager facebook = FacebookManager.Instance;
        return facebook.UserLikedPage || (!facebook.CheckFacebookUserLike && Game.currentGameState?.socialInfo is { firstLikeHcRewardCollected: true });
    }

    public void Update()
    {
        bool likePaid = Game.currentGameState?.socialInfo is { firstLikeHcRewardCollected: true };
        bool loginPaid = Game.currentGameState?.socialInfo is { firstLoginHcRewardCollected: true };
        string look;
        if (FacebookManager.Instance.IsFacebookReady())
        {
            look = likePaid ? "NormalLike" : "FirstLike";
            if (!likePaid)
                m_CurrencyRewardLike?.text = I18N.Format("ID_FACEBOOK_FIRST_LOGIN_REWARD_SYMBOL", PlayerHelpers.GetSocialFirstLikeReward()) ?? "";
        }
        else
        {
            look = loginPaid ? "NormalLogin" : "FirstLogin";
            if (!loginPaid)
                m_CurrencyRewardLogin?.text = I18N.Format("ID_FACEBOOK_FIRST_LOGIN_REWARD_SYMBOL", PlayerHelpers.GetSocialFirstLoginReward()) ?? "";
        }
        if (m_Looks.IsSet(look))
            return;
        foreach (string other in new[] { "NormalLike", "FirstLike", "NormalLogin", "FirstLogin" })
            m_Looks.ResetTrigger(other);
        m_Looks.SetTrigger(look);
        m_Fit?.Fit();
    }

    public string currentLook => new[] { "NormalLike", "FirstLike", "NormalLogin", "FirstLogin" }.FirstOrDefault(m_Looks.IsSet) ?? "";

    /// <summary>The wait of the later-choice row matching the offers made (the last row past them), then out.</summary>
    public override void DismissView()
    {
        if (Game.currentGameState?.socialInfo?.facebookLikePopupStatus is { } status
            && GameConfiguration.facebookLikePopupObject?.laterChoiceFBLikeProbabilitiesObject?.definitions is { Count: > 0 } rows)
        {
            LaterChoiceFBLikeProbability row = rows.FirstOrDefault(r => r?.numPopupDisplayed == status.numberOfDisplayTimes) ?? rows[^1];
            status.weekToWaitBeforeDisplay = PlayerHelpers.GetTotalNumberWeekPlayed() + (row?.weeksToWait ?? 0);
        }
        base.DismissView();
        // closed by the hub for another screen, the popup leaves the player there
        if (!m_doNotDispatchToHome && OnRoute(FacebookLikePopupAppFlow.Route))
            Router.DispatchTo(new Request(HomeRoute), true);
        m_doNotDispatchToHome = false;
        FacebookManager.PlaySound("ID_AUDIO_FACEBOOK_LIKE_POPUP_CLOSES");
    }

    /// <summary>Whether the newest screen asked for is <paramref name="route"/>.</summary>
    public static bool OnRoute(string route) => Router.history is { Count: > 0 } history && history[^1].baseURL == route;

    public void OnNerverAgainRequest()
    {
        if (Game.currentGameState?.socialInfo?.facebookLikePopupStatus is { } status)
            status.neverAskAgain = true;
        Game.SaveGameState();
        DismissView();
    }

    public void OnFacebookLoginRequest()
    {
        m_doNotDispatchToHome = PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRFacebookPopupIndex, true,
            nameof(AppAnalytics.ScreenName.FacebookLikePopup), FacebookManager.Instance.SendFacebookLogin);
        DismissView();
    }

    public void OnFacebookFirstLikeRequest() => Like(first: true);

    public void OnFacebookNormalLikeRequest() => Like(first: false);

    private void Like(bool first)
    {
        m_waitForFocusFirstLike = first;
        m_waitForFocusNormalLike = !first;
        AppAnalytics.fbLikeButtonClicked(nameof(AppAnalytics.FacebookLikeSource.WorldMap));
        FacebookManager.Instance.SendFacebookLike();
    }

    public void OnButtonClickPlayAudio() => FacebookManager.PlaySound("ID_FACEBOOK_LIKE_POPUP_BUTTONS");

    /// <summary>Back from the page after a like button: the popup closes and the first like is paid once it is real.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !gameObject.activeInHierarchy || !(m_waitForFocusFirstLike || m_waitForFocusNormalLike))
            return;
        m_waitForFocusNormalLike = false;
        DismissView();
        FacebookManager.Instance.CheckSaveSocialInfo();
        m_waitForFocusFirstLike = false;
        FacebookLikeReward.OnReturnFromPage();
    }
}
