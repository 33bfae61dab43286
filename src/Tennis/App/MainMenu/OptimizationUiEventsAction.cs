using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The home screen behind full-screen pages: its heavy objects and animators are switched off once a page has
/// covered it and on again (the animators shown anew, the last navigation button lit again) as the page starts to
/// hide, once no other page opened over them still covers it (the shop over the calendar); the header and footer are
/// hidden and shown again around the pages that cover them too. The map showing again brings its objects back
/// whatever covered it: a page left for another one over it (the calendar for a week's details) tells no hiding of
/// its own.
/// </summary>
public sealed class OptimizationUiEventsAction : Component
{
    private const string ShowTrigger = "Show";

    public List<GameObject> m_ToDeactivateObjectWhileInBank = new();
    public List<Animator> m_ToDeactivateAnimatorWhileInBank = new();
    public List<GameObject> m_ToDeactivateFooterHeader = new();
    public MainMenuNavigationBar? m_MainMenuNavigationBar;
    private bool m_Registered;
    // pages shown over the home screen and not hiding yet
    private int m_Covering;

    /// <summary>The hub's own: the world map's map behind the pages, the frame's header and navigation bar around them.</summary>
    public static OptimizationUiEventsAction Place(MainMenuFrameView frame, WorldMapFlowView worldMap)
    {
        OptimizationUiEventsAction action = frame.gameObject.AddComponent<OptimizationUiEventsAction>();
        if (worldMap.gameObject.Find("Map") is { } map)
            action.m_ToDeactivateObjectWhileInBank.Add(map);
        action.m_MainMenuNavigationBar = frame.m_MainMenuNavigationBar;
        if (frame.gameObject.Find("Header") is { } header)
            action.m_ToDeactivateFooterHeader.Add(header);
        if (frame.m_MainMenuNavigationBar is { } bar)
            action.m_ToDeactivateFooterHeader.Add(bar.gameObject);
        return action;
    }

    protected override void Start()
    {
        if (m_Registered)
            return;
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_SHOW_COMPLETE_REQUEST_DEACTIVATE, OnPageShown);
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, OnPageHiding);
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_NEED_HIDE_HEADER_FOOTER, HideHeaderFooter);
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_NEED_SHOW_HEADER_FOOTER, ShowHeaderFooter);
        GlobalEvents.AddListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, OnMapShown);
        m_Registered = true;
    }

    protected override void OnDestroy()
    {
        if (!m_Registered)
            return;
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_SHOW_COMPLETE_REQUEST_DEACTIVATE, OnPageShown);
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, OnPageHiding);
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_NEED_HIDE_HEADER_FOOTER, HideHeaderFooter);
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_NEED_SHOW_HEADER_FOOTER, ShowHeaderFooter);
        GlobalEvents.RemoveListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, OnMapShown);
        m_Registered = false;
    }

    private void OnPageShown(bool _)
    {
        m_Covering++;
        SetActive(m_ToDeactivateObjectWhileInBank, false);
        foreach (Animator animator in m_ToDeactivateAnimatorWhileInBank)
            if (animator)
                animator.gameObject.SetActive(false);
    }

    private void OnPageHiding(bool _)
    {
        // a page that tells its hiding twice, or one that never told its showing, still leaves the home screen awake
        m_Covering = Math.Max(0, m_Covering - 1);
        if (m_Covering > 0)
            return;
        WakeUp(false);
        if (m_MainMenuNavigationBar)
            m_MainMenuNavigationBar!.ReActivateLastButtonSelected();
    }

    private void OnMapShown(WorldMapFlowView _)
    {
        m_Covering = 0;
        WakeUp(true);
    }

    // the animators shown anew: every one as a page hides, only those switched off as the map shows
    private void WakeUp(bool onlyAsleep)
    {
        SetActive(m_ToDeactivateObjectWhileInBank, true);
        foreach (Animator animator in m_ToDeactivateAnimatorWhileInBank)
        {
            if (!animator || onlyAsleep && animator.gameObject.activeSelf)
                continue;
            animator.gameObject.SetActive(true);
            animator.SetTrigger(ShowTrigger);
        }
    }

    private void HideHeaderFooter(bool _) => SetActive(m_ToDeactivateFooterHeader, false);

    private void ShowHeaderFooter(bool _) => SetActive(m_ToDeactivateFooterHeader, true);

    // only the objects whose state differs are touched
    private static void SetActive(List<GameObject> objects, bool active)
    {
        foreach (GameObject target in objects)
            if (target && target.activeSelf != active)
                target.SetActive(active);
    }
}
