namespace DataModel;

/// <summary>The world ranking with its weekly logs and the points each tournament brought.</summary>
[ProtoRecord]
public partial class RankingModel
{
    /// <summary>One entry per ranked profile; after UpdateRanking in rank order, so the entry at position i (from 0) has rank i + 1.</summary>
    [ProtoField(1)] public partial List<RankingEntry> entries { get; }

    /// <summary>Score and rank of each profile at each logged week, in the order logged.</summary>
    [ProtoField(2)] public partial List<RankingWeekLog> weekLogs { get; }

    /// <summary>The ranking points that each tournament brought to each profile, per season.</summary>
    [ProtoField(3)] public partial List<TournamentRanking> tournamentRankingLogs { get; }
}
