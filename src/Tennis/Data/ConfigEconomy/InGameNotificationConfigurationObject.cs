using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.notificationConfiguration.asset", as stored.</summary>
public sealed class InGameNotificationConfigurationObject
{
    public InGameNotificationConfiguration[] m_Definitions { get; set; } = [];

    public InGameNotificationConfiguration[] definitions => m_Definitions;
}
