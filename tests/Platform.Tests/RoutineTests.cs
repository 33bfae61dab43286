/*
 * Exercises routines started on a component: when their first step runs, how long each kind of
 * wait holds them, and what ends them. The usual path is to start an iterator on m_Host, advance
 * the engine with frames.Step, and compare m_Steps, where a resumption is noted with its frame
 * number. The expected numbers rest on a frame lasting 1/60 second and on the frame count starting
 * at zero for each test.
 */
using System.Collections;
using Platform;

namespace Platform.Tests;

public sealed class RoutineTests : EngineTestBase
{
    private readonly Host m_Host;
    private readonly List<string> m_Steps = new();

    public RoutineTests() => m_Host = new GameObject("Host").AddComponent<Host>();

    /// <summary>
    /// Yields the given waits in turn, noting the index and frame once each lets go. Two waits that
    /// end in the same frame therefore leave notes with the same number.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        m_Steps.Add("begin");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            m_Steps.Add($"after {i} @{Time.frameCount}");
        }
    }

    [Fact]
    public void FirstStepRunsInsideStartRoutine()
    {
        m_Host.StartRoutine(Steps(null));
        Assert.Equal(["begin"], m_Steps);
    }

    [Fact]
    public void NullWaitsOneFrame()
    {
        var routine = m_Host.StartRoutine(Steps(null, null))!;
        frames.Step(2);
        Assert.Equal(["begin", "after 0 @1", "after 1 @2"], m_Steps);
        // The resumption that notes the second wait also runs the iterator off its end, so no
        // third frame is needed for the routine to count as finished.
        Assert.True(routine.finished);
    }

    [Theory]
    [InlineData(0f, 1)]       // zero seconds is the next frame
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    public void ScaledSecondsWaitFollowFrameTime(float seconds, int resumeFrame)
    {
        m_Host.StartRoutine(Steps(new WaitSeconds(seconds)));
        // Stops one frame short of the due one: for 0.5 seconds that is 29 frames, and the 30th
        // releases the wait. For zero seconds it steps no frames.
        frames.Step(resumeFrame - 1);
        Assert.Equal(["begin"], m_Steps);
        frames.Step();
        Assert.Equal(["begin", $"after 0 @{resumeFrame}"], m_Steps);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledWaitsButNotRealOnes()
    {
        // A zero scale holds Time.time still while frames and unscaled time go on. After 120
        // frames, 2 unscaled seconds have passed and the real wait of 0.1 second ended long ago,
        // in frame 6.
        Time.timeScale = 0f;
        m_Host.StartRoutine(Steps(new WaitSeconds(0.1f)));
        var real = new List<string>();
        m_Host.StartRoutine(RealWait(real));

        frames.Step(120);

        Assert.Equal(["begin"], m_Steps);
        Assert.Equal(["resumed @6"], real);
        Assert.Equal(0f, Time.time);
        Assert.Equal(2f, Time.unscaledTime, 3);

        // None of the scaled 0.1 second has been used up yet, so it takes six frames at full scale
        // and ends in frame 120 + 6 = 126.
        Time.timeScale = 1f;
        frames.Step(6);
        Assert.Equal(["begin", "after 0 @126"], m_Steps);
    }

    private static IEnumerator RealWait(List<string> log)
    {
        yield return new WaitRealSeconds(0.1f);
        log.Add($"resumed @{Time.frameCount}");
    }

    [Fact]
    public void UntilAndWhileTestTheirPredicateOncePerFrame()
    {
        var open = false;
        var asked = 0;
        m_Host.StartRoutine(Steps(new WaitUntil(() => { asked++; return open; }), new WaitWhile(() => !open)));

        frames.Step(3);
        Assert.Equal(4, asked); // once when yielded, then once per frame
        // Opening releases the WaitUntil in frame 4. The WaitWhile after it is tested as soon as
        // it is yielded and does not hold either, so both notes carry frame 4.
        open = true;
        frames.Step();
        Assert.Equal(["begin", "after 0 @4", "after 1 @4"], m_Steps);
    }

    [Fact]
    public void CustomWaitIsAskedUntilItLetsGo()
    {
        var wait = new CountdownWait(3);
        m_Host.StartRoutine(Steps(wait));
        frames.Step(2);
        Assert.Equal(["begin"], m_Steps);
        frames.Step();
        Assert.Equal(["begin", "after 0 @3"], m_Steps);
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterDrawingInTheOrderBegun()
    {
        // The hooks note the stages on either side in the same list, which pins the resumptions
        // between drawing and capture.
        Engine.Hook(FrameStage.Draw, () => m_Steps.Add("draw"));
        Engine.Hook(FrameStage.Capture, () => m_Steps.Add("capture"));
        m_Host.StartRoutine(Tagged("first"));
        m_Host.StartRoutine(Tagged("second"));

        frames.Step();

        Assert.Equal(["draw", "first", "second", "capture"], m_Steps);
    }

    [Fact]
    public void RoutinesWaitingForEveryFrameEndAllocateNothingFrameAfterFrame()
    {
        // a fade written at the end of each frame, as the sounds' fades are, for as long as it lasts
        var resumed = new int[2];
        m_Host.StartRoutine(EveryFrameEnd(resumed, 0));
        m_Host.StartRoutine(EveryFrameEnd(resumed, 1));
        // Warm-up frames, so that anything allocated once on first use falls before the measured
        // span.
        frames.Step(3);

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames.Step(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 3 warm-up frames and 30 measured ones: this shows that both routines really resumed in
        // each frame, without which zero bytes would prove nothing.
        Assert.Equal([33, 33], resumed);
        Assert.Equal(0, allocated);
    }

    private static IEnumerator EveryFrameEnd(int[] resumed, int index)
    {
        while (true)
        {
            // The shared instance matters here: a new wait object on each pass would itself show
            // up in the measured bytes.
            yield return WaitEndOfFrame.Instance;
            resumed[index]++;
        }
    }

    private IEnumerator Tagged(string tag)
    {
        yield return WaitEndOfFrame.Instance;
        m_Steps.Add(tag);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndFirst()
    {
        m_Host.StartRoutine(Outer());
        frames.Step(3);
        // the handle's routine began after the outer one, so it ends later in frame 2's pass
        Assert.Equal(["outer", "inner 1", "inner 2 @1", "outer again @1", "handle done @3"], m_Steps);
    }

    private IEnumerator Outer()
    {
        m_Steps.Add("outer");
        // A yielded enumerator runs its first step at once, as part of this routine. When it ends
        // in frame 1, the outer routine goes on in that same frame.
        yield return Inner();
        m_Steps.Add($"outer again @{Time.frameCount}");
        var handle = m_Host.StartRoutine(Delay())!;
        yield return handle;
        m_Steps.Add($"handle done @{Time.frameCount}");
    }

    private IEnumerator Inner()
    {
        m_Steps.Add("inner 1");
        yield return null;
        m_Steps.Add($"inner 2 @{Time.frameCount}");
    }

    private static IEnumerator Delay()
    {
        yield return null;
    }

    [Fact]
    public void AsyncOperationWaitEndsWhenTheOperationIsDone()
    {
        SceneManager.Register("Next", 1, _ => { });
        // The load is asked for before the routine begins to wait on it, and it completes early
        // enough in frame 1 for the routine to resume in that frame.
        m_Host.StartRoutine(Steps(SceneManager.LoadSceneAsync("Next", LoadSceneMode.Additive)));
        frames.Step();
        Assert.Equal(["begin", "after 0 @1"], m_Steps);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesButDisablingTheComponentDoesNot()
    {
        var routine = m_Host.StartRoutine(Steps(null, null, null))!;
        m_Host.enabled = false;
        frames.Step();
        Assert.Equal(["begin", "after 0 @1"], m_Steps);

        m_Host.gameObject.SetActive(false);
        Assert.True(routine.finished);
        // Reactivating revives nothing: deactivation has already finished the routine, so three
        // more frames add no note.
        m_Host.gameObject.SetActive(true);
        frames.Step(3);
        Assert.Equal(["begin", "after 0 @1"], m_Steps);
    }

    [Fact]
    public void StoppedRoutinesNeverResume()
    {
        var one = m_Host.StartRoutine(Steps(null, null));
        m_Host.StopRoutine(one);
        frames.Step(2);
        Assert.Equal(["begin"], m_Steps);

        m_Host.StartRoutine(Steps(null));
        m_Host.StartRoutine(Steps(null));
        m_Host.StopAllRoutines();
        frames.Step();
        Assert.Equal(["begin", "begin", "begin"], m_Steps);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndReturnsNull()
    {
        m_Host.gameObject.SetActive(false);
        Assert.Null(m_Host.StartRoutine(Steps(null)));
        // Not even the first step was taken, though it would otherwise run inside StartRoutine.
        Assert.Empty(m_Steps);
        Assert.Single(errors);
    }

    [Fact]
    public void ThrowingRoutineIsLoggedAndEnds()
    {
        // The first step succeeds, so a handle comes back. The exception is thrown in frame 1 and
        // turned into a logged error instead of escaping from frames.Step.
        var routine = m_Host.StartRoutine(Throws())!;
        frames.Step(2);
        Assert.True(routine.finished);
        Assert.Single(errors, message => message.StartsWith("Host> Routine failed"));
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("broken");
    }

    private sealed class Host : Component;

    private sealed class CountdownWait(int frames) : CustomWait
    {
        private int m_Left = frames;
        /// <summary>
        /// Each read counts down, so the wait measures how often it is asked. From 3 it answers
        /// true three times, at the yield and in frames 1 and 2, then false in frame 3.
        /// </summary>
        public override bool keepWaiting => m_Left-- > 0;
    }
}
