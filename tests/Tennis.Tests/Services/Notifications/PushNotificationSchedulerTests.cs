/*
 * Checks how local push notifications are chosen, dated, worded and handed to the device service,
 * against a recording service and a clock set to 10:00 local time. xUnit builds a new instance for
 * each test, so the constructor sets up the static manager and service, and Dispose takes them
 * down again. Some tests call one step of the manager directly, such as thinning, slot moves or
 * delay rules; others drive a pause and a resume and read what the service recorded. A test that
 * needs other definitions fills the configuration, resets the manager, then fetches and
 * initialises it again before acting.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services.Notifications;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel. That matters here because the
/// manager, the notification service and the texts are static.
/// </summary>
[Collection(Tests.Game.GameServiceCollection.Name)]
public sealed class PushNotificationSchedulerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture's configuration already
    /// exists when the constructor fills it.
    /// </summary>
    private readonly PlayerFixture m_Fixture = new();
    private readonly RecordedLocalNotifications m_Service = new();
    private readonly PushNotificationManager m_Manager;

    public PushNotificationSchedulerTests()
    {
        // The reset comes before the service and the configuration are set, and the manager is
        // fetched only after both, so nothing from an earlier test reaches it.
        PushNotificationManager.ResetForTests();
        LocalNotificationNew.service = m_Service;
        // 10:00 local time, so that slots of the day are in reach
        m_Fixture.now = DateTime.SpecifyKind(new DateTime(2030, 5, 1, 10, 0, 0), DateTimeKind.Local).ToUniversalTime();
        // Cooldowns are in seconds. The two heavy ids share weight 5 so that ties can be tested,
        // and the ids with cooldown 0 hold nothing back after them.
        m_Fixture.configuration.m_LocalPushNotificationDefinitionsObject = new LocalPushNotificationDefinitionsObject
        {
            m_Definitions =
            [
                Definition("HEAVY", weight: 5, cooldown: 3600),
                Definition("LIGHT", weight: 1, cooldown: 3600),
                Definition("HEAVY2", weight: 5, cooldown: 3600),
                Definition("SHORT", weight: 1, cooldown: 0),
                Definition("A", weight: 1, cooldown: 0, delayType: "TypeA"),
                Definition("B", weight: 1, cooldown: 0, delayType: "TypeB"),
                Definition(PushNotificationManager.DailyRewardsDefinition, 1, 0, slots: [9.5f, 3f]),
                Definition(PushNotificationManager.EnergyDefinition, 1, 0),
            ],
        };
        // Two intervals serve three ids, so the third id falls back on the loop interval of 86400
        // s. With loopNumber 2 the loop yields 3 + 2 = 5 reminders.
        var loop = new PushNotifReminderLoop { id = PushNotificationManager.ComeBackLoop, loopNumber = 2, loopTimeInterval = 86400 };
        loop.timeIntervals.AddRange([3600, 7200]);
        loop.notificationsIds.AddRange(["A", "B", "HEAVY"]);
        m_Fixture.configuration.m_PushNotifReminderLoopsObject = new PushNotifReminderLoopsObject { m_Definitions = [loop] };
        m_Manager = PushNotificationManager.Instance;
        // Each call returns a fresh generator with the same seed, so the draws repeat from run to
        // run.
        m_Manager.randomSource = () => new Random(3);
        m_Manager.Initialize();
    }

    public void Dispose()
    {
        // The manager goes first, while the fixture still stands; the fixture is disposed last.
        PushNotificationManager.ResetForTests();
        LocalNotificationNew.service = new RecordedLocalNotifications();
        // Runs after every test, also after those that registered no texts.
        QuenaroEngine.I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Tests read this several times and compare dates to the tick, so they rely on the clock
    /// standing still during a test.
    /// </summary>
    private static DateTime Now => SystemClock.Now;

    /// <summary>
    /// Without slots a definition covers the whole day, so its dates are not moved. The text key is
    /// built from the id: variant 1 of SHORT is looked up as TEXT_SHORT_1.
    /// </summary>
    private static LocalPushNotificationDefinition Definition(string id, int weight, int cooldown, string delayType = "Other", float[]? slots = null)
    {
        var definition = new LocalPushNotificationDefinition { id = id, i18nStringId = "TEXT_" + id, weight = weight, cooldownDuration = cooldown, numFormats = 2, delayRestrictionType = delayType };
        definition.timeSlots.AddRange(slots ?? [0f, 24f]);
        return definition;
    }

    /// <summary>
    /// Carries only an id, a date and a delay type. Weight and cooldown come from the definition
    /// with that id, so the id must be one the constructor defined.
    /// </summary>
    private static PushNotifTyped Candidate(string id, DateTime at, string type = "Other")
        => new(new LocalPushNotification { idDefinition = id, sendDateTicks = at.Ticks }, type);

    /// <summary>
    /// Sorts before thinning, because the cooldown windows are worked out along the time line. The
    /// results become plain tuples so that whole lists can be compared by value.
    /// </summary>
    private List<(string id, DateTime at)> Thin(params PushNotifTyped[] candidates)
    {
        var list = candidates.ToList();
        PushNotificationManager.SortLocalPushNotificationTimeTable(list);
        return m_Manager.GetNotificationsToSchedule(list).Select(t => (t.localPushNotification!.idDefinition, new DateTime(t.localPushNotification.sendDateTicks))).ToList();
    }

    /// <summary>
    /// In the last case all three candidates share one date and a single one comes out, so equal
    /// dates compete with each other before any cooldown counts.
    /// </summary>
    [Fact]
    public void InsideACooldownOnlyTheHeaviestIsSentAtTheWindowsEndAndTheLaterOfEqualWeights()
    {
        // 10:05, so the window closes at 11:05. HEAVY, wanted at 10:25, goes out at 11:05, and
        // LIGHT, wanted at 10:15, is dropped.
        DateTime first = Now.AddMinutes(5);
        // the first one opens a window of an hour; of the two inside it the heavier goes out when it closes
        Assert.Equal([("LIGHT", first), ("HEAVY", first.AddHours(1))],
            Thin(Candidate("LIGHT", first), Candidate("LIGHT", first.AddMinutes(10)), Candidate("HEAVY", first.AddMinutes(20))));
        // equal weights: the later one
        Assert.Equal([("LIGHT", first), ("HEAVY2", first.AddHours(1))],
            Thin(Candidate("LIGHT", first), Candidate("HEAVY", first.AddMinutes(10)), Candidate("HEAVY2", first.AddMinutes(20))));
        // weights 5, 1, 5 in one group: the third wins
        Assert.Equal("HEAVY2", Assert.Single(Thin(Candidate("HEAVY", Now), Candidate("LIGHT", Now), Candidate("HEAVY2", Now))).id);
    }

    /// <summary>
    /// The window includes its end: a candidate exactly on it still counts as inside.
    /// </summary>
    [Fact]
    public void ACandidateAtTheWindowsEndWaitsAndOneASecondLaterIsPlacedAtItsOwnDate()
    {
        // HEAVY at 12:00 closes its window at 13:00. LIGHT at 13:00 waits for that same moment, so
        // its date does not change, while SHORT at 13:00:01 is already free.
        DateTime first = Now.AddHours(2);
        List<(string id, DateTime at)> atEnd = Thin(Candidate("HEAVY", first), Candidate("LIGHT", first.AddHours(1)));
        Assert.Equal([("HEAVY", first), ("LIGHT", first.AddHours(1))], atEnd);

        List<(string id, DateTime at)> after = Thin(Candidate("HEAVY", first), Candidate("SHORT", first.AddHours(1).AddSeconds(1)));
        Assert.Equal([("HEAVY", first), ("SHORT", first.AddHours(1).AddSeconds(1))], after);
    }

    [Fact]
    public void APastCandidateIsNotSentButItsCooldownHoldsBackTheNextOne()
    {
        // HEAVY is dated 09:00, and its own hour would end at 10:00 and leave 10:30 free. LIGHT is
        // still expected at 11:00, so the hour is counted from now. The list is passed in date
        // order, as this call skips the sort.
        List<PushNotifTyped> placed = m_Manager.GetNotificationsToSchedule([Candidate("HEAVY", Now.AddHours(-1)), Candidate("LIGHT", Now.AddMinutes(30))]);
        // Old entries must be dropped after thinning. Dropped earlier, HEAVY would open no window
        // and LIGHT would keep 10:30.
        List<PushNotifTyped> kept = m_Manager.RemoveOldPushNotifAndSegments(placed);
        PushNotifTyped only = Assert.Single(kept);
        Assert.Equal("LIGHT", only.localPushNotification!.idDefinition);
        Assert.Equal(Now.AddHours(1), new DateTime(only.localPushNotification.sendDateTicks));
    }

    /// <summary>
    /// Slots come in pairs of start hour and length. [20, 2] takes the hours 20 to 22, so 22:59 is
    /// inside and 23:00 is not. A pair of length 0 takes nothing, and a start of 12.5 refuses 12:40
    /// because the bare hour 12 is compared with it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20f, 2f }, 22, 59, true)]
    [InlineData(new[] { 20f, 2f }, 23, 0, false)]
    [InlineData(new[] { 20f, 2f }, 19, 59, false)]
    [InlineData(new[] { 9f, 0f, 20f, 2f }, 9, 30, false)]
    [InlineData(new[] { 9f, 0f, 20f, 2f }, 21, 0, true)]
    [InlineData(new[] { 12.5f, 2f }, 12, 40, false)]
    public void TheSlotTestComparesTheWholeHour(float[] slots, int hour, int minute, bool inside)
        => Assert.Equal(inside, PushNotificationManager.isSendDateInTimeSlots(new DateTime(2030, 5, 1, hour, minute, 0).Ticks, slots));

    [Fact]
    public void ADateOutsideTheSlotsMovesToTheFirstSlotOfThatDayEvenIntoThePast()
    {
        // [9, 12] reaches hour 21, so 23:30 is outside and goes back to 09:00 of the same day, not
        // forward to the next.
        long late = new DateTime(2030, 5, 1, 23, 30, 0).Ticks;
        Assert.Equal(new DateTime(2030, 5, 1, 9, 0, 0).Ticks, PushNotificationManager.MoveIntoSlots(late, [9f, 12f]));
        // The move keeps the half hour of the start, 9.5 becoming 09:30, although the slot test
        // looks at whole hours.
        Assert.Equal(new DateTime(2030, 5, 1, 9, 30, 0).Ticks, PushNotificationManager.MoveIntoSlots(new DateTime(2030, 5, 1, 3, 0, 0).Ticks, [9.5f, 2f]));
        // A date already inside comes back to the tick; it is not rounded to the slot's start.
        Assert.Equal(late, PushNotificationManager.MoveIntoSlots(late, [23f, 1f]));
    }

    [Fact]
    public void ADelayRuleRestrictsOnlyTheTypeItNamesAfterTheTypeItBelongsTo()
    {
        // typeNotification is the type that comes first and typeNotificationPrevious the type held
        // back after it: a TypeB within 3600 s of a TypeA is removed.
        var restriction = new PushNotifDelayRestriction { typeNotification = "TypeA" };
        restriction.delayBeforeNotification.Add(new PushNotifDelayRestrictionItem { typeNotificationPrevious = "TypeB", delayBeforeThisNotification = 3600 });
        // Set after Initialize has run and still in force, so the delay rules are read when the
        // list is filtered.
        m_Fixture.configuration.m_PushNotifDelayObject = new PushNotifDelayObject { m_Definitions = [restriction] };
        DateTime a = Now.AddHours(2);

        string[] Kept(params PushNotifTyped[] list) => m_Manager.RemoveWithDelayRestrictionToPushNotif(list.ToList()).Select(t => t.localPushNotification!.idDefinition).ToArray();

        // 30 minutes is under the delay, so B goes; at exactly 60 minutes it stays, as the limit
        // itself is allowed. With B first the rule does not apply, and A stays after 30 minutes.
        Assert.Equal(["A"], Kept(Candidate("A", a, "TypeA"), Candidate("B", a.AddMinutes(30), "TypeB")));
        Assert.Equal(["A", "B"], Kept(Candidate("A", a, "TypeA"), Candidate("B", a.AddMinutes(60), "TypeB")));
        Assert.Equal(["B", "A"], Kept(Candidate("B", a, "TypeB"), Candidate("A", a.AddMinutes(30), "TypeA")));
    }

    [Fact]
    public void EmojiPlaceholdersAreReplacedKeptWhenUnknownOrBrokenAndRemovedOnlyWithATable()
    {
        // Without an emoji table both calls return the text unchanged, so even removal leaves the
        // placeholder in.
        Assert.Equal("Go <smile>!", PushNotificationManager.FormatWithEmoji("Go <smile>!"));
        Assert.Equal("Go <smile>!", PushNotificationManager.RemoveEmoji("Go <smile>!"));
        // An entry may fill fewer than four codes: star sets three, and the unset fourth adds
        // nothing to the text.
        m_Fixture.configuration.m_EmojiObject = new EmojiObject
        {
            m_Definitions =
            [
                new EmojiDefinition { emojiId = "tennis", emojiDecimalCode1 = 240, emojiDecimalCode2 = 159, emojiDecimalCode3 = 142, emojiDecimalCode4 = 190 },
                new EmojiDefinition { emojiId = "star", emojiDecimalCode1 = 226, emojiDecimalCode2 = 173, emojiDecimalCode3 = 144 },
                // a lone lead byte is no character: it must not reach a notification
                new EmojiDefinition { emojiId = "broken", emojiDecimalCode1 = 240, emojiDecimalCode2 = 159 },
            ],
        };
        Assert.Equal("Play 🎾 now ⭐ <smile> <broken>", PushNotificationManager.FormatWithEmoji("Play <tennis> now <star> <smile> <broken>"));
        // Only the placeholder is cut out; the spaces on both sides remain, which gives two in a
        // row.
        Assert.Equal("Play  now", PushNotificationManager.RemoveEmoji("Play <tennis> now"));
    }

    [Fact]
    public void ATextTheServiceRefusesIsSentAgainWithoutEmojiAndTwoRefusalsKeepIdZero()
    {
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["TEXT_SHORT_1"] = "Ace <tennis>" });
        // Code 65 is the letter A, so the text with its emoji reads "Ace A" and the one without
        // reads "Ace ".
        m_Fixture.configuration.m_EmojiObject = new EmojiObject { m_Definitions = [new EmojiDefinition { emojiId = "tennis", emojiDecimalCode1 = 65 }] };
        // Refuses "Ace A" but accepts "Ace ", so the first attempt fails and the second succeeds.
        // The emoji's own letter is what triggers the refusal.
        m_Service.refuse = text => text.Contains('A') && text.EndsWith('A');
        m_Manager.ScheduleNotification(new LocalPushNotification { idDefinition = "SHORT", sendDateTicks = Now.AddHours(1).Ticks, formatStringIndex = 1 }, 1);
        Assert.Equal("Ace ", Assert.Single(m_Service.scheduled).text);

        // Now the attempt without emoji fails as well. The id list still gets an entry, 0, and
        // cancelling must clear that entry along with the real one.
        m_Service.refuse = _ => true;
        m_Manager.ScheduleNotification(new LocalPushNotification { idDefinition = "SHORT", sendDateTicks = Now.AddHours(1).Ticks, formatStringIndex = 1 }, 2);
        Assert.Equal(0, m_Fixture.state.notificationIds[^1]);
        m_Manager.CancelAllScheduledNotifications(false);
        Assert.Empty(m_Fixture.state.notificationIds);
    }

    [Fact]
    public void TheComebackLoopTakesItsIdsInOrderThenDrawsAmongAllButTheLast()
    {
        // Fills the time table only. Thinning and sending are not part of this call, so the raw
        // dates can be checked.
        m_Manager.InsertReminders();

        var table = m_Manager.timeTable.Select(t => (t.localPushNotification!.idDefinition, (new DateTime(t.localPushNotification.sendDateTicks) - Now).TotalHours)).ToList();
        // Each interval adds to the date before it: 1 h, then 1 + 2 = 3 h, then 3 + 24 = 27 h.
        Assert.Equal([("A", 1.0), ("B", 3.0), ("HEAVY", 27.0)], table.Take(3));
        // The two repeats follow a day apart, 27 + 24 = 51 and 51 + 24 = 75. Their ids are drawn,
        // so only membership is checked, and HEAVY, last in the list, must not appear.
        Assert.Equal([51.0, 75.0], table.Skip(3).Select(t => t.Item2));
        Assert.All(table.Skip(3), t => Assert.Contains(t.idDefinition, new[] { "A", "B" }));
    }

    /// <summary>
    /// The count itself is excluded but 1 is the floor: 3 formats give 1 or 2, while 2 formats and
    /// 1 format both give 1. The last variant of several is thus never drawn.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 2)]
    public void TextVariantsAreDrawnBelowTheirCount(int numFormats, int lowest, int highest)
    {
        var random = new Random(5);
        // Fifty draws from a fixed seed are enough to show every possible value, so the distinct
        // set can be compared with the whole range.
        int[] drawn = Enumerable.Range(0, 50).Select(_ => PushNotificationManager.DrawVariant(random, numFormats)).Distinct().Order().ToArray();
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), drawn);
    }

    [Fact]
    public void TheDailyRewardComesTomorrowAtTheFirstSlotWithTheNextDaysTitle()
    {
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_DAILY_REWARDS_TITLE_1"] = "Day one" });
        // Without daily reward information in the state there is nothing to announce, and the
        // result is null, not an entry with an empty date.
        Assert.Null(m_Manager.GetDailyRewardsSpecial());

        // A count of 4 leads to the title with number 1, so the number wraps round instead of
        // growing with the count.
        m_Fixture.state.dailyRewardsInfo = new GameState.DailyRewardsInfo { lastDayTicks = Now.Ticks, consecutiveDayCount = 4 };
        LocalPushNotification notification = m_Manager.GetDailyRewardsSpecial()!;
        // The date is tomorrow's midnight plus the start of the definition's slot, 9.5 hours,
        // whatever the time is now.
        Assert.Equal(Now.Date.AddDays(1).AddHours(9).AddMinutes(30), new DateTime(notification.sendDateTicks));
        Assert.Equal(["Day one"], notification.argsStringFormat);
    }

    /// <summary>
    /// The wait is the missing energy up to 100 divided by the rate: (100 - 40) / 0.5 = 120 s. The
    /// 0.1 s left at 99.9 is cut to 0, and a rate of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(40f, 0.5f, 120L)]
    [InlineData(99.9f, 1f, 0L)]
    [InlineData(40f, 0f, 0L)]
    public void EnergyWaitsWholeSecondsUntilFull(float energy, float rate, long seconds) => Assert.Equal(seconds, PushNotificationManager.EnergyWaitSeconds(energy, rate));

    // a player who leaves while creating his profile still hears of the real-life dates; a date outside the calendar is skipped
    [Fact]
    public void WithoutAProfileLeavingTheGameSchedulesTheRealLifeDates()
    {
        // Start dates are OLE Automation doubles, so NaN can stand for a date that no calendar
        // holds.
        LocalPushNotificationDefinition Dated(string id, double startDate)
        {
            LocalPushNotificationDefinition definition = Definition(id, weight: 1, cooldown: 0);
            definition.typeStartingDate = TypeStartingDatePushNotification.EVENT_IRL;
            definition.startDate = startDate;
            return definition;
        }
        // GREETING must stay third, as the argument format is set through index 2.
        m_Fixture.configuration.m_LocalPushNotificationDefinitionsObject!.m_Definitions =
            [Dated("BROKEN", double.NaN), Dated("NEW_SEASON", Now.AddDays(3).ToOADate()), Dated("GREETING", Now.AddDays(4).ToOADate())];
        // a text that names the player waits for a player to name
        m_Fixture.configuration.m_LocalPushNotificationDefinitionsObject.m_Definitions[2].argListFormat = "PlayerFirstName";
        // The constructor initialised the manager with the old definitions, so it is reset and
        // initialised again to work with the new ones.
        PushNotificationManager.ResetForTests();
        PushNotificationManager manager = PushNotificationManager.Instance;
        manager.Initialize();
        Tennis.Game.Register(new FakeGame(null!));

        manager.OnApplicationPause(true);

        Assert.Equal([Now.AddDays(3)], m_Service.scheduled.Select(n => n.fireTime));
        // The unreadable date comes first in the list, so the dates after it show that one bad
        // entry does not stop the rest. It is logged below error level.
        Assert.True(m_Fixture.Logged("Cant read the date of push notif BROKEN"));
        // GREETING is passed over before its arguments are looked up, otherwise this message would
        // be logged.
        Assert.False(m_Fixture.Logged("Cant find PlayerFirstName"));
        Assert.False(m_Fixture.log.Any(line => line.level == LogLevel.Error));
        manager.OnApplicationPause(false);
        Assert.Empty(m_Service.scheduled);
    }

    [Fact]
    public void PausingSchedulesOnceResumingCancelsAndTheSwitchTurnedOffSchedulesNothing()
    {
        PushNotificationManager.ResetForTests();
        PushNotificationManager manager = PushNotificationManager.Instance;
        // before the manager is initialised a pause does nothing
        manager.OnApplicationPause(true);
        Assert.Empty(m_Service.scheduled);
        manager.Initialize();

        manager.OnApplicationPause(true);
        int scheduled = m_Service.scheduled.Count;
        // Five is what the comeback loop yields: three ids and two repeats.
        Assert.Equal(5, scheduled);
        // A quit often follows a pause. The second call must leave the schedule as it is, not
        // double it.
        manager.OnApplicationQuit();
        Assert.Equal(scheduled, m_Service.scheduled.Count);
        // The state keeps the ids in the order they were sent; cancelling later depends on this
        // list.
        Assert.Equal(m_Service.scheduled.Select(n => n.id), m_Fixture.state.notificationIds);

        manager.OnApplicationPause(false);
        Assert.Empty(m_Service.scheduled);
        Assert.Empty(m_Fixture.state.notificationIds);
        // Pausing again shows that the resume also cleared the mark that blocks a second
        // scheduling.
        manager.OnApplicationPause(true);
        Assert.Equal(scheduled, m_Service.scheduled.Count);
        manager.OnApplicationPause(false);

        // The switch is read at the pause, so turning it off works without initialising again, and
        // isScheduled stays false.
        m_Fixture.state.settings!.playerWantNotification = false;
        manager.OnApplicationPause(true);
        Assert.Empty(m_Service.scheduled);
        Assert.False(manager.isScheduled);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void AComingGiftIsAnnouncedAtItsStartWithinTheDaysWatchedInTheLastVariant(int daysWatched, int expected)
    {
        // The gift starts in one day: 3 watched days reach it, 0 days do not.
        LocalPushNotificationDefinition definition = Definition("GIFT_NOTIF", 2, 0);
        (definition.numberDaysToWatch, definition.delayAfterStartDate, definition.numFormats, definition.argListFormat) = (daysWatched, 1800, 3, "GiftName");
        PushNotificationManager.ResetForTests();
        m_Fixture.configuration.m_LocalPushNotificationDefinitionsObject = new LocalPushNotificationDefinitionsObject { m_Definitions = [definition] };
        var gift = new CommunityGift
        {
            communityGiftId = "G", giftCampaignId = "C", isEnabled = 1, communityGiftType = CommunityGift.CommunityGiftType.MatchScBonus,
            firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
            startDate = SystemClock.UtcNow.AddDays(1).ToOADate(), timeDuration = 86400, pushNotificationI18N = "ID_GIFT_NAME",
        };
        gift.pushNotificationID.Add("GIFT_NOTIF");
        m_Fixture.configuration.m_CommunityGiftObject = new CommunityGiftObject { m_Definitions = [gift] };
        // Created after the gift is in the configuration. It is static, so the finally block
        // clears it even when an assert fails.
        CommunityGiftManager.Instance = new CommunityGiftManager();
        try
        {
            TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_GIFT_NAME"] = "Summer bonus" });
            PushNotificationManager manager = PushNotificationManager.Instance;
            manager.Initialize();
            List<LocalPushNotification> notifications = manager.GetLiveOpsItemsPushNotifications();
            Assert.Equal(expected, notifications.Count);
            if (expected == 0)
                return;
            // The delay of 1800 s is added to the start, so the message comes half an hour after
            // the gift opens.
            Assert.Equal(DateTime.FromOADate(gift.startDate).AddSeconds(1800), new DateTime(notifications[0].sendDateTicks));
            // 3 is the last of the three formats, one the random draw would not give, and 2 is the
            // definition's weight.
            Assert.Equal((3, 2), (notifications[0].formatStringIndex, notifications[0].weightOffset));
            Assert.Equal(["Summer bonus"], notifications[0].argsStringFormat);
        }
        finally
        {
            CommunityGiftManager.Instance = null;
        }
    }

    /// <summary>
    /// Starts one day ahead and names no notification; a test that wants an announcement adds the
    /// id itself.
    /// </summary>
    private static InGameEventConfiguration LiveEvent(string tournamentId) => new()
    {
        campaignID = "SUMMER", enabled = true, firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1,
        firstAvailableRank = -1, lastAvailableRank = -1, eventTournamentID = tournamentId, startDate = SystemClock.UtcNow.AddDays(1).ToOADate(),
        pushNotificationI18N = "ID_EVENT_NAME",
    };

    [Fact]
    public void ALiveEventIsAnnouncedAtItsStartWithItsName()
    {
        // No delay after the start is set, so the expected date is the start itself, one day ahead
        // and within the 3 days watched.
        LocalPushNotificationDefinition definition = Definition("ID_PUSH_NOTIFICATION_EVENT_START", 2, 0);
        (definition.numberDaysToWatch, definition.argListFormat) = (3, "EventName");
        PushNotificationManager.ResetForTests();
        m_Fixture.configuration.m_LocalPushNotificationDefinitionsObject = new LocalPushNotificationDefinitionsObject { m_Definitions = [definition] };
        InGameEventConfiguration configuration = LiveEvent("EVT");
        configuration.pushNotificationID.Add(definition.id);
        // an edition the player cannot take part in is not announced
        InGameEventConfiguration disabled = LiveEvent("EVT");
        (disabled.campaignID, disabled.enabled) = ("OFF", false);
        disabled.pushNotificationID.Add(definition.id);
        m_Fixture.configuration.m_InGameEventConfigurationObject = new InGameEventConfigurationObject { m_Definitions = [configuration, disabled] };
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_EVENT_NAME"] = "Summer Cup" });
        PushNotificationManager manager = PushNotificationManager.Instance;
        manager.Initialize();

        // Both editions name the same definition, and only the enabled one may produce an entry.
        LocalPushNotification notification = Assert.Single(manager.GetLiveOpsItemsPushNotifications());

        Assert.Equal((definition.id, DateTime.FromOADate(configuration.startDate)), (notification.idDefinition, new DateTime(notification.sendDateTicks)));
        Assert.Equal(["Summer Cup"], notification.argsStringFormat);
    }

    [Theory]
    // an event's tournament without its event, or with another event running: no reminder calls the player back
    [InlineData(false, "EVT", 0)]
    [InlineData(true, "OTHER", 0)]
    [InlineData(true, "EVT", 3)]
    public void DuringAnEventTournamentTheComebackWaitsForItsEvent(bool running, string eventTournament, int reminders)
    {
        // Three intervals for three ids and no repeats, so the loop gives exactly 3 reminders when
        // it is let through.
        var loop = new PushNotifReminderLoop { id = PushNotificationManager.ComeBackTournamentLoop };
        loop.timeIntervals.AddRange([3600, 7200, 7200]);
        loop.notificationsIds.AddRange(["A", "B", "HEAVY"]);
        m_Fixture.configuration.m_PushNotifReminderLoopsObject = new PushNotifReminderLoopsObject { m_Definitions = [loop] };
        PushNotificationManager.ResetForTests();
        PushNotificationManager manager = PushNotificationManager.Instance;
        manager.Initialize();
        var tournaments = new FakeTournaments
        {
            activeTournament = new Tournament { definition = new TournamentDefinition { categoryId = "ID_TOURNAMENT_EVENT", tournamentDefinitionId = "EVT" } },
        };
        Tournaments.Register(tournaments);
        // The status is set by hand, so the event counts as active although LiveEvent dates its
        // start tomorrow. Only its tournament id decides between the last two cases.
        var current = new InGameEvent { definition = LiveEvent(eventTournament), eventStatus = InGameEventStatus.Active };
        InGameEventsManager.Instance = InGameEventsManager.ForTests(running ? [current] : [], running ? [current] : []);
        try
        {
            manager.InsertReminders();
            Assert.Equal(reminders, manager.timeTable.Count);
        }
        finally
        {
            // Both are static registrations and would otherwise reach the next test.
            InGameEventsManager.Instance = null;
            Tournaments.Unregister(tournaments);
        }
    }
}
