/*
 * Checks which graphics a screen point hits and in which order. The tests build overlapping boxes
 * that share one point, then compare the list from HitNames, topmost first, with the expected
 * names. Order comes from the tree and from canvas sorting; groups, raycast flags, raycasters and
 * masks decide what is left out. Several tests change one setting and ask again, so each list must
 * reflect the state at the moment of the call.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RaycastTests : UITestBase
{
    /// <summary>
    /// Lies inside every box that the tests using it build.
    /// </summary>
    private static readonly Vector2 Point = new(150, 150);

    [Fact]
    public void LaterSiblingsAndChildrenAreOnTop()
    {
        Image back = Box(root, "Back", 0, 0, 300, 300);
        Box(back.gameObject, "Child", 100, 100, 100, 100);
        Box(root, "Front", 100, 100, 100, 100);
        Assert.Equal(["Front", "Child", "Back"], HitNames(Point));

        // Brings Back in front together with its child, since a whole subtree moves in the order.
        back.gameObject.SetAsLastSibling();
        Assert.Equal(["Child", "Back", "Front"], HitNames(Point));
    }

    [Fact]
    public void CanvasesSortByLayerThenOrderWhateverTheTree()
    {
        Canvas second = UIBuilder.Canvas("Second", sortingOrder: 5);
        // In front of the root canvas because of its order of 5, although InFirst is added later.
        Box(second.gameObject, "InSecond", 0, 0, 300, 300);
        Box(root, "InFirst", 0, 0, 300, 300);

        // a nested canvas that sorts on its own goes above both
        RectTransform overlay = UIBuilder.Rect(root, "Overlay").Stretch();
        Canvas nested = overlay.gameObject.AddComponent<Canvas>();
        nested.overrideSorting = true;
        // The layer is compared before the order: this canvas sets no order and still beats the 5
        // of the second one.
        nested.sortingLayerName = "PreviewFilter";
        overlay.gameObject.AddComponent<GraphicRaycaster>();
        Box(overlay.gameObject, "InOverlay", 0, 0, 300, 300);

        Assert.Equal(["InOverlay", "InSecond", "InFirst"], HitNames(Point));

        second.sortingOrder = -1;
        Assert.Equal(["InOverlay", "InFirst", "InSecond"], HitNames(Point));
    }

    [Fact]
    public void GroupsThatDoNotBlockAndCanvasesWithoutRaycasterLetHitsThrough()
    {
        Box(root, "Under", 0, 0, 300, 300);
        Image over = Box(root, "Over", 0, 0, 300, 300);
        CanvasGroup group = over.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        Assert.Equal(["Under"], HitNames(Point));

        // Blocking is switched on again so that the raycastTarget flag alone lets the next hit
        // through.
        group.blocksRaycasts = true;
        over.raycastTarget = false;
        Assert.Equal(["Under"], HitNames(Point));

        // Switches off hits for the whole canvas, so even Under, which was hit until now, is gone.
        canvas.GetComponent<GraphicRaycaster>()!.enabled = false;
        Assert.Empty(HitNames(Point));
    }

    [Fact]
    public void AGroupIgnoringItsParentsTakesHitsAgain()
    {
        Image panel = Box(root, "Panel", 0, 0, 300, 300);
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Image inner = Box(panel.gameObject, "Inner", 0, 0, 300, 300);
        CanvasGroup own = inner.gameObject.AddComponent<CanvasGroup>();
        // Without this the parent's group, which lets hits through, would apply to Inner as well.
        own.ignoreParentGroups = true;
        Assert.Equal(["Inner"], HitNames(Point));
    }

    [Fact]
    public void MaskedContentTakesNoHitsOutsideItsMask()
    {
        Image viewport = Box(root, "Viewport", 0, 0, 200, 200);
        viewport.gameObject.AddComponent<RectMask2D>();
        // The row is 600 wide but the mask ends at 200, so x 400 is on the row's rectangle and
        // still hits nothing.
        Box(viewport.gameObject, "Row", 0, 0, 600, 100);
        Assert.Equal(["Row", "Viewport"], HitNames(new Vector2(150, 50)));
        Assert.Empty(HitNames(new Vector2(400, 50)));
    }

    [Fact]
    public void InvisibleGraphicCatchesTouchesWithoutDrawing()
    {
        RectTransform catcher = UIBuilder.Rect(root, "Catcher").Stretch();
        catcher.gameObject.AddComponent<InvisibleGraphic>();
        // The renderer's commands are read below, so a frame has to be drawn first.
        frames.Step();
        Assert.Equal(["Catcher"], HitNames(Point));
        var renderer = (HeadlessRenderer)Drawing.current;
        Assert.DoesNotContain(renderer.commands, c => c.kind == DrawKind.Quads);
    }
}
