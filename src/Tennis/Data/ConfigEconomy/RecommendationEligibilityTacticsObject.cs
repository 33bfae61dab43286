using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.RecommendationEligibilityTactics.asset", as stored.</summary>
public sealed class RecommendationEligibilityTacticsObject
{
    public RecommendationEligibilityTactics[] m_Definitions { get; set; } = [];

    public RecommendationEligibilityTactics[] definitions => m_Definitions;
}
