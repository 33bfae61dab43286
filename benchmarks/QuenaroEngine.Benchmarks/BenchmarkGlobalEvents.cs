/*
 * Registers 1,000 adding listeners in setup, then measures how long one push of the value 1 takes
 * to reach them.
 */
using BenchmarkDotNet.Attributes;

namespace QuenaroEngine.Benchmarks;

/// <summary>One raise of a global event to 1,000 listeners.</summary>
[MemoryDiagnoser]
public class BenchmarkGlobalEvents
{
    private const string EventId = "BENCHMARK_CURRENCY_CHANGED";
    private const int ListenerCount = 1_000;

    private int m_Sum;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < ListenerCount; i++)
            GlobalEvents.AddListener<int>(EventId, value => m_Sum += value);
        // The sum starts at zero, so this first raise must give exactly 1,000; later raises keep
        // adding to it.
        if (RaiseToThousandListeners() != ListenerCount)
            throw new InvalidOperationException($"the raise reached {m_Sum} of its {ListenerCount} listeners");
    }

    [Benchmark]
    public int RaiseToThousandListeners()
    {
        GlobalEvents.PushEvent(EventId, 1);
        return m_Sum;
    }
}
