/*
 * Drives two time-based components, the play-time recorder and the keep-alive sender, in frames of
 * a tenth of a second. A test adds the component to the host object, steps the frames, then reads
 * either the save's play time or the captured keepAlive events. The origin date of the statistics
 * is static, so the constructor resets it before a component starts, and disposal resets the
 * engine before the fixture goes.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services.Analytics;

/// <summary>The play-time recorder and the keep-alive timer, stepped frame by frame on the driven clock.</summary>
[Collection(Game.GameServiceCollection.Name)]
public sealed class AnalyticsTimerTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly FrameDriver m_Frames = new(0.1f);
    private readonly AnalyticsSink.Capture m_Calls = AnalyticsSink.CaptureCalls();
    private readonly GameObject m_Host = new("Analytics");

    public AnalyticsTimerTests() => AppStatisticHelper.ResetOriginDate();

    public void Dispose()
    {
        m_Calls.Dispose();
        Engine.Reset();
        m_Fixture.Dispose();
    }

    private List<float> KeepAliveTimes { get; } = [];

    /// <summary>
    /// Steps frame by frame and notes the second at which a keepAlive appears, by comparing the
    /// event count before and after the frame. The start value lets a second call carry on the same
    /// timeline: an event in the frame ending 3 s into a call started at 12 is noted as 15.
    /// </summary>
    private void StepSecondsWatchingKeepAlive(float seconds, float start)
    {
        // The small margin absorbs rounding in the sum of 0.1 steps, which could otherwise add one
        // frame too many.
        for (float t = 0; t < seconds - 1e-3; t += m_Frames.frameSeconds)
        {
            int before = m_Calls.dispatched.Count(d => d.name == AppAnalytics.EventName.keepAlive);
            m_Frames.Step();
            if (m_Calls.dispatched.Count(d => d.name == AppAnalytics.EventName.keepAlive) > before)
                KeepAliveTimes.Add(MathF.Round(start + t + m_Frames.frameSeconds));
        }
    }

    [Fact]
    public void PlayTimeGrowsInStepsOfTheDelayAndTheFirstLaunchIsStamped()
    {
        m_Fixture.state.appStatistics.firstLaunchTickDate = 0;
        m_Host.AddComponent<AppStatisticRecorder>();

        // Time is added in whole steps of the recorder's delay, so after 7 seconds only 6.0 are in
        // the save and the rest is still pending.
        m_Frames.StepSeconds(7f);

        Assert.Equal(6.0, m_Fixture.state.appStatistics.totalUpTime, 1);
        Assert.Equal(SystemClock.Now.Ticks, m_Fixture.state.appStatistics.firstLaunchTickDate);
    }

    [Fact]
    public void WithoutASaveTheTimeWaitsForTheNextRecording()
    {
        // With no game registered there is nowhere to write, so the first 5 seconds must be held.
        // Once the game is back, 6.2 seconds have passed and 6.0 are recorded, which shows the
        // earlier time was not lost.
        Tennis.Game.Unregister(null);
        m_Host.AddComponent<AppStatisticRecorder>();
        m_Frames.StepSeconds(5f);

        Tennis.Game.Register(m_Fixture.game);
        m_Frames.StepSeconds(1.2f);

        Assert.Equal(6.0, m_Fixture.state.appStatistics.totalUpTime, 1);
    }

    [Fact]
    public void KeepAliveEveryFiveSecondsInTheTutorialThenEveryMinute()
    {
        KeepAliveAnalytics keepAlive = m_Host.AddComponent<KeepAliveAnalytics>();
        keepAlive.Initialize();

        StepSecondsWatchingKeepAlive(12f, 0f);
        // Set at 12 s, between two reports, so the timer notices the finished tutorial only at its
        // next report at 15.
        m_Fixture.state.appStatistics.ftue.performedActions |= AppStatistics.FTUE.FTUEType.FTUECompleted | AppStatistics.FTUE.FTUEType.MatchCompleted;
        StepSecondsWatchingKeepAlive(70f, 12f);

        // 5, 10 in the tutorial; 15 finds it over and moves to the beginning reports, 5 s later then every 60 s
        Assert.Equal([5f, 10f, 15f, 20f, 80f], KeepAliveTimes);
        Assert.All(m_Calls.dispatched.Where(d => d.name == AppAnalytics.EventName.keepAlive), d => Assert.Equal(1, d.mask));
    }

    [Fact]
    public void KeepAliveReportsTheScreenShownAtEachReport()
    {
        m_Host.AddComponent<KeepAliveAnalytics>().Initialize();

        // each name stays on for one five-second report; a name that is no reported screen sends an empty text
        string[] shown = ["WorldMap", "Settings", "NotAScreen", "WorldMap"];
        foreach (string screen in shown)
        {
            Tennis.Game.gameState!.screenName = screen;
            // Five seconds match the tutorial's interval, and the tutorial is never completed
            // here, so each name gets one report.
            m_Frames.StepSeconds(5f);
        }

        var reported = m_Calls.dispatched.Where(d => d.name == AppAnalytics.EventName.keepAlive)
            .Select(d => d.parameters.Single(p => p.name == AppAnalytics.ParamName.screenName).paramValue).ToList();
        Assert.Equal(["World Map", "Settings", "", "World Map"], reported);
    }

    [Fact]
    public void KeepAliveStartsNothingOnceHalfAnHourIsPlayed()
    {
        // 1800 seconds are the half hour. The 70 seconds stepped afterwards exceed both the
        // five-second and the one-minute interval, so an active timer would have shown up.
        m_Fixture.state.appStatistics.totalUpTime = 1800;
        m_Host.AddComponent<KeepAliveAnalytics>().Initialize();

        StepSecondsWatchingKeepAlive(70f, 0f);

        Assert.Empty(KeepAliveTimes);
    }
}
