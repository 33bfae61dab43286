/*
 * Drives the event system with simulated pointer input and checks which handler calls come out,
 * and in what order. The ui helper moves, presses, drags and scrolls while stepping frames; the
 * Recorder on the target object writes one word for each call it gets, and a test compares that
 * log with the expected sequence. Two smaller helpers count instead of logging: CountedImage
 * counts hit tests and Pinged counts a custom event. A press, move or release set by hand through
 * ui.input has to be followed by a step before its effect can be read.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class EventSystemTests : UITestBase
{
    /// <summary>
    /// Takes each pointer event kind tested here and logs it in arrival order, so one list
    /// comparison checks the calls, their order and that nothing extra came.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
    {
        public readonly List<string> log = new();
        /// <summary>
        /// Read while the potential drag is announced, which comes before the distance is judged,
        /// so it must be set before the press.
        /// </summary>
        public bool noThreshold;
        /// <summary>
        /// Overwritten by each click, so it holds the count of the latest one only.
        /// </summary>
        public int lastClickCount;
        public void OnPointerDown(PointerEventData e) => log.Add("down");
        public void OnPointerUp(PointerEventData e) => log.Add("up");
        public void OnPointerClick(PointerEventData e) { log.Add("click"); lastClickCount = e.clickCount; }
        public void OnInitializePotentialDrag(PointerEventData e) { log.Add("potential"); if (noThreshold) e.useDragThreshold = false; }
        public void OnBeginDrag(PointerEventData e) => log.Add("begin");
        public void OnDrag(PointerEventData e) => log.Add("drag");
        public void OnEndDrag(PointerEventData e) => log.Add("end");
        public void OnDrop(PointerEventData e) => log.Add("drop");
        public void OnScroll(PointerEventData e) => log.Add("scroll " + e.scrollDelta.Y);
    }

    /// <summary>
    /// Covers 100 to 500 on both axes, measured from the bottom-left corner, which puts the usual
    /// test point (300, 300) in its middle.
    /// </summary>
    private Recorder Target(string name = "Target")
    {
        Image image = Box(root, name, 100, 100, 400, 400);
        return image.gameObject.AddComponent<Recorder>();
    }

    [Fact]
    public void PressAndReleaseOverTheSameObjectClick()
    {
        Recorder r = Target();
        ui.ClickAt(new Vector2(300, 300));
        Assert.Equal(["down", "potential", "up", "click"], r.log);
    }

    [Fact]
    public void ReleasingElsewhereIsNoClick()
    {
        Recorder r = Target();
        Box(root, "Elsewhere", 600, 600, 100, 100);
        ui.MoveTo(new Vector2(300, 300));
        ui.input.SetPointerHeld(true);
        // The press has to be processed here, before the pointer moves on; otherwise it would not
        // land on the target.
        ui.Step();
        ui.MoveTo(new Vector2(650, 650));
        // Drops what the press and the move logged, so the assertion judges the release alone.
        r.log.Clear();
        ui.input.SetPointerHeld(false);
        ui.Step();
        Assert.DoesNotContain("click", r.log);
    }

    /// <summary>
    /// The two distances sit on either side of the default threshold: 9 pixels stay a press, and
    /// exactly 10 already drag, so the limit itself counts as reached. The end call is checked too,
    /// because it may come only after a begin.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    public void DragsBeginOnceThePointerHasMovedTheThreshold(float distance, bool drags)
    {
        Recorder r = Target();
        ui.DragAt(new Vector2(300, 300), new Vector2(300 + distance, 300), frames: 3);
        Assert.Equal(drags, r.log.Contains("begin"));
        Assert.Equal(drags, r.log.Contains("end"));
    }

    [Fact]
    public void ALargerThresholdNeedsMoreMovement()
    {
        Recorder r = Target();
        EventSystem.current!.pixelDragThreshold = 50;
        // Moves 40 pixels: enough for the default threshold of 10, too little for 50.
        ui.DragAt(new Vector2(300, 300), new Vector2(340, 300), frames: 3);
        Assert.DoesNotContain("begin", r.log);
    }

    [Fact]
    public void APotentialDragCanAskForNoThreshold()
    {
        Recorder r = Target();
        r.noThreshold = true;
        // Two pixels would not pass the default threshold, so begin can only come from the cleared
        // useDragThreshold. On release the order is up, click, drop, end; the drop reaches the
        // dragged object itself because the pointer is still over it.
        ui.DragAt(new Vector2(300, 300), new Vector2(302, 300), frames: 1);
        // the object took the press as well as the drag, so the release over it still clicks
        Assert.Equal(["down", "potential", "begin", "drag", "up", "click", "drop", "end"], r.log);
    }

    [Fact]
    public void OnlyThePrimaryButtonDrags()
    {
        Recorder r = Target();
        ui.MoveTo(new Vector2(300, 300));
        // The second argument picks a button other than the primary one. The pointer then travels
        // 100 pixels, far past the threshold, so only the button can be what holds the drag back.
        ui.input.SetPointerHeld(true, 1);
        ui.Step();
        ui.MoveTo(new Vector2(400, 300));
        ui.Step();
        ui.input.SetPointerHeld(false, 1);
        ui.Step();
        Assert.DoesNotContain("begin", r.log);
        Assert.DoesNotContain("potential", r.log);
    }

    [Fact]
    public void EventsGoUpToTheFirstObjectThatHandlesThem()
    {
        Recorder r = Target();
        // The label covers 100 to 200 on the canvas and lies on top of the target, so the click at
        // (150, 150) hits it first. It has no handler of its own, and the event climbs to the
        // Recorder on its parent.
        Image label = Box(r.gameObject, "Label", 0, 0, 100, 100);
        ui.ClickAt(new Vector2(150, 150));
        Assert.Contains("click", r.log);
        Assert.Equal(r.gameObject, ExecuteEvents.GetEventHandler<IPointerClickHandler>(label.gameObject));
    }

    [Fact]
    public void TwoQuickClicksCountAsADoubleClick()
    {
        Recorder r = Target();
        ui.ClickAt(new Vector2(300, 300));
        ui.ClickAt(new Vector2(300, 300));
        Assert.Equal(2, r.lastClickCount);
        // A second's pause is too long for a double click, so the next click starts again at 1.
        frames.StepSeconds(1f);
        ui.ClickAt(new Vector2(300, 300));
        Assert.Equal(1, r.lastClickCount);
    }

    [Fact]
    public void TheWheelScrollsTheHandlerUnderThePointer()
    {
        Recorder r = Target();
        ui.ScrollAt(new Vector2(300, 300), 1f);
        // One wheel step arrives as a delta of 40. Comparing the whole list also shows that
        // scrolling causes no press or click.
        Assert.Equal(["scroll 40"], r.log);
    }

    /// <summary>An image that counts the hit tests it is asked for.</summary>
    private sealed class CountedImage : Image
    {
        /// <summary>
        /// Raised before the base test runs, so misses count as well as hits.
        /// </summary>
        public int tests;
        public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
        {
            tests++;
            return base.Raycast(screenPoint, eventCamera);
        }
    }

    /// <summary>
    /// Frames without a press, a release or the wheel test nothing under the pointer (a finger held still or dragging
    /// has nothing to find), and the press, release, click and wheel of the frames that have one still reach their object.
    /// </summary>
    [Fact]
    public void OnlyPressesReleasesAndTheWheelTestWhatIsUnderThePointer()
    {
        Recorder r = Target();
        // Stretched over the target as its child, this image is what the pointer meets first;
        // having no handlers, it passes the events up to the Recorder.
        CountedImage image = UIBuilder.Rect(r.gameObject, "Counted").Stretch().gameObject.AddComponent<CountedImage>();

        ui.MoveTo(new Vector2(300, 300));
        ui.Step(5);
        Assert.Equal(0, image.tests);

        ui.input.SetPointerHeld(true);
        ui.Step();
        Assert.Equal(1, image.tests);
        // dragged along and held
        ui.MoveTo(new Vector2(320, 300));
        ui.Step(5);
        Assert.Equal(1, image.tests);

        // The release needs one test of its own, to find out what the pointer is over for the
        // click and the drop.
        ui.input.SetPointerHeld(false);
        ui.Step();
        Assert.Equal(2, image.tests);
        ui.ScrollAt(new Vector2(300, 300), 1f);
        Assert.Equal(3, image.tests);
        // Distinct keeps the first of each word, since the number of drag calls depends on the
        // frames. The 20 pixel move passed the default threshold, hence begin and end.
        Assert.Equal(["down", "potential", "begin", "drag", "up", "click", "drop", "end", "scroll 40"], r.log.Distinct());
    }

    public interface IPingHandler : IEventSystemHandler { void OnPing(BaseEventData data); }

    private sealed class Pinged : Component, IPingHandler
    {
        public int count;
        public void OnPing(BaseEventData data) => count++;
    }

    [Fact]
    public void CustomEventKindsTravelUpTheTreeToo()
    {
        var parent = new GameObject("Parent");
        Pinged handler = parent.AddComponent<Pinged>();
        var child = new GameObject("Child", parent);
        // Tells the tree walk which method to call on the handler it finds; a new event kind needs
        // just an interface and such a function.
        ExecuteEvents.EventFunction<IPingHandler> ping = (h, e) => h.OnPing(e);
        // Starts at the child, which has no handler, and returns the object whose handler ran. No
        // canvas or pointer is involved.
        GameObject? took = ExecuteEvents.ExecuteHierarchy(child, new BaseEventData(EventSystem.current), ping);
        Assert.Equal(parent, took);
        Assert.Equal(1, handler.count);
    }

    [Fact]
    public void PressingSelectsAndPressingNothingDeselects()
    {
        Button button = UIBuilder.Button(root, "Button", "OK");
        // Covers x 100 to 300 and y 100 to 200, so the first click lands in its middle; the
        // second, at (900, 1500), meets nothing.
        button.rectTransform.Place(Vector2.Zero, new Vector2(200, 100), new Vector2(100, 100));
        ui.ClickAt(new Vector2(200, 150));
        Assert.Equal(button.gameObject, EventSystem.current!.currentSelectedGameObject);
        ui.ClickAt(new Vector2(900, 1500));
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }
}
