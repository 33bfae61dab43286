namespace DataModel;

/// <summary>The chest class a generic chest becomes for a band of ranks (maxRank the best end, minRank the worst).</summary>
[ProtoRecord]
public partial class ChestPerRank
{
    [ProtoField(1)] public partial string chestClassId { get; set; }
    [ProtoField(2)] public partial int minRank { get; set; }
    [ProtoField(3)] public partial int maxRank { get; set; }
    [ProtoField(4)] public partial string chestRankedId { get; set; }
}
