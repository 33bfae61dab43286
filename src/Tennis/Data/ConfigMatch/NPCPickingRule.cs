namespace DataModel;

/// <summary>The NPC's picks for one match length.</summary>
[ProtoRecord]
public partial class NPCPickingRule
{
    [ProtoField(1)] public partial int numberWinningSets { get; set; }
    [ProtoField(2)] public partial List<NPCPickableTactics> items { get; }
}
