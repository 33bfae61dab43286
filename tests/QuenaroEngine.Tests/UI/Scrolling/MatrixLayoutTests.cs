/*
 * Checks where MatrixLayout puts and sizes its children. Each test has Grid build a rect with
 * numbered items, set the layout's fields and force a rebuild, then compares the result with
 * figures worked out by hand. Corner measures from the grid's top left with y growing downwards,
 * while the tests that move the pivot read localPosition, where y is negative below the top edge.
 * Items are 100 by 100 unless the layout stretches them.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine.Tests.UI.Lists;
using UI;

namespace QuenaroEngine.Tests.UI.Scrolling;

public sealed class MatrixLayoutTests : ListScene
{
    /// <summary>
    /// The setup callback runs before the forced rebuild, so the fields it writes are in effect
    /// when positions are computed and no frame has to be stepped.
    /// </summary>
    private MatrixLayout Grid(int children, Action<MatrixLayout> setup, float width = 600, float height = 900)
    {
        RectTransform rect = UIBuilder.Rect(root, "Grid").Place(new Vector2(0, 1), new Vector2(width, height), pivot: new Vector2(0, 1));
        for (int i = 0; i < children; i++)
            UIBuilder.Rect(rect.gameObject, "Item" + i);
        MatrixLayout grid = rect.gameObject.AddComponent<MatrixLayout>();
        setup(grid);
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        return grid;
    }

    private static RectTransform Child(MatrixLayout grid, int k) => grid.gameObject.GetChild(k).GetComponent<RectTransform>()!;

    /// <summary>Top-left corner of a child, relative to the grid's top-left corner.</summary>
    private static Vector2 Corner(MatrixLayout grid, int k)
    {
        Rect g = grid.rectTransform.GetWorldRect(), c = Child(grid, k).GetWorldRect();
        return new Vector2(c.xMin - g.xMin, g.yMax - c.yMax);
    }

    [Fact]
    public void ColumnsAreFilledRowByRow()
    {
        MatrixLayout grid = Grid(7, g => { g.m_ConstraintCount = 3; g.m_Space = new Vector2(10, 20); });
        Assert.Equal(3, grid.columns);
        Assert.Equal(3, grid.rows);
        // Item 6 opens the third row, so its y is 2 * (100 + 20) = 240.
        Assert.Equal(new Vector2(0, 240), Corner(grid, 6));
        Assert.Equal(new Vector2(110, 0), Corner(grid, 1));
        // The preferred size counts a gap after the last cell too: 3 * (100 + 10) = 330 and 3 *
        // (100 + 20) = 360.
        Assert.Equal(new Vector2(330, 360), new Vector2(grid.preferredWidth, grid.preferredHeight));
    }

    [Fact]
    public void RowsAreFilledColumnByColumn()
    {
        MatrixLayout grid = Grid(5, g => { g.m_Constraint = MatrixLayout.Constraint.Row; g.m_ConstraintCount = 2; });
        Assert.Equal(3, grid.columns);
        // With two rows filled column by column, index 3 lands in column 3 / 2 = 1 and row 3 % 2 =
        // 1.
        Assert.Equal(new Vector2(100, 100), Corner(grid, 3));
    }

    [Fact]
    public void StretchedItemsShareTheRoomAndKeepTheirRatio()
    {
        MatrixLayout grid = Grid(4, g =>
        {
            g.m_ConstraintCount = 2;
            g.m_ExpandWidth = true;
            g.m_UseCustomRatio = true;
            g.CustomRatio = 1.5f;
            g.padding = new RectOffset(20, 20, 0, 0);
            g.m_Space = new Vector2(10, 0);
        });
        // Padding leaves 560 of the 600, and each of the two columns gives up a gap of 10: (560 -
        // 20) / 2 = 270. The ratio is height over width, so the height is 270 * 1.5 = 405.
        Assert.Equal(new Vector2(270, 405), grid.itemEffectiveSize);
        Assert.Equal(new Vector2(270, 405), Child(grid, 0).rectSize);
    }

    [Fact]
    public void APaddingWiderThanTheGridLeavesStretchedItemsNoWidth()
    {
        // The padding of 800 exceeds the width of 600, and the item width must stop at 0 instead
        // of going negative.
        MatrixLayout grid = Grid(2, g => { g.m_ExpandWidth = true; g.padding = new RectOffset(400, 400, 0, 0); });
        Assert.Equal(0f, grid.itemEffectiveSize.X);
    }

    [Fact]
    public void CentredAlignmentCentresTheBlock()
    {
        MatrixLayout grid = Grid(2, g => { g.m_ConstraintCount = 3; g.m_ChildrenAlignement = MatrixLayout.ChildrenAlignement.Center; });
        // The centred block spans the two columns in use, not the three allowed: (600 - 200) / 2 =
        // 200.
        Assert.Equal(200f, Corner(grid, 0).X, 3);
        Assert.Equal(300f, Corner(grid, 1).X, 3);
    }

    [Fact]
    public void FourChildrenInRowManagingModeMakeTwoCentredRowsOfTwo()
    {
        MatrixLayout grid = Grid(4, g =>
        {
            g.m_ConstraintCount = 3;
            g.m_ManageUnfilledRows = true;
            g.m_ChildrenAlignement = MatrixLayout.ChildrenAlignement.Center;
            g.rectTransform.pivot = new Vector2(0.5f, 1f);
        });
        Assert.Equal(2, grid.effectiveConstraintCount);
        // The pivot is at the top centre, so x counts from the middle line and two items sit at
        // -50 and 50.
        Assert.Equal(new Vector3(-50, -50, 0), Child(grid, 0).localPosition);
        Assert.Equal(new Vector3(50, -50, 0), Child(grid, 1).localPosition);
        Assert.Equal(new Vector3(-50, -150, 0), Child(grid, 2).localPosition);

        // the count is worked out again when the children change
        UIBuilder.Rect(grid.gameObject, "Item4");
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid.rectTransform);
        Assert.Equal(3, grid.effectiveConstraintCount);
        Assert.Equal(new Vector3(-100, -50, 0), Child(grid, 0).localPosition);
        Assert.Equal(new Vector3(-50, -150, 0), Child(grid, 3).localPosition);
    }

    [Fact]
    public void ShorterRowsAreCentredUnderALeftAlignedLongestRow()
    {
        MatrixLayout grid = Grid(4, g =>
        {
            g.m_ConstraintCount = 3;
            g.m_ManageUnfilledRows = true;
            g.rectTransform.pivot = new Vector2(0.5f, 1f);
        }, width: 600);
        UIBuilder.Rect(grid.gameObject, "Item4");
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid.rectTransform);
        // the longest row starts at the left edge: its first item's centre 50 from it
        Assert.Equal(-250f, Child(grid, 0).localPosition.X, 3);
        // The longest row spans -300 to 0 with its middle at -150, so the two items below it are
        // centred at -200 and -100.
        Assert.Equal(-200f, Child(grid, 3).localPosition.X, 3);
    }
}
