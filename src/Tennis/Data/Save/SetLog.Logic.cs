namespace DataModel;

public partial class SetLog
{
    public bool hasAWinner => winningTeamIndex != -1;

    /// <summary>A set log with empty statistics and set scores.</summary>
    public static SetLog New() => new SetLog
    {
        playerStatistics = new PlayerStatistics(),
        teamSetScores = new TeamScores(),
    };

    /// <summary>Records the positions, in the match's event list, of events appended from <paramref name="from"/> on.</summary>
    public void AddEventIndexesRange(int from, List<EventLog> events)
    {
        for (int i = 0; i < events.Count; i++)
            eventIndexes.Add(from + i);
    }

    /// <summary>Makes the set's statistics the sum of its own and a finished game's, and counts the game (and a tie-break) for its winner.</summary>
    public void AggregatePlayerStatistics(GameLog? gameLog)
    {
        if (gameLog == null)
            return;
        var total = playerStatistics ??= new PlayerStatistics();
        if (gameLog.playerStatistics != null)
            playerStatistics = total = total + gameLog.playerStatistics;
        total.AddOne(gameLog.winningPlayerIndex, PlayerStatistic.StatisticType.GameWon);
        if (gameLog.gameType == GameLog.GameType.TieBreak)
            total.AddOne(gameLog.winningPlayerIndex, PlayerStatistic.StatisticType.TieBreakWon);
    }
}
