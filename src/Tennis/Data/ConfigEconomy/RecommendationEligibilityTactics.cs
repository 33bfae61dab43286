namespace DataModel;

/// <summary>Tactic-card minimums of the chest recommendation for a rank band.</summary>
[ProtoRecord]
public partial class RecommendationEligibilityTactics
{
    [ProtoField(1)] public partial string recommendationMinTacticsID { get; set; }
    [ProtoField(2)] public partial int rankMin { get; set; }
    [ProtoField(3)] public partial int rankMax { get; set; }
    [ProtoField(4)] public partial List<int> listOfTacticMinimums { get; }
}
