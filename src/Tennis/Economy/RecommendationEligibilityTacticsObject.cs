using DataModel;

namespace Tennis;

/// <summary>Tactic-card minimums of the regular-chest recommendation by rank band ("default.RecommendationEligibilityTactics.asset").</summary>
public sealed class RecommendationEligibilityTacticsObject
{
    public RecommendationEligibilityTactics[] m_Definitions { get; set; } = [];

    /// <summary>The first band holding the rank (ranks count from 1 = best, so rankMin is the larger number), or null.</summary>
    public RecommendationEligibilityTactics? GetRecommendationObjectByRank(int rank)
        => Array.Find(m_Definitions, d => d.rankMin >= rank && rank >= d.rankMax);
}
