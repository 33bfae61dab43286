namespace DataModel;

/// <summary>A rank milestone of the new-rank posts; rows in descending rank.</summary>
[ProtoRecord]
public partial class BaseLikeNewRank
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial int likes { get; set; }
}
