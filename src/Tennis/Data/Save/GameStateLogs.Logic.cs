namespace DataModel;

public partial class GameStateLogs
{
    /// <summary>
    /// The first ranking-change entry of that (season, week), tournament class and player. Every entry
    /// is looked at: the logs run oldest first, so an earlier week says nothing about the entries after it.
    /// </summary>
    public static Log? FindRankingDelta(IEnumerable<Log> logs, int seasonNumber, int weekNumber, string tournamentClassId, PlayerProfileId profileId)
    {
        foreach (var log in logs)
        {
            if (log.IsRankingDeltaFor(seasonNumber, weekNumber, tournamentClassId, profileId))
                return log;
        }
        return null;
    }

    public partial class Log
    {
        public bool IsRankingDeltaFor(int season, int week, string tournamentClassId, PlayerProfileId profileId)
            => logType == LogType.TOURNAMENT_RANKING_DELTA
                && seasonNumber == season
                && weekNumber == week
                && string.Equals(this.tournamentClassId, tournamentClassId, StringComparison.Ordinal)
                && playerProfileId == profileId;
    }
}
