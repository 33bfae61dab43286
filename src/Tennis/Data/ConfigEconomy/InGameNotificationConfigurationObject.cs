using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.notificationConfiguration.asset", as stored.</summary>
public sealed class InGameNotificationConfigurationObject
{
    private Dictionary<InGameNotificationZoneType, InGameNotificationConfiguration>? m_DictDefinitions;

    public InGameNotificationConfiguration[] m_Definitions { get; set; } = [];

    public InGameNotificationConfiguration[] definitions => m_Definitions;

    /// <summary>Zone to entry, built on first use; when two entries name one zone, the first counts.</summary>
    public Dictionary<InGameNotificationZoneType, InGameNotificationConfiguration> dictDefinitions
    {
        get
        {
            if (m_DictDefinitions is not null)
                return m_DictDefinitions;
            var table = new Dictionary<InGameNotificationZoneType, InGameNotificationConfiguration>();
            foreach (InGameNotificationConfiguration? entry in m_Definitions ?? [])
            {
                if (entry is not null)
                    table.TryAdd(entry.notificationType, entry);
            }
            return m_DictDefinitions = table;
        }
    }
}
