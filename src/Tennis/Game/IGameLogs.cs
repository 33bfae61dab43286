/*
 * Declares the logs service: the Log methods take events as they happen, and the two Get methods
 * look records up again by season and week, giving null as a possible answer.
 */
using Tennis;

namespace DataModelView;

/// <summary>The logs service of the current save id.</summary>
public interface IGameLogs
{
    void LogChestInstanceConsumed(PlayerProfile? playerProfile, ChestInstance? chestInstance);

    void LogTournamentComplete(TournamentInstance? activeTournament);

    void LogTournamentChestAcquired(PlayerProfile? playerProfile, ChestInstance? chestInstance);

    /// <summary>
    /// Values come in before-and-after pairs of plain integers, so a swapped pair still compiles;
    /// named arguments help here.
    /// </summary>
    void LogTournamentRankingDelta(PlayerProfile? playerProfile, TournamentInstance? tournament, int season, int week,
        int rankPrevious, int rankNext, int rankScorePrevious, int rankScoreNext, int tournamentRankScorePrevious,
        int tournamentRankScoreNext, int tournamentPreviousTurn, int tournamentNextTurn);

    GameStateLogs.TournamentRankingDeltaLog? GetTournamentRankingDeltaLogFor(PlayerProfile? mCurrentPlayer,
        TournamentInstance? mActiveTournament, SeasonTime seasonTime);

    DataModel.TournamentCalendarSave? GetPastTournamentFromLogs(int seasonNumber, int weekNumber);
}
