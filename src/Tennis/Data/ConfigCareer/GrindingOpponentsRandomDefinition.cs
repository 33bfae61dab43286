namespace DataModel;

/// <summary>The tennis-level offset range of one proposed practice partner.</summary>
[ProtoRecord]
public partial class GrindingOpponentsRandomDefinition
{
    [ProtoField(1)] public partial string grindingOpponentId { get; set; }
    [ProtoField(2)] public partial float grindingRandomMin { get; set; }
    [ProtoField(3)] public partial float grindingRandomMax { get; set; }
}
