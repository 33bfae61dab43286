/*
 * Checks how GameLogView turns point counts into score texts, for plain pairs and for a log whose
 * game may be a tie-break. A tie-break shows the raw counts, an ordinary game the tennis terms.
 */
using DataModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

public sealed class GameLogViewTests
{
    /// <summary>
    /// From 3-3 on only the difference matters: 6-6 reads 40-40 and 7-6 reads A-40. A won game such
    /// as 4-2 reads 0-0, and a negative count gives empty texts.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0", "0")]
    [InlineData(1, 0, "15", "0")]
    [InlineData(2, 3, "30", "40")]
    [InlineData(3, 3, "40", "40")]
    [InlineData(4, 3, "A", "40")]
    [InlineData(3, 4, "40", "A")]
    [InlineData(6, 6, "40", "40")]
    [InlineData(7, 6, "A", "40")]
    [InlineData(4, 2, "0", "0")]
    [InlineData(5, 3, "0", "0")]
    [InlineData(2, 4, "0", "0")]
    [InlineData(-1, 2, "", "")]
    [InlineData(2, -1, "", "")]
    public void Ordinary_game_scores(int first, int second, string firstText, string secondText)
        => Assert.Equal((firstText, secondText), GameLogView.GetScoreFor(first, second));

    [Fact]
    public void Tie_break_counts_points_and_the_first_team_comes_first()
    {
        var log = GameLog.New();
        log.gameType = GameLog.GameType.TieBreak;
        log.teamGameScores = new TeamScores();
        log.teamGameScores[0] = 5;
        log.teamGameScores[1] = 7;
        // The second argument is the team whose score comes first, so team 1's 7 stands before
        // team 0's 5.
        Assert.Equal(("7", "5"), GameLogView.GetScoreFromLog(log, 1));

        log.gameType = GameLog.GameType.Normal;
        log.teamGameScores[0] = 3;
        log.teamGameScores[1] = 2;
        Assert.Equal(("30", "40"), GameLogView.GetScoreFromLog(log, 1));
        Assert.Equal(("", ""), GameLogView.GetScoreFromLog(null, 0));
    }
}
