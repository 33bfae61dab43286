namespace DataModel;

/// <summary>One energy state (exhausted, tired, normal) and its impacts.</summary>
[ProtoRecord]
public partial class EnergyThreshold
{
    [ProtoField(1)] public partial float energyPercentage { get; set; }
    [ProtoField(2)] public partial float skillImpact { get; set; }
    [ProtoField(3)] public partial float serveImpact { get; set; }
    [ProtoField(4)] public partial float visualImpact { get; set; }
}
