/*
 * Drives a vertical list with simulated drags and wheel turns and checks where its content comes
 * to rest. The scrolling tests build their list with List, act at Middle through ui, step frames,
 * then read the content's anchoredPosition.Y, which is 0 at the top and grows as later rows come
 * into view, or the normalised position, which runs the other way, from 1 down to 0. The two
 * clipping tests read the headless renderer's commands for the last frame instead.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ScrollViewTests : UITestBase
{
    private ScrollRect List(int rows, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        ScrollRect scroll = UIBuilder.ScrollView(root, "List");
        scroll.rectTransform.Place(Vector2.Zero, new Vector2(600, 1000), new Vector2(100, 100));
        scroll.movementType = movement;
        for (int i = 0; i < rows; i++)
            UIBuilder.Label(scroll.content!.gameObject, "Row" + i, "Row " + i).rectTransform.Preferred(height: 92);
        // The rows are laid out while frames run, so positions and the content's height are only
        // read after these steps.
        frames.Step(2);
        return scroll;
    }

    /// <summary>
    /// The centre of the view List places: 100 + 600 / 2 across and 100 + 1000 / 2 up.
    /// </summary>
    private static Vector2 Middle => new(400, 600);

    [Fact]
    public void StartsAtTheTopAndDragsDownTheList()
    {
        ScrollRect scroll = List(50);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        ui.DragAt(Middle, Middle + new Vector2(0, 300), frames: 10);
        Assert.True(scroll.content!.anchoredPosition.Y > 250f, $"moved {scroll.content.anchoredPosition.Y}");
        Assert.True(scroll.verticalNormalizedPosition < 1f);
    }

    [Fact]
    public void ARaisedFlickKeepsGoingAndSlowsDown()
    {
        // 200 rows 100 apart give about 20000 of content, so the glide has room to die out by
        // itself before the bottom could stop it.
        ScrollRect scroll = List(200);
        ui.DragAt(Middle, Middle + new Vector2(0, 400), frames: 4);
        float speed = scroll.velocity.Y;
        float atRelease = scroll.content!.anchoredPosition.Y;
        Assert.True(speed > 1000f, $"speed {speed}");

        frames.Step(30);
        Assert.True(scroll.content.anchoredPosition.Y > atRelease + 100f);
        Assert.True(scroll.velocity.Y < speed * 0.5f);

        frames.StepSeconds(10f);
        Assert.Equal(0f, scroll.velocity.Y);
    }

    [Fact]
    public void WithoutInertiaTheListStopsOnRelease()
    {
        ScrollRect scroll = List(200);
        scroll.inertia = false;
        ui.DragAt(Middle, Middle + new Vector2(0, 400), frames: 4);
        float atRelease = scroll.content!.anchoredPosition.Y;
        frames.Step(30);
        Assert.Equal(atRelease, scroll.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void PulledPastTheTopItStretchesLessThanThePullThenSpringsBack()
    {
        ScrollRect scroll = List(50);
        ui.DragAt(Middle, Middle - new Vector2(0, 300), frames: 10, release: false);
        // Pulling down past the top makes the position negative, hence the sign. The range asks
        // that the content follows the 300 pull, but by less than all of it.
        float stretched = -scroll.content!.anchoredPosition.Y;
        Assert.InRange(stretched, 20f, 299f);
        ui.Release();
        frames.StepSeconds(2f);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void ClampedNeverPassesTheEnds()
    {
        ScrollRect scroll = List(50, ScrollRect.MovementType.Clamped);
        ui.DragAt(Middle, Middle - new Vector2(0, 300), frames: 10);
        Assert.Equal(0f, scroll.content!.anchoredPosition.Y, 3);

        // One wheel unit moves 40 (see TheWheelMovesTheContent), so this asks for 40000 where 50
        // rows leave about 4000 to scroll.
        ui.ScrollAt(Middle, -1000f);
        frames.Step();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void NormalisedPositionZeroShowsTheBottom()
    {
        ScrollRect scroll = List(50);
        scroll.verticalNormalizedPosition = 0f;
        RectTransform content = scroll.content!;
        Rect view = scroll.viewport.GetWorldRect();
        // At 0 the bottom edges of content and viewport meet, with no gap below the last row.
        Assert.Equal(view.yMin, content.GetWorldRect().yMin, 2);
    }

    [Fact]
    public void TheWheelMovesTheContent()
    {
        ScrollRect scroll = List(50, ScrollRect.MovementType.Clamped);
        ui.ScrollAt(Middle, -2f);
        Assert.Equal(80f, scroll.content!.anchoredPosition.Y, 2);
    }

    [Fact]
    public void RowsOutsideTheViewportAreNotDrawnAndTheRestIsClipped()
    {
        List(200);
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        DrawCommand clip = Assert.Single(renderer.commands, c => c.kind == DrawKind.Clip && c.width > 0);
        // the viewport in window pixels from the top-left: 576 wide (the bar takes 24), 1000 high
        Assert.Equal(new Rect(100, 820, 576, 1000), new Rect(clip.x, clip.y, clip.width, clip.height));
        int glyphQuads = renderer.commands.Where(c => c.kind == DrawKind.Quads && c.text.Contains("glyphs")).Sum(c => (int)c.size);
        // rows 100 apart in a 1000-high view: rows 0 to 9 show ("Row n", four glyphs each), the other 190 do not draw
        Assert.Equal(10 * 4, glyphQuads);
    }

    [Fact]
    public void NestedMasksClipToTheirOverlap()
    {
        Image outer = Box(root, "Outer", 0, 0, 500, 500);
        outer.gameObject.AddComponent<RectMask2D>();
        Image inner = Box(outer.gameObject, "Inner", 300, 300, 500, 500);
        inner.gameObject.AddComponent<RectMask2D>();
        Box(inner.gameObject, "Content", 0, 0, 500, 500);
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        // Inner spans 300 to 800 and outer ends at 500, so 200 x 200 is left. Its top edge at 500
        // from below is 1420 from the top of the window.
        DrawCommand last = renderer.commands.Last(c => c.kind == DrawKind.Clip && c.width > 0);
        Assert.Equal(new Rect(300, 1920 - 500, 200, 200), new Rect(last.x, last.y, last.width, last.height));
    }
}
