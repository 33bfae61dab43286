using Platform;

namespace Tennis;

/// <summary>
/// Keeps the save's total play time and first-launch date current: every play-time figure of the game comes from
/// them. Play time counts real seconds, whatever the game's time scale.
/// </summary>
public static class AppStatisticHelper
{
    /// <summary>The real time since start, in seconds, at the last recording; 0 at start.</summary>
    public static double m_RecordOriginDate;

    /// <summary>Adds the real time since the last recording to the save's play time; without a save the time waits for the next one.</summary>
    public static void RecordUpTime()
    {
        if (Game.currentGameState?.appStatistics is not { } statistics)
            return;
        double now = Time.realtimeSinceStartup;
        statistics.totalUpTime += Math.Max(0, now - m_RecordOriginDate);
        m_RecordOriginDate = now;
    }

    public static void ResetOriginDate() => m_RecordOriginDate = Time.realtimeSinceStartup;

    /// <summary>Stores the first launch's local date and time in ticks, once.</summary>
    public static void RecordFirstLaunchTickDate()
    {
        if (Game.currentGameState?.appStatistics is { firstLaunchTickDate: 0 } statistics)
            statistics.firstLaunchTickDate = SystemClock.Now.Ticks;
    }

    /// <summary>The total play time, the part not yet recorded included.</summary>
    public static double GetUpTime() => Math.Max(0, Time.realtimeSinceStartup - m_RecordOriginDate) + (Game.currentGameState?.appStatistics?.totalUpTime ?? 0);

    public static double currentUpTime => GetUpTime();
}
