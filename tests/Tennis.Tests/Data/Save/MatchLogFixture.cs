using DataModel;

namespace Tennis.Tests.Data.Save;

/// <summary>Match logs with set and game scores, as the match engine leaves them.</summary>
internal static class MatchLogFixture
{
    /// <summary>A decided match; each set is (games team 0, games team 1) and, after a tie-break, its points.</summary>
    public static MatchLog Played(int winnerIndex, params (int team0, int team1, (int team0, int team1)? tieBreak)[] sets)
    {
        var log = MatchLog.New();
        log.winningPlayerIndex = winnerIndex;
        log.winningTeamIndex = winnerIndex;
        foreach (var (team0, team1, tieBreak) in sets)
        {
            var set = SetLog.New();
            set.teamSetScores![0] = team0;
            set.teamSetScores![1] = team1;
            set.winningTeamIndex = team0 > team1 ? 0 : 1;
            set.winningPlayerIndex = set.winningTeamIndex;
            var lastGame = GameLog.New();
            lastGame.winningTeamIndex = set.winningTeamIndex;
            if (tieBreak is var (points0, points1))
            {
                lastGame.gameType = GameLog.GameType.TieBreak;
                lastGame.teamGameScores![0] = points0;
                lastGame.teamGameScores![1] = points1;
            }
            else
            {
                lastGame.teamGameScores![set.winningTeamIndex] = 4;
            }
            set.gameLogs.Add(lastGame);
            log.setLogs.Add(set);
        }
        return log;
    }
}
