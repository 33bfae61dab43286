/*
 * Drives a carousel in a simulated scene and checks its layout, swipes, glides and the requests it
 * refuses. Carousel(n) builds the carousel with n items and hooks listeners that write to
 * m_Events, so tests can assert which notifications came and in what order. Anchors reads the
 * strip's horizontal anchors, which serve as the position: (0, 1) shows the first item and (-1, 0)
 * the second. A glide needs frames to pass, so tests step the frame driver before they read where
 * it ended.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine.Tests.UI.Lists;

namespace QuenaroEngine.Tests.UI.Carousel;

public sealed class CarouselTests : ListScene
{
    private readonly List<string> m_Events = new();

    private global::UI.Carousel Carousel(int items)
    {
        // the carousel brings its own position home while it glides: it sits at its anchors
        RectTransform frame = UIBuilder.Rect(root, "Frame").Place(Vector2.Zero, new Vector2(800, 600), new Vector2(100, 500));
        RectTransform box = Box(frame.gameObject, "Carousel", 0, 0, 800, 600);
        RectTransform strip = UIBuilder.Rect(box.gameObject, "Strip").Stretch();
        for (int i = 0; i < items; i++)
            UIBuilder.Panel(strip.gameObject, "Item" + i, Color32.white);
        global::UI.Carousel carousel = box.gameObject.AddComponent<global::UI.Carousel>();
        // Both listeners are attached before the container is set, because that assignment already
        // raises the item count the tests expect.
        carousel.onNumberOfItems.AddListener(n => m_Events.Add("items " + n));
        carousel.onCurrentIndex.AddListener(i => m_Events.Add("index " + i));
        carousel.container = strip.gameObject;
        return carousel;
    }

    private static Vector2 Anchors(global::UI.Carousel carousel)
    {
        RectTransform strip = carousel.container!.GetComponent<RectTransform>()!;
        return new Vector2(strip.anchorMin.X, strip.anchorMax.X);
    }

    [Fact]
    public void EachItemTakesTheCarouselsWidthSideBySide()
    {
        global::UI.Carousel carousel = Carousel(3);
        Assert.Equal(["items 3"], m_Events);
        RectTransform third = carousel.items[2].GetComponent<RectTransform>()!;
        // Anchors count in carousel widths: item i spans i to i + 1.
        Assert.Equal(2f, third.anchorMin.X);
        Assert.Equal(3f, third.anchorMax.X);
    }

    [Fact]
    public void ASwipeLeftGlidesToTheNextItem()
    {
        global::UI.Carousel carousel = Carousel(3);
        ui.DragAt(new Vector2(600, 800), new Vector2(300, 800), frames: 5);
        Assert.Equal(["items 3", "index 1"], m_Events);
        frames.StepSeconds(3f);
        Assert.Equal(new Vector2(-1, 0), Anchors(carousel));

        // one gesture moves by one item at most, and never past the ends
        ui.DragAt(new Vector2(300, 800), new Vector2(900, 800), frames: 5);
        // Already at the first item, this swipe still reports "index 0" again.
        ui.DragAt(new Vector2(300, 800), new Vector2(900, 800), frames: 5);
        Assert.Equal(["items 3", "index 1", "index 0", "index 0"], m_Events);
    }

    [Fact]
    public void ANewGlideTakesOverFromTheOneInProgress()
    {
        global::UI.Carousel carousel = Carousel(3);
        carousel.ShowIndexOf(2);
        // Three frames leave the first glide unfinished; if it kept running, the strip could end
        // at (-2, -1).
        frames.Step(3);
        carousel.ShowIndexOf(1);
        frames.StepSeconds(3f);
        Assert.Equal(new Vector2(-1, 0), Anchors(carousel));
    }

    [Fact]
    public void ADisabledCarouselOrAnIndexOutsideTheItemsStaysPut()
    {
        global::UI.Carousel carousel = Carousel(3);
        carousel.Disabled = true;
        carousel.ShowIndexOf(1);
        // Enabled again so that the next two calls are refused for their index alone; 3 is one
        // past the last item.
        carousel.Disabled = false;
        carousel.ShowIndexOf(3);
        carousel.ShowIndexOf(-1);
        frames.StepSeconds(1f);
        Assert.Equal(new Vector2(0, 1), Anchors(carousel));
    }

    [Fact]
    public void WithoutChildrenThereIsNothingToShow()
    {
        global::UI.Carousel carousel = Carousel(0);
        Assert.Empty(m_Events);
        Assert.Empty(carousel.items);
        carousel.ShowIndexOf(0);
        frames.Step();
        Assert.Equal(new Vector2(0, 1), Anchors(carousel));
    }
}
