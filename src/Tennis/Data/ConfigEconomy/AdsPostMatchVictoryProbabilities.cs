namespace DataModel;

/// <summary>Chance in percent of offering the post-match video, by how the match was won.</summary>
[ProtoRecord]
public partial class AdsPostMatchVictoryProbabilities
{
    [ProtoField(2)] public partial int easyVictory { get; set; }
    [ProtoField(3)] public partial int normalVictory { get; set; }
    [ProtoField(4)] public partial int tightVictory { get; set; }
}
