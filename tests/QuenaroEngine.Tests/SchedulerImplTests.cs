/*
 * Pins down when SchedulerImpl runs its work and how it merges requests. It covers plain
 * updatables, delayed updatables and actions tied to a keeper object. Nothing runs until Pump is
 * called, and the tests call it by hand, one call standing for one frame. Delays are compared with
 * the seconds of the test clock, which PumpAt moves before pumping, while frame counts are
 * measured in pumps. The engine is reset before and after each test so that clock overrides do not
 * leak.
 */
using _Scheduler;
using Platform;

namespace QuenaroEngine.Tests;

public sealed class SchedulerImplTests : IDisposable
{
    private const long StartSecond = 1_000_000;

    private readonly TestClock m_Clock;
    private readonly SchedulerImpl m_Scheduler = new();

    public SchedulerImplTests()
    {
        // the reset also drops clock overrides: the test clock comes after it
        Engine.Reset();
        m_Clock = new TestClock(Timestamp.Epoch);
        m_Clock.SetUnixSeconds(StartSecond);
    }

    public void Dispose()
    {
        m_Clock.Dispose();
        Engine.Reset();
    }

    private sealed class Counter : _Scheduler.IUpdatable
    {
        public int updates;
        public Action? onUpdate;

        public void PerformUpdate()
        {
            // Counted before the callback, so an update that throws or schedules itself again is
            // still counted.
            updates++;
            onUpdate?.Invoke();
        }
    }

    private void PumpAt(long second)
    {
        // The clock has to move first, because the pump compares due times with the current
        // second.
        m_Clock.SetUnixSeconds(second);
        m_Scheduler.Pump();
    }

    [Fact]
    public void RequestsInOneFrameMergeIntoOneUpdate()
    {
        var counter = new Counter();
        for (int i = 0; i < 5; i++)
            m_Scheduler.Schedule(counter);

        m_Scheduler.Pump();
        // The second pump finds nothing, which shows that the merged request was used up by the
        // first.
        m_Scheduler.Pump();

        Assert.Equal(1, counter.updates);
    }

    [Fact]
    public void AnUpdatableSchedulingItselfRunsAgainInTheNextPumpOnly()
    {
        var counter = new Counter();
        // A request made during an update waits for the next pump. If the running pump took it in,
        // this updatable would keep it going forever.
        counter.onUpdate = () => m_Scheduler.Schedule(counter);
        m_Scheduler.Schedule(counter);

        m_Scheduler.Pump();
        Assert.Equal(1, counter.updates);
        m_Scheduler.Pump();
        Assert.Equal(2, counter.updates);
    }

    [Fact]
    public void AFailingUpdateIsLoggedAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        var failing = new Counter { onUpdate = () => throw new InvalidOperationException("boom") };
        var other = new Counter();
        // The failing updatable is scheduled first, and its exception must not stop the pump from
        // reaching the other one.
        m_Scheduler.Schedule(failing);
        m_Scheduler.Schedule(other);

        m_Scheduler.Pump();

