namespace DataModel;

/// <summary>Price and level of one extra tactic-hand slot.</summary>
[ProtoRecord]
public partial class TacticSlotRequirements
{
    [ProtoField(1)] public partial int slotCount { get; set; }
    [ProtoField(2)] public partial int xpLevelRequired { get; set; }
    [ProtoField(3)] public partial int scCost { get; set; }
}
