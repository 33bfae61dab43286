namespace DataModel;

/// <summary>Whether tactic cards are used up in practice matches.</summary>
[ProtoRecord]
public partial class GrindingTactics
{
    [ProtoField(1)] public partial int grindingTacticsUseNormaMatch { get; set; }
    [ProtoField(2)] public partial int grindingTacticsUseOneMatchDeal { get; set; }
}
