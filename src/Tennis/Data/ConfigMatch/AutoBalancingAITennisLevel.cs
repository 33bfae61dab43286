namespace DataModel;

/// <summary>One point of the curve that turns the level gap between an NPC and the user into a correction of the NPC.</summary>
[ProtoRecord]
public partial class AutoBalancingAITennisLevel
{
    [ProtoField(1)] public partial string balancingTableId { get; set; }
    [ProtoField(2)] public partial float tennisLevelDifferencePercent { get; set; }
    [ProtoField(3)] public partial float tennisLevelAIModifier { get; set; }
}
