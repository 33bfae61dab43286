using DataModel;
using Platform;
using Tennis;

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
    private readonly List<GameStateLogs.Log> m_PendingLogs = new();

    /// <summary>The source argument is not used: the logs file is read only by the search.</summary>
    public GameLogs(GameStateLogs? source, string saveId) => m_SaveId = saveId ?? "";

    public string saveId => m_SaveId;

    public TournamentCalendarSave? GetPastTournamentFromLogs(int seasonNumber, int weekNumber)
        => Game.currentGameState?.calendarTournaments.Find(c => c.weekNumber == weekNumber && c.seasonNumber == seasonNumber);

    /// <summary>The first log of the type that the matcher accepts: the pending logs first, then the logs file.</summary>
    public GameStateLogs.Log? SeekForFirst(GameStateLogs.Log.LogType logType, Func<GameStateLogs.Log, SeekResult> matcher)
    {
        if (m_PendingLogs.Count == 0 && Game.currentGameState?.pendingLog is { } newest)
            m_PendingLogs.Add(newest);
        foreach (GameStateLogs.Log log in m_PendingLogs)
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
            GameStateLogs.Log? found = null;
            foreach (GameStateLogs.Log log in new ProtoSerializer().DeserializeItems<GameStateLogs.Log>(stream, (int)logType))
            {
                SeekResult answer = matcher(log);
                if (answer == SeekResult.Continue)
                    continue;
                if (answer == SeekResult.Accept)
                    found = log;
                break;
            }
            QuenaroEngine.LogManager.DebugLog($"GameLogs at {path}");
            return found;
        }
        catch (Exception e)
        {
            PlatformLog.Error($"GameLogs> Failed to seek game logs {path} due to exception: {e.Message}");
            return null;
        }
    }
}
