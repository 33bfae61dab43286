namespace DataModel;

/// <summary>Reputation points per event tournament result and the thresholds of the five stars.</summary>
[ProtoRecord]
public partial class InGameEventReputationConfiguration
{
    [ProtoField(1)] public partial string eventReputationConfigID { get; set; }
    [ProtoField(2)] public partial List<int> scoreValues { get; }
    [ProtoField(3)] public partial List<int> scoreThresholds { get; }
}
