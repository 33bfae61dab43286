namespace Platform;

/// <summary>
/// The device clock. Everything that reads the date goes through here so tests and debug tools can set it.
/// </summary>
public static class SystemClock
{
    private static Func<DateTime>? s_UtcNow;
    private static Func<long>? s_TickCount;

    public static DateTime UtcNow => s_UtcNow is null ? DateTime.UtcNow : DateTime.SpecifyKind(s_UtcNow(), DateTimeKind.Utc);
    /// <summary>Local time of the device's zone.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();
    /// <summary>Milliseconds since an arbitrary start, as the OS tick counter.</summary>
    public static long TickCountMs => s_TickCount?.Invoke() ?? Environment.TickCount64;

    /// <summary>Replaces the clock (tests, debug time travel); null restores the real one.</summary>
    public static void Set(Func<DateTime>? utcNow) => s_UtcNow = utcNow;

    /// <summary>Replaces the millisecond tick counter (tests); null restores the OS one.</summary>
    public static void SetTickCount(Func<long>? tickCountMs) => s_TickCount = tickCountMs;
}
