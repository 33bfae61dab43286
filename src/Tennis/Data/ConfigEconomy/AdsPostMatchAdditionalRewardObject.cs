using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsPostMatchAdditionalRewardObject
{
    public AdsPostMatchAdditionalReward m_Definitions { get; set; } = new();

    public AdsPostMatchAdditionalReward definitions => m_Definitions;
}
