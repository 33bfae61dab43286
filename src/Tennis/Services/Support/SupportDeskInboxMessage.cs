using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The badge of unread support messages on the inbox button: shown while the support desk counts one or more, looked
/// at again each time the world map shows, when the support desk says its counts changed and when the game comes back
/// to the front.
/// </summary>
public sealed class SupportDeskInboxMessage : Component
{
    /// <summary>What shows the badge; shown and hidden as the count asks.</summary>
    public GameObject? m_Badge;
    public bool m_isHide = true;
    private bool m_Registered;
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private readonly Action<int> m_OnUpdateNotification;
    private readonly Action<bool> m_OnFocusChanged;

    public SupportDeskInboxMessage()
    {
        m_OnWorldMapShowed = _ => ActualizeState();
        m_OnUpdateNotification = _ => ActualizeState();
        m_OnFocusChanged = focused =>
        {
            if (focused && gameObject.activeInHierarchy)
                ActualizeState();
        };
    }

    /// <summary>The badge over a button's top right corner, hidden while there are no unread messages.</summary>
    public static SupportDeskInboxMessage Attach(GameObject button)
    {
        RectTransform corner = UIBuilder.Rect(button, "Unread").Place(new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(-Theme.Grid, -Theme.Grid), new Vector2(0.5f, 0.5f));
        SupportDeskInboxMessage unread = button.AddComponent<SupportDeskInboxMessage>();
        unread.m_Badge = Kit.Badge(corner.gameObject, 1).gameObject;
        unread.m_Badge.SetActive(false);
        return unread;
    }

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_SUPPORTDESK_UPDATE_NOTIFICATION, m_OnUpdateNotification);
        OutsideApps.focusChanged += m_OnFocusChanged;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Badge?.SetActive(!m_isHide);
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_SUPPORTDESK_UPDATE_NOTIFICATION, m_OnUpdateNotification);
        OutsideApps.focusChanged -= m_OnFocusChanged;
        base.OnDestroy();
    }

    public void ActualizeState()
    {
        if (m_Badge is null || SupportDeskManager.existing is not { } manager)
            return;
        manager.ForceUpdateCacheUnreadMessage();
        bool hide = manager.m_InBoxNotificationCount < 1;
        if (hide == m_isHide)
            return;
        m_isHide = hide;
        m_Badge.SetActive(!hide);
    }
}