        Assert.Equal(1, other.updates);
        Assert.Contains(log.Messages(LogLevel.Error), message => message.StartsWith("An error occured while processing update: ") && message.Contains("boom"));
    }

    // due = now + delay cut toward zero; the entry runs at the first pump whose second is past due
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.9f, 1)]
    [InlineData(1.7f, 2)]
    [InlineData(2.9f, 3)]
    [InlineData(-0.5f, 1)]
    [InlineData(-3f, 0)]
    public void DelayedUpdatesWaitForTheSecondAfterTheirTruncatedDelay(float delay, long firstSecondAfterStart)
    {
        var counter = new Counter();
        // A delay of 1.7 is cut to 1, so the entry is due at second 1 and runs at second 2. A
        // delay of -0.5 is cut to 0 and runs at second 1. A delay of -3 is due three seconds
        // before the start, so it is already past and runs in a pump at the start second.
        m_Scheduler.ScheduleAfter(counter, delay);

        if (firstSecondAfterStart > 0)
        {
            PumpAt(StartSecond + firstSecondAfterStart - 1);
            Assert.Equal(0, counter.updates);
        }
        PumpAt(StartSecond + firstSecondAfterStart);
        Assert.Equal(1, counter.updates);
        // A later pump must not run the entry again; it is removed once it has run.
        PumpAt(StartSecond + firstSecondAfterStart + 5);
        Assert.Equal(1, counter.updates);
    }

    [Fact]
    public void DelayedRequestsOfOneSecondMergeAndOfTwoSecondsCollapseWhenDueTogether()
    {
        var sameSecond = new Counter();
        m_Scheduler.ScheduleAfter(sameSecond, 5f);
        m_Scheduler.ScheduleAfter(sameSecond, 5f);

        var twoSeconds = new Counter();
        m_Scheduler.ScheduleAfter(twoSeconds, 5f);
        // Moving the clock makes the due seconds 5 and 6 after the start, so these are separate
        // entries. The pump at second 10 finds both due and still gives a single update.
        m_Clock.SetUnixSeconds(StartSecond + 1);
        m_Scheduler.ScheduleAfter(twoSeconds, 5f);

        PumpAt(StartSecond + 10);

        Assert.Equal(1, sameSecond.updates);
        Assert.Equal(1, twoSeconds.updates);
    }

    [Fact]
    public void DelayedEntriesInDifferentSecondsGiveTwoUpdatesWhenDueApart()
    {
        var counter = new Counter();
        m_Scheduler.ScheduleAfter(counter, 1f);
        // Due at seconds 1 and 3. The pump at 2 takes only the first entry and leaves the other
        // for the pump at 4.
        m_Scheduler.ScheduleAfter(counter, 3f);

        PumpAt(StartSecond + 2);
        PumpAt(StartSecond + 4);

        Assert.Equal(2, counter.updates);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-4, 1)]
    [InlineData(3, 3)]
    public void KeeperActionsRunAfterTheirFrameCount(int frames, int pumpThatRuns)
    {
        var keeper = new GameObject("keeper");
        int runs = 0;
        m_Scheduler.Schedule(keeper, () => runs++, frames);

        // For the counts 0, 1 and -4 this loop is skipped, as the action already runs in the first
        // pump. For 3 it checks that two pumps pass without a run.
        for (int pump = 1; pump < pumpThatRuns; pump++)
        {
            m_Scheduler.Pump();
            Assert.Equal(0, runs);
        }
        m_Scheduler.Pump();
        Assert.Equal(1, runs);
        m_Scheduler.Pump();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void ASecondRequestForAKeeperReplacesTheFirst()
    {
        var keeper = new GameObject("keeper");
        var ran = new List<string>();
        m_Scheduler.Schedule(keeper, () => ran.Add("first"), 1);
        // Requests are held per keeper, so this replaces both the action and its frame count.
        // Otherwise "first" would have run in the first pump.
        m_Scheduler.Schedule(keeper, () => ran.Add("second"), 2);

        m_Scheduler.Pump();
        m_Scheduler.Pump();
        m_Scheduler.Pump();

        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void ADestroyedKeeperNeverRunsItsActions()
    {
        var keeper = new GameObject("keeper");
        int runs = 0;
        m_Scheduler.Schedule(keeper, () => runs++, 2);
        // A zero delay needs the clock to be past the current second, so both actions are still
        // waiting after the pump below, when the keeper is destroyed.
        m_Scheduler.ScheduleAfter(keeper, () => runs++, 0f);
        m_Scheduler.Pump();

        EngineObject.DestroyImmediate(keeper);
        PumpAt(StartSecond + 5);
        PumpAt(StartSecond + 6);

        Assert.Equal(0, runs);
    }

    [Fact]
    public void DelayedKeeperActionsRunOnceWhenDueAndTheirUpdatablesRunInTheSamePump()
    {
        var keeper = new GameObject("keeper");
        var counter = new Counter();
        int runs = 0;
        m_Scheduler.ScheduleAfter(keeper, () =>
        {
            runs++;
            m_Scheduler.Schedule(counter);
        }, 1f);

        PumpAt(StartSecond + 1);
        Assert.Equal(0, runs);
        PumpAt(StartSecond + 2);
        Assert.Equal(1, runs);
        // The action schedules the counter while the pump is running, and it is updated in that
        // same pump. Keeper actions that have come due must therefore be handled before the
        // updatables.
        Assert.Equal(1, counter.updates);
        PumpAt(StartSecond + 3);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AKeeperActionThatThrowsIsLoggedAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        var first = new GameObject("first");
        var second = new GameObject("second");
        int runs = 0;
        m_Scheduler.Schedule(first, () => throw new InvalidOperationException("keeper failed"), 1);
        m_Scheduler.Schedule(second, () => runs++, 1);
        // The negative delay is already past due, so all four actions run in the single pump
        // below. The delayed request does not replace the frame-counted one of the same keeper.
        m_Scheduler.ScheduleAfter(first, () => throw new InvalidOperationException("delayed failed"), -5f);
        m_Scheduler.ScheduleAfter(second, () => runs++, -5f);

        m_Scheduler.Pump();

        Assert.Equal(2, runs);
        // Both failures are logged separately, with a different prefix from the one used for
        // failing updatables.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(message => message.StartsWith("SchedulerImpl> ")));
    }

    [Fact]
    public void DestroyedUpdatableComponentsAreSkipped()
    {
        var owner = new GameObject("owner");
        UpdatableComponent component = owner.AddComponent<UpdatableComponent>();
        m_Scheduler.Schedule(component);
        // Destroyed while its request is still pending. The counter can be read afterwards because
        // the managed object outlives its destruction in the engine.
        EngineObject.DestroyImmediate(owner);

        m_Scheduler.Pump();

        Assert.Equal(0, component.updates);
    }

    /// <summary>
    /// Must be a Component, since a plain updatable such as Counter has no destroyed state for the
    /// scheduler to notice.
    /// </summary>
    public sealed class UpdatableComponent : Component, _Scheduler.IUpdatable
    {
        public int updates;
        public void PerformUpdate() => updates++;
    }
}
