namespace DataModel;

/// <summary>Scores per team.</summary>
[ProtoRecord]
public partial class TeamScores
{
    /// <summary>One entry per team that has a score, in order of creation.</summary>
    [ProtoField(1)] public partial List<TeamScore> scoreEntries { get; }
}
