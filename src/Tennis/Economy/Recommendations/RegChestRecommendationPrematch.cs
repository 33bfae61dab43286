using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The chest recommendation before a match: when its place's cooldown allows it, the chest button beside the
/// player's tactics shows with a pulse. Tapping it counts the place as acted on and opens the bank; the button stays
/// only while the tactic picker is open, and goes once the bank closes with no regular chest left this week.
/// </summary>
public sealed class RegChestRecommendationPrematch : Component, IUpdatable
{
    public GameObject? m_BankButtonObject;
    public Image? m_VisualIndicationImg;
    public Animator? m_VisualIndicationAnimator;
    /// <summary>The tactic picker panel, when the screen has one; the button stays while it is open.</summary>
    public GameObject? m_TacticPicker;
    public string m_AnimatorTriggerProperty_Show = ScreenControllers.Show;
    public string m_AnimatorTriggerProperty_Dismiss = ScreenControllers.Dismiss;

    private bool m_ShowPending;
    private bool m_Registered;
    private readonly Action<bool> m_OnBankDismissed;

    public RegChestRecommendationPrematch() => m_OnBankDismissed = OnBankDismissed;

    public bool indicationShown => m_VisualIndicationImg?.enabled ?? false;

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_BANK_DISMISSED, m_OnBankDismissed);
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_BANK_DISMISSED, m_OnBankDismissed);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PersistentData.BootEnded)
            CheckAndEnableRegularChestRecommendation();
    }

    /// <summary>Shows the button, and its pulse from the next frame on, when the pre-match place allows it.</summary>
    public void CheckAndEnableRegularChestRecommendation()
    {
        if (!PlayerHelpers.ShouldDisplayRegChestRecommendation(RecommendationEligibilityDisplayParamsObject.ID_PREMATCH_VISUAL_INDEX))
            return;
        m_BankButtonObject?.SetActive(true);
        m_ShowPending = true;
    }

    public void Update()
    {
        if (!m_ShowPending)
            return;
        m_ShowPending = false;
        if (m_VisualIndicationImg)
            m_VisualIndicationImg!.enabled = true;
        m_VisualIndicationAnimator?.SetTrigger(m_AnimatorTriggerProperty_Show);
    }

    /// <summary>Bound to the chest button, before it opens the bank.</summary>
    public void ClickOnBankButton()
    {
        if (!indicationShown)
            return;
        m_VisualIndicationAnimator?.SetTrigger(m_AnimatorTriggerProperty_Dismiss);
        m_VisualIndicationImg!.enabled = false;
        RegChestRecommendationTactics.Record(RecommendationEligibilityDisplayParamsObject.ID_PREMATCH_VISUAL_INDEX);
        if (m_TacticPicker is not { activeSelf: true })
            m_BankButtonObject?.SetActive(false);
    }

    public void OnBankDismissed(bool _)
    {
        if (ChestInBankManager.Instance?.HasWeeklyChestRemaining() != true)
            m_BankButtonObject?.SetActive(false);
    }
}
