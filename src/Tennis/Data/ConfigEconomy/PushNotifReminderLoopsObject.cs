using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.PushNotifReminderLoops.asset", as stored.</summary>
public sealed class PushNotifReminderLoopsObject
{
    public PushNotifReminderLoop[] m_Definitions { get; set; } = [];

    public PushNotifReminderLoop[] definitions => m_Definitions;
}
