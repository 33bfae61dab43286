using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class BaseDisplayProbabilityObject
{
    public BaseDisplayProbability[] m_Definitions { get; set; } = [];

    public BaseDisplayProbability[] definitions => m_Definitions;
}
