using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.playerPortraitNotification.asset": when the portrait reminder comes back.</summary>
public sealed class PlayerPortraitNotificationObject
{
    public PlayerPortraitNotification[] m_Definitions { get; set; } = [];
    public PlayerPortraitNotification[] definitions => m_Definitions;
}
