using _Scheduler;
using Platform;
using QuenaroEngine;

namespace Tennis.Tests.UI;

/// <summary>A clean engine with a scheduler, a frame driver and a UTC clock the test sets.</summary>
public sealed class ViewFixture : IDisposable
{
    public ViewFixture()
    {
        Engine.Reset();
        SystemClock.Set(() => now);
        new GameObject("Services").AddComponent<SchedulerHost>();
        frames = new FrameDriver(1f / 60f);
    }

    public DateTime now { get; set; } = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    public FrameDriver frames { get; }

    public void Dispose()
    {
        Engine.Reset();
        Scheduler.Unregister(null);
        I18N.Unregister(null);
        SystemClock.Set(null);
    }
}
