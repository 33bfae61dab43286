namespace DataModel;

/// <summary>Two place thresholds of the weekly ranking update and of the season change.</summary>
[ProtoRecord]
public partial class RankingGeneralConfiguration
{
    [ProtoField(1)] public partial int minRankToGiveUpScore { get; set; }
    [ProtoField(2)] public partial int minRankForRandomScoreCalculation { get; set; }
}
