namespace DataModel;

/// <summary>Limits of one place where the chest recommendation is shown.</summary>
[ProtoRecord]
public partial class RecommendationEligibilityDisplayParams
{
    [ProtoField(1)] public partial string recommendationDisplayableEltID { get; set; }
    [ProtoField(2)] public partial int matchPlayedCD { get; set; }
    [ProtoField(3)] public partial int timesMax { get; set; }
}
