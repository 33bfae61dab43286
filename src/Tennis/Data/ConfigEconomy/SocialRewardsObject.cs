using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.socialRewards.asset", as stored.</summary>
public sealed class SocialRewardsObject
{
    public SocialRewardsDefinition[] m_Definitions { get; set; } = [];

    public SocialRewardsDefinition[] definitions => m_Definitions;
}
