/*
 * Tests the conversion between Unix seconds and DateTime, and the TimeLimit windows measured
 * against the current time. Code that needs the current time reads SystemClock, so a TestClock
 * fixes it for the length of a test and the results can be worked out exactly.
 */
namespace QuenaroEngine.Tests;

public class TimestampTests
{
    /// <summary>
    /// 10500 and 11500 ms are both exact halves and go to 10 and 12, while 10499 is just under a
    /// half and goes down. -1500 follows the same rule before the epoch.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(500, 0)]      // an exact half goes to the even neighbour
    [InlineData(1500, 2)]
    [InlineData(2600, 3)]
    [InlineData(10500, 10)]
    [InlineData(11500, 12)]
    [InlineData(10499, 10)]
    [InlineData(-1500, -2)]
    public void FromDateTimeRoundsToTheNearestSecondHalvesToEven(long milliseconds, long expected)
        => Assert.Equal(expected, Timestamp.FromDateTime(Timestamp.Epoch.AddMilliseconds(milliseconds)));

    [Fact]
    public void ZeroIsTheEpoch() => Assert.Equal(Timestamp.Epoch, Timestamp.ToDateTime(0));

    /// <summary>
    /// The last two values lie one second beyond the ends that still survive the round trip. Zero
    /// seconds gives the epoch too, so a caller cannot tell a rejected value from a real 0.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(253402300800)]   // 10000-01-01
    [InlineData(-62135596801)]   // one second before 0001-01-01
    public void SecondsOutsideTheCalendarGiveTheEpoch(long seconds) => Assert.Equal(Timestamp.Epoch, Timestamp.ToDateTime(seconds));

    [Theory]
    [InlineData(0)]
    [InlineData(1_700_000_000)]
    [InlineData(-1)]
    [InlineData(253402300799)]   // 9999-12-31 23:59:59
    [InlineData(-62135596800)]   // 0001-01-01
    public void SecondsSurviveTheRoundTrip(long seconds)
        => Assert.Equal(seconds, Timestamp.FromDateTime(Timestamp.ToDateTime(seconds)));

    [Fact]
    public void NowReadsTheSettableClock()
    {
        // The fraction of .6 separates rounding, which gives 1001, from cutting off, which would
        // give 1000.
        using var clock = new TestClock(Timestamp.Epoch.AddSeconds(1000.6));
        Assert.Equal(1001, Timestamp.Now);
    }
}

public class TimeLimitTests
{
    [Fact]
    public void ADefaultLimitIsNotInitialized()
    {
        TimeLimit limit = default;
        Assert.False(limit.isInitialized);
        Assert.Equal(DateTime.MinValue, limit.startDate);
    }

    [Fact]
    public void AnEndedLimitGivesNegativeTimeLeftAndTheReductionComesOffIt()
    {
        using var clock = new TestClock(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        // The window runs from -600 to -20 seconds, 580 in total. Time left is -20, and the
        // reduction of 30 makes it -50 without touching the total.
        var limit = new TimeLimit(clock.now.AddMinutes(-10), clock.now.AddSeconds(-20), 30);

        Assert.True(limit.isInitialized);
        Assert.Equal(TimeSpan.FromSeconds(-20), limit.GetTimeLeft());
        Assert.Equal(TimeSpan.FromSeconds(-50), limit.GetTimeLeftReduced());
        Assert.Equal(TimeSpan.FromSeconds(580), limit.GetTotalDuration());
    }

    [Fact]
    public void SetTimeLimitInitializesAndNowHasNoDuration()
    {
        using var clock = new TestClock(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        TimeLimit limit = default;
        limit.SetTimeLimit(clock.now, clock.now.AddHours(1), 5);

        Assert.True(limit.isInitialized);
        // One hour is 3600 seconds, less the reduction of 5.
        Assert.Equal(TimeSpan.FromSeconds(3595), limit.GetTimeLeftReduced());
        Assert.Equal(TimeSpan.Zero, TimeLimit.Now.GetTotalDuration());
        // Start and end coincide here, yet the limit counts as initialized: no duration is not the
        // same as not set.
        Assert.True(TimeLimit.Now.isInitialized);
    }
}
