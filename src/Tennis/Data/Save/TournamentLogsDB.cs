namespace DataModel;

/// <summary>The winner of each tournament week.</summary>
[ProtoRecord]
public partial class TournamentLogsDB
{
    /// <summary>One entry per tournament week that was played or simulated, in order of addition.</summary>
    [ProtoField(1)] public partial List<TournamentLogsDB.TournamentWeekLog> weekLogs { get; }

    /// <summary>The winner of one tournament week.</summary>
    [ProtoRecord]
    public partial class TournamentWeekLog
    {
        /// <summary>Season; 0 for the previous winners that a new game records for the tournaments of its first season.</summary>
        [ProtoField(1)] public partial int seasonNumber { get; set; }

        /// <summary>Week of the tournament.</summary>
        [ProtoField(2)] public partial int weekNumber { get; set; }

        /// <summary>The tournament definition.</summary>
        [ProtoField(3)] public partial string tournamentDefinitionId { get; set; }

        /// <summary>The id text of the winner's profile.</summary>
        [ProtoField(4)] public partial string winnerId { get; set; }
    }
}
