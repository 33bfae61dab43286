namespace DataModel;

/// <summary>The copies a profile owns of one tactic card class.</summary>
[ProtoRecord]
public partial class TacticInstance
{
    [ProtoField(1)] public partial string tacticCardClassId { get; set; }

    /// <summary>Copies owned; collecting adds, consuming (crafting, selling, match use) subtracts.</summary>
    [ProtoField(2)] public partial int count { get; set; }
}
