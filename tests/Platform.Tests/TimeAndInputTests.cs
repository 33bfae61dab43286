/*
 * Checks the engine's clocks, its per-frame input edges and the recording renderer by stepping
 * frames by hand. The inherited frames driver supplies the passing time, so results do not depend
 * on how fast the test runs. Input and draw hooks are set up first and take effect at the next
 * Step, after which the static Time, Input and renderer state is read.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public sealed class TimeAndInputTests : EngineTestBase
{
    [Fact]
    public void ScaledTimeFollowsTheScaleAndRealTimeTheDriver()
    {
        Time.timeScale = 0.5f;
        // Ten steps of 0.1 s make 1 s of real time; at half scale each step counts 0.05 s and the
        // total is 0.5 s.
        frames.Step(10, 0.1f);

        Assert.Equal(10, Time.frameCount);
        Assert.Equal(0.05f, Time.deltaTime, 5);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
        Assert.Equal(0.5f, Time.time, 4);
        Assert.Equal(1f, Time.unscaledTime, 4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);
    }

    [Fact]
    public void StopwatchMovesWithTheDriverOnly()
    {
        var stopwatch = new EngineStopwatch();
        stopwatch.Start();
        frames.StepSeconds(0.5f);
        stopwatch.Stop();
        frames.StepSeconds(1f);
        // The range starts just under 500 ms and leaves room for about one frame of 1/60 s above
        // it. The second stepped after Stop must add nothing.
        Assert.InRange(stopwatch.ElapsedMilliseconds, 499, 517);
        Assert.False(stopwatch.IsRunning);
    }

    [Fact]
    public void SystemClockCanBeSet()
    {
        var moment = new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        SystemClock.Set(() => moment);
        SystemClock.SetTickCount(() => 1234);
        Assert.Equal(moment, SystemClock.UtcNow);
        // The expected value is converted in the same way, so the test holds in whichever time
        // zone it runs.
        Assert.Equal(moment.ToLocalTime(), SystemClock.Now);
        Assert.Equal(1234, SystemClock.TickCountMs);
    }

    [Fact]
    public void StepUntilFailsWithItsDescription()
    {
        // The condition stays false, so the driver gives up after exactly the five frames allowed.
        var failure = Assert.Throws<TimeoutException>(() => frames.StepUntil(() => false, "never", maxFrames: 5));
        Assert.Contains("never", failure.Message);
        Assert.Equal(5, Time.frameCount);
    }

    [Fact]
    public void ScriptedInputGivesEdgesOncePerFrame()
    {
        var input = (ScriptedInput)Input.source;
        input.pointerPosition = new Vector2(10, 20);
        // Input set between frames becomes an edge at the next Step: down is true for one frame,
        // then just held.
        input.SetPointerHeld(true);
        input.SetKeyHeld(Key.Escape, true);
        frames.Step();
        Assert.True(Input.GetPointerDown());
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(new Vector2(10, 20), Input.pointerPosition);
        // The back key acts on release, so pressing Escape must not report it yet.
        Assert.False(Input.backKeyReleased);

        frames.Step();
        Assert.False(Input.GetPointerDown());
        Assert.True(Input.GetPointer());

        input.SetPointerHeld(false);
        input.SetKeyHeld(Key.Escape, false);
        frames.Step();
        Assert.True(Input.GetPointerUp());
        Assert.True(Input.backKeyReleased);
        // the lifted touch is reported once more, as ended
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);

        frames.Step();
        Assert.False(Input.backKeyReleased);
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void HeadlessRendererRecordsTheLastFrame()
    {
        var renderer = (HeadlessRenderer)Drawing.current;
        var frame = 0;
        Engine.Hook(FrameStage.Draw, () =>
        {
            frame++;
            renderer.Clear(Color32.black);
            renderer.DrawText($"frame {frame}", 1, 2, 20, Color32.white);
        });
        frames.Step(3);

        // Three frames draw two commands apiece. A count of 2 and not 6 shows that the list holds
        // the last frame alone, with the clear first and the text second.
        Assert.Equal(2, renderer.commands.Count);
        Assert.Equal("frame 3", renderer.commands[1].text);
        Assert.Equal(3, renderer.framesEnded);
    }
}
