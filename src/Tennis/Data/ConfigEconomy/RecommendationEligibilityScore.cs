/*
 * Data-only scoring row kept in RecommendationEligibilityScoreObject; its points are a list
 * without a setter, so they are added to it in place.
 */
namespace DataModel;

/// <summary>Scoring of the chest recommendation.</summary>
[ProtoRecord]
public partial class RecommendationEligibilityScore
{
    [ProtoField(1)] public partial string recommendationScoreID { get; set; }
    [ProtoField(2)] public partial int matchPlayedConditionMetFactor { get; set; }
    [ProtoField(3)] public partial int refEligibilityScore { get; set; }
    [ProtoField(4)] public partial List<int> listOfPointPerConditionsMet { get; }
}
