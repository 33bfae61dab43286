/*
 * Checks how the live event manager picks the editions to run, against a clock and game state held
 * by LiveEventWorld. A test places editions in the world, reads the manager, then moves the clock
 * or asks for a refresh and looks at the event lists, the saved state or the currency balance.
 * Order matters: the first read of the manager takes in the editions present then, and later
 * changes show up only at a query that refreshes. Some checks call static methods of
 * InGameEventsManager directly, which follow the same world clock. The tables feeding the theories
 * start each row with a name that goes into the failure message.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.Services;

namespace Tennis.Tests.Economy.LiveEvents;

/// <summary>Which live events run: availability, the time window, refreshes and the bookkeeping of editions.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class LiveEventManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so each case
    /// gets its own world. A field initializer runs before the constructor body, so the world
    /// already exists when the asset types are registered.
    /// </summary>
    private readonly LiveEventWorld m_World = new();

    // the bundles' asset readers, as the start-up loader registers them before any download
    public LiveEventManagerTests() => ConfigurationAssetTypes.Register();

    public void Dispose() => m_World.Dispose();

    // an edition with a collectability period of an hour, a week long, gone a day after its end
    public static TheoryData<string, double, bool, bool, InGameEventStatus?> Window => new()
    {
        { "half an hour before the start: collectable, not current", -1800, false, true, null },
        { "exactly an hour before: the window's first instant", -3600, false, true, null },
        { "a second before the collectability: outside", -3601, false, false, null },
        { "exactly at the start: not current yet", 0, false, true, null },
        { "after the start: both", 60, true, true, InGameEventStatus.Active },
        { "exactly at the end: current, not finished yet, not collectable", 7 * 86400, true, false, InGameEventStatus.Active },
        { "after the end, before it disappears: finished", 7 * 86400 + 3600, true, false, InGameEventStatus.Finished },
        { "exactly when it disappears: still inside", 8 * 86400, true, false, InGameEventStatus.Finished },
        { "after it disappeared: in neither list", 8 * 86400 + 1, false, false, null },
    };

    /// <summary>
    /// Each row is judged by a manager that first meets the edition at that moment. A negative age
    /// puts the start in the future: -3600 with an hour of collectability is the first instant
    /// inside, -3601 is outside. The far edge is inclusive too: 7 days of length plus 1 day give 8
    /// * 86400, still listed, and one second more drops it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Window))]
    public void AnEditionIsCurrentAndCollectableByItsWindow(string name, double startedSecondsAgo, bool current, bool collectable, InGameEventStatus? status)
    {
        m_World.SetEditions(m_World.Edition("E1", startedSecondsAgo, collectability: 3600));

        InGameEventsManager manager = m_World.manager;

        Assert.True(manager.initialized, name);
        Assert.Equal(current, manager.GetFirstInGameEvent() is not null);
        Assert.Equal(collectable, manager.GetFirstCollectableInGameEvent() is not null);
        // The expected status is null exactly in the rows without a current event, so this also
        // covers the case where the query returns nothing.
        Assert.Equal(status, manager.GetFirstInGameEvent()?.eventStatus);
    }

    /// <summary>
    /// Follows one edition across refreshes, unlike the window table, where an edition first met at
    /// its end is not collectable. Once taken in during its collectability period, it must stay in
    /// the collectable list as the same object, even when finished.
    /// </summary>
    [Fact]
    public void AnEditionMetBeforeItsStartStaysCollectableThroughItsEndUntilItDisappears()
    {
        m_World.SetEditions(m_World.Edition("E1", -1800, collectability: 3600));
        InGameEventsManager manager = m_World.manager;
        InGameEvent early = manager.GetFirstCollectableInGameEvent()!;

        // The edition started 1800 seconds in the future, so an hour later it has been running for
        // half an hour.
        m_World.now = m_World.now.AddHours(1);
        manager.TriggerRefresh();
        Assert.NotNull(manager.GetFirstInGameEvent());
        Assert.Same(early, manager.GetFirstCollectableInGameEvent());

        // Now 7 days and half an hour after the start: past the end, but within the further day
        // before it disappears.
        m_World.now = m_World.now.AddDays(7);
        manager.TriggerRefresh();
        Assert.Equal(InGameEventStatus.Finished, manager.GetFirstInGameEvent()!.eventStatus);
        Assert.Same(early, manager.GetFirstCollectableInGameEvent());

        // At 9 days and half an hour the 8-day span is over, so the refresh must empty both lists.
        m_World.now = m_World.now.AddDays(2);
        manager.TriggerRefresh();
        Assert.Empty(manager.currentEvents);
        Assert.Empty(manager.collectableEvents);
    }

    /// <summary>
    /// A start date is a plain day number without a time zone, so each edition is written on the
    /// clock it is to be compared with, ten seconds in the past. At UTC+2, comparing the local
    /// start with UTC would put it almost two hours ahead and LOCAL would not be current.
    /// </summary>
    [Fact]
    public void AnEditionOnTheLocalClockIsComparedWithLocalTime()
    {
        InGameEventConfiguration local = m_World.Edition("LOCAL", timeReference: 1);
        DateTime localNow = DateTime.SpecifyKind(m_World.now.ToLocalTime(), DateTimeKind.Unspecified);
        local.startDate = localNow.AddSeconds(-10).ToOADate();
        InGameEventConfiguration utc = m_World.Edition("UTC");
        utc.startDate = DateTime.SpecifyKind(m_World.now, DateTimeKind.Unspecified).AddSeconds(-10).ToOADate();
        m_World.SetEditions(local, utc);

        Assert.Equal(["LOCAL", "UTC"], m_World.manager.currentEvents.Select(e => e.definition!.campaignID));
        // Now answers per edition: the same instant reads as local wall time for one configuration
        // and as UTC for the other.
        Assert.Equal(localNow, InGameEventsManager.Now(local));
        Assert.Equal(DateTime.SpecifyKind(m_World.now, DateTimeKind.Unspecified), InGameEventsManager.Now(utc));
    }

    /// <summary>
    /// Each row edits the configuration, then the game state. Year and week bounds work as a pair:
    /// with a first bound of season 2, week 10, week 9 of season 2 is too early and week 10 is in.
    /// A smaller rank number is a better rank, and both rank bounds are inclusive: a first bound of
    /// 100 refuses 99, a last bound of 100 refuses 101. The player's segments are one string split
    /// at semicolons, so "C;B" matches a list of A and B through B.
    /// </summary>
    public static TheoryData<string, Action<InGameEventConfiguration>, Action<GameState>, bool> Availability => new()
    {
        { "open bounds", _ => { }, _ => { }, true },
        { "disabled", c => c.enabled = false, _ => { }, false },
        { "season 1 before a first season 2", c => { c.firstAvailableYear = 2; c.firstAvailableWeek = 10; }, s => s.currentSeason = 1, false },
        { "season 2 before its first week", c => { c.firstAvailableYear = 2; c.firstAvailableWeek = 10; }, s => { s.currentSeason = 2; s.currentWeek = 9; }, false },
        { "season 2 from its first week", c => { c.firstAvailableYear = 2; c.firstAvailableWeek = 10; }, s => { s.currentSeason = 2; s.currentWeek = 10; }, true },
        { "the second career ignores the calendar", c => { c.firstAvailableYear = 2; c.firstAvailableWeek = 10; }, s => s.currentCareer = 2, true },
        { "a started-over career ignores it too", c => c.lastAvailableYear = 0, s => s.CareerStartOver = true, true },
        { "after the last week of the last season", c => { c.lastAvailableYear = 1; c.lastAvailableWeek = 5; }, s => s.currentWeek = 6, false },
        { "rank at the first bound", c => c.firstAvailableRank = 100, s => s.playerProfileDB.player!.gameplay.rank = 100, true },
        { "rank better than the first bound", c => c.firstAvailableRank = 100, s => s.playerProfileDB.player!.gameplay.rank = 99, false },
        { "rank at the last bound", c => c.lastAvailableRank = 100, s => s.playerProfileDB.player!.gameplay.rank = 100, true },
        { "rank worse than the last bound", c => c.lastAvailableRank = 100, s => s.playerProfileDB.player!.gameplay.rank = 101, false },
        { "a segment among the player's", c => c.segmentationList.AddRange(["A", "B"]), s => s.segmentationData = new GameState.SegmentationData { segmentId = "C;B" }, true },
        { "no segment of the list", c => c.segmentationList.AddRange(["A", "B"]), s => s.segmentationData = new GameState.SegmentationData { segmentId = "C" }, false },
        { "no segment data: open", c => c.segmentationList.AddRange(["A", "B"]), _ => { }, true },
        { "a list opened by an empty first entry", c => c.segmentationList.AddRange(["", "B"]), s => s.segmentationData = new GameState.SegmentationData { segmentId = "C" }, true },
    };

    /// <summary>
    /// Calls the static check on an edition that is not handed to the manager, so neither the time
    /// window nor a refresh plays a part in the result.
    /// </summary>
    [Theory]
    [MemberData(nameof(Availability))]
    public void AvailabilityFollowsSwitchCalendarRankAndSegments(string name, Action<InGameEventConfiguration> configure, Action<GameState> arrange, bool expected)
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        configure(edition);
        arrange(m_World.state);

        Assert.True(expected == InGameEventsManager.IsThisEventAvailableNoTimeCheck(edition), name);
    }

    [Fact]
    public void QueriesRefreshOnlyWhenTheIntervalHasPassedOrARefreshWasAskedFor()
    {
        m_World.SetEditions(m_World.Edition("E1"));
        InGameEventsManager manager = m_World.manager;
        // The manager already holds E1 from its first read, so E2 can appear only through a later
        // refresh.
        m_World.SetEditions(m_World.Edition("E1"), m_World.Edition("E2"));

        // The two steps enclose the hourly interval: 3599 seconds after the first read the old
        // list still stands, and at 3601 the query itself refreshes and finds E2.
        m_World.now = m_World.now.AddSeconds(3599);
        Assert.Single(manager.currentEvents);
        m_World.now = m_World.now.AddSeconds(2);
        Assert.Equal(2, manager.currentEvents.Count);

        m_World.SetEditions(m_World.Edition("E2"));
        manager.TriggerRefresh();
        // One second is far below the interval, so only the request made just before can explain
        // the new list.
        m_World.now = m_World.now.AddSeconds(1);
        Assert.Equal(["E2"], manager.currentEvents.Select(e => e.definition!.campaignID));
    }

    [Fact]
    public void AnEditionWithoutItsCompanionConfigurationsIsSkipped()
    {
        InGameEventConfiguration broken = m_World.Edition("BROKEN");
        // This ID matches no text configuration, so the event cannot be put together although the
        // edition itself is available and in its window.
        broken.eventTextConfigID = "NO SUCH TEXTS";
        m_World.SetEditions(broken, m_World.Edition("E1"));
        // Capturing has to begin before the manager is first read, because that read builds the
        // events and writes the message.
        using var log = new LogCapture();

        Assert.Equal(["E1"], m_World.manager.currentEvents.Select(e => e.definition!.campaignID));
        Assert.Contains("InGameEventsManager: Error when trying to create a Add a new event, one of the configuration was not found", log.Lines);
        // A skipped edition must not enter the saved list of enabled campaigns either, or it would
        // count as having run.
        Assert.DoesNotContain(m_World.state.lastEventsCampaignIdsEnabled, p => p.eventCampaignId == "BROKEN");
    }

    [Fact]
    public void ARefreshClearsAnActiveEventTournamentOfAnotherEdition()
    {
        m_World.SetEditions(m_World.Edition("E1"));
        InGameEventsManager manager = m_World.manager;
        // Gives the player enough currency for entering, so that the tournament really starts and
        // there is something to clear later.
        m_World.Balance()!.amount = 1000;
        Assert.NotNull(manager.EnterEventTournament(manager.GetFirstInGameEvent()));
        Assert.Equal(InGameEventStatus.TournamentStarted, manager.GetFirstInGameEvent()!.eventStatus);

        m_World.SetEditions(m_World.Edition("E2"));
        manager.TriggerRefresh();
        m_World.now = m_World.now.AddSeconds(1);
        // This query carries out the refresh asked for above, so it has to come before the check
        // that the tournament is gone. E2 starts as Active and does not take over the
        // TournamentStarted status of E1.
        Assert.Equal(InGameEventStatus.Active, manager.GetFirstInGameEvent()!.eventStatus);

        Assert.Null(Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament));
    }

    [Fact]
    public void ASecondEditionResetsChestRewardsAndCarriesTheCurrencyOverOnce()
    {
        m_World.currency.participationCost.Clear();
        m_World.SetEditions(m_World.Edition("E1"));
        InGameEventsManager manager = m_World.manager;
        Assert.Equal([(LiveEventWorld.Recurring, "E1")], m_World.state.lastEventsCampaignIdsEnabled.Select(p => (p.eventCampaignConfigId, p.eventCampaignId)));
        Assert.Equal(m_World.currency.initialAmount, m_World.Balance()!.amount);
        // Two kinds of loot piece are followed because they are treated differently: the opened
        // mark of a chest is reset by the new edition, while the collected count of a portrait
        // part stays.
        string chest = m_World.career.configuration.lootPiecesConfigurationObject!.definitions.First(p => p.unlockItemType == InGameEventUnlockItemType.Chest).lootPieceId;
        string part = m_World.career.configuration.lootPiecesConfigurationObject!.definitions.First(p => p.unlockItemType == InGameEventUnlockItemType.PlayerPortraitCustomization).lootPieceId;
        var histories = m_World.state.playerProfileDB.player!.inventory.lootPieceHistoryList;
        histories.Find(h => h.lootPieceId == chest)!.lootPieceOpened = true;
        histories.Find(h => h.lootPieceId == part)!.lootPieceCount = 2;
        int start = m_World.currency.initialAmount, kept = m_World.currency.excessPercentageKeptOnReset;
        // Puts the balance exactly 100 above the start amount, so the excess kept equals the
        // percentage itself.
        m_World.Balance()!.amount = start + 100;

        m_World.SetEditions(m_World.Edition("E2"));
        manager.TriggerRefresh();
        m_World.now = m_World.now.AddSeconds(1);
        manager.GetFirstInGameEvent();
        // The second refresh sees the same E2 and must leave the balance alone. With a start of
        // 100 and a share of 20, the balance goes from 200 to 120; carrying over again would cut
        // it to 104.
        manager.TriggerRefresh();
        m_World.now = m_World.now.AddSeconds(1);
        manager.GetFirstInGameEvent();

        Assert.Equal(start + (int)MathF.Round(kept * 100 / 100f, MidpointRounding.ToEven), m_World.Balance()!.amount);
        // The balance remembers which editions have granted their start amount; E2 appears once
        // despite two refreshes.
        Assert.Equal(["E1", "E2"], m_World.Balance()!.initialAmountReceivedFromEventIDs);
        Assert.False(histories.Find(h => h.lootPieceId == chest)!.lootPieceOpened);
        Assert.Equal(2, histories.Find(h => h.lootPieceId == part)!.lootPieceCount);
        // The saved pair for the recurring configuration is replaced, not added to, so only the
        // latest campaign remains.
        Assert.Equal([(LiveEventWorld.Recurring, "E2")], m_World.state.lastEventsCampaignIdsEnabled.Select(p => (p.eventCampaignConfigId, p.eventCampaignId)));
    }

    /// <summary>
    /// Columns are balance, start amount, kept percentage and result. 250 over 100 leaves an excess
    /// of 150, of which 20 percent is 30, giving 130. 105 over 100 at 50 percent keeps 2.5, which
    /// rounds to the even 2, giving 102.
    /// </summary>
    public static TheoryData<string, int, int, int, int> CarryOver => new()
    {
        { "a balance above the start keeps its share of the excess", 250, 100, 20, 130 },
        { "a half rounds to the even neighbour", 105, 100, 50, 102 },
        { "a balance below the start is raised to it", 80, 100, 20, 100 },
        { "a negative share leaves the balance alone", 250, 100, -1, 250 },
    };

    [Theory]
    [MemberData(nameof(CarryOver))]
    public void ANewEditionSetsTheBalanceBackWithTheKeptShare(string name, int balance, int start, int kept, int expected)
    {
        // The currency settings are changed before the manager is first read, since that read
        // grants the start amount for E1.
        m_World.currency.initialAmount = start;
        m_World.currency.excessPercentageKeptOnReset = kept;
        m_World.SetEditions(m_World.Edition("E1"));
        InGameEventsManager manager = m_World.manager;
        m_World.Balance()!.amount = balance;

        // E1 has already been granted, so initializing its currency again must not touch the
        // balance.
        manager.InitializeCurrencies(["E1"], [LiveEventWorld.Currency]);
        Assert.Equal(balance, m_World.Balance()!.amount);
        m_World.SetEditions(m_World.Edition("E2"));
        manager.DebugResetEvent();

        Assert.True(expected == m_World.Balance()!.amount, name + ": " + m_World.Balance()!.amount);
        // The new edition is recorded in every row, including the one whose negative share leaves
        // the amount unchanged.
        Assert.Contains("E2", m_World.Balance()!.initialAmountReceivedFromEventIDs);
    }

    /// <summary>
    /// One hour of the two-hour event is left at first. After 1800 seconds the remaining 1800 equal
    /// the warning, which is enough to warn. At the exact end the warning stops and the ending
    /// phase begins, and it is over exactly 600 seconds later, although the event lists still
    /// include that last instant.
    /// </summary>
    [Fact]
    public void WarningAndEndingPhasesFollowTheEventsEnd()
    {
        InGameEventConfiguration edition = m_World.Edition("E1", startedSecondsAgo: 3600, duration: 7200, warning: 1800, disappearance: 600);
        // The event is built by hand and its status stays Active throughout, so the phases checked
        // here come from the dates and the clock alone.
        var running = new InGameEvent { definition = edition, eventStatus = InGameEventStatus.Active };

        Assert.False(InGameEventsManager.IsThisEventAboutToEndWarning(running));
        m_World.now = m_World.now.AddSeconds(1800);
        Assert.True(InGameEventsManager.IsThisEventAboutToEndWarning(running));
        Assert.False(InGameEventsManager.IsThisEventInEndingPhase(running));
        m_World.now = m_World.now.AddSeconds(1800);
        Assert.False(InGameEventsManager.IsThisEventAboutToEndWarning(running));
        Assert.True(InGameEventsManager.IsThisEventInEndingPhase(running));
        m_World.now = m_World.now.AddSeconds(600);
        Assert.False(InGameEventsManager.IsThisEventInEndingPhase(running));
    }

    // each edition a week long, started an hour ago unless the case moves it
    public static TheoryData<string, int, int, bool> Warnings => new()
    {
        { "a day's warning, a day and a second left: not yet", 86400, 86401, false },
        { "a day's warning, a day left: warned", 86400, 86400, true },
        { "a week's warning, six days left: warned", 7 * 86400, 6 * 86400, true },
        { "a month's warning, three weeks left: warned", 30 * 86400, 21 * 86400, true },
        { "a month's warning, a month and a second left: not yet", 30 * 86400, 30 * 86400 + 1, false },
        { "a negative warning warns never", -5, 60, false },
    };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void TheEndWarningLastsAsTheEditionSetsIt(string name, int warning, int secondsLeft, bool warned)
    {
        // The edition has already run for 3600 seconds, so adding them to the duration leaves
        // exactly secondsLeft. For six days left the duration is 3600 + 518400 = 522000.
        InGameEventConfiguration edition = m_World.Edition("E1", startedSecondsAgo: 3600, duration: 3600 + secondsLeft, warning: warning);
        m_World.SetEditions(edition);

        Assert.True(warned == InGameEventsManager.IsThisEventAboutToEndWarning(m_World.manager.GetFirstInGameEvent()), name);
    }

    /// <summary>
    /// In the first row the start is a valid date, but a week added to it passes the largest
    /// DateTime. The other starts cannot be turned into a DateTime at all.
    /// </summary>
    public static TheoryData<string, double, int> OutOfCalendar => new()
    {
        { "a start on the calendar's last day", 2958465.5, 7 * 86400 },
        { "a start that is no date", double.NaN, 7 * 86400 },
        { "a start that is no date and the longest length", double.NaN, int.MaxValue },
        { "a start past the calendar", 1e12, 86400 },
    };

    /// <summary>
    /// One edition with impossible dates must not stop the refresh: E1 comes after it in the list
    /// and still has to become current.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfCalendar))]
    public void AnEditionWhoseEndFallsOutsideTheCalendarIsSkippedAndTheOthersRun(string name, double startDate, int duration)
    {
        // With the longest disappearance time, duration and disappearance together exceed the
        // range of int: 604800 + 2147483647 would wrap to a negative number in 32-bit arithmetic.
        InGameEventConfiguration broken = m_World.Edition("BROKEN", duration: duration, disappearance: int.MaxValue);
        broken.startDate = startDate;
        m_World.SetEditions(broken, m_World.Edition("E1"));

        Assert.True(m_World.manager.currentEvents.Select(e => e.definition!.campaignID).SequenceEqual(["E1"]), name);
        // The refresh made no event for this edition, so one is built by hand to show that both
        // phase checks answer false instead of throwing.
        var never = new InGameEvent { definition = broken, eventStatus = InGameEventStatus.Active };
        Assert.False(InGameEventsManager.IsThisEventInEndingPhase(never), name);
        Assert.False(InGameEventsManager.IsThisEventAboutToEndWarning(never), name);
    }

    /// <summary>
    /// Expected values are packed as red, green, blue, alpha. Six digits get full opacity, so
    /// 2E7D32 becomes 2E7D32FF, while eight digits bring their own alpha, here 80. The fallback
    /// rows expect the normal colour with its alpha of 44.
    /// </summary>
    public static TheoryData<string, string?, uint> Colours => new()
    {
        { "six digits", "#2E7D32", 0x2E7D32FF },
        { "eight digits with 0x", "0x1B5E2080", 0x1B5E2080 },
        { "empty keeps the normal colour", "", 0x11223344 },
        { "not hexadecimal keeps the normal colour", "#GGGGGG", 0x11223344 },
        { "wrong length keeps the normal colour", "#12345", 0x11223344 },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void EventColoursThatDoNotParseFallBackToTheNormalColour(string name, string? text, uint expected)
    {
        var normal = new Platform.Color32(0x11, 0x22, 0x33, 0x44);

        Platform.Color32 colour = InGameEventsManager.EventColor(true, normal, text);

        // Packs the four channels into one number with red in the top byte, so a single comparison
        // covers them all.
        Assert.True(expected == ((uint)colour.r << 24 | (uint)colour.g << 16 | (uint)colour.b << 8 | colour.a), name);
    }

    /// <summary>
    /// An edition that names only its bundle on the server is offered that bundle at every refresh without a complaint,
    /// and downloads it from the server into the device's file of that same name.
    /// </summary>
    [Fact]
    public void AnEditionNamingOnlyItsServerBundleDownloadsItUnderThatName()
    {
        string folder = Directory.CreateTempSubdirectory("remote-only-event").FullName;
        // The data folder root is shared static state, so it is pointed at a temporary folder
        // before the manager is read and set back in the finally block.
        DataFolder.SetRoot(folder);
        try
        {
            using var server = new LoopbackServer();
            // The served path carries an _ANDROID suffix that the edition does not name; the
            // download has to add it to the request but leave it off the saved file.
            server.SetBytes("/events/event_summer_cup_ANDROID", new AssetBundleWriter("event_summer_cup")
                .AddSprites("summer-dictionary", [("summer_banner", new Texture2D(1, 1).EncodeToPng())]).ToBytes());
            InGameEventConfiguration edition = m_World.Edition("E1");
            (edition.assetBundleID, edition.remoteAssetBundleName, edition.localAssetBundleName, edition.distantServerURL) = (41, "event_summer_cup", "", server.root + "events/");
            edition.assetEventDictionaryName = "summer-dictionary";
            m_World.SetEditions(edition);
            // Opened before the manager is read, so the check for errors covers both the first
            // refresh and the one asked for.
            using var log = new LogCapture();

            InGameEventsManager manager = m_World.manager;
            manager.TriggerRefresh();
            InGameEvent current = manager.GetFirstInGameEvent()!;
            Assert.Equal(InGameEventStatus.ToBeDownloaded, current.eventStatus);
            Assert.Empty(log.Messages(LogLevel.Error));

            Assert.True(manager.StartDownload(current) > 0f);
            LiveOpsIngameEventsManager bundles = LiveOpsIngameEventsManager.Instance!;
            // Failure ends the wait as well as success, so a failed download reaches the
            // assertions below, which report the state and the last log lines.
            new FrameDriver().StepUntil(() => bundles.GetDownloadProgress() >= 1f || bundles.currentState == LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.DownloadFailed,
                "the download settled", 50_000_000);
            Assert.Contains(server.requests, request => request.path == "/events/event_summer_cup_ANDROID");
            Assert.True(File.Exists(Path.Combine(DataFolder.path, LiveOpsBundle.m_BundleDirectory, "event_summer_cup")), bundles.currentState + " " + string.Join(" | ", log.Lines.TakeLast(8)));
            Assert.True(bundles.IsBundleExistant(41));
            // Looks only for these three complaints among the errors; the check before the
            // download was stricter and allowed none.
            Assert.DoesNotContain(log.Messages(LogLevel.Error), line => line.Contains("Refused bundle file name", StringComparison.Ordinal)
                || line.Contains("Could not find bundle", StringComparison.Ordinal) || line.Contains("timedOut", StringComparison.Ordinal));
        }
        finally
        {
            // The root is reset before the folder is deleted, so the shared setting does not point
            // at a folder that is gone, and this happens even when an assertion fails.
            DataFolder.SetRoot(null);
            Directory.Delete(folder, true);
        }
    }
}
