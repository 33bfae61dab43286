namespace DataModel;

public partial class MatchLog
{
    public bool hasAWinner => winningTeamIndex != -1;

    /// <summary>A match log with empty statistics and match scores, ready for the simulation.</summary>
    public static MatchLog New() => new MatchLog
    {
        playerStatistics = new PlayerStatistics(),
        teamMatchScores = new TeamScores(),
    };

    public EventLog? GetEventLog(int index) => index >= 0 && index < eventLogs.Count ? eventLogs[index] : null;

    /// <summary>Appends the events and adds their simulated seconds to the match's duration.</summary>
    public void AddLogs(List<EventLog>? logsToAdd)
    {
        if (logsToAdd == null)
            return;
        eventLogs.AddRange(logsToAdd);
        foreach (var log in logsToAdd)
            matchTotalDuration += log.simulatedDuration;
    }

    public PlayerProfile.PlayerEarning? GetEarning(PlayerProfileId? playerProfileId, bool createIfMissing)
        => PlayerProfile.PlayerEarning.GetEarning(playerEarnings, playerProfileId, createIfMissing);

    /// <summary>Makes the match's statistics the sum of its own and a finished set's, and counts the set for its winner.</summary>
    public void AggregatePlayerStatistics(SetLog? setLog)
    {
        if (setLog == null)
            return;
        var total = playerStatistics ??= new PlayerStatistics();
        if (setLog.playerStatistics != null)
            playerStatistics = total = total + setLog.playerStatistics;
        total.AddOne(setLog.winningPlayerIndex, PlayerStatistic.StatisticType.SetWon);
    }
}
