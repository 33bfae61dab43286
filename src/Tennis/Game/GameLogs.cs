using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;
using Log = DataModel.GameStateLogs.Log;

namespace DataModelView;

/// <summary>
/// The logs of one save id: the logs made since this object was created, the newest of which also rides
/// in the save as its pending log, and the logs file beside the save.
/// </summary>
public sealed class GameLogs : IGameLogs
{
    public enum SeekResult
    {
        Accept = 0,
        Cancel = 1,
        Continue = 2,
    }

    private readonly string m_SaveId;
    private readonly List<Log> m_PendingLogs = new();

    /// <summary>The source argument is not used: the logs file is read only by the search.</summary>
    public GameLogs(DataModel.GameStateLogs? source, string saveId) => m_SaveId = saveId ?? "";

    public string saveId => m_SaveId;

    public void LogChestInstanceConsumed(PlayerProfile? playerProfile, ChestInstance? chestInstance)
    {
        if (playerProfile is null || chestInstance is null)
            return;
        Add(new Log
        {
            logType = Log.LogType.CHEST_CONSUMPTION,
            chestInstance = chestInstance._source,
            playerProfileId = playerProfile.id._source,
        });
        Game.SaveGameState();
    }

    public void LogTournamentComplete(TournamentInstance? activeTournament)
    {
        if (activeTournament is null)
            return;
        Add(new Log { logType = Log.LogType.TOURNAMENT_COMPLETED, tournament = activeTournament._source });
        Game.SaveGameStateNoFeedback();
    }

    public void LogTournamentChestAcquired(PlayerProfile? playerProfile, ChestInstance? chestInstance)
    {
        if (playerProfile is null || chestInstance is null)
            return;
        Add(new Log
        {
            logType = Log.LogType.TOURNAMENT_CHEST_ACQUIRED,
            playerProfileId = playerProfile.id._source,
            chestInstance = chestInstance._source,
        });
        Game.SaveGameStateNoFeedback();
    }

    public void LogTournamentRankingDelta(PlayerProfile? playerProfile, TournamentInstance? tournament, int season, int week,
        int rankPrevious, int rankNext, int rankScorePrevious, int rankScoreNext, int tournamentRankScorePrevious,
        int tournamentRankScoreNext, int tournamentPreviousTurn, int tournamentNextTurn)
    {
        if (playerProfile is null || tournament is null)
            return;
        Add(new Log
        {
            logType = Log.LogType.TOURNAMENT_RANKING_DELTA,
            playerProfileId = playerProfile.id._source,
            seasonNumber = season,
            weekNumber = week,
            rankPreviousValue = rankPrevious,
            rankNextValue = rankNext,
            rankScorePreviousValue = rankScorePrevious,
            rankScoreNextValue = rankScoreNext,
            tournamentRankScorePreviousValue = tournamentRankScorePrevious,
            tournamentRankScoreNextValue = tournamentRankScoreNext,
            tournamentNextTurn = tournamentNextTurn,
            tournamentPreviousTurn = tournamentPreviousTurn,
            tournamentClassId = tournament.tournamentClass?.tournamentClassId ?? "",
        });
        Game.SaveGameStateNoFeedback();
    }

    /// <summary>
    /// The ranking change logged for that player, tournament class and week. Every log is looked at: the pending
    /// logs run oldest first, so a log of an earlier week says nothing about the logs after it.
    /// </summary>
    public GameStateLogs.TournamentRankingDeltaLog? GetTournamentRankingDeltaLogFor(PlayerProfile? mCurrentPlayer,
        TournamentInstance? mActiveTournament, SeasonTime seasonTime)
    {
        if (mCurrentPlayer?.id._source is not { } playerId || mActiveTournament is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return null;
        }
        if (mActiveTournament.tournamentClass is not { } tournamentClass)
        {
            PlatformLog.Warning("Invalid tournament class");
            return null;
        }
        Log? found = SeekForFirst(Log.LogType.TOURNAMENT_RANKING_DELTA, log =>
            log.IsRankingDeltaFor(seasonTime.season, seasonTime.week, tournamentClass.tournamentClassId, playerId)
                ? SeekResult.Accept
                : SeekResult.Continue);
        if (found is null)
            return null;
        var view = new GameStateLogs.TournamentRankingDeltaLog(found);
        try
        {
            view.tournamentCurrentTurn = PlayerHelpers.GetCurrentRoundName(Tournaments.GetActiveTournamentInstance());
        }
        catch (Exception e)
        {
            PlatformLog.Exception(e);
        }
        return view;
    }

    public DataModel.TournamentCalendarSave? GetPastTournamentFromLogs(int seasonNumber, int weekNumber)
        => Game.currentGameState?.calendarTournaments.Find(c => c.weekNumber == weekNumber && c.seasonNumber == seasonNumber);

    /// <summary>
    /// The logs file is not written by this version (the newest log reaches the save through its pending log),
    /// so the pending logs are kept in memory, where the search still finds them, and false is returned while
    /// any are pending.
    /// </summary>
    public bool SaveFile()
    {
        if (m_PendingLogs.Count == 0)
            return true;
        PlatformLog.Warning($"GameLogs> {m_PendingLogs.Count} logs kept in memory: {UserData.GetSavegameLogsPath(m_SaveId)} is not written");
        return false;
    }

    /// <summary>The first log of the type that the matcher accepts: the pending logs first, then the logs file.</summary>
    public Log? SeekForFirst(Log.LogType logType, Func<Log, SeekResult> matcher)
    {
        if (m_PendingLogs.Count == 0 && Game.currentGameState?.pendingLog is { } newest)
            m_PendingLogs.Add(newest);
        foreach (Log log in m_PendingLogs)
        {
            if (log.logType != logType)
                continue;
            SeekResult answer = matcher(log);
            if (answer == SeekResult.Accept)
                return log;
            if (answer == SeekResult.Cancel)
                return null;
        }
        string path = UserData.GetSavegameLogsPath(m_SaveId);
        if (!File.Exists(path))
            return null;
        try
        {
            using FileStream stream = File.OpenRead(path);
            Log? found = null;
            foreach (Log log in new ProtoSerializer().DeserializeItems<Log>(stream, (int)logType))
            {
                SeekResult answer = matcher(log);
                if (answer == SeekResult.Continue)
                    continue;
                if (answer == SeekResult.Accept)
                    found = log;
                break;
            }
            LogManager.DebugLog($"GameLogs at {path}");
            return found;
        }
        catch (Exception e)
        {
            PlatformLog.Error($"GameLogs> Failed to seek game logs {path} due to exception: {e.Message}");
            return null;
        }
    }

    // the newest log also rides in the save, until the next one replaces it
    private void Add(Log log)
    {
        log.creationTimestamp = Timestamp.Now;
        m_PendingLogs.Add(log);
        if (Game.currentGameState is { } state)
            state.pendingLog = log;
    }
}
