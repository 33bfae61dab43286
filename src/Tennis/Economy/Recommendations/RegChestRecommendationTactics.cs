using DataModel;
using DataModelView;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The chest recommendation of the tactics screen: a popup that points at the screen's chest button, and a pulse on
/// that button with its badge. Each shows when its place's cooldown allows it; tapping the popup or the button
/// counts the place as acted on, which starts its cooldown again. A player with unlocked cards still to be shown
/// sees the recommendation only once their reveal has ended.
/// </summary>
public sealed class RegChestRecommendationTactics : Component, IUpdatable
{
    public const string PopupAppearsSound = "ID_AUDIO_REG_CHEST_RECOMMENDATION_POPUP_APPEARS";
    public const string PopupDisappearsSound = "ID_AUDIO_REG_CHEST_RECOMMENDATION_POPUP_DISAPPEARS";

    public GameObject? m_BankButtonObject;
    public GameObject? m_BadgeObject;
    public Animator? m_VisualIndicationAnimator;
    public Animator? m_PopupAnimator;
    public bool m_PopupEnabled;
    public bool m_VisualIndicationEnabled;
    public string m_AnimatorTriggerProperty_Show = ScreenControllers.Show;
    public string m_AnimatorTriggerProperty_Dismiss = ScreenControllers.Dismiss;
    public string m_PopupAppearsAudioID = PopupAppearsSound;
    public string m_PopupDisappearsAudioID = PopupDisappearsSound;

    // the dismissed popup leaves the screen once its motion has played
    private float m_PopupHideTimer = -1f;
    private bool m_CheckPending;
    // the pulse's animator keeps its state while the screen is away
    private bool m_PulseShown;

    protected override void OnEnable()
    {
        base.OnEnable();
        // decided on the screen's first frame, once its animators run
        m_CheckPending = PersistentData.BootEnded;
    }

    /// <summary>Leaving the screen takes the recommendation away without counting it: the next visit decides again.</summary>
    protected override void OnDisable()
    {
        m_PopupEnabled = false;
        m_VisualIndicationEnabled = false;
        m_PopupHideTimer = -1f;
        m_CheckPending = false;
        m_PopupAnimator?.gameObject.SetActive(false);
        m_BadgeObject?.SetActive(false);
        base.OnDisable();
    }

    /// <summary>On entering the screen: cards unlocked and not yet shown are revealed first, and their reveal's end decides.</summary>
    public void CheckUnlockedTacticsAndEnableRecommandation()
    {
        var unseen = new List<TacticClass>();
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetFilteredTactics(unseen);
        if (unseen.Count > 0)
            return;
        CheckAndEnableRegularChestRecommendation();
    }

    /// <summary>
    /// The popup (with the pulse, which then stays allowed whatever the matches played) when its place allows it,
    /// else the pulse alone when its place allows it, else nothing and the badge cleared.
    /// </summary>
    public void CheckAndEnableRegularChestRecommendation()
    {
        if (PlayerHelpers.ShouldDisplayRegChestRecommendation(RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_POPUP_INDEX))
        {
            EnablePopup();
            EnableVisualIndication();
            if (RecommendationEligibilityDisplayParamsObject.GetCooldownByID(RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX) is { } indication)
                indication.nbCurrentMatchPlayed = -1;
            return;
        }
        m_PopupEnabled = false;
        if (PlayerHelpers.ShouldDisplayRegChestRecommendation(RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX))
        {
            EnableVisualIndication();
            return;
        }
        m_VisualIndicationEnabled = false;
        m_BadgeObject?.SetActive(false);
        DismissPulse();
        InGameNotificationManager.Instance.ResetNotification(InGameNotificationZoneType.RegChestRecommendationNotification, true);
    }

    public void EnablePopup()
    {
        m_PopupEnabled = true;
        m_PopupHideTimer = -1f;
        if (m_PopupAnimator)
        {
            m_PopupAnimator!.gameObject.SetActive(true);
            m_PopupAnimator.SetTrigger(m_AnimatorTriggerProperty_Show);
        }
        Audio.Play(m_PopupAppearsAudioID);
        AppAnalytics.tacticRecommendationPopupDisplayed();
    }

    public void EnableVisualIndication()
    {
        InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.RegChestRecommendationNotification, 1, true);
        m_VisualIndicationEnabled = true;
        m_BadgeObject?.SetActive(true);
        m_VisualIndicationAnimator?.SetTrigger(m_AnimatorTriggerProperty_Show);
        m_PulseShown = true;
    }

    public void DisablePopup()
    {
        if (m_PopupEnabled)
        {
            Audio.Play(m_PopupDisappearsAudioID);
            m_PopupAnimator?.SetTrigger(m_AnimatorTriggerProperty_Dismiss);
            m_PopupHideTimer = ClipLibrary.DismissSeconds;
        }
        m_PopupEnabled = false;
    }

    public void DisableVisualIndication()
    {
        if (m_VisualIndicationEnabled)
            DismissPulse();
        m_VisualIndicationEnabled = false;
        m_BadgeObject?.SetActive(false);
    }

    /// <summary>Bound to a tap on the popup.</summary>
    public void ClickOnPopup()
    {
        if (!m_PopupEnabled)
            return;
        DisablePopup();
        Record(RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_POPUP_INDEX);
    }

    /// <summary>Bound to the chest button, before it opens the bank: answers the popup and the pulse it advertised.</summary>
    public void ClickOnBankButton()
    {
        if (!m_VisualIndicationEnabled)
            return;
        if (m_PopupEnabled)
            ClickOnPopup();
        DisableVisualIndication();
        Record(RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX);
    }

    public void Update()
    {
        if (m_CheckPending)
        {
            m_CheckPending = false;
            CheckUnlockedTacticsAndEnableRecommandation();
        }
        if (m_PopupHideTimer < 0f)
            return;
        m_PopupHideTimer -= Time.unscaledDeltaTime;
        if (m_PopupHideTimer < 0f && !m_PopupEnabled)
            m_PopupAnimator?.gameObject.SetActive(false);
    }

    private void DismissPulse()
    {
        if (!m_PulseShown)
            return;
        m_VisualIndicationAnimator?.SetTrigger(m_AnimatorTriggerProperty_Dismiss);
        m_PulseShown = false;
    }

    // the restarted cooldown is kept even if the game is closed from the bank
    internal static void Record(int place)
    {
        PlayerHelpers.IncrementRegularChestRecommendationTimesSeen(place);
        Game.SaveGameStateNoFeedback();
    }
}
