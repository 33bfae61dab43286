/*
 * Checks how anchors, pivot, size, scale and parent combine into the rectangle a RectTransform
 * covers, and how that follows later changes. Most tests place one rectangle under the 1080 x 1920
 * root and compare its world rectangle with a result worked out by hand, with the origin at the
 * bottom left and y upwards. Others change or move a parent, or copy an object, and check what is
 * carried along and what stays. Nearly all of them read directly after setting values, without
 * stepping a frame.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RectTransformTests : UITestBase
{
    [Fact]
    public void RootCanvasCoversTheScreenAtItsScale()
    {
        // At scale 1 canvas units equal pixels; the numbers in the other tests depend on that.
        Assert.Equal(1f, canvas.scaleFactor);
        Assert.Equal(new Rect(0, 0, 1080, 1920), canvas.rectTransform.GetWorldRect());
    }

    [Fact]
    public void StretchedAnchorsTakeTheParentsSpanPlusSizeDelta()
    {
        RectTransform panel = UIBuilder.Rect(root, "Panel");
        panel.anchorMin = new Vector2(0.25f, 0f);
        panel.anchorMax = new Vector2(0.75f, 0.5f);
        // sizeDelta is added to the span between the anchors: half of 1080 less 40 is 500, and
        // half of 1920 plus 10 is 970.
        panel.sizeDelta = new Vector2(-40f, 10f);
        // With the pivot at the bottom-left corner, that corner sits on the lower anchor, at x
        // 0.25 * 1080 = 270, and the size change moves only the right and top edges.
        panel.pivot = Vector2.Zero;
        Assert.Equal(new Vector2(500f, 970f), panel.rectSize);
        Assert.Equal(new Rect(270, 0, 500, 970), panel.GetWorldRect());
    }

    [Fact]
    public void WorldCornersStartBottomLeftAndGoClockwise()
    {
        RectTransform rt = Box(root, "Box", 100, 200, 300, 400).rectTransform;
        // The caller supplies the array, with room for the four corners.
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        Assert.Equal(new Vector3(100, 200, 0), corners[0]);
        Assert.Equal(new Vector3(100, 600, 0), corners[1]);
        Assert.Equal(new Vector3(400, 600, 0), corners[2]);
        Assert.Equal(new Vector3(400, 200, 0), corners[3]);
    }

    /// <summary>
    /// From the right, the far edge is 1080 - 10 = 1070 and the near one 100 less, 970.
    /// </summary>
    [Theory]
    [InlineData(RectTransform.Edge.Left, 10f, 100f, 10f, 110f)]
    [InlineData(RectTransform.Edge.Right, 10f, 100f, 970f, 1070f)]
    public void InsetFromAnEdgePlacesTheRectangleInsideIt(RectTransform.Edge edge, float inset, float size, float expectedMin, float expectedMax)
    {
        RectTransform rt = UIBuilder.Rect(root, "Item");
        rt.SetInsetAndSizeFromParentEdge(edge, inset, size);
        Rect r = rt.GetWorldRect();
        Assert.Equal(expectedMin, r.xMin, 3);
        Assert.Equal(expectedMax, r.xMax, 3);
    }

    [Fact]
    public void InsetFromTheTopCountsDownwards()
    {
        RectTransform rt = UIBuilder.Rect(root, "Item");
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 20f, 100f);
        Rect r = rt.GetWorldRect();
        // The inset is taken from the top edge: 1920 - 20 = 1900, and the size extends down from
        // there to 1800.
        Assert.Equal(1900f, r.yMax, 3);
        Assert.Equal(1800f, r.yMin, 3);
    }

    [Fact]
    public void SizeWithCurrentAnchorsKeepsTheAnchors()
    {
        RectTransform rt = UIBuilder.Rect(root, "Item").Stretch();
        // The anchors still span the parent's 1080, so the width of 500 has to come from a
        // sizeDelta of 500 - 1080 = -580.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 500f);
        Assert.Equal(500f, rt.rectSize.X);
        Assert.Equal(Vector2.Zero, rt.anchorMin);
        Assert.Equal(Vector2.One, rt.anchorMax);
    }

    [Fact]
    public void ScreenPointToLocalIsRelativeToThePivotAndFailsEdgeOn()
    {
        RectTransform rt = Box(root, "Box", 100, 100, 200, 200).rectTransform;
        rt.pivot = new Vector2(0.5f, 0.5f);
        // The pivot is now the centre, so (200, 200) puts the box back on 100 to 300 on both axes.
        // The point (210, 190) is then 10 right of the pivot and 10 below it.
        rt.anchoredPosition = new Vector2(200, 200);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(210, 190), null, out Vector2 local));
        Assert.Equal(new Vector2(10, -10), local);

        // A quarter turn about the vertical axis leaves the rectangle edge-on to the view, so the
        // line through the screen point never meets its plane and there is no local point to
        // return.
        rt.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(210, 190), null, out _));
    }

    /// <summary>
    /// Every rectangle is read (and cached) first; then one change up the tree must reach the grandchild, stretched
    /// inside its parent, while a rectangle beside them keeps its place.
    /// </summary>
    [Theory]
    [InlineData("move", 130f, 100f, 400f, 400f)]
    [InlineData("resize", 100f, 100f, 600f, 400f)]
    [InlineData("scale", 100f, 100f, 800f, 800f)]
    [InlineData("pivot", -300f, -300f, 400f, 400f)]
    [InlineData("reparent", 600f, 700f, 200f, 100f)]
    public void AChangeReachesTheRectanglesBelowWhatWasReadBefore(string change, float x, float y, float width, float height)
    {
        RectTransform top = Box(root, "Top", 100, 100, 400, 400).rectTransform;
        RectTransform middle = UIBuilder.Rect(top.gameObject, "Middle").Stretch();
        RectTransform inner = UIBuilder.Rect(middle.gameObject, "Inner").Stretch();
        // Serves as the bystander that must not move, and as the new parent in the reparent case,
        // where Inner takes on exactly its rectangle.
        RectTransform beside = Box(root, "Beside", 600, 700, 200, 100).rectTransform;
        Rect besideBefore = beside.GetWorldRect();
        _ = inner.GetWorldRect();
        _ = middle.GetWorldRect();

        // Top starts at (100, 100), 400 x 400, with its pivot at the bottom left. Scaling by 2
        // therefore keeps that corner and doubles the size to 800. Moving the pivot to the
        // top-right corner keeps the anchored point at (100, 100) and shifts the rectangle to 100
        // - 400 = -300.
        switch (change)
        {
            case "move": top.anchoredPosition += new Vector2(30f, 0f); break;
            case "resize": top.sizeDelta += new Vector2(200f, 0f); break;
            case "scale": top.localScale = new Vector3(2f, 2f, 1f); break;
            case "pivot": top.pivot = Vector2.One; break;
            case "reparent": middle.gameObject.SetParent(beside.gameObject, worldPositionStays: false); break;
        }

        Rect moved = inner.GetWorldRect();
        // Rounding takes out the small float errors of the transforms; the rectangle beside has
        // not changed and is compared exactly.
        Assert.Equal(new Rect(x, y, width, height), new Rect(MathF.Round(moved.x), MathF.Round(moved.y), MathF.Round(moved.width), MathF.Round(moved.height)));
        Assert.Equal(besideBefore, beside.GetWorldRect());
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementOrLocalValuesAsAsked()
    {
        RectTransform left = Box(root, "Left", 0, 0, 400, 400).rectTransform;
        RectTransform right = Box(root, "Right", 500, 500, 400, 400).rectTransform;
        // The differing scale makes the first half meaningful: to keep its width of 50 in the
        // world, the item needs half the local scale under this parent.
        right.localScale = new Vector3(2f, 2f, 1f);
        RectTransform item = Box(left.gameObject, "Item", 10, 10, 50, 50).rectTransform;
        Rect before = item.GetWorldRect();

        item.gameObject.SetParent(right.gameObject, worldPositionStays: true);
        Rect kept = item.GetWorldRect();
        Assert.Equal(before.x, kept.x, 2);
        Assert.Equal(before.y, kept.y, 2);
        Assert.Equal(before.width, kept.width, 2);

        item.gameObject.SetParent(left.gameObject, worldPositionStays: false);
        // Read only now, because keeping the world placement may have changed the local values.
        // The next move must leave this one as it is, even though the item then lands elsewhere on
        // the screen.
        Vector2 anchored = item.anchoredPosition;
        item.gameObject.SetParent(right.gameObject, worldPositionStays: false);
        Assert.Equal(anchored, item.anchoredPosition);
    }

    [Fact]
    public void ACopyHasItsOwnMeshAndPlacement()
    {
        Image original = Box(root, "Box", 0, 0, 100, 100);
        // Lets the original build its mesh before it is copied, so a copy that shared the mesh
        // would be caught below.
        frames.Step();
        GameObject copy = GameObject.Instantiate(original.gameObject, root);
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(500, 0);
        frames.Step();
        Assert.Equal(0f, original.rectTransform.GetWorldRect().x);
        Assert.Equal(500f, copy.GetComponent<RectTransform>()!.GetWorldRect().x);
        Assert.NotSame(original.GetMesh(), copy.GetComponent<Image>()!.GetMesh());
    }
}
