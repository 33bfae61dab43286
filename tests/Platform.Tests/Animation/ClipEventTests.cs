/*
 * Checks when, in what order and with what argument the events of a clip call methods on the
 * components beside the animator. OneState wraps a clip in a controller, AnimationFixture.Make
 * sets it up, and ChannelBox records each call while frames are stepped. The handlers are private
 * and found by the name in the event, so renaming one breaks these tests without a compile error.
 * The last two tests go beyond single clips, to a flow of states and to the ready-made screen
 * controller.
 */
using Platform;

namespace Platform.Tests.Animation;

public sealed class ClipEventTests : IDisposable
{
    public void Dispose() => Engine.Reset();

    /// <summary>
    /// With one state and no transitions, the animator starts in this clip and stays in it.
    /// </summary>
    private static AnimatorController OneState(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddLayer().AddState("Only", clip);
        return controller;
    }

    [Fact]
    public void EventFiresOnceInTheFrameThatReachesItsTime()
    {
        var clip = new AnimationClip("clip") { length = 1f }.AddEvent(0.3f, "Ping");
        var (_, box, frames) = AnimationFixture.Make(OneState(clip));

        frames.Step(2); // 0.2 s
        Assert.Empty(box.received);
        frames.Step(); // 0.3 s
        // The number is Time.frameCount, so this fixes the frame as well as the call: the third
        // frame of 0.1 s reaches 0.3 s.
        Assert.Equal(["Ping@3"], box.received);
        // Runs well past the 1 s end; a clip that does not loop must not fire again.
        frames.Step(20);
        Assert.Single(box.received);
    }

    /// <summary>
    /// The events are added as 0.5, 0.2, 0.9 and must fire by time, not in the order they were
    /// added.
    /// </summary>
    [Fact]
    public void AFrameThatSkipsPastSeveralEventsFiresEachInOrder()
    {
        var clip = new AnimationClip("clip") { length = 2f }
            .AddEvent(new AnimationEvent(0.5f, "Count") { intParameter = 2 })
            .AddEvent(new AnimationEvent(0.2f, "Count") { intParameter = 1 })
            .AddEvent(new AnimationEvent(0.9f, "Say") { stringParameter = "last" });
        var (_, box, _) = AnimationFixture.Make(OneState(clip));

        // A driver of its own replaces the fixture's: one frame of 1.5 s is longer than the time
        // of the last event, 0.9 s.
        new FrameDriver(1.5f).Step(2);
        Assert.Equal(["Count 1", "Count 2", "Say last"], box.received);
    }

    /// <summary>
    /// The handlers differ in shape: a float, the event itself, a return value that goes unused,
    /// one that throws, and one without parameters.
    /// </summary>
    [Fact]
    public void EveryKindOfReceiverGetsItsParameterAndAFailingOneLeavesTheOthers()
    {
        var clip = new AnimationClip("clip") { length = 1f }
            .AddEvent(new AnimationEvent(0.1f, "Weigh") { floatParameter = 2.5f })
            .AddEvent(new AnimationEvent(0.2f, "Take"))
            .AddEvent(new AnimationEvent(0.3f, "Answer"))
            .AddEvent(new AnimationEvent(0.4f, "Fail"))
            .AddEvent(new AnimationEvent(0.5f, "Ping"));
        var (animator, box, frames) = AnimationFixture.Make(OneState(clip));
        EventEcho echo = animator.gameObject.AddComponent<EventEcho>();
        var errors = new List<string>();
        // A named local function, so that the same handler can be taken off the static log event
        // again in the finally block.
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        }
        PlatformLog.received += Listen;
        try
        {
            frames.Step(6);
        }
        finally
        {
            PlatformLog.received -= Listen;
        }

