using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The footer's buttons, one animator each, named for their section; the current section's button is lit. Each
/// time the world map shows, the running live event's strip shows above the footer.
/// </summary>
public class MainMenuNavigationBar : Component
{
    public const string PressedTrigger = "Pressed";

    public List<Animator?> m_Items = new();
    public string m_AnimatorBoolProperty_IsOn = "IsOn";
    public string m_AnimatorBoolProperty_ShowFTUEBackground = "ShowFTUEBackground";
    public GameObject? m_PostFTUEArrow;
    public Animator? m_StartAnimator;
    public Animator? m_WorldMapAnimator;
    public GameObject? m_FTUEButtonWhoDisableArrow;
    public Image? m_EventImageAboveFooter;
    private Animator? m_LastButtonSelected;
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private bool m_Listening;

    public MainMenuNavigationBar() => m_OnWorldMapShowed = _ => OnWorldMapShowed();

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
    /// The world map shows: its button is lit again unless it is the one remembered, and the first running live
    /// event's strip shows above the footer (none without an event, or before its pictures are on the device).
    /// </summary>
    public void OnWorldMapShowed()
    {
        if (!m_LastButtonSelected || m_LastButtonSelected != m_StartAnimator)
            InitialButtonSetup();
        string sprite = InGameEventsManager.Instance?.GetFirstEventLayoutConfig()?.horizontalLargeAsset1Bot ?? "";
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_EventImageAboveFooter, sprite, findChild: true);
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
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        base.OnDestroy();
    }
}
