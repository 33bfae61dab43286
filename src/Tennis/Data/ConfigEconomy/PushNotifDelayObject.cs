using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.DelayRestriction.asset", as stored.</summary>
public sealed class PushNotifDelayObject
{
    public PushNotifDelayRestriction[] m_Definitions { get; set; } = [];

    public PushNotifDelayRestriction[] definitions => m_Definitions;
}
