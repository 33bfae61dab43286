namespace DataModel;

/// <summary>One display speed the user can choose for matches.</summary>
[ProtoRecord]
public partial class MatchSimulationSpeedChoice
{
    [ProtoField(1)] public partial string matchSimulationSpeedChoiceId { get; set; }
    [ProtoField(2)] public partial float speedMultiplier { get; set; }
    [ProtoField(3)] public partial string localizationId { get; set; }
}
