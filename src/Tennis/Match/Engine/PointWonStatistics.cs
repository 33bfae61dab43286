/*
 * Turns the name of a rally decision into a statistic type and books the point under it, on the
 * winner's side or, for an unforced error, on the loser's. The parse is case-sensitive, and
 * numeric text that matches no defined value also falls back to BasicPointWon.
 */
using DataModel;

namespace Tennis;

/// <summary>Counts how a rally point was won, reading the decision's name as a statistic type.</summary>
internal static class PointWonStatistics
{
    /// <summary>The decision's name read as a statistic type; BasicPointWon for a name that names none.</summary>
    public static PlayerStatistic.StatisticType TypeOf(string decisionName)
        => Enum.TryParse(decisionName, false, out PlayerStatistic.StatisticType type) && Enum.IsDefined(type)
            ? type
            : PlayerStatistic.StatisticType.BasicPointWon;

    public static void Count(PlayerStatistics statistics, PlayerStatistic.StatisticType type, int winner)
    {
        switch (type)
        {
            // A winner counts twice for the same player, in the WinnerPoint total and under its
            // stroke, so the two must be added together.
            case PlayerStatistic.StatisticType.WinnerForehand:
            case PlayerStatistic.StatisticType.WinnerBackhand:
            case PlayerStatistic.StatisticType.WinnerVolley:
            case PlayerStatistic.StatisticType.WinnerDropshot:
                statistics.AddOne(winner, PlayerStatistic.StatisticType.WinnerPoint);
                statistics.AddOne(winner, type);
                break;
            case PlayerStatistic.StatisticType.UnforcedErrorForehand:
            case PlayerStatistic.StatisticType.UnforcedErrorBackhand:
            case PlayerStatistic.StatisticType.UnforcedErrorVolley:
            case PlayerStatistic.StatisticType.UnforcedErrorDropshot:
                // Errors go to the other of two players: winner 0 gives 1, winner 1 gives 0.
                int loser = (winner + 1) % 2;
                statistics.AddOne(loser, PlayerStatistic.StatisticType.UnforcedError);
                statistics.AddOne(loser, type);
                break;
            // Any other defined type, even WinnerPoint itself, lands here and is counted as
            // BasicPointWon.
            default:
                statistics.AddOne(winner, PlayerStatistic.StatisticType.BasicPointWon);
                break;
        }
    }
}
