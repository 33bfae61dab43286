namespace DataModel;

/// <summary>Hard currency of the world-map rewarded video for a rank bound; rows in descending rank.</summary>
[ProtoRecord]
public partial class AdsWorldMaprewards
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial int reward { get; set; }
}
