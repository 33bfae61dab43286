namespace DataModel;

/// <summary>Cap on the offerwall rewards of one run for players at or better than a rank.</summary>
[ProtoRecord]
public partial class MaxCollectOfferwallPerRank
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial int max { get; set; }
}
