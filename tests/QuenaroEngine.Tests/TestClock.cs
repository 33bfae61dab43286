using Platform;

namespace QuenaroEngine.Tests;

/// <summary>A settable UTC clock behind <see cref="SystemClock"/>; the real clock comes back on dispose.</summary>
public sealed class TestClock : IDisposable
{
    public TestClock(DateTime utcNow)
    {
        now = utcNow;
        SystemClock.Set(() => now);
    }

    public DateTime now { get; set; }

    /// <summary>Puts the clock on a whole Unix second plus a fraction of a second.</summary>
    public void SetUnixSeconds(long seconds, double fraction = 0.0)
        => now = Timestamp.Epoch.AddSeconds(seconds).AddSeconds(fraction);

    public void Dispose() => SystemClock.Set(null);
}
