/*
 * Checks which milestone events are sent when a counter in the save, or a value passed in, reaches
 * a threshold. A typical test prepares the player fixture's save, calls a static sender of
 * AppAnalytics and compares the captured names, in sending order, with the expected list. The
 * capture offers two views: dispatched holds the events with their mask, records holds the calls
 * made per service. xUnit builds a new instance for each case, so fixture and capture are created
 * anew, and the shared collection keeps its tests from running in parallel over the same static
 * game state.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;
using static Tennis.AppAnalytics;

namespace Tennis.Tests.Services.Analytics;

/// <summary>The milestone events derived from counters, each against the player fixture's save.</summary>
[Collection(Game.GameServiceCollection.Name)]
public sealed class AnalyticsMilestoneTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly AnalyticsSink.Capture m_Calls = AnalyticsSink.CaptureCalls();

    /// <summary>
    /// The capture closes before the fixture, the reverse of their creation, so nothing the fixture
    /// does while closing is captured.
    /// </summary>
    public void Dispose()
    {
        m_Calls.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Copies the names at the moment of the call, in dispatch order; a later event needs a new
    /// call to be seen.
    /// </summary>
    private List<string> Sent() => m_Calls.dispatched.Select(d => d.name.ToString()).ToList();

    /// <summary>Calendar day <paramref name="days"/> since the first launch (0 is the first day).</summary>
    private void OnCalendarDay(int days) => m_Fixture.state.appStatistics.firstLaunchTickDate = SystemClock.Now.AddDays(-days).Ticks;

    /// <summary>
    /// The upper edge belongs to the band: 0.05 sends _005, and 0.0500001 already falls in _010.
    /// Zero and 10.0 lie outside the bands and send nothing, which the empty string stands for.
    /// </summary>
    [Theory]
    [InlineData(0.05, "totalLTV_iap075_005")]
    [InlineData(0.0500001, "totalLTV_iap075_010")]
    [InlineData(9.99, "totalLTV_iap075_999")]
    [InlineData(10.0, "")]
    [InlineData(0.0, "")]
    public void LifetimeValueSendsItsBandOnly(double value, string expected)
    {
        SendTotalLTVEvent(value);
        Assert.Equal(expected.Length == 0 ? [] : [expected], Sent());
    }

    /// <summary>
    /// 25 * 60 seconds make 25 minutes, which reaches the 20-minute band. The second call finds 25
    /// already stored as the last value and sends nothing, so each name appears once. The day of
    /// the first launch, day 0 here, is named D1 in this event.
    /// </summary>
    [Fact]
    public void PlayTimeSendsOnlyTheBandReachedAndKeepsTheLastValue()
    {
        OnCalendarDay(0);
        m_Fixture.state.appStatistics.totalUpTime = 25 * 60;

        EventTotalTimePlayed();
        EventTotalTimePlayed();

        Assert.Equal(["TotalTimePlayedInHourSuperiorTo20min", "totalTimePlayed_D1_020"], Sent());
        Assert.Equal(25, m_Fixture.state.lastTotalTimePlayedInMins);
    }

    /// <summary>
    /// Bands past the hour go by whole hours: 61 minutes give 1 and send the event, 119 minutes
    /// still give 1 and send nothing more. No minute band is sent alongside.
    /// </summary>
    [Fact]
    public void PastTheFirstHourTheHourBandsCount()
    {
        m_Fixture.state.appStatistics.totalUpTime = 61 * 60;

        EventTotalTimePlayed();
        m_Fixture.state.appStatistics.totalUpTime = 119 * 60;
        EventTotalTimePlayed();

        Assert.Equal(["TotalTimePlayedInHourSuperiorTo1"], Sent());
        Assert.Equal(1, m_Fixture.state.lastTotalTimePlayedInHours);
    }

    /// <summary>
    /// Lower ranks are better. Going from 120 to 8 passes several thresholds but sends Rank10
    /// alone; 900 to 900 is no progress, and 1000 to 960 passes no milestone.
    /// </summary>
    [Theory]
    [InlineData(120, 8, "Rank10")]
    [InlineData(3, 1, "Rank1")]
    [InlineData(900, 900, "")]
    [InlineData(1000, 960, "")]
    public void TheEndOfTheWeekSendsTheFirstRankMilestonePassedOnly(int previous, int current, string expected)
    {
        // The method takes the current rank first, the opposite order of the test's own
        // parameters.
        new EndOfWeekAppFlow().SendRankReachedAnalytics(current, previous);
        Assert.Equal(expected.Length == 0 ? [] : [expected], Sent());
    }

    [Fact]
    public void RankReachedAlsoSendsADesignEvent()
    {
        RankReachedEvent(EventName.Rank700, 700);

        Assert.Equal((EventName.Rank700, 28), (m_Calls.dispatched[0].name, m_Calls.dispatched[0].mask));
        Assert.Contains(m_Calls.records, r => r.service == "gamesAnalytics" && r.name == "rankReached:700");
    }

    /// <summary>
    /// The same call is made on both sides of the initialized flag. Only the second may leave a
    /// record, so a single record proves that the first was held back and not queued.
    /// </summary>
    [Fact]
    public void TheConversionValueGoesToTheAttributionServiceOnceStarted()
    {
        UpdateConversionValue(EventName.Rank500);
        PersistentData.Instance.m_IfAttributionSdkInitialized = true;
        UpdateConversionValue(EventName.Rank500);

        AnalyticsRecord call = Assert.Single(m_Calls.records);
        Assert.Equal(("attribution", "conversionValue", "Rank500"), (call.service, call.kind, call.name));
    }

    /// <summary>
    /// One unknown name must not stop the list: the known prediction is still sent, and the unknown
    /// one only leaves an error in the log.
    /// </summary>
    [Fact]
    public void UnknownPredictionsAreLoggedAndSkipped()
    {
        using var log = new LogCapture();

        SendPredictionEvents(["predict_churn", "predict_never"]);

        Assert.Equal(["predict_churn"], Sent());
        Assert.Contains("AnalyticsTP: unknown prediction in gamesave: predict_never", log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The day comes in as the last argument here, not from the save. In week 5, day 0 earns both
    /// day milestones and day 1 only the second; from day 2, or in week 4, just the plain event is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "tournamentFinished tournamentFinished_3_1stDay tournamentFinished_3_2ndDay")]
    [InlineData(5, 1, "tournamentFinished tournamentFinished_3_2ndDay")]
    [InlineData(5, 2, "tournamentFinished")]
    [InlineData(4, 0, "tournamentFinished")]
    public void FirstTournamentMilestones(int week, int days, string expected)
    {
        TournamentFinished(1, week, "id", "name", " Finals", 1, 100, 1f, 0f, days);
        Assert.Equal(expected.Split(' '), Sent());
    }

    /// <summary>
    /// Total and first-day milestones have separate thresholds: 5 matches on day 0 satisfy both, 25
    /// only the first-day one, and 5 matches on day 3 only the total.
    /// </summary>
    [Theory]
    [InlineData(25, 0, "matchFinished_25_1stDay")]
    [InlineData(1, 0, "totalMatchPlayed_1")]
    [InlineData(5, 0, "totalMatchPlayed_5 matchFinished_5_1stDay")]
    [InlineData(5, 3, "totalMatchPlayed_5")]
    public void MatchMilestones(int matches, int days, string expected)
    {
        OnCalendarDay(days);
        var week = new TournamentCalendarSave();
        // The match count is taken from the matches stored in the calendar, so the save needs that
        // many entries rather than a counter.
        for (int i = 0; i < matches; i++)
            week.playerTournamentMatchs.Add(new TournamentMatchCalendarSave());
        m_Fixture.state.calendarTournaments.Add(week);

        EventNbMatchPlayed();

        Assert.Equal(expected.Split(' '), Sent());
    }

    /// <summary>
    /// Day and launch count must both match. On day 1 a count of 1 sends the name ending in 02,
    /// while a count of 2 sends only appOpened.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "appOpened sessionsPlayed_D0_01")]
    [InlineData(0, 15, "appOpened sessionsPlayed_D0_15")]
    [InlineData(1, 1, "appOpened sessionsPlayed_D1_02")]
    [InlineData(1, 2, "appOpened")]
    [InlineData(2, 1, "appOpened")]
    public void LaunchCountMilestones(int days, int count, string expected)
    {
        OnCalendarDay(days);
        AppOpenedEvent(count);
        Assert.Equal(expected.Split(' '), Sent());
    }

    [Theory]
    [InlineData(0, 1, "rewardedVideoFinished rewardedVideoFinishedSuccess")]
    [InlineData(0, 2, "rewardedVideoFinished totalRvAdsWatched2_1stDay rewardedVideoFinishedSuccess")]
    [InlineData(0, 5, "rewardedVideoFinished totalRvAdsWatched5 totalRvAdsWatched5_1stDay rewardedVideoFinishedSuccess")]
    [InlineData(1, 5, "rewardedVideoFinished totalRvAdsWatched5 rewardedVideoFinishedSuccess")]
    [InlineData(0, 21, "rewardedVideoFinished rewardedVideoFinishedSuccess")]
    public void WatchedVideoMilestones(int days, int count, string expected)
    {
        OnCalendarDay(days);
        // The sender adds the video just watched before it looks for milestones, so the save
        // starts one below the count under test: 4 stored becomes 5 and sends the milestones for
        // 5.
        m_Fixture.state.appStatistics.nbRvAdsWatched = count - 1;

        RewardedVideoFinished("Viewed", "Training", "TBD : rewardedVideoAdSource", -1, 0, 0, 0, "NA", 0, "id", 60, 1);

        Assert.Equal(expected.Split(' '), Sent());
        Assert.Equal(count, m_Fixture.state.appStatistics.nbRvAdsWatched);
    }

    [Fact]
    public void ASkippedVideoIsAnErrorAndCountsNothing()
    {
        RewardedVideoFinished("Skipped", "Training", "TBD : rewardedVideoAdSource", -1, 0, 0, 0, "NA", 0, "id", 0, 1);

        Assert.Equal(["rewardedVideoFinished", "rewardedVideoFinishedError"], Sent());
        Assert.Equal(0, m_Fixture.state.appStatistics.nbRvAdsWatched);
    }

    /// <summary>
    /// Here day 1 is the calendar day after the first launch, and it gives D1; a day between the
    /// milestones, such as 4, adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "dailyRewardsCollected dailyRewardsCollected_D1")]
    [InlineData(7, "dailyRewardsCollected dailyRewardsCollected_D7")]
    [InlineData(4, "dailyRewardsCollected")]
    public void DailyRewardDayMilestones(int days, string expected)
    {
        OnCalendarDay(days);
        DailyRewardsCollected("World Map (auto)", 2, 100, 0);
        Assert.Equal(expected.Split(' '), Sent());
    }

    /// <summary>
    /// Days 0 and 1 both count as D1, and day 2 is too late. The number collected must be a
    /// milestone itself: 5 is one, 4 is not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "achievementRewardCollected achievementRewardCollected_D1_1")]
    [InlineData(1, 5, "achievementRewardCollected achievementRewardCollected_D1_5")]
    [InlineData(0, 4, "achievementRewardCollected")]
    [InlineData(2, 1, "achievementRewardCollected")]
    public void AchievementMilestones(int days, int collected, string expected)
    {
        OnCalendarDay(days);
        achievementRewardCollected("ACH", 1, collected);
        Assert.Equal(expected.Split(' '), Sent());
    }

    [Theory]
    [InlineData(4, "userXPLevelReached_4")]
    [InlineData(7, "")]
    [InlineData(1, "")]
    public void LevelMilestones(int level, string expected)
    {
        EventLevelup(level);
        Assert.Equal(expected.Length == 0 ? [] : [expected], Sent());
    }
}
