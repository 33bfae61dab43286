using QuenaroEngine;

namespace Tennis;

/// <summary>Entry points of the analytics events sent from every feature.</summary>
public static partial class AppAnalytics
{
    /// <summary>The level-up event.</summary>
    public static void EventLevelup(int newLevel)
    {
        // No analytics service is connected yet: the event is only written to the debug log.
        LogManager.DebugLog("AppAnalytics> EventLevelup " + newLevel, "Analytics");
    }

    /// <summary>The event of a finished tournament; totalTimePlayed in hours, calendarTimePlayed in days since the first launch.</summary>
    public static void TournamentFinished(int seasonNb, int weekNb, string tournamentId, string tournamentName, string tournamentResult,
        int playerXPLevel, int playerRank, float playerTL, float totalTimePlayed, int calendarTimePlayed)
    {
        // No analytics service is connected yet: the event is only written to the debug log.
        LogManager.DebugLog($"AppAnalytics> TournamentFinished {seasonNb} {weekNb} {tournamentId} {tournamentName} {tournamentResult} "
            + $"{playerXPLevel} {playerRank} {playerTL} {totalTimePlayed} {calendarTimePlayed}", "Analytics");
    }
}
