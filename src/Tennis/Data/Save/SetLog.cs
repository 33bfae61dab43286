namespace DataModel;

/// <summary>One set of a match.</summary>
[ProtoRecord]
public partial class SetLog
{
    /// <summary>Team index of the set winner; -1 while the set runs.</summary>
    [ProtoField(1, Wire = ProtoWire.ZigZag, Default = -1)] public partial int winningTeamIndex { get; set; }

    /// <summary>Player index of the set winner; -1 while the set runs.</summary>
    [ProtoField(2, Wire = ProtoWire.ZigZag, Default = -1)] public partial int winningPlayerIndex { get; set; }

    /// <summary>The games of the set in order; the game being played is in the list from its first point.</summary>
    [ProtoField(3)] public partial List<GameLog> gameLogs { get; }

    /// <summary>Games won by each team in the set.</summary>
    [ProtoField(4)] public partial TeamScores? teamSetScores { get; set; }

    /// <summary>Positions, in the match's eventLogs, of the events of this set.</summary>
    [ProtoField(5)] public partial List<int> eventIndexes { get; }

    /// <summary>Statistics of the finished games added together, plus GameWon and TieBreakWon per game.</summary>
    [ProtoField(6)] public partial PlayerStatistics? playerStatistics { get; set; }
}
