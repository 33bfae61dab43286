/*
 * Checks two layout helpers: the total height of a list's rows with spacing, and reading a padding
 * by axis number. The height tests build a list with child rectangles of known sizes and compare
 * the sum. The engine's shared state is reset before and after each test, so objects made here do
 * not stay for others.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace QuenaroEngine.Tests;

public sealed class ViewHelperTests : IDisposable
{
    public ViewHelperTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    private static RectTransform List(float height)
    {
        RectTransform list = new GameObject("List").AddComponent<RectTransform>();
        list.sizeDelta = new Vector2(300f, height);
        return list;
    }

    private static RectTransform Row(RectTransform list, string name, float height)
    {
        RectTransform row = new GameObject(name, list.gameObject).AddComponent<RectTransform>();
        row.sizeDelta = new Vector2(300f, height);
        return row;
    }

    /// <summary>
    /// Spacing lies between rows only: 40 + 60 + 20 with two gaps of 10 gives 140, a single row has
    /// no gap, and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 40f }, 40f)]
    [InlineData(new[] { 40f, 60f }, 110f)]
    [InlineData(new[] { 40f, 60f, 20f }, 140f)]
    public void ChildsTotalHeightAddsTheSpacingBetweenRows(float[] heights, float expected)
    {
        RectTransform list = List(500f);
        for (int i = 0; i < heights.Length; i++)
            Row(list, "Row" + i, heights[i]);
        Assert.Equal(expected, Util.GetChildsTotalHeight(list, 10f));
    }

    [Fact]
    public void ChildsTotalHeightCountsRowsSwitchedOnThemselvesWithARectangle()
    {
        RectTransform list = List(500f);
        Row(list, "Shown", 40f);
        Row(list, "Hidden", 60f).gameObject.SetActive(false);
        new GameObject("No rectangle", list.gameObject);
        // stretched over the list's height: its rectangle's height counts, not its size delta
        RectTransform stretched = Row(list, "Stretched", 0f);
        stretched.anchorMin = Vector2.Zero;
        stretched.anchorMax = Vector2.One;
        // Anchored from bottom to top of a list 500 high, the row is 500 - 100 = 400 high.
        stretched.sizeDelta = new Vector2(0f, -100f);
        // the list itself being switched off does not change its rows' own flags
        list.gameObject.SetActive(false);

        // Two rows count, with one gap between them. The hidden row and the child without a
        // rectangle add neither height nor spacing.
        Assert.Equal(40f + 400f + 10f, Util.GetChildsTotalHeight(list, 10f));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, -1)]
    [InlineData(-1, -1)]
    public void GetAxisGoesRoundFromTheTop(int axis, int expected)
    {
        // The paddings are numbered in the expected order, top 1, right 2, bottom 3, left 4, so a
        // wrong side shows at once. An axis outside 0 to 3 gives -1.
        var padding = new RectOffset(left: 4, right: 2, top: 1, bottom: 3);
        Assert.Equal(expected, padding.GetAxis(axis));
    }
}
