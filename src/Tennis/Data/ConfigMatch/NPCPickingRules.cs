namespace DataModel;

/// <summary>The NPC's rule book for final-set picks.</summary>
[ProtoRecord]
public partial class NPCPickingRules
{
    [ProtoField(1)] public partial List<NPCPickingRule> rules { get; }
}
