namespace DataModel;

/// <summary>The steps of the weekly NPC score variation.</summary>
[ProtoRecord]
public partial class RankingSimulationConfiguration
{
    [ProtoField(1)] public partial List<RankingSimulationConfiguration.Step> steps { get; }

    /// <summary>A band of ranking scores and how the NPCs in it vary each week.</summary>
    [ProtoRecord]
    public partial class Step
    {
        [ProtoField(1)] public partial int minPoints { get; set; }
        [ProtoField(2)] public partial int maxPoints { get; set; }
        [ProtoField(3)] public partial List<RankingSimulationConfiguration.Delta> deltas { get; }
        [ProtoField(4)] public partial List<int> points { get; }
        [ProtoField(5)] public partial int rounding { get; set; }
        [ProtoField(6)] public partial int safeGuardAttenuation { get; set; }
        [ProtoField(7)] public partial int safeGuardRankRange { get; set; }
        [ProtoField(8)] public partial int maxStepDeltaForReplacement { get; set; }
    }

    /// <summary>How an NPC varies by how many steps its reference score lies from its score.</summary>
    [ProtoRecord]
    public partial class Delta
    {
        [ProtoField(1)] public partial int stepDelta { get; set; }
        [ProtoField(2)] public partial float gainPercent { get; set; }
        [ProtoField(3)] public partial float lossPercent { get; set; }
        [ProtoField(4)] public partial int climbUpHighestPointsIndex { get; set; }
        [ProtoField(5)] public partial int climbUpOnlyRankUp { get; set; }
        [ProtoField(6)] public partial int climbUpVariationFactor { get; set; }
    }
}
