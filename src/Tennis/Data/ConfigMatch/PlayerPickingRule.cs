namespace DataModel;

/// <summary>The user's picks for one match length.</summary>
[ProtoRecord]
public partial class PlayerPickingRule
{
    [ProtoField(1)] public partial int numberWinningSets { get; set; }
    [ProtoField(2)] public partial List<PlayerPickableTactics> items { get; }
}
