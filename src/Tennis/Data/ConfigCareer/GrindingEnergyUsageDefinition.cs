namespace DataModel;

/// <summary>A deal a practice partner can offer: energy spared and reward factors.</summary>
[ProtoRecord]
public partial class GrindingEnergyUsageDefinition
{
    [ProtoField(1)] public partial string grindingEnergyId { get; set; }
    [ProtoField(2)] public partial float grindingEnergyLossFactor { get; set; }
    [ProtoField(3)] public partial float grindingSCRewardFactor { get; set; }
    [ProtoField(4)] public partial float grindingXPRewardFactor { get; set; }
    [ProtoField(5)] public partial int grindingType { get; set; }
    [ProtoField(6)] public partial float grindingProbability { get; set; }
}
