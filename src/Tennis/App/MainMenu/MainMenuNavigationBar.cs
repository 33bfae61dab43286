using Platform;
using Platform.UI;
using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The footer's buttons, one animator each, named for their section; the current section's button is lit. Each
/// time the world map shows, the running live event's strip shows above the footer; when the bank closes over the
/// world map, the world map is shown again, so what the player bought there shows on it.
/// </summary>
public class MainMenuNavigationBar : Component
{
    public const string PressedTrigger = "Pressed";
    public const string HomeRoute = "/home";

    public List<Animator?> m_Items = new();
    public string m_AnimatorBoolProperty_IsOn = "IsOn";
    public string m_AnimatorBoolProperty_ShowFTUEBackground = "ShowFTUEBackground";
    public GameObject? m_PostFTUEArrow;
    public Animator? m_StartAnimator;
    public Animator? m_WorldMapAnimator;
    public GameObject? m_FTUEButtonWhoDisableArrow;
    public Image? m_EventImageAboveFooter;
    /// <summary>The chest offer above the footer, reading the best deal of the bank's chests.</summary>
    public InGameNotificationDisplayZone? m_InGameNotificationChest;
    private Animator? m_LastButtonSelected;
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private readonly Action<bool> m_OnBankDismissed;
    private bool m_Listening;

    public MainMenuNavigationBar()
    {
        m_OnWorldMapShowed = _ => OnWorldMapShowed();
        m_OnBankDismissed = OnBankDismissed;
    }

    public Animator? lastButtonSelected => m_LastButtonSelected;

    /// <summary>Lights the button of that name and no other; a name of no button lights none.</summary>
    public void ToggleByName(string buttonName)
    {
        m_LastButtonSelected = null;
        foreach (Animator? item in m_Items)
        {
            if (!item)
                continue;
            bool selected = item!.gameObject.name == buttonName;
            if (selected)
            {
                BringToFront(item.gameObject);
                if (m_FTUEButtonWhoDisableArrow && m_FTUEButtonWhoDisableArrow!.name == buttonName)
                    PostFTUEArrowSetActive(false);
                m_LastButtonSelected = item;
            }
            // a hidden bar's buttons keep no parameter (their animators start afresh when shown)
            if (!item.gameObject.activeInHierarchy)
                continue;
            item.SetBool(m_AnimatorBoolProperty_IsOn, selected);
            if (selected)
                item.SetTrigger(PressedTrigger);
        }
    }

    /// <summary>The selected button is drawn over its neighbours.</summary>
    protected virtual void BringToFront(GameObject item) => item.SetAsLastSibling();

    public void ToggleFTUEBackgroundByName(string buttonName)
    {
        foreach (Animator? item in m_Items)
        {
            if (item && item!.gameObject.activeInHierarchy)
                item.SetBool(m_AnimatorBoolProperty_ShowFTUEBackground, item.gameObject.name == buttonName);
        }
    }

    public void PostFTUEArrowSetActive(bool on)
    {
        if (m_PostFTUEArrow)
            m_PostFTUEArrow!.SetActive(on);
    }

    /// <summary>Lights the remembered button again (a screen that hid the bar is gone).</summary>
    public void ReActivateLastButtonSelected()
    {
        if (!m_LastButtonSelected)
            return;
        m_LastButtonSelected!.SetBool(m_AnimatorBoolProperty_IsOn, true);
        m_LastButtonSelected.SetTrigger(PressedTrigger);
    }

    public void InitialButtonSetup()
    {
        if (!m_StartAnimator || !m_StartAnimator!.gameObject.activeInHierarchy)
            return;
        ToggleByName(m_StartAnimator.gameObject.name);
        m_StartAnimator.SetBool(m_AnimatorBoolProperty_ShowFTUEBackground, false);
    }

    /// <summary>
    /// The chest offer reads the line of the first premium campaign of the bank that has one. (The footer's gem
    /// discount refreshes itself on each arrival home.)
    /// </summary>
    public void IntiateFeedbacks()
    {
        if (!m_InGameNotificationChest)
            return;
        foreach (CampaignListChestInfosContainer shown in ChestInBankManager.Instance?.GetCampaignsAndPremiumChestsToDisplayInBank() ?? [])
        {
            if (shown.campaign?.worldMapBestDealText is { Length: > 0 } text)
            {
                m_InGameNotificationChest!.BestDealLocalizationIdOverride = text;
                return;
            }
        }
    }

    /// <summary>
    /// The world map shows: its button is lit again unless it is the one remembered, and the first running live
    /// event's strip shows above the footer (none without an event, or before its pictures are on the device).
    /// </summary>
    public void OnWorldMapShowed()
    {
        if (!m_LastButtonSelected || m_LastButtonSelected != m_StartAnimator)
            InitialButtonSetup();
        IntiateFeedbacks();
        string sprite = InGameEventsManager.Instance?.GetFirstEventLayoutConfig()?.horizontalLargeAsset1Bot ?? "";
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_EventImageAboveFooter, sprite, findChild: true);
    }

    /// <summary>
    /// The bank has closed: over the world map (its button the one lit, and neither a match nor a tournament's screens
    /// shown, which live in the match's scene on a phone) the world map is dispatched again, recorded in the history.
    /// </summary>
    public void OnBankDismissed(bool _)
    {
        IntiateFeedbacks();
        if (!m_LastButtonSelected || m_LastButtonSelected != m_WorldMapAnimator || SceneManager.activeScene?.name.Contains(MatchScreens.MatchScene) == true
            || Router.history is not { Count: > 0 } history || !history[^1].url.StartsWith(HomeRoute, StringComparison.Ordinal))
            return;
        Router.DispatchTo(new Request(HomeRoute), true);
    }

    protected override void Start()
    {
        m_LastButtonSelected = m_StartAnimator;
        PostFTUEArrowSetActive(false);
        InitialButtonSetup();
        if (m_Listening)
            return;
        m_Listening = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_BANK_DISMISSED, m_OnBankDismissed);
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_BANK_DISMISSED, m_OnBankDismissed);
        base.OnDestroy();
    }
}
