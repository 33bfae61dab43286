using _Scheduler;
using Platform;

namespace QuenaroEngine.Tests;

/// <summary>A clean engine with a scheduler host in the scene, a frame driver and a settable clock.</summary>
public sealed class EngineFixture : IDisposable
{
    public const long StartSecond = 2_000_000;

    public EngineFixture()
    {
        Engine.Reset();
        clock = new TestClock(Timestamp.Epoch);
        clock.SetUnixSeconds(StartSecond);
        services = new GameObject("Services");
        schedulerHost = services.AddComponent<SchedulerHost>();
        frames = new FrameDriver(1f / 60f);
    }

    public TestClock clock { get; }
    public GameObject services { get; }
    public SchedulerHost schedulerHost { get; }
    public FrameDriver frames { get; }

    public void Dispose()
    {
        Engine.Reset();
        Scheduler.Unregister(null);
        clock.Dispose();
    }
}
