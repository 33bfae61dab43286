namespace DataModel;

/// <summary>The complete record of one simulated match: its events in time order, cut into sets, games and points.</summary>
[ProtoRecord]
public partial class MatchLog
{
    /// <summary>Every event of the match in time order; set and game logs refer to events by their position in this list.</summary>
    [ProtoField(1)] public partial List<EventLog> eventLogs { get; }

    /// <summary>The sets in order; the set being played is in the list from its first point.</summary>
    [ProtoField(2)] public partial List<SetLog> setLogs { get; }

    /// <summary>Player index of the match winner; -1 until the match is won.</summary>
    [ProtoField(3, Wire = ProtoWire.ZigZag, Default = -1)] public partial int winningPlayerIndex { get; set; }

    /// <summary>Team index of the match winner; -1 until the match is won.</summary>
    [ProtoField(4, Wire = ProtoWire.ZigZag, Default = -1)] public partial int winningTeamIndex { get; set; }

    /// <summary>Simulated duration of the match in seconds: the sum of the events' simulatedDuration.</summary>
    [ProtoField(5)] public partial float matchTotalDuration { get; set; }

    /// <summary>Sets won by each team.</summary>
    [ProtoField(6)] public partial TeamScores? teamMatchScores { get; set; }

    /// <summary>Statistics of the finished sets added together, plus SetWon per set.</summary>
    [ProtoField(7)] public partial PlayerStatistics? playerStatistics { get; set; }

    /// <summary>What each profile earned from this match.</summary>
    [ProtoField(8)] public partial List<PlayerProfile.PlayerEarning> playerEarnings { get; }
}
