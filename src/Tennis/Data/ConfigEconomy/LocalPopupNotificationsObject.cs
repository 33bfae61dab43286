using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.LocalPopupNotifications.asset", as stored.</summary>
public sealed class LocalPopupNotificationsObject
{
    public LocalPopupNotification[] m_Definitions { get; set; } = [];

    public LocalPopupNotification[] definitions => m_Definitions;
}
