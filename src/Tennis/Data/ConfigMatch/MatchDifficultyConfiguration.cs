namespace DataModel;

/// <summary>The easing of one of the first matches of a career on the opponent's set and match points.</summary>
[ProtoRecord]
public partial class MatchDifficultyConfiguration
{
    [ProtoField(1)] public partial int numberOfMatchesPlayed { get; set; }
    [ProtoField(2)] public partial bool setPointAutomaticWin { get; set; }
    [ProtoField(3)] public partial bool matchPointAutomaticWin { get; set; }
    [ProtoField(4)] public partial float setPointWinProbability { get; set; }
    [ProtoField(5)] public partial float matchPointWinProbability { get; set; }
}
