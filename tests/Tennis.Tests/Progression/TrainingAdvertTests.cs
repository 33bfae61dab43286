/*
 * Checks how a rewarded video shortens a running training: when the offer is made, how many
 * seconds one video takes off, and that a reward is given once and only to the popup that asked
 * for it. The constructor sets up a player segment, advert limits and a skip-time table that the
 * static helpers of TrainingAdvertSpeedUp read. The playing tests go through StartServe(), then
 * Launch(), then Play(), which runs the local advert network and the advert manager until the
 * result has reached the game. The outcome is read from secondsToReduceTraining on the training.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Reason = DataModelView.CanStartTrainingResult.Reason;

namespace Tennis.Tests.Progression;

/// <summary>Shortening a training in progress with a rewarded video, over the local advert network.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class TrainingAdvertTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly LocalAdsMediationSdk m_Sdk = new();
    private readonly AdsMediationManager m_Ads;

    public TrainingAdvertTests()
    {
        m_Fixture.inner.state.segmentationData = new GameState.SegmentationData { segmentId = "seg" };
        // Cleared after the segment id is set, so that the segments are worked out from "seg", the
        // id the advert limits below are registered under.
        PlayerHelpers.ResetPlayerSegments();
        PersistentData.Instance.InternetAvailability = true;
        // The offer is refused while the tutorial is unfinished, so the tests start with it
        // completed.
        m_Fixture.inner.state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted;
        var segments = new List<AdsUnitSegmentation>();
        foreach (AdsUnitType type in new[] { AdsUnitType.All, AdsUnitType.AllRV, AdsUnitType.RVTraining })
            segments.Add(new AdsUnitSegmentation { segmentationID = "seg", idField = type, maxPerDay = 5, clientParameter = 100 });
        var videos = new AdsUnitConfig { idField = AdsUnitType.RVTraining };
        videos.timeToAdd.AddRange([60, 60]);
        // A training needs at least this many seconds left for the offer; the last test goes below
        // it with 60.
        videos.minimumTime.AddRange([120, 120]);
        m_Fixture.configuration.m_adsUnitObject = new AdsUnitObject
        {
            m_AdsUnitSegmentation = new AdsUnitSegmentationObject { m_Definitions = segments.ToArray() },
            m_AdsUnitConfigVideos = new AdsUnitConfigObject { m_Definitions = [videos] },
            m_AdsUnitSkipTime = new AdsUnitSkipTimeObject { m_Definitions = [SkipTable(AdsUnitType.RVTraining, [600, 3600, 86400], [300, 900, 3600])] },
        };
        // The timers come after the advert configuration they are created from, and the manager
        // after both.
        AdsUnitTimerManager.Create().CreateTimers();
        m_Ads = AdsMediationManager.Create(m_Sdk);
    }

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The two lists are read as pairs by position: with 600 seconds left a video skips 300, with
    /// 3600 it skips 900.
    /// </summary>
    private static AdsUnitSkipTime SkipTable(AdsUnitType type, int[] thresholds, int[] skips)
    {
        var table = new AdsUnitSkipTime { idField = type };
        table.timeRemaining.AddRange(thresholds);
        table.skipTime.AddRange(skips);
        return table;
    }

    /// <summary>
    /// Between two thresholds the skip is interpolated: 1800 lies 1200 / 3000 = 0.4 of the way from
    /// 600 to 3600, so 300 + 0.4 * 600 = 540. Below the first threshold the first skip holds.
    /// </summary>
    [Theory]
    [InlineData(1800, 540)]
    [InlineData(3600, 900)]
    [InlineData(600, 300)]
    [InlineData(300, 300)]
    // above every threshold: the largest reduction
    [InlineData(100000, 3600)]
    // a time already past counts by its size
    [InlineData(-1800, 540)]
    public void OneVideoSkipsTheInterpolatedSeconds(int secondsLeft, int expected)
        => Assert.Equal(expected, TrainingAdvertSpeedUp.GetTimeToSubstractInSecond(TimeSpan.FromSeconds(secondsLeft), AdsUnitType.RVTraining));

    /// <summary>
    /// Three tables that cannot be used: none for the unit asked for, one with empty lists, and one
    /// with two thresholds but a single skip. Each gives 0 rather than an exception.
    /// </summary>
    [Fact]
    public void WithoutAUsableTableAVideoSkipsNothing()
    {
        Assert.Equal(0, TrainingAdvertSpeedUp.GetTimeToSubstractInSecond(TimeSpan.FromHours(1), AdsUnitType.RVStaff));
        m_Fixture.configuration.m_adsUnitObject!.m_AdsUnitSkipTime!.m_Definitions = [SkipTable(AdsUnitType.RVTraining, [], [])];
        Assert.Equal(0, TrainingAdvertSpeedUp.GetTimeToSubstractInSecond(TimeSpan.FromHours(1), AdsUnitType.RVTraining));
        m_Fixture.configuration.m_adsUnitObject.m_AdsUnitSkipTime.m_Definitions = [SkipTable(AdsUnitType.RVTraining, [600, 3600], [300])];
        Assert.Equal(0, TrainingAdvertSpeedUp.GetTimeToSubstractInSecond(TimeSpan.FromHours(1), AdsUnitType.RVTraining));
    }

    /// <summary>
    /// Coins and energy are set high enough for the start to be accepted, and Single() makes sure
    /// that exactly one training is running.
    /// </summary>
    private TrainingInstance StartServe()
    {
        m_Fixture.player.currency.softCurrency = 1000;
        m_Fixture.player.gameplay.energy = 100f;
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        return m_Fixture.player.inventory.inventoryTrainings.Single(t => t.status == TrainingInstance.Status.InProgress);
    }

    private void Play()
    {
        // Ends when the video closes, or after 200 steps of 0.1 second, so that a video that never
        // closes fails the test instead of hanging it.
        for (int frame = 0; frame < 200 && m_Sdk.showing != null; frame++)
        {
            m_Sdk.Tick(0.1f);
            m_Ads.Update(0.1f);
        }
        // Three more seconds for the manager alone, then two game frames, let the result travel
        // from the network to the waiting advert.
        for (int frame = 0; frame < 30; frame++)
            m_Ads.Update(0.1f);
        m_Fixture.frames.Step(2);
    }

    /// <summary>
    /// The serve training lasts an hour, so a watched video takes the 900 seconds of the 3600
    /// threshold; a skipped one takes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 900)]
    [InlineData(true, 0)]
    public void AWatchedVideoTakesItsSecondsOffTheTrainingOnceAndASkippedOneNothing(bool skip, int reduced)
    {
        TrainingInstance serve = StartServe();
        var keeper = new GameObject("Popup");
        var advert = new TrainingAdvertSpeedUp(keeper);
        Assert.True(TrainingAdvertSpeedUp.IsOfferedNow(m_Fixture.inventory.GetTrainingInstanceById(serve.trainingInstanceId)));
        int saves = m_Fixture.game.saveRequests;
        if (skip)
            m_Sdk.mode = LocalAdsMediationSdk.Mode.Skip;

        Assert.True(advert.Launch(serve));
        Play();

        Assert.Equal(reduced, serve.secondsToReduceTraining);
        Assert.False(advert.waiting);
        // A save is asked for only when seconds were taken off.
        Assert.Equal(!skip, m_Fixture.game.saveRequests > saves);
        // another popup's video later rewards nothing here
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT, false);
        // The advert stopped waiting after its own video, so the event pushed here must leave the
        // total unchanged.
        m_Fixture.frames.Step(2);
        Assert.Equal(reduced, serve.secondsToReduceTraining);
    }

    [Fact]
    public void AVideoWhosePopupWentAwayRewardsNothing()
    {
        TrainingInstance serve = StartServe();
        var advert = new TrainingAdvertSpeedUp(new GameObject("Popup"));
        Assert.True(advert.Launch(serve));
        // Cancelled after the launch, while the video is on: it still plays to its end, but nobody
        // is left to take the reward.
        advert.Cancel();
        Play();
        Assert.Equal(0, serve.secondsToReduceTraining);
    }

    [Fact]
    public void TheOfferWaitsForTheEndOfTheTutorialAndEnoughTimeLeft()
    {
        TrainingInstance serve = StartServe();
        DataModelView.TrainingInstance? view = m_Fixture.inventory.GetTrainingInstanceById(serve.trainingInstanceId);
        Assert.True(TrainingAdvertSpeedUp.IsOfferedNow(view));
        // in the first week the tutorial must have been finished
        m_Fixture.inner.state.appStatistics.ftue.performedActions = 0;
        Assert.False(TrainingAdvertSpeedUp.IsOfferedNow(view));
        m_Fixture.inner.state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted;
        // less time left than the unit's minimum
        serve.secondsToReduceTraining = 3600 - 60;
        // An hour less 3540 seconds leaves 60, under the unit's minimum of 120.
        Assert.False(TrainingAdvertSpeedUp.IsOfferedNow(view));
    }
}
