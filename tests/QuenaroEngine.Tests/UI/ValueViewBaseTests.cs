/*
 * Pins when a value view draws: writes mark the view, and a scheduler pass during a stepped frame
 * draws it with its latest value. The recorder views append what they draw to a list, so the tests
 * read timing and redraw counts from that list. A typical test gets a settled view, writes a
 * value, steps the engine's frames and compares the list. The periodic tests instead add a view
 * directly, set its delay and let simulated seconds pass. The engine fixture is created per test
 * and disposed afterwards, which keeps views and frame state from reaching the next test.
 */
using Platform;

namespace QuenaroEngine.Tests.UI;

public sealed class ValueViewBaseTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    [Fact]
    public void WritesInOneFrameGiveOneRedrawWithTheLastValue()
    {
        IntRecorderView view = TestObjects.Settled<IntRecorderView>(m_Engine);
        view.value = 1;
        view.value = 2;
        view.value = 3;
        m_Engine.frames.Step();
        Assert.Equal([3], view.drawn);

        // an equal value is drawn again
        view.value = 3;
        // Two frames pass but just one more 3 is recorded, so a drawn view stays quiet until its
        // next write.
        m_Engine.frames.Step(2);
        Assert.Equal([3, 3], view.drawn);
    }

    [Fact]
    public void DisabledViewKeepsItsValueAndDrawsItWhenEnabled()
    {
        IntRecorderView view = TestObjects.Settled<IntRecorderView>(m_Engine);
        view.enabled = false;
        // The write is kept although the view is disabled; enabling it must be enough to get it
        // drawn, with no second write.
        view.value = 7;
        m_Engine.frames.Step(3);
        Assert.Empty(view.drawn);

        view.enabled = true;
        m_Engine.frames.Step();
        Assert.Equal([7], view.drawn);
    }

    // a view that must show its value in the frame that sets it draws on the write, hidden or not, and again at the pass
    [Theory]
    [InlineData(false, new int[0], new[] { 5 })]
    [InlineData(true, new[] { 5 }, new[] { 5, 5 })]
    public void ADrawOnWriteViewDrawsOnTheWriteEvenHidden(bool drawOnWrite, int[] onWrite, int[] afterShown)
    {
        IntRecorderView view = TestObjects.Settled<IntRecorderView>(m_Engine);
        view.m_DrawOnWrite = drawOnWrite;
        view.gameObject.SetActive(false);
        view.value = 5;
        // With draw-on-write the hidden view records 5 here and again at the pass, giving 5, 5;
        // without it the list is still empty here.
        Assert.Equal(onWrite, view.drawn);

        view.gameObject.SetActive(true);
        m_Engine.frames.Step();
        Assert.Equal(afterShown, view.drawn);
    }

    [Fact]
    public void PeriodicRedrawDrawsAtOnceThenAtTheNextPassThenEveryDelay()
    {
        var view = new GameObject("Clock").AddComponent<IntRecorderView>();
        // The view is disabled while its fields are set, so that enabling it starts the refresh
        // with the delay already in place. That start gives the first draw before a frame is
        // stepped.
        view.enabled = false;
        view.m_RefreshEnabled = true;
        view.m_RefreshDelay = 0.5f;
        view.enabled = true;
        Assert.Single(view.drawn);
        m_Engine.frames.Step();
        Assert.Equal(2, view.drawn.Count);
        // At a delay of 0.5 s, 1.01 s holds two ticks, taking the count from 2 to 4. The extra
        // hundredth keeps the second tick off the very edge of the window.
        m_Engine.frames.StepSeconds(1.01f);
        Assert.Equal(4, view.drawn.Count);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void OnlyARealTimeRefreshTicksWhileGameTimeIsStopped(bool ignoreTimeScale, int drawsWhileStopped)
    {
        var view = new GameObject("Clock").AddComponent<IntRecorderView>();
        view.m_RefreshDelay = 0.5f;
        view.m_IgnoreTimeScale = ignoreTimeScale;
        view.refreshEnabled = true;
        // This frame takes the draw that starting the refresh leaves for the next pass, and the
        // clear below then leaves the count to periodic ticks.
        m_Engine.frames.Step();
        view.drawn.Clear();

        // Frames go on while game time stands still, so a wait on scaled time cannot run out,
        // whereas a real-time wait of 0.5 s ends twice in 1.01 s.
        Time.timeScale = 0f;
        m_Engine.frames.StepSeconds(1.01f);
        Assert.Equal(drawsWhileStopped, view.drawn.Count);
        Time.timeScale = 1f;
    }

    // every clock and countdown on screen redraws once a second: its waits are not new objects each time
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APeriodicRedrawAllocatesNothing(bool ignoreTimeScale)
    {
        var view = new GameObject("Clock").AddComponent<IntRecorderView>();
        // Room is reserved up front because a growing list would allocate inside the measured
        // windows and be taken for a cost of the redraw.
        view.drawn.Capacity = 64;
        view.m_RefreshDelay = 0.5f;
        view.m_IgnoreTimeScale = ignoreTimeScale;
        view.refreshEnabled = true;
        // A warm-up outside the measurement: the starting draws and first ticks happen before any
        // bytes are counted.
        m_Engine.frames.StepSeconds(1.01f);
        int drawn = view.drawn.Count;

        // the runtime may allocate once on this thread as it swaps in recompiled hot methods, late on a busy machine: one
        // window of three in a row must be clean, where a redraw that allocates dirties all three
        long least = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            m_Engine.frames.StepSeconds(3f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // Three windows of 3 s at 0.5 s a tick make 18 draws. Without this check a refresh that
        // had stopped would also pass as allocating nothing.
        Assert.Equal(drawn + 18, view.drawn.Count);
    }

    [Fact]
    public void ReEnablingLeavesOnePeriodicRoutine()
    {
        var view = new GameObject("Clock").AddComponent<IntRecorderView>();
        view.m_RefreshDelay = 0.5f;
        view.refreshEnabled = true;
        // The routine is interrupted in both ways, by the component's own flag and by its
        // object's, and must come back once after each.
        view.enabled = false;
        view.enabled = true;
        view.gameObject.SetActive(false);
        view.gameObject.SetActive(true);
        m_Engine.frames.Step();
        view.drawn.Clear();

        // One routine ticks four times in 2.01 s; a second one left over from before the toggling
        // would add draws of its own.
        m_Engine.frames.StepSeconds(2.01f);
        Assert.Equal(4, view.drawn.Count);
        Assert.True(view.refreshEnabled);
    }

    [Fact]
    public void DataTakesOnlyTheViewsTypeAndNullForReferenceTypes()
    {
        IntRecorderView ints = TestObjects.Settled<IntRecorderView>(m_Engine, "Ints");
        StringRecorderView strings = TestObjects.Settled<StringRecorderView>(m_Engine, "Strings");
        strings.value = "kept";
        ints.value = 4;
        m_Engine.frames.Step();
        ints.drawn.Clear();
        strings.drawn.Clear();

        // None of these is an int: null has no int value, and 5L is a long that is not converted
        // although its number would fit.
        foreach (object? wrong in new object?[] { null, 2.5f, "5", 5L })
            ints.data = wrong;
        strings.data = 12;
        m_Engine.frames.Step();
        Assert.Empty(ints.drawn);
        Assert.Empty(strings.drawn);
        Assert.Equal(4, ints.data);

        ints.data = 9;
        // For a string view null is a value like another, so it replaces "kept" and is recorded as
        // a draw.
        strings.data = null;
        m_Engine.frames.Step();
        Assert.Equal([9], ints.drawn);
        Assert.Equal([null], strings.drawn);
    }

    [Fact]
    public void TwoValuesWrittenInOneFrameGiveOneRedrawSeeingBoth()
    {
        PairRecorderView view = TestObjects.Settled<PairRecorderView>(m_Engine);
        // The int goes in through the view's own property and the string through its interface;
        // both land before the pass, so a single draw sees the pair.
        view.value = 2;
        ((global::UI.IValueView<string?>)view).value = "two";
        m_Engine.frames.Step();
        Assert.Equal([(2, "two")], view.drawn);
    }

    [Fact]
    public void ViewDestroyedWhilePendingIsSkipped()
    {
        IntRecorderView view = TestObjects.Settled<IntRecorderView>(m_Engine);
        using var log = new LogCapture();
        view.value = 1;
        // The view goes away between its write and the pass, while its draw is still pending. The
        // pass must neither draw it nor log an error.
        EngineObject.DestroyImmediate(view.gameObject);
        m_Engine.frames.Step(2);
        Assert.Empty(view.drawn);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AValueWrittenDuringAPassIsDrawnAtTheNextPass()
    {
        IntRecorderView first = TestObjects.Settled<IntRecorderView>(m_Engine, "First");
        IntRecorderView second = TestObjects.Settled<IntRecorderView>(m_Engine, "Second");
        // The second view is written from inside the first one's draw, in the middle of a pass.
        // Its 20 must wait a frame, so a chain of such writes cannot keep one pass running.
        first.onDraw = () => second.value = first.value * 10;
        first.value = 2;
        m_Engine.frames.Step();
        Assert.Empty(second.drawn);
        m_Engine.frames.Step();
        Assert.Equal([20], second.drawn);
    }

    [Fact]
    public void WithoutASchedulerAValueIsStoredAndDrawnAtTheNextEnable()
    {
        IntRecorderView view = TestObjects.Settled<IntRecorderView>(m_Engine);
        // With the host off, the write has no pass to wait for and the stepped frame draws
        // nothing. The value survives in the view, and toggling the view once the host is back
        // gets it drawn.
        m_Engine.schedulerHost.enabled = false;
        view.value = 5;
        m_Engine.frames.Step();
        Assert.Empty(view.drawn);
        m_Engine.schedulerHost.enabled = true;
        view.enabled = false;
        view.enabled = true;
        m_Engine.frames.Step();
        Assert.Equal([5], view.drawn);
    }
}
