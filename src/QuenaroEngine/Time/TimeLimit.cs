using Platform;

namespace QuenaroEngine;

/// <summary>
/// A running countdown between two UTC date-times, with seconds already taken off (speed-ups). None of the
/// results clamps at zero: a countdown that has ended gives a negative time left.
/// </summary>
public struct TimeLimit
{
    public DateTime startDate;
    public DateTime endDate;
    /// <summary>Seconds taken off the remaining time.</summary>
    public int secondToReduce;
    /// <summary>False in a default value only.</summary>
    public bool isInitialized;

    public TimeLimit(DateTime startDate, DateTime endDate, int secondtoReduce)
    {
        this.startDate = startDate;
        this.endDate = endDate;
        secondToReduce = secondtoReduce;
        isInitialized = true;
    }

    /// <summary>Starts and ends now (the clock is read once for each end).</summary>
    public static TimeLimit Now => new(SystemClock.UtcNow, SystemClock.UtcNow, 0);

    public void SetTimeLimit(DateTime startDate, DateTime endDate, int secondtoReduce)
    {
        this.startDate = startDate;
        this.endDate = endDate;
        secondToReduce = secondtoReduce;
        isInitialized = true;
    }

    public readonly TimeSpan GetTotalDuration() => endDate - startDate;

    public readonly TimeSpan GetTimeLeft() => endDate - SystemClock.UtcNow;

    public readonly TimeSpan GetTimeLeftReduced() => GetTimeLeft() - TimeSpan.FromSeconds(secondToReduce);
}
