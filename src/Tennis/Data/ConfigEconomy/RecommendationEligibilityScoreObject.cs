/*
 * Holds the scoring rows in one array that starts empty; definitions reads that same array on each
 * access, so replacing it shows there at once.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.RecommendationEligibilityScore.asset", as stored.</summary>
public sealed class RecommendationEligibilityScoreObject
{
    public RecommendationEligibilityScore[] m_Definitions { get; set; } = [];

    public RecommendationEligibilityScore[] definitions => m_Definitions;
}
