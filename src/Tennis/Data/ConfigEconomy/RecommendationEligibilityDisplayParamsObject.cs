using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.RecommendationEligibilityDisplayParams.asset", as stored.</summary>
public sealed class RecommendationEligibilityDisplayParamsObject
{
    public RecommendationEligibilityDisplayParams[] m_Definitions { get; set; } = [];

    public RecommendationEligibilityDisplayParams[] definitions => m_Definitions;
}
