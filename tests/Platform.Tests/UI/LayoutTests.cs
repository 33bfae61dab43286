/*
 * Builds small trees of rectangles under layout groups, lets the layout run, and compares the
 * resulting sizes and positions with sums worked out by hand. Container makes the parent of known
 * size and Child adds an element with given minimum, preferred and flexible heights. Layout is
 * normally done when a frame is stepped, so sizes are read after frames.Step(), or after an
 * explicit rebuild. Expected values are compared to three decimals, as they come from float
 * arithmetic.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class LayoutTests : UITestBase
{
    /// <summary>
    /// Anchored to the canvas's top-left corner. A height of 0 is fine when a fitter is to set it.
    /// </summary>
    private RectTransform Container(float width, float height)
    {
        RectTransform rt = UIBuilder.Rect(root, "Container").Place(new Vector2(0f, 1f), new Vector2(width, height));
        return rt;
    }

    /// <summary>
    /// A default of -1 means the value is not given: such a child asks for nothing on that count,
    /// as A below, which has no flexible height and gets no surplus.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float minH = -1, float prefH = -1, float flexH = -1)
    {
        RectTransform rt = UIBuilder.Rect(parent.gameObject, name);
        LayoutElement e = rt.gameObject.AddComponent<LayoutElement>();
        e.minHeight = minH;
        e.preferredHeight = prefH;
        e.flexibleHeight = flexH;
        return rt;
    }

    /// <summary>
    /// Distance from the parent's top edge down to the child's. World y grows upwards, so the
    /// child's top is subtracted from the parent's, and a child inside gives a positive number.
    /// </summary>
    private static float Top(RectTransform parent, RectTransform child) =>
        parent.GetWorldRect().yMax - child.GetWorldRect().yMax;

    [Fact]
    public void VerticalGroupStacksPreferredHeightsThenSharesTheSurplusByFlexibleSize()
    {
        RectTransform box = Container(300, 1000);
        VerticalLayoutGroup group = box.gameObject.AddComponent<VerticalLayoutGroup>();
        // With forced expansion on, A would take a share of the surplus too and not stay at 100.
        group.childForceExpandHeight = false;
        group.spacing = 10;
        group.padding = new RectOffset(5, 5, 20, 0);
        RectTransform a = Child(box, "A", prefH: 100);
        RectTransform b = Child(box, "B", prefH: 100, flexH: 1);
        RectTransform c = Child(box, "C", prefH: 100, flexH: 3);
        frames.Step();

        // surplus 1000 - (20 + 300 + 20) = 660, shared 1 : 3
        Assert.Equal(100f, a.rectSize.Y, 3);
        // B gets 100 + 660 * 1/4 = 265 and C gets 100 + 660 * 3/4 = 595.
        Assert.Equal(265f, b.rectSize.Y, 3);
        Assert.Equal(595f, c.rectSize.Y, 3);
        Assert.Equal(20f, Top(box, a), 3);
        // Each top is the previous top plus that child's height and the spacing: 20 + 100 + 10 =
        // 130, then 130 + 265 + 10 = 405.
        Assert.Equal(130f, Top(box, b), 3);
        Assert.Equal(405f, Top(box, c), 3);
        // Across the stacking direction a child fills the box less its side padding: 300 - 5 - 5.
        Assert.Equal(290f, a.rectSize.X, 3);
    }

    [Fact]
    public void TooLittleRoomShrinksChildrenFromPreferredTowardsMinimum()
    {
        RectTransform box = Container(300, 150);
        box.gameObject.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        RectTransform a = Child(box, "A", minH: 50, prefH: 100);
        RectTransform b = Child(box, "B", minH: 50, prefH: 100);
        frames.Step();
        // halfway between the minimum total (100) and the preferred total (200)
        Assert.Equal(75f, a.rectSize.Y, 3);
        Assert.Equal(75f, b.rectSize.Y, 3);
    }

    [Fact]
    public void IgnoredAndInactiveChildrenTakeNoPlace()
    {
        RectTransform box = Container(300, 500);
        box.gameObject.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        RectTransform ignored = Child(box, "Ignored", prefH: 100);
        // Both left-out children come before the shown one, so if either were counted, Shown would
        // start at least 100 lower.
        ignored.GetComponent<LayoutElement>()!.ignoreLayout = true;
        RectTransform hidden = Child(box, "Hidden", prefH: 100);
        hidden.gameObject.SetActive(false);
        RectTransform shown = Child(box, "Shown", prefH: 100);
        frames.Step();
        Assert.Equal(0f, Top(box, shown), 3);
    }

    [Fact]
    public void HorizontalGroupCentresChildrenItDoesNotSize()
    {
        RectTransform box = Container(1000, 100);
        HorizontalLayoutGroup group = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        // The group now only places the children, and their widths stay as sizeDelta sets them.
        group.childControlWidth = false;
        group.childForceExpandWidth = false;
        group.childAlignment = TextAnchor.MiddleCenter;
        group.spacing = 20;
        RectTransform a = UIBuilder.Rect(box.gameObject, "A");
        a.sizeDelta = new Vector2(200, 50);
        RectTransform b = UIBuilder.Rect(box.gameObject, "B");
        b.sizeDelta = new Vector2(200, 50);
        frames.Step();
        float left = box.GetWorldRect().xMin;
        // The row is 200 + 20 + 200 = 420 wide, which leaves (1000 - 420) / 2 = 290 on the left;
        // the second child starts 220 further on, at 510.
        Assert.Equal(290f, a.GetWorldRect().xMin - left, 3);
        Assert.Equal(510f, b.GetWorldRect().xMin - left, 3);
        Assert.Equal(200f, a.rectSize.X, 3);
    }

    [Fact]
    public void GridWithThreeColumnsPutsTheSeventhChildInTheThirdRow()
    {
        RectTransform box = Container(400, 400);
        GridLayoutGroup grid = box.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 5);
        var cells = Enumerable.Range(0, 7).Select(i => UIBuilder.Rect(box.gameObject, "Cell" + i)).ToList();
        frames.Step();
        Rect b = box.GetWorldRect();
        // Index 6 is row 2, column 0 counted from zero, so it starts at the left edge and 2 * (50
        // + 5) = 110 below the top. Index 2 is the last of the first row, at 2 * (100 + 10) = 220.
        Assert.Equal(0f, cells[6].GetWorldRect().xMin - b.xMin, 3);
        Assert.Equal(110f, b.yMax - cells[6].GetWorldRect().yMax, 3);
        Assert.Equal(220f, cells[2].GetWorldRect().xMin - b.xMin, 3);
        Assert.Equal(new Vector2(100, 50), cells[4].rectSize);
        // The preferred height follows from the three rows, 160, and not from the 400 the box
        // happens to have.
        Assert.Equal(3 * 50 + 2 * 5, LayoutUtility.GetPreferredHeight(box), 3);
    }

    [Fact]
    public void ContentFitterGrowsWithItsRowsAndRebuildNowIsReadAtOnce()
    {
        RectTransform content = Container(300, 0);
        content.gameObject.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        // The group reports the sum of its rows and the fitter writes it to the rectangle, so the
        // height grows from 0 to 5 * 40 = 200.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 5; i++)
            Child(content, "Row" + i, prefH: 40);
        // Runs the layout on the spot, so the height can be read without stepping a frame.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        Assert.Equal(200f, content.rectSize.Y, 3);

        Child(content, "Row5", prefH: 40);
        // No explicit rebuild this time: adding the row must be enough for the next frame to lay
        // out again, giving 6 * 40 = 240.
        frames.Step();
        Assert.Equal(240f, content.rectSize.Y, 3);
    }

    [Fact]
    public void NestedGroupsLayOutParentsSizesFirst()
    {
        RectTransform outer = Container(600, 400);
        // Both groups keep their default forced expansion. Column and Other therefore split the
        // 600 into 300 each, and the cell grows from its preferred 10 to the full 400. The cell's
        // width comes out right only if the column has been given its own width first.
        outer.gameObject.AddComponent<HorizontalLayoutGroup>();
        RectTransform column = UIBuilder.Rect(outer.gameObject, "Column");
        column.gameObject.AddComponent<VerticalLayoutGroup>();
        RectTransform cell = Child(column, "Cell", prefH: 10);
        UIBuilder.Rect(outer.gameObject, "Other");
        frames.Step();
        Assert.Equal(300f, column.rectSize.X, 3);
        Assert.Equal(300f, cell.rectSize.X, 3);
        Assert.Equal(400f, cell.rectSize.Y, 3);
    }

    [Fact]
    public void TextReportsItsPreferredSizeToTheLayout()
    {
        RectTransform box = Container(1000, 100);
        HorizontalLayoutGroup group = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Otherwise the only child would be widened to the whole 1000 and its text width would not
        // show.
        group.childForceExpandWidth = false;
        Text label = UIBuilder.Label(box.gameObject, "Label", "Hello", 20);
        frames.Step();
        // the stand-in font: 'H' 13, 'e' 10, 'l' 5, 'l' 5, 'o' 10 pixels at size 20
        Assert.Equal(43f, label.rectTransform.rectSize.X, 3);
    }
}
