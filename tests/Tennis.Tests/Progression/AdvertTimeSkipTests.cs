/*
 * Checks how a rewarded video shortens a running training or a staff negotiation, and when the
 * video is offered. The constructor writes a segment, daily limits, video timings and skip tables
 * into the fixture's configuration, then creates the timer and advert managers that read them.
 * StartServe and Negotiate put a countdown in progress, a speed-up object launches the video, and
 * Play drives the local SDK and the manager until the result has settled. The rest of the tests
 * look at the same offer through the staff popup, the ribbon, the training popup and the button's
 * text.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Reason = DataModelView.CanStartTrainingResult.Reason;

namespace Tennis.Tests.Progression;

/// <summary>Shortening a training in progress or a staff negotiation with a rewarded video, over the local advert network.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class AdvertTimeSkipTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so a mode set on m_Sdk or a training started
    /// in one case does not reach the next. The timer and advert managers are reached statically,
    /// which is why the constructor creates them again.
    /// </summary>
    private readonly ProgressionFixture m_Fixture = new();
    private readonly LocalAdsMediationSdk m_Sdk = new();
    private readonly AdsMediationManager m_Ads;

    public AdvertTimeSkipTests()
    {
        // The id must equal the segmentationID of the definitions below, or the player's segment
        // matches none of them.
        m_Fixture.inner.state.segmentationData = new GameState.SegmentationData { segmentId = "seg" };
        PlayerHelpers.ResetPlayerSegments();
        PersistentData.Instance.InternetAvailability = true;
        // The tutorial counts as finished by default because an offer depends on it; the tests
        // that need the opposite set performedActions to 0 themselves.
        m_Fixture.inner.state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted;
        var segments = new List<AdsUnitSegmentation>();
        // The four units all get a definition for "seg" with a daily limit of 5. No test here uses
        // more than two videos, so the limit itself never hides an offer.
        foreach (AdsUnitType type in new[] { AdsUnitType.All, AdsUnitType.AllRV, AdsUnitType.RVTraining, AdsUnitType.RVStaff })
            segments.Add(new AdsUnitSegmentation { segmentationID = "seg", idField = type, maxPerDay = 5, clientParameter = 100 });
        m_Fixture.configuration.m_adsUnitObject = new AdsUnitObject
        {
            m_AdsUnitSegmentation = new AdsUnitSegmentationObject { m_Definitions = segments.ToArray() },
            m_AdsUnitConfigVideos = new AdsUnitConfigObject { m_Definitions = [Videos(AdsUnitType.RVTraining), Videos(AdsUnitType.RVStaff)] },
            m_AdsUnitSkipTime = new AdsUnitSkipTimeObject
            {
                m_Definitions = [SkipTable(AdsUnitType.RVTraining, [600, 3600, 86400], [300, 900, 3600]), SkipTable(AdsUnitType.RVStaff, [60, 600], [30, 120])],
            },
        };
        // The timers are created only once the advert configuration above is complete, and the
        // manager comes last, on top of the local SDK that the tests steer through m_Sdk.
        AdsUnitTimerManager.Create().CreateTimers();
        m_Ads = AdsMediationManager.Create(m_Sdk);
    }

    public void Dispose() => m_Fixture.Dispose();

    // a minute between two videos, at least two minutes left to offer one
    private static AdsUnitConfig Videos(AdsUnitType type)
    {
        // The two lists run in parallel, one entry per video of the series, so their length of 2
        // is what makes the tests call ShowNextVideo twice to reach the cooldown.
        var videos = new AdsUnitConfig { idField = type };
        videos.timeToAdd.AddRange([60, 60]);
        videos.minimumTime.AddRange([120, 120]);
        return videos;
    }

    private static AdsUnitSkipTime SkipTable(AdsUnitType type, int[] thresholds, int[] skips)
    {
        // Entry i of the skips belongs to entry i of the thresholds, which rise. The lengths are
        // not checked here, so a test can build an empty or uneven table on purpose.
        var table = new AdsUnitSkipTime { idField = type };
        table.timeRemaining.AddRange(thresholds);
        table.skipTime.AddRange(skips);
        return table;
    }

    /// <summary>
    /// Between two thresholds the skip is interpolated linearly: 1800 lies 1200 seconds into the
    /// 3000 between 600 and 3600, which is 0.4, so the skip is 300 + 0.4 × (900 − 300) = 540. At a
    /// threshold its own skip applies, and below the first one the first skip holds, so 300 seconds
    /// left still gives 300.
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
        => Assert.Equal(expected, AdsUnitTimeSkip.GetTimeToSubstractInSecond(TimeSpan.FromSeconds(secondsLeft), AdsUnitType.RVTraining));

    [Fact]
    public void WithoutAUsableTableAVideoSkipsNothing()
    {
        // Three unusable tables in turn give 0 instead of an exception: no table for the unit, a
        // table with empty lists, and two thresholds with only one skip. The last would otherwise
        // look valid, since one hour matches its second threshold exactly.
        Assert.Equal(0, AdsUnitTimeSkip.GetTimeToSubstractInSecond(TimeSpan.FromHours(1), AdsUnitType.RVEnergy));
        m_Fixture.configuration.m_adsUnitObject!.m_AdsUnitSkipTime!.m_Definitions = [SkipTable(AdsUnitType.RVTraining, [], [])];
        Assert.Equal(0, AdsUnitTimeSkip.GetTimeToSubstractInSecond(TimeSpan.FromHours(1), AdsUnitType.RVTraining));
        m_Fixture.configuration.m_adsUnitObject.m_AdsUnitSkipTime.m_Definitions = [SkipTable(AdsUnitType.RVTraining, [600, 3600], [300])];
        Assert.Equal(0, AdsUnitTimeSkip.GetTimeToSubstractInSecond(TimeSpan.FromHours(1), AdsUnitType.RVTraining));
    }

    private TrainingInstance StartServe()
    {
        // Money and energy are filled first so that StartTraining has no reason to refuse. Single
        // then also proves that exactly one training is running. The serve training lasts 3600
        // seconds, the figure the later expectations build on.
        m_Fixture.player.currency.softCurrency = 1000;
        m_Fixture.player.gameplay.energy = 100f;
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        return m_Fixture.player.inventory.inventoryTrainings.Single(t => t.status == TrainingInstance.Status.InProgress);
    }

    private void Play()
    {
        // Runs the SDK and the manager in steps of 0.1 second until no video is showing and no
        // unit is launched. The limit of 200 frames, 20 seconds, ends the loop even if a video
        // never closes, so that a fault shows up as a failed assertion and not as a hang.
        for (int frame = 0; frame < 200 && (m_Sdk.showing != null || m_Ads.AdUnitLaunched); frame++)
        {
            m_Sdk.Tick(0.1f);
            m_Ads.Update(0.1f);
        }
        // Three more seconds go to the manager alone, for what it still does after the video has
        // closed; the two fixture frames then let the queued result event reach its listeners.
        for (int frame = 0; frame < 30; frame++)
            m_Ads.Update(0.1f);
        m_Fixture.frames.Step(2);
    }

    [Theory]
    [InlineData(false, 900)]
    [InlineData(true, 0)]
    public void AWatchedVideoTakesItsSecondsOffTheTrainingOnceAndASkippedOneNothing(bool skip, int reduced)
    {
        // With the full 3600 seconds left, the table's second threshold applies exactly and a
        // watched video takes 900 off.
        TrainingInstance serve = StartServe();
        var keeper = new GameObject("Popup");
        var advert = new TrainingAdvertSpeedUp(keeper);
        Assert.True(TrainingAdvertSpeedUp.IsOfferedNow(m_Fixture.inventory.GetTrainingInstanceById(serve.trainingInstanceId)));
        // Counted after the training has started, so a save requested by the start is not mistaken
        // for the one the reward must request.
        int saves = m_Fixture.game.saveRequests;
        // The mode is set before Launch so that the video about to be shown is the one that gets
        // skipped.
        if (skip)
            m_Sdk.mode = LocalAdsMediationSdk.Mode.Skip;

        Assert.True(advert.Launch(serve));
        Play();

        Assert.Equal(reduced, serve.secondsToReduceTraining);
        // Waiting must end after a skipped video as well as a watched one; it is what ties a
        // result event to this popup's own launch.
        Assert.False(advert.waiting);
        Assert.Equal(!skip, m_Fixture.game.saveRequests > saves);
        // another popup's video later rewards nothing here
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT, false);
        m_Fixture.frames.Step(2);
        Assert.Equal(reduced, serve.secondsToReduceTraining);
    }

    [Fact]
    public void AVideoWhosePopupWentAwayRewardsNothing()
    {
        TrainingInstance serve = StartServe();
        var advert = new TrainingAdvertSpeedUp(new GameObject("Popup"));
        Assert.True(advert.Launch(serve));
        // Cancelled after the launch but before any frame runs: the video still plays to its end
        // in Play, and its successful result must find no one waiting for it.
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
        Assert.False(TrainingAdvertSpeedUp.IsOfferedNow(view));
    }

    private StaffInstance Negotiate()
    {
        // The hiring starts at the fixture's present time, so the whole negotiation of 600 seconds
        // is still ahead. InitializeStaff runs after the member is added so that the inventory
        // takes it in.
        var member = new StaffInstance
        {
            staffInstanceId = "coach", staffClassId = "COACH_1", category = StaffCategory.TENNIS_COACH, status = StaffInstance.Status.HiringInProcess,
            simulatedWeekLeft = 8, hiringStartTimestamp = Timestamp.FromDateTime(m_Fixture.now),
        };
        m_Fixture.player.inventory.inventoryStaff.Add(member);
        m_Fixture.inventory.InitializeStaff();
        return member;
    }

    [Theory]
    // the coach negotiates for 600 seconds: one video takes 120 off
    [InlineData(false, 120)]
    [InlineData(true, 0)]
    public void AWatchedVideoTakesItsSecondsOffTheNegotiationOnceAndASkippedOneNothing(bool skip, int reduced)
    {
        // 600 seconds is the last threshold of the staff table, whose skip is 120. The end of the
        // test repeats the result event, which must not take the seconds off a second time.
        StaffInstance coach = Negotiate();
        var advert = new StaffAdvertSpeedUp(new GameObject("Popup"));
        Assert.True(StaffAdvertSpeedUp.IsOffered(coach));
        int saves = m_Fixture.game.saveRequests;
        if (skip)
            m_Sdk.mode = LocalAdsMediationSdk.Mode.Skip;

        Assert.True(advert.Launch(coach));
        Play();

        Assert.Equal(reduced, coach.secondsToReduceStaffNegociation);
        // The remaining time is derived from the start and the reduction, so it must follow the
        // field: 480 seconds after a watched video, 600 after a skipped one. Rounding keeps a
        // fraction of a second from failing the comparison.
        Assert.Equal(600 - reduced, (int)Math.Round(StaffInstanceView.GetRemainingTime(coach).TotalSeconds));
        Assert.Equal(!skip, m_Fixture.game.saveRequests > saves);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT, false);
        m_Fixture.frames.Step(2);
        Assert.Equal(reduced, coach.secondsToReduceStaffNegociation);
    }

    [Fact]
    public void TheVideoButtonWatchesWaitsForAVideoOrCountsDownTheCooldown()
    {
        Assert.Equal(AdsUnitOfferState.Watch, AdsUnitTimeSkip.ButtonState(AdsUnitType.RVStaff));
        m_Sdk.mode = LocalAdsMediationSdk.Mode.Unavailable;
        Assert.Equal(AdsUnitOfferState.Loading, AdsUnitTimeSkip.ButtonState(AdsUnitType.RVStaff));
        // the series of two videos seen: a minute before the next one, whatever the network has ready
        AdsUnitTimerManager.Instance.ShowNextVideo(AdsUnitType.RVStaff);
        AdsUnitTimerManager.Instance.ShowNextVideo(AdsUnitType.RVStaff);
        Assert.Equal(AdsUnitOfferState.Cooldown, AdsUnitTimeSkip.ButtonState(AdsUnitType.RVStaff));
        // each unit cools down on its own
        Assert.Equal(AdsUnitOfferState.Loading, AdsUnitTimeSkip.ButtonState(AdsUnitType.RVTraining));
    }

    [Fact]
    public void TheStaffDetailMakesRoomForItsVideoOfferAndClosesItUpWhenTheOfferGoes()
    {
        StaffInstance coach = Negotiate();
        StaffDetailPopupAppFlowView view = StaffDetailPopupAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Details");
        view.Show();
        view.SetData(coach, m_Fixture.StaffClass("COACH_1")._source, m_Fixture.player);
        view.PerformUpdate();
        Assert.Equal(StaffDetailPopupAppFlowView.DetailState.HiringWithAdUnit, view.state);
        PopupBands.AssertFitted(view.m_Frame!);
        // Kept as the reference for the second height: without the offer the frame must shrink by
        // exactly one offer row and the gutter that separated it from its neighbour.
        float withVideo = PopupBands.FrameHeight(view.m_Frame!);

        // before the tutorial's end no video is offered: the plain negotiation, its row gone
        m_Fixture.inner.state.appStatistics.ftue.performedActions = 0;
        view.SetData(coach, m_Fixture.StaffClass("COACH_1")._source, m_Fixture.player);
        view.PerformUpdate();
        Assert.Equal(StaffDetailPopupAppFlowView.DetailState.Hiring, view.state);
        PopupBands.AssertFitted(view.m_Frame!);
        Assert.Equal(withVideo - AdsUnitOfferRow.Height - Theme.Gutter, PopupBands.FrameHeight(view.m_Frame!));
    }

    [Fact]
    public void TheStaffDetailOffersTheVideoOnlyAfterTheTutorialAndWhileVideosAreLeftToday()
    {
        StaffInstance coach = Negotiate();
        StaffDetailPopupAppFlowView view = StaffDetailPopupAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Details");
        // SetData alone does not bring the state up to date for the assertions; PerformUpdate
        // applies it at once, without waiting for a frame.
        void Show()
        {
            view.SetData(coach, m_Fixture.StaffClass("COACH_1")._source, m_Fixture.player);
            view.PerformUpdate();
        }

        Show();
        Assert.Equal(StaffDetailPopupAppFlowView.DetailState.HiringWithAdUnit, view.state);
        Assert.Equal(AdsUnitOfferState.Watch, view.adsUnitLauncher!.state);

        m_Fixture.inner.state.appStatistics.ftue.performedActions = 0;
        Show();
        Assert.Equal(StaffDetailPopupAppFlowView.DetailState.Hiring, view.state);
        Assert.Equal(AdsUnitOfferState.Hidden, view.adsUnitLauncher.state);

        // cooling down: the popup keeps the offer with its bar, the ribbon shows the plain negotiation
        m_Fixture.inner.state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted;
        AdsUnitTimerManager.Instance.ShowNextVideo(AdsUnitType.RVStaff);
        AdsUnitTimerManager.Instance.ShowNextVideo(AdsUnitType.RVStaff);
        Show();
        Assert.Equal((StaffDetailPopupAppFlowView.DetailState.HiringWithAdUnit, AdsUnitOfferState.Cooldown), (view.state, view.adsUnitLauncher.state));
        // The same coach gives different answers in the two places: the popup stays in its video
        // state during the cooldown, while the ribbon only shows its video state when one can be
        // watched.
        Assert.Equal(StaffRibbonView.RibbonState.StaffHiringInProcess, StaffRibbonView.StateOf(coach, m_Fixture.StaffClass("COACH_1")));
    }

    /// <summary>
    /// The window includes its limit: 3 weeks left is no warning, 2 is. With 1 week left the
    /// warning would be due, but a class bought in the app suppresses it.
    /// </summary>
    [Theory]
    // the warning window of the fixture's classes is 2 weeks
    [InlineData(StaffInstance.Status.Hired, 3, false, StaffRibbonView.RibbonState.StaffHired)]
    [InlineData(StaffInstance.Status.Hired, 2, false, StaffRibbonView.RibbonState.StaffContractEndingWarning)]
    [InlineData(StaffInstance.Status.Hired, 1, true, StaffRibbonView.RibbonState.StaffHired)]
    [InlineData(StaffInstance.Status.HiringInProcess, 8, false, StaffRibbonView.RibbonState.StaffHiringInProcessWithAdUnit)]
    [InlineData(StaffInstance.Status.OffDuty, 0, false, StaffRibbonView.RibbonState.StaffUnavailable)]
    public void ARibbonWarnsNearTheContractsEndUnlessBoughtAndOffersTheVideoInNegotiation(StaffInstance.Status status, int weeks, bool inApp,
        StaffRibbonView.RibbonState expected)
    {
        // Negotiate supplies a member the inventory knows; its status and weeks are then
        // overwritten for the case. The purchase flag sits on the staff class, not on the member.
        StaffInstance coach = Negotiate();
        coach.status = status;
        coach.simulatedWeekLeft = weeks;
        m_Fixture.StaffClass("COACH_1")._source!.isFromInAppPurchase = inApp;
        Assert.Equal(expected, StaffRibbonView.StateOf(coach, m_Fixture.StaffClass("COACH_1")));
    }

    [Fact]
    public void TheTrainingPopupSettlesItsVideoButtonAFrameLaterAndFallsBackWhenTooLittleTimeIsLeft()
    {
        TrainingInstance serve = StartServe();
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Details");
        popup.SetData(m_Fixture.view, "ID_TRAINING_SERVE");
        // The button's state is only settled a frame after SetData, so reading it straight away
        // would give the state from before.
        m_Fixture.frames.Step(2);
        Assert.Equal((TrainingRowState.InProgressWithAdUnit, AdsUnitOfferState.Watch), (popup.state, popup.adsUnitLauncher!.state));

        // cooling down after the series of two videos: still offered, the button shows the bar
        AdsUnitTimerManager.Instance.ShowNextVideo(AdsUnitType.RVTraining);
        AdsUnitTimerManager.Instance.ShowNextVideo(AdsUnitType.RVTraining);
        popup.UpdateGUI(false);
        m_Fixture.frames.Step(2);
        Assert.Equal((TrainingRowState.InProgressWithAdUnit, AdsUnitOfferState.Cooldown), (popup.state, popup.adsUnitLauncher.state));

        // With 60 seconds left the click must launch nothing: it checks the offer again and falls
        // back at once, which is why no frame is stepped before the assertion.
        serve.secondsToReduceTraining = 3600 - 60;
        popup.OnClickSpeedUpAdUnit();
        Assert.Equal((TrainingRowState.InProgress, AdsUnitOfferState.Hidden), (popup.state, popup.adsUnitLauncher.state));
    }

    [Theory]
    [InlineData(45, "-45 seconds")]
    [InlineData(1, "-1 second")]
    [InlineData(0, "-0 second")]       // the singular goes with 0 as with 1
    [InlineData(60, "-1 minute")]
    [InlineData(150, "-2 minutes")]
    [InlineData(7200, "-2 hours")]
    [InlineData(3900, "-1 hour 5 minutes")]
    public void AVideoButtonWritesTheTimeItTakesOffInItsLargestUnits(int seconds, string expected)
    {
        // ONE frames a single unit and MANY two of them. 3900 seconds is 1 hour and 5 minutes and
        // uses MANY; 7200 has no minutes left over and uses ONE; 150 is 2 minutes, its 30 seconds
        // dropped.
        TestTexts.RegisterEnglish(new()
        {
            ["ONE"] = "-{0}", ["MANY"] = "-{0} {1}", ["ID_ADS_UNIT_SECOND"] = "{0} second", ["ID_ADS_UNIT_SECONDS"] = "{0} seconds",
            ["ID_ADS_UNIT_MINUTE"] = "{0} minute", ["ID_ADS_UNIT_MINUTES"] = "{0} minutes", ["ID_ADS_UNIT_HOUR"] = "{0} hour", ["ID_ADS_UNIT_HOURS"] = "{0} hours",
        });
        try
        {
            Assert.Equal(expected, AdsUnitTimer.DurationText("ONE", "MANY", seconds));
        }
        finally
        {
            // The texts are registered statically, so they are taken out even when the assertion
            // fails, or later tests would read them.
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Fact]
    public void TakingTimeOffATrainingAddsUpAndMovesItsCountdownAtOnce()
    {
        TrainingInstance serve = StartServe();
        RectTransform root = UIBuilder.Rect(UIBuilder.Canvas("Row").gameObject, "Instance");
        TrainingInstanceView view = root.gameObject.AddComponent<TrainingInstanceView>();
        RectTransform countdown = UIBuilder.Rect(root.gameObject, "Countdown");
        global::UI.TextTimeLimitView timer = countdown.gameObject.AddComponent<global::UI.TextTimeLimitView>();
        countdown.gameObject.AddComponent<Text>();
        // The view needs its countdown before it receives the training, because setting the value
        // is what feeds the timer read below.
        view.m_TrainingTimeLimit = countdown;
        view.value = serve;
        m_Fixture.frames.Step(1);
        TimeSpan before = timer.value.GetTimeLeftReduced();

        // Taken twice to show that the second call adds to the first, 300 + 300 = 600, and does
        // not replace it. No frame is stepped afterwards, so the countdown has to move within the
        // call.
        view.SubstractRemainingTimeToTraining(300);
        view.SubstractRemainingTimeToTraining(300);

        Assert.Equal(600, m_Fixture.player.inventory.inventoryTrainings.Single(t => t.trainingInstanceId == serve.trainingInstanceId).secondsToReduceTraining);
        // the end date stays where it was: the countdown deducts the seconds taken off
        Assert.Equal(TimeSpan.FromMinutes(10), before - timer.value.GetTimeLeftReduced());
        Assert.Equal(TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(3600) - view.GetRemainingTime());
    }
}
