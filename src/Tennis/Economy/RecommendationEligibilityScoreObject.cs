using DataModel;

namespace Tennis;

/// <summary>Scoring of the regular-chest recommendation ("default.RecommendationEligibilityScore.asset"); only the first entry is used.</summary>
public sealed class RecommendationEligibilityScoreObject
{
    public RecommendationEligibilityScore[] m_Definitions { get; set; } = [];

    public RecommendationEligibilityScore? first => m_Definitions.Length > 0 ? m_Definitions[0] : null;
}
