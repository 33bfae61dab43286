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

    protected int m_Count;
    private bool m_EventRegistered;
    private string m_EventName = "";
    private readonly Action<int> m_InitializeAction;
    private readonly Action<bool> m_OnManagerInitialized;

    public InGameNotificationDisplayZone()
    {
        m_InitializeAction = InitializeDisplay;
        m_OnManagerInitialized = OnIngameNotificationManagerInitialized;
    }

    public int count => m_Count;

    protected override void OnEnable()
    {
        InGameNotificationManager manager = InGameNotificationManager.Instance;
        m_Count = manager.GetNotificationDisplayCount(m_Type);
        InitializeDisplay(m_Count);
        string eventName = manager.initialized ? manager.GetNotificationEventName(m_Type) : "";
        if (eventName.Length > 0 && !m_EventRegistered)
        {
            m_EventName = eventName;
            GlobalEvents.AddListener(m_EventName, m_InitializeAction);
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, m_OnManagerInitialized);
            m_EventRegistered = true;
        }
    }

    protected override void OnDisable()
    {
        if (m_ResetOnDisplay)
            InGameNotificationManager.Instance.ResetNotification(m_Type, true);
        if (!m_EventRegistered)
            return;
        GlobalEvents.RemoveListener(m_EventName, m_InitializeAction);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, m_OnManagerInitialized);
        m_EventRegistered = false;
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

    public virtual void InitializeDisplay(int notifCount) => Display(notifCount);

    /// <summary>Below 1 the badge is off; otherwise it shows the count.</summary>
    public void Display(int notifCount)
    {
        m_Badge?.SetCount(Math.Max(0, notifCount));
        if (m_TextField is not null)
        {
            m_TextField.enabled = notifCount >= 1;
            m_TextField.text = notifCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnIngameNotificationManagerInitialized(bool dummy)
    {
        m_Count = InGameNotificationManager.Instance.GetNotificationDisplayCount(m_Type);
        InitializeDisplay(m_Count);
    }
}
