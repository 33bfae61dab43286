namespace DataModel;

/// <summary>Likes figure for a band of player ranks; rows in descending rank.</summary>
[ProtoRecord]
public partial class BaseLikesRank
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial int likes { get; set; }
}
