using System.Globalization;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>
/// A new day on the device earns the day's rewards only on a clock the time server backs: while the server set has
/// not answered, nothing; once it answers near the device's time, the day counts; far from it, never. A server time
/// grown stale in a long run is asked for again, and the day counts on the fresh answer.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class DailyRewardServerClockTests : IDisposable
{
    private readonly ServerFixture m_Server = new();

    public DailyRewardServerClockTests() => PersistentData.LastServerTime = null;

    public void Dispose()
    {
        PersistentData.LastServerTime = null;
        m_Server.Dispose();
    }

    [Theory]
    // hours between the server's answer and the device clock, then whether yesterday's reward gives way to today's
    [InlineData(0, true)]
    [InlineData(-5, true)]
    [InlineData(72, false)]
    [InlineData(-30, false)]
    public void TheDayCountsOnlyOnceTheServerAnsweredNearTheDevicesTime(int serverHoursAway, bool counts)
    {
        DateTime server = m_Server.game.now.AddHours(serverHoursAway);
        m_Server.server.SetJson("/time/api.php", "{\"code\":\"TIME\",\"content\":\"" + server.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) + "\"}");
        // the client's last request is the one its start counts: the next may go out
        m_Server.game.now += TimeSpan.FromSeconds(31);
        long yesterday = m_Server.game.now.ToLocalTime().AddDays(-1).Ticks;

        // the device says a day has passed; the server has not been heard yet
        Assert.False(WorldMapDailyReward.IsOneDayElapsed(yesterday));
        Assert.False(WorldMapDailyReward.IsOneDayElapsed(yesterday));
        m_Server.StepUntil(() => PersistentData.LastServerTime is not null, "the server's time");
        Assert.Single(m_Server.server.requests);

        Assert.Equal(counts, WorldMapDailyReward.IsOneDayElapsed(yesterday));
    }

    [Fact]
    public void AServerTimeGrownStaleIsAskedForAgainAndTheNextDayCountsOnItsAnswer()
    {
        m_Server.server.SetJson("/time/api.php", "{\"code\":\"TIME\",\"content\":\"" + m_Server.game.now.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) + "\"}");
        m_Server.game.now += TimeSpan.FromSeconds(31);
        // the game has run past a day since the server last told the time
        PersistentData.LastServerTime = m_Server.game.now.AddHours(-26);
        long yesterday = m_Server.game.now.ToLocalTime().AddDays(-1).Ticks;

        Assert.False(WorldMapDailyReward.IsOneDayElapsed(yesterday));
        m_Server.StepUntil(() => PersistentData.LastServerTime > m_Server.game.now.AddHours(-20), "the server's fresh time");
        Assert.Single(m_Server.server.requests);
        Assert.Equal("/time/api.php", m_Server.Request(0).path);

        Assert.True(WorldMapDailyReward.IsOneDayElapsed(yesterday));
    }

    [Fact]
    public void AGameLeftRunningPastADayCountsTheNextDayOnTheTimeTheServerToldAtItsStart()
    {
        m_Server.server.SetJson("/time/api.php", "{\"code\":\"TIME\",\"content\":\"" + m_Server.game.now.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) + "\"}");
        // the device's date runs on with the game from here
        FrameDriver.DriveTheDate(m_Server.game.now + TimeSpan.FromSeconds(31));
        Assert.False(WorldMapDailyReward.IsOneDayElapsed(SystemClock.Now.AddDays(-1).Ticks));
        m_Server.StepUntil(() => PersistentData.LastServerTime is not null, "the server's time");

        // 26 hours of running, and a new day's arrival
        m_Server.frames.Step(26, 3600f);
        Assert.True(WorldMapDailyReward.IsOneDayElapsed(SystemClock.Now.AddDays(-1).Ticks));
        Assert.Single(m_Server.server.requests);
    }

    [Fact]
    public void WithOnlyALiveOperationsServerAStaleTimeAsksNoAddress()
    {
        m_Server.client.m_ServerTimeUrl = "";
        m_Server.game.now += TimeSpan.FromSeconds(31);
        PersistentData.LastServerTime = m_Server.game.now.AddHours(-26);
        long yesterday = m_Server.game.now.ToLocalTime().AddDays(-1).Ticks;

        DateTime before = m_Server.client.m_lastServerTimeRequestSent;
        Assert.False(WorldMapDailyReward.IsOneDayElapsed(yesterday));
        m_Server.frames.Step(30);
        // no request went out, not even one to an empty address
        Assert.Equal(before, m_Server.client.m_lastServerTimeRequestSent);
        Assert.Empty(m_Server.server.requests);
    }
}
