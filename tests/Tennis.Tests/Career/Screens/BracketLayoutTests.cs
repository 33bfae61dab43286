/*
 * Checks the arithmetic that places a tournament's bracket on screen: columns, cells per column,
 * offsets, connecting lines and the starts of group days, along with the ids of the column
 * headers. The layout is built from plain numbers or from a definition, so no world or view is
 * needed.
 */
using DataModel;

namespace Tennis.Tests.Career.Screens;

public sealed class BracketLayoutTests
{
    private const float H = 10f;
    private const float Pitch = 12f;

    [Fact]
    public void FiveRoundDrawHasSixColumnsHalvingTowardsTheTrophy()
    {
        // No groups and five rounds: 16 + 8 + 4 + 2 + 1 = 31 cells, and a sixth column without
        // cells for the trophy.
        var layout = new BracketLayout(0, 5, 0);

        Assert.Equal(6, layout.columnCount);
        Assert.Equal(5, layout.trophyColumn);
        Assert.Equal([16, 8, 4, 2, 1, 0], Enumerable.Range(0, 6).Select(layout.CellCount));
        Assert.Equal(31, layout.neededCells);
        // first column: packed, a pitch apart from the top; each later cell between its two feeders
        Assert.Equal([0f, 12f, 24f], Enumerable.Range(0, 3).Select(m => layout.CellOffset(0, m, Pitch)));
        // With a pitch of 12, cell 0 of column 1 lies at (0 + 12) / 2 = 6, and cell 0 of column 2
        // at (6 + 30) / 2 = 18.
        for (int k = 1; k < 5; k++)
        {
            for (int m = 0; m < layout.CellCount(k); m++)
                Assert.Equal((layout.CellOffset(k - 1, 2 * m, Pitch) + layout.CellOffset(k - 1, 2 * m + 1, Pitch)) / 2f, layout.CellOffset(k, m, Pitch));
        }
        // The first column has no feeders and so no lines. The next widths are 12 * 2 / 4 - 5 = 1
        // and 12 * 4 / 4 - 5 = 7.
        Assert.Equal(0f, layout.BranchWidth(0, Pitch, H));
        Assert.Equal(Pitch * 2f / 4f - H / 2f, layout.BranchWidth(1, Pitch, H));
        Assert.Equal(Pitch * 4f / 4f - H / 2f, layout.BranchWidth(2, Pitch, H));
    }

    [Fact]
    public void TwoGroupsOfFourThenTwoRounds()
    {
        // Two groups of four play six matches each, two a day over three days. Two group columns,
        // two rounds and the trophy make five columns.
        var layout = BracketLayout.Of(new TournamentDefinition { groupCount = 2, totalGroupParticipants = 8, turnCount = 2 });

        Assert.Equal(5, layout.columnCount);
        Assert.Equal([6, 6, 2, 1, 0], Enumerable.Range(0, 5).Select(layout.CellCount));
        Assert.Equal(3, layout.groupDayCount);
        // the real count: knock-out cells plus every group match
        Assert.Equal(3 + 2 * 6, layout.neededCells);
        var separators = Enumerable.Range(0, 6).Where(m => layout.IsDayStart(m, out _)).ToList();
        Assert.Equal([0, 2, 4], separators);
        Assert.Equal([0, 1, 2], separators.Select(m => layout.IsDayStart(m, out int day) ? day : -1));
        // the first knock-out column has no lines back into the groups
        Assert.Equal(0f, layout.BranchWidth(2, Pitch, H));
        Assert.True(layout.BranchWidth(3, Pitch, H) > 0f);
    }

    /// <summary>
    /// The empty layout must not count a trophy column, nor a day start at match 0.
    /// </summary>
    [Fact]
    public void NoRoundsNoColumns()
    {
        var layout = new BracketLayout(0, 0, 0);
        Assert.Equal(0, layout.columnCount);
        Assert.Equal(0, layout.neededCells);
        Assert.False(layout.IsDayStart(0, out _));
    }

    /// <summary>
    /// Positions count from 1 and include group columns: after two groups, position 3 is round 1
    /// and position 2 has no header. Position 6 of five rounds, the trophy's column, has an id too.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, "ID_TOURNAMENT_ROUNDNAME_5_1")]
    [InlineData(5, 5, 0, "ID_TOURNAMENT_ROUNDNAME_5_5")]
    [InlineData(6, 5, 0, "ID_TOURNAMENT_ROUNDNAME_5_6")]
    [InlineData(3, 2, 2, "ID_TOURNAMENT_ROUNDNAME_2_1")]
    [InlineData(2, 2, 2, null)]
    public void ColumnHeaders(int position, int rounds, int groups, string? expected)
        => Assert.Equal(expected, RoundNames.RoundId(position, rounds, groups));
}
