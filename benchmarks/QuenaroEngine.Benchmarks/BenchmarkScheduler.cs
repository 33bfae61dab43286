/*
 * Measures queueing 10,000 counters and running them with a single Pump; the counters are made
 * once in setup, so their creation is not timed.
 */
using _Scheduler;
using BenchmarkDotNet.Attributes;

namespace QuenaroEngine.Benchmarks;

/// <summary>One scheduler pump over 10,000 updatables queued for the next frame.</summary>
[MemoryDiagnoser]
public class BenchmarkScheduler
{
    private const int PendingCount = 10_000;

    private sealed class Counter : _Scheduler.IUpdatable
    {
        public int updates;
        public void PerformUpdate() => updates++;
    }

    private readonly SchedulerImpl m_Scheduler = new();
    private readonly Counter[] m_Updatables = new Counter[PendingCount];

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < PendingCount; i++)
            m_Updatables[i] = new Counter();
        // Counters start at zero, so one pump must leave all of them at exactly 1; a skipped or
        // repeated update fails the setup.
        PumpTenThousandPending();
        if (Array.Exists(m_Updatables, updatable => updatable.updates != 1))
            throw new InvalidOperationException("the pump did not update each of the queued updatables once");
    }

    [Benchmark]
    public int PumpTenThousandPending()
    {
        // Queueing is part of the measured time, not just the pump.
        foreach (Counter updatable in m_Updatables)
            m_Scheduler.Schedule(updatable);
        m_Scheduler.Pump();
        return m_Updatables[0].updates;
    }
}
