namespace DataModel;

/// <summary>A one-off correction of the NPC at one place whose score strays from its reference score.</summary>
[ProtoRecord]
public partial class RankingCorrectionConfiguration
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial float maxDiffWithTheory { get; set; }
    [ProtoField(3)] public partial float minDiffWithTheory { get; set; }
    [ProtoField(4)] public partial float maxScoreRebalancing { get; set; }
    [ProtoField(5)] public partial float minScoreRebalancing { get; set; }
    [ProtoField(6)] public partial int campaignIndex { get; set; }
    [ProtoField(7)] public partial string activationSegmentId { get; set; }
    [ProtoField(8)] public partial int roundToTheNearest { get; set; }
}
