namespace DataModel;

/// <summary>One game of a set.</summary>
[ProtoRecord]
public partial class GameLog
{
    /// <summary>A normal game or a tie-break.</summary>
    [ProtoField(1)] public partial GameLog.GameType gameType { get; set; }

    /// <summary>Team index of the game winner; -1 while the game runs.</summary>
    [ProtoField(2, Wire = ProtoWire.ZigZag, Default = -1)] public partial int winningTeamIndex { get; set; }

    /// <summary>Player index of the game winner; -1 while the game runs.</summary>
    [ProtoField(3, Wire = ProtoWire.ZigZag, Default = -1)] public partial int winningPlayerIndex { get; set; }

    /// <summary>Points won by each team in the game (0, 1, 2, ... also in a tie-break).</summary>
    [ProtoField(4)] public partial TeamScores? teamGameScores { get; set; }

    /// <summary>Positions, in the match's eventLogs, of the events of this game.</summary>
    [ProtoField(5)] public partial List<int> eventIndexes { get; }

    /// <summary>The subset of eventIndexes whose events carry a point log: one per point played.</summary>
    [ProtoField(6)] public partial List<int> pointEventIndexes { get; }

    /// <summary>Counters of this game, which the match engine increments point by point.</summary>
    [ProtoField(7)] public partial PlayerStatistics? playerStatistics { get; set; }

    /// <summary>A normal game or a tie-break.</summary>
    [ProtoEnum]
    public enum GameType
    {
        Normal = 0,
        TieBreak = 1,
    }
}
