using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Shows one zone's badge count: read when the badge comes into view, then kept up to date by the zone's update
/// event. It can clear the zone when clicked, or when it goes out of view. Without a manager it shows nothing.
/// </summary>
public class InGameNotificationDisplayZone : Component
{
    public InGameNotificationZoneType m_Type;
    public KitBadge? m_Badge;
    public Text? m_TextField;
    public bool m_ResetOnDisplay;
    public bool m_ResetOnClick = true;
    /// <summary>The caption's panel, shown while the zone counts; none for a plain badge.</summary>
    public GameObject? m_Panel;
    private string m_CaptionId = "";

    protected int m_Count;
    private bool m_EventRegistered;
    private bool m_WaitingForManager;
    private string m_EventName = "";
    private readonly Action<int> m_InitializeAction;
    private readonly Action<bool> m_OnManagerInitialized;

    public InGameNotificationDisplayZone()
    {
        m_InitializeAction = OnZoneUpdated;
        m_OnManagerInitialized = OnIngameNotificationManagerInitialized;
    }

    public int count => m_Count;

    protected override void OnEnable()
    {
        InGameNotificationManager manager = InGameNotificationManager.Instance;
        m_Count = manager.GetNotificationDisplayCount(m_Type);
        InitializeDisplay(m_Count);
        // a badge shown before any career is loaded (the header's) waits for the counters to subscribe
        if (!manager.initialized && !m_EventRegistered && !m_WaitingForManager)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, m_OnManagerInitialized);
            m_WaitingForManager = true;
        }
        RegisterZoneEvent(manager);
    }

    private void RegisterZoneEvent(InGameNotificationManager manager)
    {
        string eventName = manager.initialized ? manager.GetNotificationEventName(m_Type) : "";
        if (eventName.Length == 0 || m_EventRegistered)
            return;
        m_EventName = eventName;
        GlobalEvents.AddListener(m_EventName, m_InitializeAction);
        if (!m_WaitingForManager)
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, m_OnManagerInitialized);
        m_WaitingForManager = false;
        m_EventRegistered = true;
    }

    protected override void OnDisable()
    {
        if (m_ResetOnDisplay)
            InGameNotificationManager.Instance.ResetNotification(m_Type, true);
        if (m_WaitingForManager)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, m_OnManagerInitialized);
        m_WaitingForManager = false;
        if (!m_EventRegistered)
            return;
        GlobalEvents.RemoveListener(m_EventName, m_InitializeAction);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, m_OnManagerInitialized);
        m_EventRegistered = false;
    }

    /// <summary>
    /// A badge of <paramref name="zone"/> in the top-right corner of <paramref name="parent"/>, moved by
    /// <paramref name="shift"/>; bound before it comes into view, so it never reads another zone.
    /// </summary>
    public static InGameNotificationDisplayZone Corner(GameObject parent, InGameNotificationZoneType zone, float size, bool resetOnClick = true, bool resetOnDisplay = false, Vector2 shift = default)
    {
        KitBadge badge = Kit.CornerBadge(parent, 0, size, new Vector2(-size / 2f, -size / 2f) + shift, "Zone" + (int)zone);
        badge.gameObject.SetActive(false);
        InGameNotificationDisplayZone display = badge.gameObject.AddComponent<InGameNotificationDisplayZone>();
        (display.m_Type, display.m_Badge, display.m_ResetOnClick, display.m_ResetOnDisplay) = (zone, badge, resetOnClick, resetOnDisplay);
        badge.gameObject.SetActive(true);
        return display;
    }

    /// <summary>Binds the badge to another zone and shows its count.</summary>
    public void SetTypeAndUpdateCount(InGameNotificationZoneType zone)
    {
        m_Type = zone;
        m_Count = InGameNotificationManager.Instance.GetNotificationDisplayCount(zone);
        InitializeDisplay(m_Count);
    }

    /// <summary>The badge's button: clears the zone (and what it lifted) when the badge says so.</summary>
    public void OnClick()
    {
        if (!m_ResetOnClick)
            return;
        InGameNotificationManager.Instance.ResetNotification(m_Type, true);
        m_Count = 0;
        Display(0);
    }

    /// <summary>A text id the caption shows in place of the count (a deal's line); written at once.</summary>
    public string BestDealLocalizationIdOverride
    {
        set
        {
            m_CaptionId = value ?? "";
            Display(m_Count);
        }
    }

    public virtual void InitializeDisplay(int notifCount) => Display(notifCount);

    /// <summary>The zone's update event: <see cref="count"/> follows the zone, then the badge shows it.</summary>
    protected void OnZoneUpdated(int notifCount)
    {
        m_Count = notifCount;
        InitializeDisplay(notifCount);
    }

    /// <summary>Below 1 the badge is off; otherwise it shows the count.</summary>
    public void Display(int notifCount)
    {
        m_Badge?.SetCount(Math.Max(0, notifCount));
        if (m_Panel && m_Panel!.activeSelf != notifCount >= 1)
            m_Panel.SetActive(notifCount >= 1);
        if (m_TextField is not null)
        {
            m_TextField.enabled = notifCount >= 1;
            m_TextField.text = m_CaptionId.Length > 0 ? ShellText.Get(m_CaptionId) : notifCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnIngameNotificationManagerInitialized(bool dummy)
    {
        InGameNotificationManager manager = InGameNotificationManager.Instance;
        m_Count = manager.GetNotificationDisplayCount(m_Type);
        InitializeDisplay(m_Count);
        RegisterZoneEvent(manager);
    }
}
