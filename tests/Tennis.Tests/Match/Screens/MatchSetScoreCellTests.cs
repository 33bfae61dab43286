using DataModel;
using State = Tennis.MatchSetScoreCell.State;

namespace Tennis.Tests.MatchScreens;

/// <summary>A set's cell on the scoreboard: games, tie-break points, the set's or the last game's outcome, the lead.</summary>
public sealed class MatchSetScoreCellTests
{
    /// <summary>A set at these games whose last game (a tie-break or not) stands at these points, won by a team or running (-1).</summary>
    private static SetLog Set(int[] games, int setWinner, bool tieBreak, int[] points, int gameWinner)
    {
        var set = SetLog.New();
        set.teamSetScores = TeamScores.CreateFrom(games);
        set.winningTeamIndex = setWinner;
        set.gameLogs.Add(new GameLog
        {
            gameType = tieBreak ? GameLog.GameType.TieBreak : GameLog.GameType.Normal,
            teamGameScores = TeamScores.CreateFrom(points),
            winningTeamIndex = gameWinner,
        });
        return set;
    }

    public static TheoryData<SetLog?, int, MatchSetScoreCell, string> Cases() => new()
    {
        // 7-6 after a tie-break won 7-5
        { Set([7, 6], 0, true, [7, 5], 0), 0, new(7, 7, State.IsWon, true), "7<size=28>7</size>" },
        { Set([7, 6], 0, true, [7, 5], 0), 1, new(6, 5, State.IsLost, false), "6<size=28>5</size>" },
        // 6-6, the tie-break at 3-2: running, nobody leads
        { Set([6, 6], -1, true, [3, 2], -1), 0, new(6, 3, State.Running, false), "6<size=28>3</size>" },
        // 3-2, the game just won by the side behind
        { Set([3, 2], -1, false, [2, 4], 1), 0, new(3, null, State.LostGame, true), "3" },
        { Set([3, 2], -1, false, [2, 4], 1), 1, new(2, null, State.WonGame, false), "2" },
        { null, 0, MatchSetScoreCell.None, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_cell_shows_the_teams_games_tie_break_points_and_outcome(SetLog? set, int team, MatchSetScoreCell expected, string text)
    {
        MatchSetScoreCell cell = MatchSetScoreCell.For(set, team);
        Assert.Equal(expected, cell);
        Assert.Equal(text, cell.Text(28));
    }

    [Theory]
    // three teams: leading means more games than every other one, a tie with any is no lead
    [InlineData(new[] { 4, 2, 3 }, 0, true)]
    [InlineData(new[] { 4, 4, 3 }, 0, false)]
    [InlineData(new[] { 4, 2, 5 }, 0, false)]
    [InlineData(new[] { 4, 2, 5 }, 2, true)]
    [InlineData(new[] { 0 }, 0, true)]
    public void A_team_leads_with_more_games_than_each_other_team(int[] games, int team, bool leading)
    {
        SetLog set = Set(games, -1, false, [0, 0], -1);
        Assert.Equal(leading, MatchSetScoreCell.For(set, team).isLeadingScore);
    }

    [Fact]
    public void Reading_a_cell_on_a_point_allocates_nothing()
    {
        SetLog set = Set([5, 3], -1, true, [3, 2], -1);
        MatchSetScoreCell.For(set, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        MatchSetScoreCell first = MatchSetScoreCell.For(set, 0), second = MatchSetScoreCell.For(set, 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(first.isLeadingScore);
        Assert.False(second.isLeadingScore);
    }
}
