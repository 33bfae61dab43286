/*
 * Checks the offerwall from its campaign rules up to the widgets that show them. The constructor
 * puts one recurring campaign with three rank maxima into the fixture's configuration, and the
 * tests then move the fixture's clock and read the answer of OfferWallManager, OfferWallDisplay or
 * the map's OfferWallButtonView. Credits reach the player along two paths, OnSCGained directly or
 * a balance answer handed to OfferwallSdkManager, and both are judged by the soft currency or the
 * progress that results. The managers, the internet flag and the event bus are reached statically,
 * so tests that add listeners or scene objects take them out again in a finally block.
 */
using DataModel;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.Services.Ads;

/// <summary>The offerwall's campaign windows, their maximum by rank, the button and its loading time-out.</summary>
public sealed class OfferwallTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    /// <summary>
    /// Kept as a field because tests change it after the constructor has put it into the
    /// configuration: the configuration holds this same object, so a new recurrency or season
    /// minimum is seen at once.
    /// </summary>
    private readonly OfferwallCampaign m_Campaign;

    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so the values set here are the
    /// starting point of them all, and Dispose follows each one.
    /// </summary>
    public OfferwallTests()
    {
        m_Fixture.now = new DateTime(2030, 5, 10, 12, 0, 0, DateTimeKind.Local).ToUniversalTime();
        // The button hides without a connection, as the map button tests show, so the flag has to
        // be on before a test can expect to see it.
        PersistentData.Instance.InternetAvailability = true;
        m_Fixture.player.gameplay.rank = 300;
        // Times are in seconds: the window lasts 3600 s (one hour) and comes back after 86400 s
        // (one day). With the first start on 9 May at 11:30, the fixture's noon on 10 May lies 30
        // minutes inside the second window.
        m_Campaign = new OfferwallCampaign
        {
            offerWallCampaignID = "ow-1",
            startDate = new DateTime(2030, 5, 9, 11, 30, 0).ToOADate(),
            timeDuration = 3600,
            recurrency = 86400,
        };
        foreach ((int rank, int max) in new[] { (1000, 50), (100, 100), (10, 200) })
            m_Campaign.maxToBeCollected.Add(new MaxCollectOfferwallPerRank { rank = rank, max = max });
        m_Fixture.configuration.m_OfferwallCampaignObject = new OfferwallCampaignObject { m_Definitions = [m_Campaign] };
    }

    /// <summary>
    /// Takes local wall-clock time and stores it as UTC, the form the fixture's clock holds. The
    /// campaign's start date is an OLE Automation number without a time zone, so the cases line up
    /// with its windows on a machine of another zone only because both sides are meant as local
    /// time.
    /// </summary>
    private void At(int day, int hour, int minute) => m_Fixture.now = new DateTime(2030, 5, day, hour, minute, 0, DateTimeKind.Local).ToUniversalTime();

    /// <summary>
    /// The end of the window belongs to it: 12:30 is exactly 3600 s after 11:30 and still runs,
    /// 12:31 does not. On 11 May at 12:00, 88200 s have passed since the first start, which is one
    /// recurrence of 86400 s plus 1800 s, so the campaign runs. On 8 May 11:45 fits the hours of
    /// the window but comes before the first start.
    /// </summary>
    [Theory]
    [InlineData(10, 11, 29, false)]
    [InlineData(10, 11, 30, true)]
    [InlineData(10, 12, 30, true)]
    [InlineData(10, 12, 31, false)]
    [InlineData(11, 12, 0, true)]     // the next day's window
    [InlineData(9, 11, 0, false)]     // before the first start, even for a recurring campaign
    [InlineData(8, 11, 45, false)]
    public void A_recurring_campaign_runs_one_hour_from_each_days_start(int day, int hour, int minute, bool running)
    {
        At(day, hour, minute);

        Assert.Equal(running, OfferWallManager.IsThisCampaignAvailable(m_Campaign));
    }

    /// <summary>
    /// The clock stays inside the window throughout, so the season alone decides. The minimum is
    /// inclusive: a current season of 2 satisfies a minimum of 2.
    /// </summary>
    [Fact]
    public void A_campaign_waits_for_its_career_point()
    {
        At(10, 12, 0);
        m_Campaign.seasonMinimumNumber = 2;

        Assert.False(OfferWallManager.IsThisCampaignAvailable(m_Campaign));
        m_Fixture.state.currentSeason = 2;
        Assert.True(OfferWallManager.IsThisCampaignAvailable(m_Campaign));
    }

    /// <summary>
    /// Rank 1 is the best, so an entry covers its own rank and the better ones down to the next
    /// entry. Rank 50 is covered by both 1000 and 100, and the closer one, 100, gives 100; rank 5
    /// falls to the entry for 10 and gives 200. Rank 2000 lies beyond the last entry, 1000, and the
    /// answer is -1 instead of a maximum.
    /// </summary>
    [Theory]
    [InlineData(300, 50)]
    [InlineData(100, 100)]
    [InlineData(50, 100)]
    [InlineData(5, 200)]
    [InlineData(2000, -1)]
    public void The_maximum_is_that_of_the_closest_entry_at_or_above_the_rank(int rank, int max)
    {
        m_Fixture.player.gameplay.rank = rank;

        Assert.Equal(max, OfferWallManager.GetOfferwallMax(m_Campaign));
    }

    /// <summary>
    /// Follows one button through a window, the next day's window and the gap after it.
    /// UpdateDisplay is called after each change because state, fill and progress are read from the
    /// last update.
    /// </summary>
    [Fact]
    public void The_button_shows_progress_and_a_new_window_starts_at_zero()
    {
        At(10, 12, 0);
        var button = new OfferWallDisplay();
        button.UpdateDisplay();
        Assert.Equal(OfferWallDisplay.State.InProgress, button.state);

        OfferWallManager.Instance.OnSCGained(30);
        button.UpdateDisplay();
        Assert.Equal((30, 50), (button.progress!.currentCollected, button.progress.maxCollected));
        Assert.Equal(0.6f, button.fill, 3);
        // A second credit of 30 brings the sum to 60, over the maximum of 50. The state turns to
        // Maxed and the fill stops at 1 instead of reaching 1.2.
        OfferWallManager.Instance.OnSCGained(30);
        button.UpdateDisplay();
        Assert.Equal(OfferWallDisplay.State.Maxed, button.state);
        Assert.Equal(1f, button.fill);

        // Noon of the next day is in a new window, so the amount collected yesterday no longer
        // counts and the progress starts at 0.
        At(11, 12, 0);
        button.UpdateDisplay();
        Assert.Equal(0, button.progress!.currentCollected);

        // 14:00 is an hour and a half after the window's end at 12:30, and the button goes
        // although the campaign will come back the next day.
        At(11, 14, 0);
        button.UpdateDisplay();
        Assert.Equal(OfferWallDisplay.State.Hidden, button.state);
    }

    /// <summary>
    /// An amount of 0 is turned down before it reaches the inventory, and the log line is the only
    /// trace it leaves.
    /// </summary>
    [Fact]
    public void A_credit_below_one_changes_nothing()
    {
        int soft = m_Fixture.view.inventory.softCurrency;

        OfferWallManager.Instance.OnSCGained(0);

        Assert.Equal(soft, m_Fixture.view.inventory.softCurrency);
        Assert.True(m_Fixture.Logged("No SC Gained !"));
    }

    /// <summary>
    /// The time-out counts the seconds handed to Update, not the fixture's clock: 14.9 s leaves the
    /// error off, and 0.2 s more makes 15.1 s and brings it up. Closing the error also takes away
    /// the cover, which would otherwise keep lying over the screen.
    /// </summary>
    [Fact]
    public void A_loading_that_never_opens_shows_the_error_after_15_seconds()
    {
        At(10, 12, 0);
        var button = new OfferWallDisplay();
        button.UpdateDisplay();
        button.OnClickShowOfferwall();
        Assert.True(button.coverShown);

        button.Update(14.9f);
        Assert.False(button.errorShown);
        button.Update(0.2f);
        Assert.True(button.errorShown);

        button.ClosePopupError();
        Assert.False(button.coverShown);
    }

    [Fact]
    public void The_map_button_shows_collected_of_maximum_and_hides_offline()
    {
        At(10, 12, 0);
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Map");
        OfferWallButtonView view = OfferWallButtonView.Build(canvas.gameObject);

        view.Refresh();
        Assert.True(view.isShown);
        // This is the record the button itself reads, not a snapshot, which is why changing its
        // amount below is enough to change what the view has to show.
        GameState.OfferwallInSave progress = view.display.progress!;
        Assert.Equal(ShellText.Get("ID_WORLDMAP_BUTTON_OFFERWALL_VALUE", progress.currentCollected, progress.maxCollected), view.m_Progress!.text);
        Assert.Equal(view.display.fill, view.m_Bar!.fraction);

        // coins credited while the map shows: the header's refresh redraws the button
        progress.currentCollected = progress.maxCollected / 2;
        // No Refresh is called here: the pushed header event must make the view redraw by itself.
        // With a maximum of 50, half is 25, so the text has to read 25 of 50.
        QuenaroEngine.GlobalEvents.PushEvent(QuenaroEngine.GlobalEventsIds.GEVENT_UPDATE_HEADER, true);
        Assert.Equal(ShellText.Get("ID_WORLDMAP_BUTTON_OFFERWALL_VALUE", progress.currentCollected, progress.maxCollected), view.m_Progress.text);

        PersistentData.Instance.InternetAvailability = false;
        view.Refresh();
        Assert.False(view.isShown);
        Platform.GameObject.DestroyImmediate(canvas.gameObject);
    }

    // the map stays on screen across the end of the window: the time-left bar's end refreshes the button
    [Theory]
    [InlineData(86400, false)]   // the next window opens tomorrow: the button goes
    [InlineData(3600, true)]     // the next window follows at once: the button starts it at 0
    public void The_buttons_time_left_runs_to_the_windows_end_then_refreshes_it(int recurrency, bool shownAfter)
    {
        // The two rows differ only in what follows the window. With 86400 s a gap of 23 hours
        // comes after the hour; with 3600 s, equal to the duration, the next window opens at the
        // moment this one ends.
        m_Campaign.recurrency = recurrency;
        m_Campaign.startDate = new DateTime(2030, 5, 10, 11, 30, 0).ToOADate();
        At(10, 12, 29);
        var frames = new Platform.FrameDriver(0.25f);
        var services = new Platform.GameObject("Services");
        // The time-left bar needs a scheduler to run on, so the test brings its own host. It is
        // added before the view is built and refreshed.
        services.AddComponent<_Scheduler.SchedulerHost>();
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Map");
        OfferWallButtonView view = OfferWallButtonView.Build(canvas.gameObject);
        try
        {
            view.Refresh();
            // Thirty coins are collected in the first window so that a later 0 proves a new start;
            // without them the count would read 0 in either case.
            OfferWallManager.Instance.OnSCGained(30);
            view.ShowProgress();
            frames.Step(2);
            Assert.True(view.m_TimeLeft!.activeInHierarchy);
            Assert.Equal(new DateTime(2030, 5, 10, 12, 30, 0), view.m_HoursLeftText!.value.endDate);
            Assert.Equal(ShellText.Get("ID_WORLDMAP_BUTTON_OFFERWALL_VALUE", 30, 50), view.m_Progress!.text);
            // 59 of the window's 60 minutes gone
            Assert.InRange(view.m_HoursLeftText.m_ProgressRect!.anchorMax.X, 0.98f, 0.99f);

            // The clock jumps past the end at 12:30 and then only frames run. The view is not
            // refreshed by the test, so the change has to come from the end of the time-left bar.
            At(10, 12, 31);
            frames.Step(8);

            Assert.Equal((shownAfter, shownAfter), (view.isShown, view.m_TimeLeft.activeInHierarchy));
            if (shownAfter)
            {
                // In the back-to-back case the count returns to 0 of 50, the bar aims at the new
                // end, 13:30, and the save records 12:30 as the start. That start is the scheduled
                // one, not 12:31 when the change was noticed.
                Assert.Equal(ShellText.Get("ID_WORLDMAP_BUTTON_OFFERWALL_VALUE", 0, 50), view.m_Progress.text);
                Assert.Equal(new DateTime(2030, 5, 10, 13, 30, 0), view.m_HoursLeftText.value.endDate);
                Assert.Equal(new DateTime(2030, 5, 10, 12, 30, 0).ToOADate(), m_Fixture.state.offerWallSaved.timeThisCampaignStarted);
            }
        }
        finally
        {
            // Runs after a failed assertion too, so that neither the scene objects nor the
            // scheduler's registration reach the next test.
            Platform.GameObject.DestroyImmediate(canvas.gameObject);
            Platform.GameObject.DestroyImmediate(services);
            QuenaroEngine.Scheduler.Unregister(null);
        }
    }

    /// <summary>
    /// Only the internet flag changes between the steps, and one frame must be enough for the view
    /// to follow it in both directions. Refresh is called once, while offline, to stand for the
    /// map's arrival.
    /// </summary>
    [Fact]
    public void The_map_button_follows_the_probes_answer_while_the_map_shows()
    {
        At(10, 12, 0);
        var frames = new Platform.FrameDriver(0.25f);
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Map");
        OfferWallButtonView view = OfferWallButtonView.Build(canvas.gameObject);
        try
        {
            // the map's arrival comes before the boot's first probe has answered
            PersistentData.Instance.InternetAvailability = false;
            view.Refresh();
            frames.Step(1);
            Assert.False(view.isShown);

            PersistentData.Instance.InternetAvailability = true;
            frames.Step(1);
            Assert.True(view.isShown);

            PersistentData.Instance.InternetAvailability = false;
            frames.Step(1);
            Assert.False(view.isShown);
        }
        finally
        {
            Platform.GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void The_offerwalls_payment_is_told_then_the_header_counts_it()
    {
        var frames = new Platform.FrameDriver(0.25f);
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Map");
        OfferwallFeedbackDisplay feedback = OfferwallFeedbackDisplay.Build(canvas.gameObject);
        int headerRefreshes = 0;
        // Held in a variable because the same delegate has to be given to RemoveListener; a second
        // lambda would not match the one added.
        Action<bool> onHeader = _ => headerRefreshes++;
        QuenaroEngine.GlobalEvents.AddListener(QuenaroEngine.GlobalEventsIds.GEVENT_UPDATE_HEADER, onHeader);
        try
        {
            frames.Step(1);
            QuenaroEngine.GlobalEvents.PushEvent(QuenaroEngine.GlobalEventsIds.GEVENT_OFFERWALL_FEEDBACK_NEEDED, 250);
            // While the message shows, the header must not have been refreshed: the count is still
            // 0. After the twelve frames the message is gone and the count is exactly 1, so the
            // order is message first, header second, and once.
            Assert.Equal((true, ShellText.Get("ID_WORLDMAP_FEEDBACK_OFFERWALL_VALUE", 250), 0), (feedback.isShown, feedback.m_Amount!.text, headerRefreshes));
            frames.Step(12);
            Assert.Equal((false, 1), (feedback.isShown, headerRefreshes));
        }
        finally
        {
            QuenaroEngine.GlobalEvents.RemoveListener(QuenaroEngine.GlobalEventsIds.GEVENT_UPDATE_HEADER, onHeader);
            Platform.GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    // the map asks the balance at each showing: a service that never answered left the first request pending for good
    [Fact]
    public void Every_map_showing_asks_the_balance_again_without_a_pending_request_left_over()
    {
        At(10, 12, 0);
        int soft = m_Fixture.view.inventory.softCurrency;
        using var log = new LogCapture();

        // Three showings with no answer in between must each make a request of their own. A
        // request still held as pending would show as a warning, or as fewer than three "No
        // balance stocked 0" lines.
        for (int showing = 0; showing < 3; showing++)
            OfferWallManager.Instance.GetBalanceThenSpendCurrency();

        Assert.Empty(log.Messages(Platform.LogLevel.Warning));
        Assert.Equal(3, log.Lines.Count(line => line == "No balance stocked 0"));
        Assert.Equal(soft, m_Fixture.view.inventory.softCurrency);
    }

    // a service's answer: spent and credited when it came within ten seconds of the request, left alone after
    [Theory]
    [InlineData(10, 40)]
    [InlineData(11, 0)]
    public void A_balance_is_spent_only_when_answered_within_ten_seconds(int secondsLate, int credited)
    {
        At(10, 12, 0);
        int soft = m_Fixture.view.inventory.softCurrency;
        OfferwallSdkManager sdk = OfferwallSdkManager.Instance;
        // The order matters: the timer starts at the current clock, the callback is set, and only
        // then does the clock move, so secondsLate is the age of the request when the balance
        // answer arrives. The spend answer follows with 0 left.
        sdk.BeginTimerGetBalance();
        sdk.SetCallbackAfterGettingBalance(OfferWallManager.Instance.CallbackGetBalance);
        m_Fixture.now = m_Fixture.now.AddSeconds(secondsLate);

        sdk.HandleGetCurrencyBalanceResponse(OfferwallSdkManager.CurrencyName, 40);
        sdk.HandleSpendCurrencyResponse(OfferwallSdkManager.CurrencyName, 0);

        Assert.Equal(soft + credited, m_Fixture.view.inventory.softCurrency);
        // nothing is left over for the next showing
        using var log = new LogCapture();
        // The log capture opens after the answers, so it hears this new request alone. No warning
        // means that the late answer, like the timely one, has closed its request.
        OfferWallManager.Instance.GetBalanceThenSpendCurrency();
        Assert.Empty(log.Messages(Platform.LogLevel.Warning));
    }

    public void Dispose() => m_Fixture.Dispose();
}
