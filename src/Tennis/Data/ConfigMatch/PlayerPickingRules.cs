namespace DataModel;

/// <summary>The user's rule book for final-set picks.</summary>
[ProtoRecord]
public partial class PlayerPickingRules
{
    [ProtoField(1)] public partial List<PlayerPickingRule> rules { get; }
}
