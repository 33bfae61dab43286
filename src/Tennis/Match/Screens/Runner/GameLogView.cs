using DataModel;

namespace Tennis;

/// <summary>The score of a game as the match screens write it: 0, 15, 30, 40 and A, or points in a tie-break.</summary>
public static class GameLogView
{
    /// <summary>The points text of a side one point from the game (or at deuce).</summary>
    public const string Forty = "40";

    private static readonly string[] s_Points = ["0", "15", "30", Forty];

    /// <summary>
    /// The score texts of an ordinary game from both teams' points: the first team's, then the second's. A
    /// negative score gives empty texts; a finished game gives "0" and "0".
    /// </summary>
    public static (string first, string second) GetScoreFor(int firstPoints, int secondPoints)
    {
        if (firstPoints < 0 || secondPoints < 0)
            return ("", "");
        if (firstPoints < 4 && secondPoints < 4)
            return (s_Points[firstPoints], s_Points[secondPoints]);
        if (firstPoints < 3 || secondPoints < 3 || Math.Abs(firstPoints - secondPoints) > 1)
            return ("0", "0");
        if (firstPoints > secondPoints)
            return ("A", Forty);
        return firstPoints == secondPoints ? (Forty, Forty) : (Forty, "A");
    }

    /// <summary>The score texts of <paramref name="log"/> for team <paramref name="firstTeam"/> and then the other team.</summary>
    public static (string first, string second) GetScoreFromLog(GameLog? log, int firstTeam)
    {
        if (log?.teamGameScores is not { } scores)
            return ("", "");
        int first = scores[firstTeam], second = scores[(firstTeam + 1) % 2];
        return log.gameType == GameLog.GameType.TieBreak
            ? (first.ToString(System.Globalization.CultureInfo.InvariantCulture), second.ToString(System.Globalization.CultureInfo.InvariantCulture))
            : GetScoreFor(first, second);
    }
}
