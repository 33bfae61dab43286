using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.socialFriendsLimitation.asset", as stored.</summary>
public sealed class SocialFriendsLimitationObject
{
    public SocialFriendsLimitation[] m_Definitions { get; set; } = [];

    public SocialFriendsLimitation[] definitions => m_Definitions;
}
