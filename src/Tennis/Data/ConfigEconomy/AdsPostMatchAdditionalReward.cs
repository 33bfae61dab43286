namespace DataModel;

/// <summary>Extra reward in percent that the post-match video gives, by how the match was won.</summary>
[ProtoRecord]
public partial class AdsPostMatchAdditionalReward
{
    [ProtoField(2)] public partial int easyVictory { get; set; }
    [ProtoField(3)] public partial int normalVictory { get; set; }
    [ProtoField(4)] public partial int tightVictory { get; set; }
}
