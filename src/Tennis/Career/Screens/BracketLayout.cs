namespace Tennis;

/// <summary>
/// The shape of a draw on the bracket: one column per group, one per knock-out round, then the trophy column,
/// and where each match cell sits in its column. Pure arithmetic, so the screen and its tests share it.
/// </summary>
/// <param name="groupCount">Groups G of the group phase (0 without one).</param>
/// <param name="roundCount">Knock-out rounds R.</param>
/// <param name="playersPerGroup">Players n in each group (0 without groups).</param>
public sealed record BracketLayout(int groupCount, int roundCount, int playersPerGroup)
{
    public static BracketLayout Of(DataModel.TournamentDefinition definition)
    {
        int groups = Math.Max(definition.groupCount, 0);
        int perGroup = groups > 0 ? Math.Max(definition.totalGroupParticipants, 0) / groups : 0;
        return new BracketLayout(groups, Math.Max(definition.turnCount, 0), perGroup);
    }

    /// <summary>Columns, the trophy column included.</summary>
    public int columnCount => roundCount == 0 ? 0 : groupCount + roundCount + 1;

    public int trophyColumn => groupCount + roundCount;

    public bool IsGroupColumn(int column) => column < groupCount;

    /// <summary>Matches of one group: everyone meets everyone once.</summary>
    public int groupCellCount => playersPerGroup * (playersPerGroup - 1) / 2;

    /// <summary>Days of the group phase: each player plays once a day.</summary>
    public int groupDayCount => Math.Max(playersPerGroup - 1, 0);

    /// <summary>Cells of a column: a group's matches, or 2^(G + R - k - 1) for a knock-out round; none in the trophy column.</summary>
    public int CellCount(int column)
    {
        if (column < 0 || column >= trophyColumn)
            return 0;
        return IsGroupColumn(column) ? groupCellCount : 1 << Math.Max(groupCount + roundCount - column - 1, 0);
    }

    /// <summary>Every cell of the draw: the knock-out cells plus each group's matches.</summary>
    public int neededCells
    {
        get
        {
            int cells = 0;
            for (int column = 0; column < trophyColumn; column++)
                cells += CellCount(column);
            return cells;
        }
    }

    /// <summary>Whether a day separator goes before cell <paramref name="cell"/> of a group column, and which day it opens.</summary>
    public bool IsDayStart(int cell, out int day)
    {
        day = 0;
        if (groupDayCount == 0 || groupCellCount == 0)
            return false;
        int perDay = groupCellCount / groupDayCount;
        if (perDay == 0 || cell % perDay != 0)
            return false;
        day = groupDayCount * cell / groupCellCount;
        return true;
    }

    /// <summary>
    /// The spread of a column's cells in pitches (cell height plus spacing): the first knock-out round is packed, a pitch
    /// apart from the top, so a whole round shows at once; each later round doubles the gap between cells and moves
    /// the first cell half the earlier gap further down, so a cell sits between the two it follows.
    /// </summary>
    public (float firstOffset, float gap) Spread(int column)
    {
        float offset = 0f;
        float gap = 1f;
        for (int k = groupCount; k < column && k < trophyColumn; k++)
        {
            offset += gap * 0.5f;
            gap *= 2f;
        }
        return (offset, gap);
    }

    /// <summary>Distance from the column's top to the top of cell <paramref name="cell"/>, before padding and tables.</summary>
    public float CellOffset(int column, int cell, float pitch)
    {
        (float first, float gap) = Spread(column);
        return pitch * first + pitch * gap * cell;
    }

    /// <summary>Length of the connectors that join a cell to the two it follows: none for the first round after the draw or the groups.</summary>
    public float BranchWidth(int column, float pitch, float cellHeight)
    {
        if (column <= groupCount)
            return 0f;
        return pitch * Spread(column).gap * 0.25f - cellHeight * 0.5f;
    }
}
