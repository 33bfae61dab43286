using System.Text;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The save's calendar and ranking history written to the log, and the crash test.
public sealed partial class IsDebugBuild
{
    /// <summary>Lines a section collects before it is written to the log, so no log line grows too long.</summary>
    public const int LinesPerLogFlush = 201;
    public const string FlushSeparator = "------------";
    public const string FakeExceptionMessage = "EXCEPTION TEST";

    /// <summary>Logs the save's calendar, finished tournaments and ranking logs, one section after the other.</summary>
    public void PrintSaveRanks()
    {
        if (m_Allowed && Game.currentGameState is { } state)
            LogSaveRanks(state);
    }

    public static void LogSaveRanks(GameState state)
    {
        LogSection("calendarTournaments  = ", state.calendarTournaments.Select(c => "s" + c.seasonNumber + " w" + c.weekNumber + " " + c.tournamentDefinitionId));
        LogSection("doneTournaments  = ", state.doneTournaments.Select(t => "s" + t.season + " w" + t.startWeek + " " + t.tournamentId + " " + t.GetWinner()?.type));
        RankingModel? ranking = state.ranking;
        LogSection("ranking.weekLogs ", (ranking?.weekLogs ?? []).Where(l => l.profileId?.type == ProfileType.PLAYABLE)
            .Select(l => "s" + l.seasonNumber + " w" + l.weekNumber + " " + l.rank));
        LogSection("ranking.tournamentRankingLogs ", (ranking?.tournamentRankingLogs ?? []).Where(l => l.profileId?.type == ProfileType.PLAYABLE)
            .Select(l => "s" + l.seasonNumber + " " + l.tournamentDefinitionId + " " + l.turnPassed));
        LogSection("tournamentLogsDB.weekLogs ", (state.tournamentLogsDB?.weekLogs ?? []).Select(l => "s" + l.seasonNumber + " " + l.tournamentDefinitionId + " " + l.winnerId));
    }

    // the header and the lines, written every 201 lines with a separator starting the next part
    private static void LogSection(string header, IEnumerable<string> lines)
    {
        var text = new StringBuilder(header).Append('\n');
        int collected = 0;
        foreach (string line in lines)
        {
            if (collected == LinesPerLogFlush)
            {
                PlatformLog.Info(text.ToString());
                text.Clear().Append(FlushSeparator).Append('\n');
                collected = 0;
            }
            text.Append(line).Append('\n');
            collected++;
        }
        PlatformLog.Info(text.ToString());
    }

    /// <summary>The crash test: see <see cref="SendException"/>.</summary>
    public void Crash()
    {
        if (!m_Allowed)
            return;
        PlatformLog.Info("Sending fake exception...");
        SendException();
    }

    /// <summary>
    /// Throws out of the control's handler. The menu's controls report an escaping exception like any other
    /// uncaught one and the game goes on; nothing is written, so the save is untouched.
    /// </summary>
    public void SendException()
    {
        if (m_Allowed)
            throw new NullReferenceException(FakeExceptionMessage);
    }
}
