namespace Tennis;

// The career rules' analytics events, written to the debug log like the others until a service is connected.
public static partial class AppAnalytics
{
    /// <summary>A finished tournament; totalTimePlayed in hours, calendarTimePlayed in days since the first launch.</summary>
    public static void TournamentFinished(int seasonNb, int weekNb, string tournamentId, string tournamentName, string tournamentResult,
        int playerXPLevel, int playerRank, float playerTL, float totalTimePlayed, int calendarTimePlayed) =>
        Send("TournamentFinished", seasonNb, weekNb, tournamentId, tournamentName, tournamentResult, playerXPLevel, playerRank, playerTL,
            totalTimePlayed, calendarTimePlayed);
}
