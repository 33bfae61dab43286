using Platform;

namespace QuenaroEngine;

/// <summary>
/// Time as whole Unix seconds (64-bit), read from the device's UTC clock. Every date-time given here is
/// taken as UTC, whatever its kind.
/// </summary>
public readonly struct Timestamp
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly long s_MinSeconds = -(Epoch.Ticks / TimeSpan.TicksPerSecond);
    private static readonly long s_MaxSeconds = (DateTime.MaxValue.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Changes to the next second when the clock passes the half second (nearest rounding).</summary>
    public static long Now => FromDateTime(SystemClock.UtcNow);

    /// <summary>The nearest whole second; an exact half goes to the even neighbour (10.5 gives 10).</summary>
    public static long FromDateTime(DateTime date)
        => (long)Math.Round((date - Epoch).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>The UTC date-time of the seconds; <see cref="Epoch"/> when it would lie outside years 1 to 9999.</summary>
    public static DateTime ToDateTime(long seconds)
    {
        if (seconds < s_MinSeconds || seconds > s_MaxSeconds)
            return Epoch;
        return Epoch.AddTicks(seconds * TimeSpan.TicksPerSecond);
    }
}
