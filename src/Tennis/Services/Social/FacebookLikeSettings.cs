/*
 * Draws the like block through animator triggers and carries a like made here from the button to
 * the return from the page. The first Update and later user-info events redraw the block whole
 * through DoPerformUpdate; between them, Update swaps triggers only when the like status differs
 * from m_hasLiked. A like button raises one wait flag and opens the page, and OnApplicationFocus
 * settles that like once the game has focus again.
 */
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The settings screen's page-like block: the first like (with its reward), the plain like, or liked. A like made
/// from here stops the popup's offers; the first like is paid when it is real (see <see cref="FacebookLikeReward"/>).
/// </summary>
public sealed class FacebookLikeSettings : ValueViewBase<bool>, Platform.IUpdatable
{
    public string m_FirstLikeTrigger = "FirstLike", m_NormalLikeTrigger = "NormalLike", m_Liked = "Liked";
    public TriggerLooks? m_FacebookLikeSettingsAnimator;
    public Text? m_CurrencyReward;
    public bool m_hasLiked, m_waitForFocusFirstLike, m_waitForFocusNormalLike, m_Registered;
    private bool m_Drawn;

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        // Guards against a second subscription, and tells OnDestroy whether there is anything to
        // remove.
        m_Registered = true;
        GlobalEvents.AddListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, OnUserInfoUpdated);
        OutsideApps.focusChanged += OnApplicationFocus;
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
        {
            GlobalEvents.RemoveListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, OnUserInfoUpdated);
            OutsideApps.focusChanged -= OnApplicationFocus;
        }
        base.OnDestroy();
    }

    private void OnUserInfoUpdated(FacebookManager _)
    {
        // A hidden block skips the redraw; Update still catches a changed like status later.
        if (gameObject.activeInHierarchy)
            DoPerformUpdate();
    }

    /// <summary>
    /// A missing game state or social record counts as unpaid, so the first-like look is chosen.
    /// </summary>
    private static bool firstLikePaid => Game.currentGameState?.socialInfo is { firstLikeHcRewardCollected: true };

    protected override void DoPerformUpdate()
    {
        m_Drawn = true;
        FacebookManager.Instance.CheckSaveSocialInfo();
        if (m_FacebookLikeSettingsAnimator is not { } looks || Game.currentGameState is null)
            return;
        // A trigger still pending from an earlier draw could play the wrong look, so all three are
        // cleared before one is set.
        foreach (string trigger in new[] { m_FirstLikeTrigger, m_NormalLikeTrigger, m_Liked })
            looks.ResetTrigger(trigger);
        if (FacebookLikePopupAppFlowView.IsLiked())
        {
            looks.SetTrigger(m_Liked);
            m_hasLiked = true;
            return;
        }
        m_hasLiked = false;
        looks.SetTrigger(firstLikePaid ? m_NormalLikeTrigger : m_FirstLikeTrigger);
        if (!firstLikePaid)
            m_CurrencyReward?.text = I18N.Format("ID_FACEBOOK_FIRST_LIKE_REWARD_SYMBOL", PlayerHelpers.GetSocialFirstLikeReward()) ?? "";
    }

    public void Update()
    {
        // the first frame on screen draws the block whole
        if (!m_Drawn)
            DoPerformUpdate();
        if (m_FacebookLikeSettingsAnimator is not { } looks)
            return;
        if (!m_hasLiked && FacebookLikePopupAppFlowView.IsLiked())
        {
            // m_hasLiked changes along with the trigger, so a change fires once and not on every
            // frame.
            looks.ResetTrigger(m_FirstLikeTrigger);
            looks.ResetTrigger(m_NormalLikeTrigger);
            looks.SetTrigger(m_Liked);
            m_hasLiked = true;
        }
        else if (m_hasLiked && FacebookManager.Instance.CheckFacebookUserLike && !FacebookManager.Instance.UserLikedPage)
        {
            // The way back from liked needs the page-like check switched on; with it off,
            // UserLikedPage proves nothing.
            looks.ResetTrigger(m_Liked);
            looks.SetTrigger(firstLikePaid ? m_NormalLikeTrigger : m_FirstLikeTrigger);
            m_hasLiked = false;
        }
    }

    public void OnFacebookFirstLikeRequested() => Like(first: true);

    public void OnFacebookNormalLikeRequested() => Like(first: false);

    private void Like(bool first)
    {
        // Set before the page opens, since opening it can take the focus; exactly one flag is true
        // afterwards.
        m_waitForFocusFirstLike = first;
        m_waitForFocusNormalLike = !first;
        AppAnalytics.fbLikeButtonClicked(nameof(AppAnalytics.FacebookLikeSource.Settings));
        FacebookManager.Instance.SendFacebookLike();
        FacebookManager.PlaySound("ID_AUDIO_FACEBOOK_LIKE_BUTTON_LIKE");
    }

    /// <summary>
    /// Raises no wait flag, so coming back from a plain visit is not handled as a like.
    /// </summary>
    public void OnFacebookPageOpen() => FacebookManager.Instance.SendFacebookOpenPage();

    /// <summary>Back from the page after a like here: no more popup offers; the first like is paid once real. No save of its own.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        // Without a game state the flags stay raised, so a later focus gain can still settle the
        // like.
        if (!hasFocus || Game.currentGameState is null || !(m_waitForFocusFirstLike || m_waitForFocusNormalLike))
            return;
        // Creates a missing popup status first, so the next step has a record to mark.
        FacebookManager.Instance.CheckSaveSocialInfo();
        if (Game.currentGameState.socialInfo?.facebookLikePopupStatus is { } status)
            status.neverAskAgain = true;
        // Lowered so that the next focus gain does not settle the same like twice.
        m_waitForFocusFirstLike = m_waitForFocusNormalLike = false;
        FacebookLikeReward.OnReturnFromPage();
    }
}
