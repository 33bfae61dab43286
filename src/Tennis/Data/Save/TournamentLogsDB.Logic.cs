namespace DataModel;

public partial class TournamentLogsDB
{
    /// <summary>The first week log of that season, week and definition id, or null.</summary>
    public TournamentWeekLog? GetWeekLog(int seasonNumber, int weekNumber, string tournamentDefinitionId)
    {
        foreach (var log in weekLogs)
        {
            if (log.seasonNumber == seasonNumber
                && log.weekNumber == weekNumber
                && string.Equals(log.tournamentDefinitionId, tournamentDefinitionId, StringComparison.Ordinal))
                return log;
        }
        return null;
    }

    /// <summary>Appends a week log; an existing one for the same week is kept.</summary>
    public void AddWeekLog(int seasonNumber, int weekNumber, string tournamentDefinitionId, string winnerId)
    {
        weekLogs.Add(new TournamentWeekLog
        {
            seasonNumber = seasonNumber,
            weekNumber = weekNumber,
            tournamentDefinitionId = tournamentDefinitionId,
            winnerId = winnerId,
        });
    }
}
