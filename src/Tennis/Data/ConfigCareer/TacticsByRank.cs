namespace DataModel;

/// <summary>Rank thresholds of the levels of a tactic family given by a redeem code.</summary>
[ProtoRecord]
public partial class TacticsByRank
{
    [ProtoField(1)] public partial string tacticFamilyID { get; set; }
    [ProtoField(2)] public partial List<int> rankByLevel { get; }
}
