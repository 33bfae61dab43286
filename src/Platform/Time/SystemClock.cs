namespace Platform;

/// <summary>
/// The device clock. Everything that reads the date goes through here so tests and debug tools can set it.
/// </summary>
public static class SystemClock
{
    public static DateTime UtcNow => throw new NotImplementedException();
    /// <summary>Local time of the device's zone.</summary>
    public static DateTime Now => throw new NotImplementedException();
    /// <summary>Milliseconds since an arbitrary start, as the OS tick counter.</summary>
    public static long TickCountMs => throw new NotImplementedException();

    /// <summary>Replaces the clock (tests, debug time travel); null restores the real one.</summary>
    public static void Set(Func<DateTime>? utcNow) => throw new NotImplementedException();
}