        // Fail throws before it records anything, so it is absent here. Ping after it shows that a
        // failure does not stop later events.
        Assert.Equal(["Weigh 2.5", "Take Take", "Answer", "Ping@5"], box.received);
        // the failing handler is logged once; the other component still heard both events
        Assert.Contains(errors, line => line.Contains("the handler failed"));
        Assert.Equal(2, echo.heard);
    }

    /// <summary>
    /// Uses Tick, which only adds to a number; the handlers that record strings would allocate by
    /// themselves.
    /// </summary>
    [Fact]
    public void ALoopingClipFiresItsEventsWithoutAllocating()
    {
        var clip = new AnimationClip("loop", loop: true) { length = 0.2f }.AddEvent(0.1f, "Tick");
        var (_, box, frames) = AnimationFixture.Make(OneState(clip));
        // A warm-up, so that costs of first use stay out of the measurement.
        frames.Step(10);
        int before = box.ticks;

        // Counts this thread alone, so tests running on other threads do not disturb it.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        frames.Step(20);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Twenty frames of 0.1 s are 2 s, or ten loops of 0.2 s with one event each. This guards
        // against a zero that only means nothing fired.
        Assert.True(box.ticks >= before + 10, $"{box.ticks - before} events in 20 frames");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// No moment of the clip comes before time 0, so entering the state and starting a loop must
    /// themselves count as reaching the event.
    /// </summary>
    [Fact]
    public void EventsAtTimeZeroFireOnEntryAndAtEveryLoop()
    {
        var clip = new AnimationClip("loop", loop: true) { length = 0.5f }.AddEvent(0f, "Ping");
        var (_, box, frames) = AnimationFixture.Make(OneState(clip));

        frames.Step(); // entry
        Assert.Single(box.received);
        frames.Step(4); // 0.5 s: the second loop starts
        Assert.Equal(2, box.received.Count);
        frames.Step(5); // 1.0 s: the third
        Assert.Equal(3, box.received.Count);
    }

    [Fact]
    public void FinishingClipsAtOnceWalksAFlowWithEveryEventInOrder()
    {
        var controller = new AnimatorController();
        AnimatorControllerLayer layer = controller.AddLayer();
        AnimatorState intro = layer.AddState("Intro", new AnimationClip("intro") { length = 10f }
            .AddEvent(new AnimationEvent(0f, "Count") { intParameter = 1 })
            .AddEvent(new AnimationEvent(9f, "Count") { intParameter = 2 }));
        AnimatorState outro = layer.AddState("Outro", new AnimationClip("outro") { length = 10f }
            .AddEvent(new AnimationEvent(5f, "Count") { intParameter = 3 }));
        intro.AddTransition(outro).WithExitTime().Over(3f);
        var (animator, box, frames) = AnimationFixture.Make(controller);
        // A static switch, so it is not limited to this animator.
        Animator.finishClipsAtOnce = true;

        // Two short frames pass through two clips of 10 s and a fade of 3 s. No event may be
        // skipped on the way, and the fade must not be left open.
        frames.Step(2);
        Assert.Equal(["Count 1", "Count 2", "Count 3"], box.received);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Outro"));
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void ShowAndDismissTriggersPlayTheLibraryClips()
    {
        var (animator, box, frames) = AnimationFixture.Make(ScreenControllers.Triggers());
        frames.Step();
        // The indexer throws for a channel that was not written, so this also shows that the
        // controller writes alpha before Show is triggered.
        Assert.Equal(0f, box.values[AnimationChannel.Alpha]);

        animator.SetTrigger(ScreenControllers.Show);
        frames.Step(5);
        Assert.Equal(1f, box.values[AnimationChannel.Alpha], 3);
        Assert.Equal(1f, box.values[AnimationChannel.ScaleX], 3);

        animator.SetTrigger(ScreenControllers.Dismiss);
        frames.Step(5);
        // The same constant names the trigger and the state it leads to.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ScreenControllers.Dismiss));
        Assert.Equal(0f, box.values[AnimationChannel.Alpha], 3);
    }
}
