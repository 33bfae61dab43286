/*
 * Sets graphics in, across and outside a clipping view and checks two results: whether they are
 * collected for drawing, and whether they are hit. The constructor builds the view, Build adds the
 * named arrangement, and the tests then ask the canvas walker, the headless renderer or the hit
 * test about the object called "Probe". Both theories share the arrangements, so a change to one
 * in Build affects the expected values of both. The last two tests change a graphic after it was
 * found hidden, to show that the earlier answer is not kept.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>What a mask leaves out: a graphic wholly outside it neither draws nor takes taps, anything reaching into it does both.</summary>
public sealed class MaskCullingTests : UITestBase
{
    /// <summary>A 400 x 400 clipping view at the canvas's bottom-left corner.</summary>
    private readonly GameObject m_View;

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with an empty view.
    /// The view is an image itself, which is why it draws a quad and appears among the hits.
    /// </summary>
    public MaskCullingTests()
    {
        Image view = Box(root, "View", 0, 0, 400, 400);
        view.gameObject.AddComponent<RectMask2D>();
        m_View = view.gameObject;
    }

    /// <summary>Builds the case's graphics in the view; the one looked at is named "Probe".</summary>
    private void Build(string layout)
    {
        switch (layout)
        {
            case "right of the view":
                // Spans x 500 to 600, wholly past the view's right edge at 400.
                Box(m_View, "Probe", 500, 100, 100, 100);
                break;
            case "half in the view":
                // Spans x 350 to 450, so its left 50 pixels show.
                Box(m_View, "Probe", 350, 100, 100, 100);
                break;
            case "faded out, half in the view":
                // Same place as the case before but fully transparent; it still takes taps where
                // the view lets it.
                Box(m_View, "Probe", 350, 100, 100, 100).gameObject.AddComponent<CanvasGroup>().alpha = 0f;
                break;
            case "child of a graphic outside, reaching in":
                // The child's offset counts from its parent's corner: 500 - 200 = 300, so it spans
                // x 300 to 400 and lies inside the view although its parent does not.
                Box(Box(m_View, "Outside", 500, 100, 100, 100).gameObject, "Probe", -200, 0, 100, 100);
                break;
            case "turned back into the view":
                // 200 x 20 from x 410 to the right, half a turn about its bottom-left corner: x 210 to 410, y 80 to 100
                Box(m_View, "Probe", 410, 100, 200, 20).rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
                break;
            case "text running left out of its box into the view":
                // The box starts at x 420, outside the view. Aligned right and allowed to
                // overflow, the long line runs out on the left, past 400 and into the view, so the
                // box alone does not tell whether the text shows.
                Text text = UIBuilder.Label(m_View, "Probe", "A line far wider than its box", alignment: TextAnchor.MiddleRight);
                text.rectTransform.Place(Vector2.Zero, new Vector2(100, 60), new Vector2(420, 100));
                text.horizontalOverflow = HorizontalWrapMode.Overflow;
                break;
            case "under a mask outside the view":
                // Spans x 500 to 600, while the probe inside it lands at 500 - 300 = 200 to 300.
                Image inner = Box(m_View, "Inner", 500, 0, 100, 400);
                inner.gameObject.AddComponent<RectMask2D>();
                // back inside the view, but cut by the inner mask, which meets the view nowhere
                Box(inner.gameObject, "Probe", -300, 100, 100, 100);
                break;
            default:
                // A misspelt case name fails here instead of testing an empty view.
                throw new ArgumentOutOfRangeException(nameof(layout));
        }
    }

    /// <summary>
    /// Collects the canvases afresh on each call, without stepping a frame. Objects are matched by
    /// name alone, so names must differ within a case.
    /// </summary>
    private static bool Listed(string name) =>
        CanvasWalker.Collect().Exists(layer => layer.items.Exists(item => item.graphic.gameObject.name == name));

    /// <summary>The quads a frame draws besides the view's own.</summary>
    private int QuadsBesideTheView()
    {
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        // One command can hold several quads, so their sizes are summed and not the commands
        // counted; the 1 taken off is the view's image.
        return renderer.commands.Where(c => c.kind == DrawKind.Quads).Sum(c => (int)c.size) - 1;
    }

    [Theory]
    [InlineData("right of the view", false)]
    [InlineData("half in the view", true)]
    [InlineData("child of a graphic outside, reaching in", true)]
    [InlineData("turned back into the view", true)]
    [InlineData("text running left out of its box into the view", true)]
    [InlineData("under a mask outside the view", false)]
    public void AGraphicDrawsOnlyWhenSomeOfItLiesInsideItsMasks(string layout, bool shows)
    {
        Build(layout);
        Assert.Equal(shows, Listed("Probe"));
        Assert.Equal(shows, QuadsBesideTheView() > 0);
        // Holds in every case: only one has such an object, and there it must be left out even
        // though its child is drawn.
        Assert.False(Listed("Outside"));
    }

    /// <summary>
    /// Names are listed topmost first. The points at x 425 and 550 lie on a graphic but past the
    /// view's edge at 400, so nothing is hit, not even the view. In the last case the point is
    /// within the probe's own rectangle, but the inner mask cuts it away and only the view remains.
    /// </summary>
    [Theory]
    [InlineData("half in the view", 375f, 150f, new[] { "Probe", "View" })]
    [InlineData("half in the view", 425f, 150f, new string[0])]
    [InlineData("faded out, half in the view", 375f, 150f, new[] { "Probe", "View" })]
    [InlineData("faded out, half in the view", 425f, 150f, new string[0])]
    [InlineData("child of a graphic outside, reaching in", 350f, 150f, new[] { "Probe", "View" })]
    [InlineData("child of a graphic outside, reaching in", 550f, 150f, new string[0])]
    [InlineData("turned back into the view", 300f, 90f, new[] { "Probe", "View" })]
    [InlineData("under a mask outside the view", 250f, 150f, new[] { "View" })]
    public void ATapHitsWhatShowsUnderIt(string layout, float x, float y, string[] hits)
    {
        Build(layout);
        Assert.Equal(hits, HitNames(new Vector2(x, y)));
    }

    [Fact]
    public void ScrollingARowIntoTheViewDrawsItAndItTakesTaps()
    {
        RectTransform content = UIBuilder.Rect(m_View, "Content").Place(Vector2.Zero, new Vector2(400, 400));
        // Starts at y 500, above the view's top edge at 400.
        Box(content.gameObject, "Probe", 0, 500, 400, 100);
        Assert.False(Listed("Probe"));
        Assert.Empty(HitNames(new Vector2(200, 550)));

        // Moves the row down to y 300 to 400, inside the view, so the tap at y 350 now meets it.
        content.anchoredPosition = new Vector2(0, -200);
        Assert.True(Listed("Probe"));
        Assert.Equal(["Probe", "View"], HitNames(new Vector2(200, 350)));
    }

    [Fact]
    public void ATextThatGrowsIntoTheViewDrawsThere()
    {
        Text text = UIBuilder.Label(m_View, "Probe", "Hi", alignment: TextAnchor.MiddleRight);
        text.rectTransform.Place(Vector2.Zero, new Vector2(100, 60), new Vector2(420, 100));
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Two letters at the right end of a box spanning x 420 to 520 do not reach back to 400.
        Assert.False(Listed("Probe"));

        // No frame is stepped before the next check, so the extent must follow the new text at
        // once.
        text.text = "A line far wider than its box";
        Assert.True(Listed("Probe"));
    }
}
