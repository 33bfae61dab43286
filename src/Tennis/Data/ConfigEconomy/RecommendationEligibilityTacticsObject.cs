using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.RecommendationEligibilityTactics.asset", as stored.</summary>
public sealed class RecommendationEligibilityTacticsObject
{
    public RecommendationEligibilityTactics[] m_Definitions { get; set; } = [];

    public RecommendationEligibilityTactics[] definitions => m_Definitions;

    /// <summary>The first band holding the rank (ranks count from 1 = best, so rankMin is the larger number), or null.</summary>
    public RecommendationEligibilityTactics? GetRecommendationObjectByRank(int rank)
        => Array.Find(m_Definitions, d => d.rankMin >= rank && rank >= d.rankMax);
}
