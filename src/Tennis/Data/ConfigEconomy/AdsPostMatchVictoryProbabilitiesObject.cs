using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsPostMatchVictoryProbabilitiesObject
{
    public AdsPostMatchVictoryProbabilities m_Definitions { get; set; } = new();

    public AdsPostMatchVictoryProbabilities definitions => m_Definitions;
}
