using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.LocalPushNotifications.asset", as stored.</summary>
public sealed class LocalPushNotificationsObject
{
    public LocalPushNotification[] m_Definitions { get; set; } = [];

    public LocalPushNotification[] definitions => m_Definitions;
}
