namespace DataModel;

public partial class GameLog
{
    public bool hasAWinner => winningTeamIndex != -1;

    /// <summary>Points played in the game: one per event carrying a point log.</summary>
    public int pointCount => pointEventIndexes.Count;

    /// <summary>A game log with empty statistics and game scores.</summary>
    public static GameLog New() => new GameLog
    {
        playerStatistics = new PlayerStatistics(),
        teamGameScores = new TeamScores(),
    };

    /// <summary>Records the positions of events appended from <paramref name="from"/> on, and separately those that end a point.</summary>
    public void AddEventIndexesRange(int from, List<EventLog> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            eventIndexes.Add(from + i);
            if (events[i].pointLog != null)
                pointEventIndexes.Add(from + i);
        }
    }

    /// <summary>Points are counted by the match engine itself; kept for its call at each point.</summary>
    public void AggregatePlayerStatistics(PointLog? pointLog) { }

    /// <summary>The event of the game's point <paramref name="index"/> in the match's events, or null.</summary>
    public EventLog? GetPointLog(MatchLog? matchLog, int index)
    {
        if (matchLog == null || index < 0 || index >= pointCount)
            return null;
        var log = matchLog.GetEventLog(pointEventIndexes[index]);
        return log?.pointLog != null ? log : null;
    }
}
