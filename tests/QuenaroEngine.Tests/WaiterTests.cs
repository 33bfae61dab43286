/*
 * Checks the observables that wait for frames, seconds or engine events, alone and chained. A test
 * subscribes a recorder, pushes signals through a hand-driven source or a trigger, then steps
 * frames, sets the clock or invokes the event. The recorder writes values, errors and completions
 * into one shared log, so comparing it checks their order too. Between the steps the log is
 * compared again, because a signal that comes too early is as wrong as a missing one.
 */
using _Rx;
using Platform;

namespace QuenaroEngine.Tests;

public sealed class WaiterTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();
    private readonly List<string> m_Log = new();

    public void Dispose() => m_Engine.Dispose();

    /// <summary>
    /// The name tells two observers apart in the shared log.
    /// </summary>
    private void Record<T>(_Rx.IObservable<T> source, string name = "A")
        => source.Subscribe(value => m_Log.Add($"{name}:{value}"), error => m_Log.Add($"{name}:error {error.Message}"), () => m_Log.Add($"{name}:complete"));

    /// <summary>A source whose pushes the test makes.</summary>
    private sealed class Subject<T> : BaseObservable<T>
    {
        public void Next(T value) => OnNext(value);
        public void Complete() => OnComplete();
    }

    [Fact]
    public void TheTickerCountsPumpsUntilAnObserverDisposesIt()
    {
        _Rx.IObservable<int> ticker = Rx.ObserveEveryUpdate();
        var values = new List<int>();
        ticker.Subscribe(value =>
        {
            values.Add(value);
            if (value == 5)
                ticker.Dispose();
        }, null, null);

        m_Engine.frames.Step(10);

        Assert.Equal([0, 1, 2, 3, 4, 5], values);
    }

    /// <summary>
    /// Waiting for 0 frames still takes one pump, just as waiting for 1 does; it does not fire
    /// inside the subscription.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void WaitForFramesFiresAtItsPump(int frames, int firingFrame)
    {
        Record(Rx.WaitForFrames(frames));
        m_Engine.frames.Step(firingFrame - 1);
        Assert.Empty(m_Log);
        m_Engine.frames.Step(1);
        Assert.Equal(["A:True", "A:complete"], m_Log);
    }

    [Fact]
    public void WaitForSecondsWaitsForTheUnixSecondToChange()
    {
        m_Engine.clock.SetUnixSeconds(EngineFixture.StartSecond, 0.2);
        Record(Rx.WaitForSeconds(0.5f));

        // Only 0.25 s after the start and still in the same second, so three pumps bring nothing.
        // The next second arrives 0.8 s after the start and releases the signal.
        m_Engine.clock.SetUnixSeconds(EngineFixture.StartSecond, 0.45);
        m_Engine.frames.Step(3);
        Assert.Empty(m_Log);

        m_Engine.clock.SetUnixSeconds(EngineFixture.StartSecond + 1);
        m_Engine.frames.Step(1);
        Assert.Equal(["A:True", "A:complete"], m_Log);
    }

    [Fact]
    public void TheDelayingStageHandsSignalsOnAfterTwoEndsOfFrameInOrder()
    {
        var source = new Subject<int>();
        Record(source.WaitForEndOfFrame(2));

        // pushed between frames: the first end of frame is that of the next frame
        source.Next(1);
        source.Complete();
        m_Engine.frames.Step(1);
        Assert.Empty(m_Log);
        m_Engine.frames.Step(1);

        Assert.Equal(["A:1", "A:complete"], m_Log);
    }

    [Fact]
    public void TheDelayingStageWithZeroHandsOnInsideThePush()
    {
        var source = new Subject<int>();
        Record(source.WaitForEndOfFrame(0));
        // No frame is stepped here, so the value can only have arrived within the push.
        source.Next(3);
        Assert.Equal(["A:3"], m_Log);
    }

    [Fact]
    public void TheEventWaiterPushesTheArgumentThenTheCompletionItWasHolding()
    {
        var exit = new EngineEvent<bool>();
        var source = new Subject<bool>();
        Record(source.WaitForEngineEvent(_ => exit));

        source.Next(true);
        // The completion arrives while the pushed value still waits for its event, so it is held
        // back to keep it behind that value.
        source.Complete();
        Assert.Empty(m_Log);

        // The log shows the event's argument, False, and not the True that the source pushed. The
        // second invocation finds no waiting listener.
        exit.Invoke(false);
        exit.Invoke(true);
        Assert.Equal(["A:False", "A:complete"], m_Log);
    }

    [Fact]
    public void TheEventWaiterNeverCompletesWithNothingPending()
    {
        var source = new Subject<bool>();
        Record(source.WaitForEngineEvent<bool, bool>(_ => new EngineEvent<bool>()));
        // No value was pushed, so there is no event whose firing could release the completion.
        source.Complete();
        Assert.Empty(m_Log);
    }

    [Fact]
    public void TheEventWaiterDropsNullEventsAndReportsFailingConstructors()
    {
        var exit = new EngineEvent<int>();
        var source = new Subject<int>();
        // The value chooses the event: 0 gives none and is dropped, 1 fails and reaches the
        // observer as an error, 2 waits on exit. The error does not end the stream, since the 9
        // still arrives after it.
        Record(source.WaitForEngineEvent(value => value switch
        {
            0 => null,
            1 => throw new InvalidOperationException("no event"),
            _ => exit,
        }));

        source.Next(0);
        source.Next(1);
        source.Next(2);
        exit.Invoke(9);

        Assert.Equal(["A:error no event", "A:9"], m_Log);
    }

    [Fact]
    public void DisposingTheEventWaiterDetachesItsListeners()
    {
        var exit = new EngineEvent<bool>();
        var source = new Subject<bool>();
        _Rx.IObservable<bool> waiter = source.WaitForEngineEvent(_ => exit);
        var late = new List<bool>();
        waiter.Subscribe(late.Add, null, null);
        // Pushed before the disposal, so that a listener is already attached to exit when the
        // waiter is disposed.
        source.Next(true);

        waiter.Dispose();
        // Subscribing after the disposal must not bring the waiter back to life either.
        waiter.Subscribe(late.Add, null, null);
        exit.Invoke(true);

        Assert.Empty(late);
    }

    [Fact]
    public void TheEventWaiterWithoutArgumentPassesCompletionAtOnceAndListenersStillDetach()
    {
        var exit = new EngineEvent();
        var source = new Subject<int>();
        _Rx.IObservable<bool> waiter = source.WaitForEngineEvent(_ => exit);
        Record(waiter);
        source.Next(1);
        // Unlike the waiter with an argument, this one lets the completion through while the event
        // is still awaited.
        source.Complete();
        Assert.Equal(["A:complete"], m_Log);

        // A has completed and hears nothing more, but the listener on exit is still there and
        // serves B. It detaches after the first invocation, so the second adds no line.
        Record(waiter, "B");
        exit.Invoke();
        exit.Invoke();
        Assert.Equal(["A:complete", "B:True"], m_Log);
    }

    [Fact]
    public void AHandOverChainContinuesTwoFramesAfterTheExitEvent()
    {
        var exit = new EngineEvent<bool>();
        ITriggerable start = Rx.Triggerable(() => m_Log.Add("sub-flow opened"));
        start.WaitForEngineEvent(_ => exit)
             .WaitForEndOfFrame(2)
             .Select(result => result ? "won" : "lost")
             .Subscribe(m_Log.Add, null, () => m_Log.Add("done"));

        start.Trigger();
        // Frames before the exit event do not count towards the two that follow it.
        m_Engine.frames.Step(3);
        Assert.Equal(["sub-flow opened"], m_Log);

        exit.Invoke(true);
        m_Engine.frames.Step(1);
        Assert.Equal(["sub-flow opened"], m_Log);
        m_Engine.frames.Step(1);
        Assert.Equal(["sub-flow opened", "won", "done"], m_Log);
    }

    [Fact]
    public void AwakeEventRaisesOnceAfterItsGameTimeDelay()
    {
        var holder = new GameObject("Holder");
        // The holder stays inactive until the delay and the listener are set, so the wait begins
        // with both in place.
        holder.SetActive(false);
        AwakeEvent awake = holder.AddComponent<AwakeEvent>();
        awake.m_Delay = 1.5f;
        int raised = 0;
        awake.onAwake.AddListener(() => raised++);
        holder.SetActive(true);

        m_Engine.frames.Step(80, 1f / 60f);   // 1.33 s
        Assert.Equal(0, raised);
        m_Engine.frames.Step(20, 1f / 60f);   // 1.67 s
        Assert.Equal(1, raised);
        // Well over another full delay passes, which shows the event does not repeat.
        m_Engine.frames.Step(100, 1f / 60f);
        Assert.Equal(1, raised);
    }
}
