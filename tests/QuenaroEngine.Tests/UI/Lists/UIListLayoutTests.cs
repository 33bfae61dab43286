/*
 * Checks how UIListLayout converts between item anchors, counted in children, and screen offsets,
 * and where it puts its children. Layout builds a view of 600 x 1000 under the scene's root, adds
 * one child per given size and rebuilds at once, so no frame has to pass. A test that changes the
 * layout or its children afterwards forces another rebuild before it reads rectangles. The axis
 * argument of the conversions is 0 for x and 1 for y.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI.Lists;

public sealed class UIListLayoutTests : ListScene
{
    private UIListLayout Layout(Scrollbar.Direction ordering, params float[] heights)
    {
        RectTransform view = UIBuilder.Rect(root, "View").Place(Vector2.Zero, new Vector2(600, 1000), new Vector2(100, 100));
        UIListLayout layout = view.gameObject.AddComponent<UIListLayout>();
        layout.itemOrdering = ordering;
        layout.childForceExpandWidth = true;
        // Each number serves as both preferred width and preferred height, so the same list gives
        // known steps in a vertical and in a horizontal ordering.
        for (int i = 0; i < heights.Length; i++)
            UIBuilder.Rect(view.gameObject, "Child" + i).Preferred(width: heights[i], height: heights[i]);
        LayoutRebuilder.ForceRebuildLayoutImmediate(view);
        return layout;
    }

    /// <summary>
    /// World y grows upwards, so a child further down the view has a smaller top.
    /// </summary>
    private static float Top(RectTransform child) => child.GetWorldRect().yMax;

    [Fact]
    public void WithoutChildrenEveryConversionIsZero()
    {
        // With no heights the loop in Layout adds nothing, and each conversion has to answer zero
        // although there is no child to measure.
        UIListLayout layout = Layout(Scrollbar.Direction.TopToBottom);
        Assert.Equal(0f, layout.CalculateItemAnchorToScreenOffset(1, 2.5f));
        Assert.Equal(0f, layout.CalculateScreenOffsetToItemAnchor(1, 120f));
        Assert.Equal(Vector2.Zero, layout.CalculateItemAnchorOffsetFromScreenOffset(new Vector2(30, 40), Vector2.One));
    }

    /// <summary>
    /// With children of 100, 50 and 50, a distance of 120 uses up the first child and 20 of the
    /// next 50, which gives 1.4. Before the start the first child's size goes on counting, so -50
    /// is -0.5. At 150 the last index, 2, is reached and larger distances stay there.
    /// </summary>
    [Theory]
    [InlineData(120f, 1.4f)]
    [InlineData(0f, 0f)]
    [InlineData(-50f, -0.5f)]
    [InlineData(150f, 2f)]
    [InlineData(200f, 2f)]
    [InlineData(5000f, 2f)]
    public void ADistanceConvertsToAnAnchorNeverBeyondTheLastChild(float distance, float anchor)
    {
        UIListLayout layout = Layout(Scrollbar.Direction.TopToBottom, 100, 50, 50);
        Assert.Equal(anchor, layout.CalculateScreenOffsetToItemAnchor(1, distance), 4);
    }

    /// <summary>
    /// The offset has the opposite sign of the distance scrolled: anchor 1.5 is 100 + 0.5 * 50 =
    /// 125, hence -125. Unlike the conversion from distance to anchor, this one is not capped, so
    /// anchor 4 gives -(200 + 50).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -100f)]
    [InlineData(1.5f, -125f)]
    [InlineData(-0.5f, 50f)]
    // past the last child the offset goes on with the last child's step, without a jump
    [InlineData(2.999f, -199.95f)]
    [InlineData(3f, -200f)]
    [InlineData(4f, -250f)]
    public void AnAnchorConvertsToTheFirstChildsInset(float anchor, float offset)
    {
        UIListLayout layout = Layout(Scrollbar.Direction.TopToBottom, 100, 50, 50);
        Assert.Equal(offset, layout.CalculateItemAnchorToScreenOffset(1, anchor), 2);
    }

    [Fact]
    public void TheAnchorPutsItsChildAtTheLeadingPadding()
    {
        UIListLayout layout = Layout(Scrollbar.Direction.TopToBottom, 100, 50, 50);
        // The third argument is the top padding, so 20 is the inset expected for whichever child
        // the anchor names.
        layout.padding = new RectOffset(0, 0, 20, 0);
        layout.space = new Vector2(0, 10);
        RectTransform view = layout.rectTransform;
        float top = view.GetWorldRect().yMax;

        LayoutRebuilder.ForceRebuildLayoutImmediate(view);
        Assert.Equal(top - 20f, Top(view.gameObject.GetChild(0).GetComponent<RectTransform>()!), 3);

        // Anchor 1 moves child 0 and the spacing after it out, so child 1 takes exactly the place
        // child 0 had.
        layout.itemAnchor = new Vector2(0, 1);
        LayoutRebuilder.ForceRebuildLayoutImmediate(view);
        Assert.Equal(top - 20f, Top(view.gameObject.GetChild(1).GetComponent<RectTransform>()!), 3);

        // half a step away from the leading edge, towards the inside
        layout.itemAnchor = new Vector2(0, -0.5f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(view);
        // The step is the child plus the spacing, 100 + 10, so half a step is 55.
        Assert.Equal(top - 20f - 55f, Top(view.gameObject.GetChild(0).GetComponent<RectTransform>()!), 3);
    }

    [Fact]
    public void MovingThePointerTowardsTheLeadingSideRaisesTheAnchor()
    {
        UIListLayout vertical = Layout(Scrollbar.Direction.TopToBottom, 100, 100, 100);
        // The last argument is the anchor at the start of the movement: 50 of a 100 step adds 0.5
        // to 0, and -50 takes 0.5 from 1.
        Assert.Equal(0.5f, vertical.CalculateItemAnchorFromScreenOffset(1, 50f, 0f), 4);
        Assert.Equal(0.5f, vertical.CalculateItemAnchorFromScreenOffset(1, -50f, 1f), 4);

        UIListLayout horizontal = Layout(Scrollbar.Direction.LeftToRight, 100, 100, 100);
        // An expanded child would be as wide as the view, 600, and 50 would then no longer be half
        // a step.
        horizontal.childForceExpandWidth = false;
        LayoutRebuilder.ForceRebuildLayoutImmediate(horizontal.rectTransform);
        // On x the sign turns round: the leading side is the left one, so a negative offset raises
        // the anchor.
        Assert.Equal(0.5f, horizontal.CalculateItemAnchorFromScreenOffset(0, -50f, 0f), 4);
    }

    [Fact]
    public void BottomToTopInsetsFromTheBottomButStartsWithTheTopPadding()
    {
        UIListLayout layout = Layout(Scrollbar.Direction.BottomToTop, 100, 50);
        layout.padding = new RectOffset(0, 0, 30, 7);
        RectTransform view = layout.rectTransform;
        LayoutRebuilder.ForceRebuildLayoutImmediate(view);
        RectTransform first = view.gameObject.GetChild(0).GetComponent<RectTransform>()!;
        RectTransform second = view.gameObject.GetChild(1).GetComponent<RectTransform>()!;
        // The inset is 30, the top padding, and not the bottom padding of 7. The second child
        // follows after the first one's 100, at 130.
        Assert.Equal(view.GetWorldRect().yMin + 30f, first.GetWorldRect().yMin, 3);
        Assert.Equal(view.GetWorldRect().yMin + 130f, second.GetWorldRect().yMin, 3);
    }

    [Fact]
    public void TheOrderingChoosesTheSizingRuleForBothAxes()
    {
        // vertical: the inner size clamped between minimum and preferred (full size when flexible)
        UIListLayout vertical = Layout(Scrollbar.Direction.TopToBottom, 80);
        RectTransform child = vertical.rectTransform.gameObject.GetChild(0).GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(600, 80), child.rectSize);

        // horizontal: the largest of minimum, preferred and flexible share
        UIListLayout horizontal = Layout(Scrollbar.Direction.LeftToRight, 80);
        child = horizontal.rectTransform.gameObject.GetChild(0).GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(600, 80), child.rectSize);
        // Without the forced expansion the width falls back to the preferred 80.
        horizontal.childForceExpandWidth = false;
        LayoutRebuilder.ForceRebuildLayoutImmediate(horizontal.rectTransform);
        Assert.Equal(new Vector2(80, 80), child.rectSize);
    }

    [Fact]
    public void IgnoredAndInactiveChildrenAreLeftOut()
    {
        UIListLayout layout = Layout(Scrollbar.Direction.TopToBottom, 100, 100, 100);
        GameObject view = layout.gameObject;
        // One child is left out by being inactive and the next by its ignore flag, so the third
        // has to stand at the top as if it were alone.
        view.GetChild(0).SetActive(false);
        view.GetChild(1).GetComponent<LayoutElement>()!.ignoreLayout = true;
        LayoutRebuilder.ForceRebuildLayoutImmediate(layout.rectTransform);
        Assert.Equal(view.GetComponent<RectTransform>()!.GetWorldRect().yMax, Top(view.GetChild(2).GetComponent<RectTransform>()!), 3);
        // One child still counts, so the last index is 0 and a distance of 500 is cut down to it.
        Assert.Equal(0f, layout.CalculateScreenOffsetToItemAnchor(1, 500f));
    }
}
