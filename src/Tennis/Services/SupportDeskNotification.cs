/*
 * Carries the support counts from global events to the in-game badge zones. Start subscribes three
 * handlers and OnDestroy removes them. The world map handler reads both counts from the support
 * manager; the other two react to the service's own events. All of them end in Mirror, which
 * compares the count with the zone and with the last count kept here for that zone.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Mirrors the support service's two counts (support notifications, unread inbox messages) into their badge
/// zones, each time the world map shows or the service reports a new count. A zone changes only when its count
/// differs from what it shows; it lifts its affiliated zones only when the count differs from the last one sent.
/// </summary>
public sealed class SupportDeskNotification : Component
{
    private int m_LastInboxNotificationCount;
    private int m_LastSupportNotificationCount;
    private bool m_Registered;
    /// <summary>
    /// Kept in fields so that Start and OnDestroy hand over the same delegate instances.
    /// </summary>
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private readonly Action<int> m_UpdateNotification;
    private readonly Action<int> m_UpdateInboxMessage;

    public SupportDeskNotification()
    {
        m_OnWorldMapShowed = OnWorldMapShowed;
        m_UpdateNotification = UpdateNotification;
        m_UpdateInboxMessage = UpdateInboxMessage;
    }

    protected override void Start()
    {
        // A second Start would otherwise subscribe the handlers twice and zero the remembered
        // counts.
        if (m_Registered)
            return;
        m_LastInboxNotificationCount = m_LastSupportNotificationCount = 0;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_SUPPORTDESK_UPDATE_NOTIFICATION, m_UpdateNotification);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_SUPPORTDESK_UPDATE_NOTIFICATION_INBOX_MESSAGE, m_UpdateInboxMessage);
        m_Registered = true;
    }

    protected override void OnDestroy()
    {
        // An object destroyed before its Start ran has nothing to remove.
        if (!m_Registered)
            return;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_SUPPORTDESK_UPDATE_NOTIFICATION, m_UpdateNotification);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_SUPPORTDESK_UPDATE_NOTIFICATION_INBOX_MESSAGE, m_UpdateInboxMessage);
        m_Registered = false;
    }

    public void OnWorldMapShowed(WorldMapFlowView? worldMapFlowView)
    {
        // Uses existing rather than Instance, so a missing manager is not created just to read
        // counts.
        if (!gameObject.activeInHierarchy || SupportDeskManager.existing is not { } support)
            return;
        SendUpdateSupportNotification(support.GetNotificationCount());
        RefreshInbox(support);
    }

    public void UpdateNotification(int notification)
    {
        // Without a manager the support count is dropped too, although it comes from the event.
        if (SupportDeskManager.existing is not { } support)
            return;
        SendUpdateSupportNotification(notification);
        RefreshInbox(support);
    }

    /// <summary>
    /// The event's number is ignored; the count is read from the manager.
    /// </summary>
    public void UpdateInboxMessage(int useless)
    {
        if (SupportDeskManager.existing is { } support)
            RefreshInbox(support);
    }

    public void SendUpdateSupportNotification(int notificationCount)
        => Mirror(InGameNotificationZoneType.SupportDeskNotification, notificationCount, ref m_LastSupportNotificationCount);

    public void SendUpdateInboxNotification(int unreadMessagesCount)
        => Mirror(InGameNotificationZoneType.SupportDeskMailBoxNotification, unreadMessagesCount, ref m_LastInboxNotificationCount);

    private void RefreshInbox(SupportDeskManager support)
    {
        support.ForceUpdateCacheUnreadMessage();
        SendUpdateInboxNotification(support.m_InBoxNotificationCount);
    }

    private static void Mirror(InGameNotificationZoneType zone, int count, ref int last)
    {
        InGameNotificationManager badges = InGameNotificationManager.Instance;
        if (count == badges.GetNotificationDisplayCount(zone))
            return;
        // With last 2 and a zone showing 0, a count of 2 is restored without a bounce, while 3
        // bounces and becomes the new last.
        bool bounce = count != last;
        // Reset comes before the add because the full count is passed, not the difference.
        badges.ResetNotification(zone, bounce);
        badges.AddNotification(zone, count, bounce);
        last = count;
    }
}
