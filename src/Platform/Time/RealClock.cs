namespace Platform;

/// <summary>
/// Real seconds since start-up: the wall clock on the desktop, or a clock that only a
/// <see cref="FrameDriver"/> moves, so tests never depend on how fast they run.
/// </summary>
internal static class RealClock
{
    private static readonly System.Diagnostics.Stopwatch s_Wall = System.Diagnostics.Stopwatch.StartNew();
    private static double? s_Driven;

    public static double seconds => s_Driven ?? s_Wall.Elapsed.TotalSeconds;

    public static void UseDriven() => s_Driven ??= 0;

    public static void Advance(double deltaSeconds)
    {
        if (s_Driven is { } now) s_Driven = now + deltaSeconds;
    }

    public static void Reset()
    {
        s_Driven = null;
        s_Wall.Restart();
    }
}
