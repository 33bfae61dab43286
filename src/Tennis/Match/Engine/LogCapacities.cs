using DataModel;

namespace Tennis;

/// <summary>
/// Room made in new logs at point depth for what a match usually puts in them, so that their lists rarely grow
/// while it is played: a game holds about 12 events, 6 points and 22 counters, a set about 10 games, 130 events
/// and 50 counters, a match about 60 counters and 130 events a set played. Only the room changes, never a log.
/// </summary>
internal static class LogCapacities
{
    private const int GameEvents = 16;
    private const int GamePoints = 8;
    private const int GameCounters = 32;
    private const int SetGames = 16;
    private const int SetEvents = 128;
    private const int SetCounters = 64;
    private const int MatchCounters = 64;
    private const int MatchEventsPerSet = 128;

    public static GameLog Reserve(GameLog log)
    {
        log.eventIndexes.EnsureCapacity(GameEvents);
        log.pointEventIndexes.EnsureCapacity(GamePoints);
        log.playerStatistics?.EnsureCapacity(GameCounters);
        return log;
    }

    public static SetLog Reserve(SetLog log)
    {
        log.gameLogs.EnsureCapacity(SetGames);
        log.eventIndexes.EnsureCapacity(SetEvents);
        log.playerStatistics?.EnsureCapacity(SetCounters);
        return log;
    }

    /// <summary>Events for a match that goes the whole distance.</summary>
    public static MatchLog Reserve(MatchLog log, int setsToWin)
    {
        log.eventLogs.EnsureCapacity(MatchEventsPerSet * Math.Clamp(2 * setsToWin - 1, 1, 8));
        log.setLogs.EnsureCapacity(Math.Clamp(2 * setsToWin - 1, 1, 8));
        log.playerStatistics?.EnsureCapacity(MatchCounters);
        return log;
    }
}
