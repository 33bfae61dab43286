/*
 * Checks the settings screen and the game logic behind it: badges and tab choice, toggles, redeem
 * codes, reminders, the notification popup and the laid-out panel. The constructor points the
 * static managers at a fresh fixture and a recording notification service, and Dispose undoes
 * this, because badges, the current tab and the settings live in shared state that outlasts a
 * view. Tests of plain logic use a bare view from View() or call the static helpers directly.
 * Tests of what is drawn build the whole panel with SettingsPanel.Build, show it, and call Update
 * where the layout matters.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.App.Kit;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services;

/// <summary>
/// Tests of one xunit collection don't run in parallel with each other. These need that, since they
/// write to statics such as LocalNotificationNew.service, InGameNotificationManager.Instance and
/// PersistentData.
/// </summary>
[Collection(Tests.Game.GameServiceCollection.Name)]
public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// The order matters: the zone at index i belongs to the tab whose SettingsTab value is i + 1,
    /// and the badge counts in the inline data are given in the same order.
    /// </summary>
    private static readonly InGameNotificationZoneType[] s_TabZones =
        [InGameNotificationZoneType.SettingsTabGameOptions, InGameNotificationZoneType.SettingsTabGameSave, InGameNotificationZoneType.SettingsTabCustomerSupport];

    /// <summary>
    /// xunit creates the test class anew for each case, so each one starts with its own game state
    /// and configuration.
    /// </summary>
    private readonly PlayerFixture m_Fixture = new();
    /// <summary>
    /// Stands behind LocalNotificationNew.service during a test, so what a view posts or cancels
    /// can be read back from its scheduled list.
    /// </summary>
    private readonly RecordedLocalNotifications m_Service = new();

    /// <summary>
    /// The zone configuration is in place before the in-game manager is reset, and the badges are
    /// cleared last, through the manager that the reset leaves.
    /// </summary>
    public SettingsScreenTests()
    {
        PushNotificationManager.ResetForTests();
        LocalNotificationNew.service = m_Service;
        // the badges count with the game's own zone configuration, over this fixture's game state
        m_Fixture.configuration.m_notificationConfigurationObject = BuiltInConfiguration.Load<InGameNotificationConfigurationObject>("default.notificationConfiguration.asset");
        InGameNotificationManager.ResetForTests();
        ClearBadges();
    }

    /// <summary>
    /// Puts the statics back while the fixture still exists and disposes of it last. The service
    /// gets a new recorder, so a later test doesn't post into this one's list.
    /// </summary>
    public void Dispose()
    {
        ClearBadges();
        InGameNotificationManager.ResetForTests();
        PushNotificationManager.ResetForTests();
        LocalNotificationNew.service = new RecordedLocalNotifications();
        I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Goes through the whole enum, rows and tabs alike, because a row's badge also counts on the
    /// tab that holds it.
    /// </summary>
    private static void ClearBadges()
    {
        foreach (InGameNotificationZoneType zone in Enum.GetValues<InGameNotificationZoneType>())
            InGameNotificationManager.Instance.ResetNotification(zone, true);
    }

    /// <summary>
    /// Makes the view alone on a new object, without building a SettingsPanel, for tests that look
    /// at its state and not at its layout.
    /// </summary>
    private static SettingsAppFlowView View() => new GameObject("Settings").AddComponent<SettingsAppFlowView>();

    /// <summary>
    /// The first badge in tab order beats the tab left: with counts 0, 1, 1 and CustomerSupport
    /// left, GameSave opens. Without badges the tab left is used, and None falls back to
    /// GameOptions.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 1 }, SettingsTab.CustomerSupport, SettingsTab.GameSave)]
    [InlineData(new[] { 1, 1, 0 }, SettingsTab.GameSave, SettingsTab.GameOptions)]
    [InlineData(new[] { 0, 0, 2 }, SettingsTab.GameOptions, SettingsTab.CustomerSupport)]
    [InlineData(new[] { 0, 0, 0 }, SettingsTab.GameSave, SettingsTab.GameSave)]
    [InlineData(new[] { 0, 0, 0 }, SettingsTab.None, SettingsTab.GameOptions)]
    public void TheSettingsOpenOnTheFirstBadgedTabElseTheOneLeft(int[] badges, SettingsTab target, SettingsTab opened)
    {
        // Zero counts are added too and must not pass for a badge: in the rows with 0, 0, 0 the
        // choice still falls to the target.
        for (int i = 0; i < badges.Length; i++)
            InGameNotificationManager.Instance.AddNotification(s_TabZones[i], badges[i], true);
        Assert.Equal(opened, SettingsAppFlowView.ChooseTab(target));
    }

    // each settings row with a badge, and the tab that holds the row
    [Theory]
    [InlineData(InGameNotificationZoneType.SettingsSaveCloud, SettingsTab.GameSave)]
    [InlineData(InGameNotificationZoneType.SettingsSaveFacebook, SettingsTab.GameSave)]
    [InlineData(InGameNotificationZoneType.SettingsDownloadPersistentAssets, SettingsTab.GameSave)]
    [InlineData(InGameNotificationZoneType.SettingsSupport, SettingsTab.CustomerSupport)]
    [InlineData(InGameNotificationZoneType.SettingsDataPrivacy, SettingsTab.CustomerSupport)]
    [InlineData(InGameNotificationZoneType.SettingsDataPrivacySettings, SettingsTab.CustomerSupport)]
    public void ARowsBadgeLightsTheTabThatHoldsTheRowAndTheSettingsOpenOnIt(InGameNotificationZoneType row, SettingsTab holder)
    {
        // The badge goes on the row's zone alone, so a count on the tab can come only from the way
        // the loaded configuration ties the zones together.
        InGameNotificationManager.Instance.AddNotification(row, 1, true);

        // For holder GameSave the expected counts are 0, 1, 0: the holder's tab shows the one
        // badge and the other two stay at zero.
        for (int i = 0; i < s_TabZones.Length; i++)
            Assert.True((i + 1 == (int)holder ? 1 : 0) == InGameNotificationManager.Instance.GetNotificationDisplayCount(s_TabZones[i]), row + " on tab " + (i + 1));
        SettingsAppFlowView view = View();
        view.Initialize();
        Assert.Equal(holder, view.currentTab);
    }

    /// <summary>
    /// One view goes through a sequence here and each step relies on the state the one before it
    /// left, so the steps can't be reordered.
    /// </summary>
    [Fact]
    public void OpeningClearsTheShownTabsBadgeAndClosingWithResetStartsOverOnGameOptions()
    {
        // Both later tabs get a badge, so opening has to pick the earlier of the two, GameSave,
        // and leave GameOptions aside.
        InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.SettingsTabGameSave, 1, true);
        InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.SettingsTabCustomerSupport, 1, true);
        SettingsAppFlowView view = View();
        view.Initialize();
        Assert.Equal(SettingsTab.GameSave, view.currentTab);
        // The shown tab is also held in PersistentData, outside the view, so it doesn't depend on
        // this view object.
        Assert.Equal(SettingsTab.GameSave, PersistentData.currentSettingsTab);
        Assert.Equal(0, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsTabGameSave));

        // pressing the tab on screen again clears nothing
        InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.SettingsTabGameSave, 1, true);
        view.DisplayGameSave();
        Assert.Equal(1, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsTabGameSave));
        // Badges would win over the tab left: with the one on GameSave still there, the next
        // Initialize would open GameSave and not CustomerSupport.
        ClearBadges();

        view.DisplayCustomerSupport();
        // Showing the support tab is enough to record in the game state that the privacy settings
        // were seen; no row has to be pressed.
        Assert.True(m_Fixture.state.hasSeenDataPrivacySettings);
        // Initializing again without a reset returns to the tab last shown, as no badge is left to
        // overrule it.
        view.Initialize();
        Assert.Equal(SettingsTab.CustomerSupport, view.currentTab);
        // The reset forgets the tab left, so the following Initialize has neither a badge nor a
        // tab to go by and takes GameOptions.
        view.DismissAndResetTab();
        view.Initialize();
        Assert.Equal(SettingsTab.GameOptions, view.currentTab);
    }

    // the panel fits its frame to the shown page every frame: measuring a stacked page allocates nothing
    [Theory]
    [InlineData(SettingsTab.GameOptions)]
    [InlineData(SettingsTab.GameSave)]
    [InlineData(SettingsTab.CustomerSupport)]
    public void AFrameOfTheSettingsPanelAllocatesNothing(SettingsTab tab)
    {
        // The full panel is needed here, since the work being measured is SettingsPanel.Update on
        // a page with real rows.
        SettingsAppFlowView view = SettingsPanel.Build(UIBuilder.Canvas("Popups").gameObject, "Settings");
        view.Initialize();
        // The delegate is made and called before measuring starts, so neither it nor the change of
        // tab counts as part of a frame.
        Action show = tab switch
        {
            SettingsTab.GameSave => view.DisplayGameSave,
            SettingsTab.CustomerSupport => view.DisplayCustomerSupport,
            _ => view.DisplayGameOptions,
        };
        show();
        SettingsPanel panel = view.GetComponent<SettingsPanel>()!;
        // A first frame runs outside the measurement, so what the first layout of the page
        // allocates is not held against the steady frames.
        panel.Update();

        // The counter covers this thread alone, so work on other threads doesn't disturb it. The
        // second reading is taken before Assert.Equal is entered, which keeps the assertion's own
        // allocations out of the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        panel.Update();
        panel.Update();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TogglingToTheCurrentValueChangesNothingAndNotificationsOffCancelAtOnce()
    {
        SettingsAppFlowView view = View();
        view.Initialize();
        Settings settings = m_Fixture.state.settings!;
        // The toggles below rely on this start: with all three on, passing true to sounds and
        // music is no change, and passing false to notifications is one.
        Assert.True(settings.playerWantSound && settings.playerWantMusic && settings.playerWantNotification);

        // Setting a value already held must not mark the settings as changed, so the dismissal
        // that follows asks for no save.
        view.ToggleSounds(true);
        view.ToggleMusic(true);
        view.OnDismiss();
        Assert.False(view.m_SettingsChanged);
        Assert.Equal(0, m_Fixture.game.saveRequests);

        // The id that Post returns is put into the game state, so the reminder is known both to
        // the service and to the save. Turning notifications off has to empty both, and does so
        // before the screen is dismissed.
        m_Fixture.state.notificationIds.Add(LocalNotificationNew.service.Post("main", "Velmora", "Come back", SystemClock.Now.AddHours(1), "large_icon"));
        view.ToggleNotif(false);
        Assert.Empty(m_Service.scheduled);
        Assert.Empty(m_Fixture.state.notificationIds);
        // Negating the present value makes this a real change whichever unit the record started
        // with. Together with the notification toggle it still leads to a single save request,
        // made by the time the screen is dismissed.
        view.ToggleMPH(!settings.playerWantMPH);
        view.OnDismiss();
        Assert.True(view.m_SettingsChanged);
        Assert.Equal(1, m_Fixture.game.saveRequests);
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("fr", false)]
    public void ANewSettingsRecordShowsMilesPerHourOnlyInEnglish(string language, bool mph)
    {
        // No texts are registered, because the unit depends on the current language and not on any
        // wording.
        var texts = TestTexts.RegisterEnglish([]);
        texts.SetCurrentLanguage(language, null, false);
        // Creates the record from the language of the moment: "en" gives miles per hour, "fr"
        // doesn't.
        PlayerPreferences.SetPlayerSettingsIfNull();
        Assert.Equal(mph, m_Fixture.state.settings!.playerWantMPH);
        // Switches to the other language and calls again. The record now exists, so it must be
        // left as it is: a player who began in English keeps miles per hour after changing to
        // French.
        texts.SetCurrentLanguage(language == "en" ? "fr" : "en", null, false);
        PlayerPreferences.SetPlayerSettingsIfNull();
        Assert.Equal(mph, m_Fixture.state.settings!.playerWantMPH);
    }

    [Fact]
    public void ACodeOfTwentyFiveCharactersIsRefusedAndTheFieldKeepsTheLast24MarkedInvalid()
    {
        // The configured maximum of 30 is above 24 on purpose: the refusal of 25 characters below
        // then comes from the field's own limit and not from the configuration.
        m_Fixture.configuration.m_CodeConfigurationObject = new CodeConfigurationObject { m_Definition = new CodeConfiguration { nbCharactersMin = 4, nbCharactersMax = 30 } };
        SettingsAppFlowView view = View();
        // The input is stored in upper case, and its four characters just reach the configured
        // minimum; "abc" below is one short.
        view.OnValueCodeChange("ab12");
        Assert.Equal(("AB12", true), (view.codeCurrentlyInputed, view.codeIsValid));
        view.OnValueCodeChange("abc");
        Assert.False(view.codeIsValid);
        string code24 = new('x', 24);
        view.OnValueCodeChange(code24);
        Assert.Equal((code24.ToUpperInvariant(), true), (view.codeCurrentlyInputed, view.codeIsValid));
        // The 25th character is dropped: the field still holds the 24 X and no Y, but it is marked
        // invalid although the same text was valid a moment ago.
        view.OnValueCodeChange(code24 + "y");
        Assert.Equal((code24.ToUpperInvariant(), false), (view.codeCurrentlyInputed, view.codeIsValid));

        // Without a code configuration no length can be checked, so even "ab12", accepted earlier,
        // is invalid.
        m_Fixture.configuration.m_CodeConfigurationObject = null;
        view.OnValueCodeChange("ab12");
        Assert.False(view.codeIsValid);
    }

    /// <summary>
    /// A transport failure comes first, even when success is true and an error is named. Among
    /// server errors the expired code is tested before the invalid id, so a text holding both gives
    /// EXPIRED_CODE. An error that matches none of them becomes CONNECTION_LOST.
    /// </summary>
    [Theory]
    [InlineData(true, false, "", "NO_CONNECTION", AppAnalytics.contentCodeResult.ErrorInvalid)]
    [InlineData(false, false, "ERR_INVALID_ID ERR_EXPIRED_CODE", "EXPIRED_CODE", AppAnalytics.contentCodeResult.ErrorExpired)]
    [InlineData(false, false, "ERR_NO_CODE_REMAINING", "ALREADY_USED", AppAnalytics.contentCodeResult.ErrorAlreadyUsed)]
    [InlineData(false, false, "ERR_UNKNOWN_CODE_REWARD", "INVALID_CODE", AppAnalytics.contentCodeResult.ErrorInvalid)]
    [InlineData(false, false, "ERR_INVALID_ID", "INVALID_USER_ID", AppAnalytics.contentCodeResult.ErrorInvalid)]
    [InlineData(false, false, "ERR_SOMETHING", "CONNECTION_LOST", AppAnalytics.contentCodeResult.ErrorInvalid)]
    [InlineData(true, true, "ERR_EXPIRED_CODE", "NO_CONNECTION", AppAnalytics.contentCodeResult.ErrorInvalid)]
    public void RedeemErrorsAreTestedInTheirOrder(bool transport, bool success, string error, string kind, AppAnalytics.contentCodeResult result)
    {
        RedeemCodeReply.Outcome outcome = RedeemCodeReply.Read(transport, success, error, "{}", "CODE1");
        // A failure is passed on in the same form as a reward, as one entry of type ERROR that
        // carries the kind and the code typed, so a reader of the entries needs no second path.
        Dictionary<string, string> entry = Assert.Single(outcome.entries);
        Assert.Equal(("ERROR", kind, "CODE1"), (entry["reward_type"], entry["reward_value"], entry["reward_code"]));
        Assert.Equal(result, outcome.result);
    }

    /// <summary>
    /// Hard currency alone gives "HCadded", hard and soft together "Hybrid", and a staff reward an
    /// empty type. The "code" field may be missing and an amount may be null. An empty list, an
    /// unknown reward type, content of the wrong shape and text that isn't JSON all end as an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"SUCCESS","content":[{"reward_type":"CREDIT_HC","reward_value":50}]}""", 1, "HCadded", AppAnalytics.contentCodeResult.Success)]
    [InlineData("""{"content":[{"reward_type":"CREDIT_HC"},{"reward_type":"CREDIT_SC","reward_amount":null}]}""", 2, "Hybrid", AppAnalytics.contentCodeResult.Success)]
    [InlineData("""{"content":[{"reward_type":"FREE_STAFF"}]}""", 1, "", AppAnalytics.contentCodeResult.Success)]
    [InlineData("""{"content":[]}""", 1, "", AppAnalytics.contentCodeResult.ErrorInvalid)]
    [InlineData("""{"content":[{"reward_type":"FREE_LUNCH"}]}""", 1, "", AppAnalytics.contentCodeResult.ErrorInvalid)]
    [InlineData("""{"content":"nothing"}""", 1, "", AppAnalytics.contentCodeResult.ErrorInvalid)]
    [InlineData("not json", 1, "", AppAnalytics.contentCodeResult.ErrorInvalid)]
    public void ASuccessfulReplyGivesItsEntriesAndAnEmptyOrBrokenOneAnError(string reply, int entries, string type, AppAnalytics.contentCodeResult result)
    {
        RedeemCodeReply.Outcome outcome = RedeemCodeReply.Read(false, true, "", reply, "GIFT");
        Assert.Equal((entries, type, result), (outcome.entries.Count, outcome.type, outcome.result));
        if (result == AppAnalytics.contentCodeResult.Success)
        {
            // The reply doesn't repeat the code for its rewards, so Read has to write the one it
            // was given into each entry.
            Assert.All(outcome.entries, entry => Assert.Equal("GIFT", entry["reward_code"]));
            // The value arrives as the JSON number 50 and must come out as the string "50". Other
            // successful rows have no value, hence the lookup that tolerates a missing key.
            if (outcome.entries[0].TryGetValue("reward_value", out string? value))
                Assert.Equal("50", value);
        }
        else
        {
            // The four unusable replies share one kind, so a caller can't tell from the entry
            // whether the reply was empty or malformed.
            Assert.Equal(("ERROR", "EXCEPTION_HAPPENED"), (outcome.entries[0]["reward_type"], outcome.entries[0]["reward_value"]));
        }
    }

    /// <summary>
    /// The segment is split at semicolons and each part compared whole: "a;codes2" contains "codes"
    /// but has no part equal to it.
    /// </summary>
    [Theory]
    [InlineData("codes", "codes", true)]
    [InlineData("a;codes;b", "codes", true)]
    [InlineData("a;codes2", "codes", false)]
    [InlineData("", "codes", false)]
    public void TheCodeFieldShowsForASegmentPartThatMatchesExactly(string segment, string name, bool shown)
        => Assert.Equal(shown, RedeemCodeReply.SegmentShowsCode(segment, name));

    // offline up to a week the reminders wait, and the first week online reminds at once when one is due
    [Theory]
    [InlineData(new[] { 2, 4, 8 }, 0, new[] { 2, 6, 14, 16, 18 })]
    [InlineData(new[] { 3 }, 0, new[] { 3, 6, 9 })]
    [InlineData(new[] { 3 }, 7, new[] { 8, 11, 14 })]
    public void CloudRemindersComeAtTheConfiguredWeeksWhileOnline(int[] intervals, int offlineUpTo, int[] reminded)
    {
        // The intervals are gaps, not week numbers: 2, 4, 8 gives weeks 2, 2 + 4 = 6 and 6 + 8 =
        // 14. After the last one the first gap repeats, so 16 and 18 follow; starting the list
        // over would have given 20 and not 18.
        var condition = new ReminderCondition();
        condition.reminderICloud.AddRange(intervals);
        m_Fixture.configuration.m_ReminderConditionObject = new ReminderConditionObject { m_Definitions = condition };
        // The loop writes to the state's reminderSystem, so the reminders have to be set up before
        // it starts.
        ReminderManager.InitReminderInGameState();
        var weeks = new List<int>();
        // Runs to the last expected week, so both a missing reminder and an extra one before that
        // week make the lists differ.
        for (int week = 1; week <= reminded[^1]; week++)
        {
            // With offlineUpTo at 7 the reminder due at week 3 is held back until week 8, and the
            // gap of 3 then counts from there: 11 and 14.
            PersistentData.Instance.InternetAvailability = week > offlineUpTo;
            // One more tournament in the calendar is how a week passes for the reminder.
            m_Fixture.state.calendarTournaments.Add(new TournamentCalendarSave());
            // Lowered before each check, so finding it raised afterwards means that this very week
            // reminded.
            m_Fixture.state.reminderSystem!.displayNotifICloud = false;
            ReminderManager.Instance.CheckConditionForAllReminderOnWorldMapShow();
            if (m_Fixture.state.reminderSystem.displayNotifICloud)
                weeks.Add(week);
        }
        Assert.Equal(reminded, weeks);
        // Repeated reminders don't pile up: after the five of the first case the cloud row still
        // shows a badge of 1.
        Assert.Equal(1, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsSaveCloud));
    }

    [Fact]
    public void AnEmptyIntervalListNeverReminds()
    {
        m_Fixture.configuration.m_ReminderConditionObject = new ReminderConditionObject();
        ReminderManager.InitReminderInGameState();
        // The test doesn't lower the flag between weeks, so the one assertion after the loop
        // speaks for all twenty.
        for (int week = 0; week < 20; week++)
        {
            m_Fixture.state.calendarTournaments.Add(new TournamentCalendarSave());
            ReminderManager.Instance.ICloudReminder();
        }
        Assert.False(m_Fixture.state.reminderSystem!.displayNotifICloud);
    }

    [Fact]
    public void ThePermissionPopupWaitsForTimersTimeAndANewTimerAndNeverAsksAfterAnAccept()
    {
        // The table has two entries, asking for two and then three timers, so the indexes 0 and 1
        // are in range.
        m_Fixture.configuration.m_AuthorizeLocalPushNotificationSpamObject = new AuthorizeLocalPushNotificationSpamObject
        {
            m_Definitions = [new AuthorizeLocalPushNotificationSpam { numberTimers = 2, timeElapsed = 86400 }, new AuthorizeLocalPushNotificationSpam { numberTimers = 3, timeElapsed = 2 * 86400 }],
        };
        // Index 2 lies one past the table's end. Two timers would satisfy the first entry but not
        // the last, which shows which entry is used.
        var status = new GameState.NotificationPopupStatus { notificationPopupSpamIndex = 2, lastTimeSinceNotificationPopup = SystemClock.Now.Ticks, numbersOfTimersStartedSinceLastNotif = 2, hasStartedNewTimer = true };
        m_Fixture.state.notificationPopupStatus = status;
        // Moves the clock well on, so that the refusal below is due to the timer count: raising it
        // from 2 to 3 is enough to turn the answer.
        m_Fixture.now = m_Fixture.now.AddDays(3);
        // past the table the last entry holds: three timers are needed
        Assert.False(NotificationAuthorizationPopupAppFlow.MustShowNotificationPopupAgain());
        // Asking uses up the new-timer mark even when the answer is no, so the mark has to be set
        // again before the next question.
        Assert.False(status.hasStartedNewTimer);
        (status.numbersOfTimersStartedSinceLastNotif, status.hasStartedNewTimer) = (3, true);
        Assert.True(NotificationAuthorizationPopupAppFlow.MustShowNotificationPopupAgain());
        status.hasAcceptedNotifications = true;
        Assert.False(NotificationAuthorizationPopupAppFlow.MustShowNotificationPopupAgain());

        // its parents never open it, and the tutorial counts the request as answered
        m_Fixture.state.appStatistics.ftue = new AppStatistics.FTUE();
        var flow = new GameObject("Popup").AddComponent<NotificationAuthorizationPopupAppFlow>();
        Assert.False(flow.Match(new _Router.Request(NotificationAuthorizationPopupAppFlow.Route)));
        // Match refuses the popup's own route, yet records this action in the tutorial statistics,
        // which were new just before the call.
        Assert.Equal(AppStatistics.FTUE.FTUEType.NotificationRequestAnswered, m_Fixture.state.appStatistics.ftue.performedActions);
    }

    /// <summary>
    /// Index 1 reports the tutorial without needing a url. For index 3 the url decides: a page
    /// below training still counts as Training, and an address outside the known ones gives an
    /// empty source.
    /// </summary>
    [Theory]
    [InlineData(1, null, "FTUE")]
    [InlineData(2, "/home", "World Map")]
    [InlineData(3, "/home/staff", "Staff")]
    [InlineData(3, "/home/training/physical", "Training")]
    [InlineData(3, "/match/play", "")]
    public void ThePermissionPopupReportsWhereItWasAskedFrom(int index, string? url, string source)
        => Assert.Equal(source, NotificationAuthorizationPopupAppFlowView.Source(index, url));

    /// <summary>
    /// After a showing in season 2, week 10, the next season needs week 10 + 5 = 15: week 14 is too
    /// early. Two seasons on, the week no longer matters, and within the same season 30 weeks
    /// aren't enough. Zeros mean it was not shown yet, so it is due at once.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, true)]
    [InlineData(2, 10, 3, 14, false)]
    [InlineData(2, 10, 3, 15, true)]
    [InlineData(2, 10, 4, 1, true)]
    [InlineData(2, 10, 2, 40, false)]
    public void ThePortraitReminderComesBackAfterItsSeasonsAndWeeks(int lastSeason, int lastWeek, int season, int week, bool due)
    {
        var notification = new PlayerPortraitNotification
        {
            lastYearCustomizationScreenDisplayed = lastSeason, lastWeekCustomizationScreenDisplayed = lastWeek, triggerEveryXSeason = 1, triggerEveryXWeeks = 5,
        };
        Assert.Equal(due, NotificationPlayerCustomization.ReminderDue(notification, season, week));
        // A saved portrait ends the reminder whatever the dates say, including the rows that were
        // due a line earlier.
        notification.portraitHasBeenSaved = 1;
        Assert.False(NotificationPlayerCustomization.ReminderDue(notification, season, week));
    }

    // the save tab with the Facebook login offered or the connected account's rows; the support tab with or without
    // the code field and the privacy row
    [Theory]
    [InlineData(SettingsTab.GameSave, false)]
    [InlineData(SettingsTab.GameSave, true)]
    [InlineData(SettingsTab.CustomerSupport, false)]
    [InlineData(SettingsTab.CustomerSupport, true)]
    public void TheSettingsFitTheTabShownAndWhatItShows(SettingsTab tab, bool more)
    {
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Popups");
        SettingsAppFlowView view = SettingsPanel.Build(canvas.gameObject, "Settings");
        SettingsPanel panel = view.GetComponent<SettingsPanel>()!;
        // Nothing opens the screen through its usual flow here, so the view is activated and its
        // frame shown by hand before a tab is chosen.
        view.gameObject.SetActive(true);
        panel.m_Frame!.Show();
        if (tab == SettingsTab.GameSave)
        {
            view.DisplayGameSave();
            // The two account blocks exclude each other, so one is switched on as the other goes
            // off. This comes after the tab is displayed, so the test's choice is the last one
            // made.
            panel.m_FacebookConnected!.SetActive(more);
            panel.m_FacebookDisconnected!.SetActive(!more);
        }
        else
        {
            view.DisplayCustomerSupport();
            panel.m_CodeArea!.SetActive(more);
            panel.m_DataPrivacyBlock!.SetActive(more);
        }
        // The rows were switched after the tab was displayed, so the frame has to be fitted again
        // before it is measured.
        panel.Update();

        PopupBands.AssertFitted(panel.m_Frame);
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    /// <summary>
    /// Under the games service's row, signed in or not, its boards and its achievements are two equal ways there,
    /// drawn alike, neither a second main action beside the row's log-in.
    /// </summary>
    [Fact]
    public void TheGamesServicesBoardsAndAchievementsAreDrawnAlike()
    {
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Popups");
        SettingsAppFlowView view = SettingsPanel.Build(canvas.gameObject, "Settings");
        SettingsPanel panel = view.GetComponent<SettingsPanel>()!;
        view.gameObject.SetActive(true);
        panel.m_Frame!.Show();
        view.DisplayGameOptions();
        panel.Update();

        // Buttons of the hidden tabs are in the tree as well; the filter leaves those on the page
        // being shown.
        KitButton[] shown = panel.m_Frame.gameObject.GetComponentsInChildren<KitButton>().Where(b => b.isActiveAndEnabled).ToArray();
        // Looks a button up by its visible text. Single also fails when the label is missing or
        // appears twice, so the style compared belongs to one certain button.
        ButtonStyle StyleOf(string textId) => shown.Single(b => b.label?.text == ShellText.Get(textId)).style;
        Assert.Equal(ButtonStyle.Secondary, StyleOf("ID_SETTINGS_LEADERBOARDS"));
        Assert.Equal(ButtonStyle.Secondary, StyleOf("ID_SETTINGS_ACHIEVEMENTS"));
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void TheCloudReminderMarksTheCloudSaveButtonUntilItIsPressed()
    {
        // The pending reminder is in the state before the panel is built and shown, so the mark
        // can pick it up as the tab appears.
        m_Fixture.state.reminderSystem = new ReminderSystem { displayNotifICloud = true };
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Popups");
        SettingsAppFlowView view = SettingsPanel.Build(canvas.gameObject, "Settings");
        // The search includes inactive objects, since the view is activated only after it.
        ReminderICloudNotification reminder = view.gameObject.GetComponentsInChildren<ReminderICloudNotification>(true).Single();
        view.gameObject.SetActive(true);
        view.gameObject.GetComponentInChildren<KitPopup>(true)!.Show();
        view.DisplayGameSave();
        Assert.True(reminder.m_NotificationReminder!.activeSelf);

        // Goes through the button's own click event, so the wiring made by the panel is tested
        // along with the handler.
        reminder.gameObject.GetComponentInChildren<Platform.UI.Button>()!.onClick.Invoke();

        Assert.False(reminder.m_NotificationReminder.activeSelf);
        // Hiding the mark alone would not last: the flag in the state has to go too, or the mark
        // would have a reason to return.
        Assert.False(m_Fixture.state.reminderSystem.displayNotifICloud);
        GameObject.DestroyImmediate(canvas.gameObject);
    }
    [Fact]
    public void TheNewsletterRowShowsItsEntrysTitleSubtitleAndButtonAndKeepsItsIconWithoutTheEntrysPicture()
    {
        // The row depends on two configurations: this one enables the block by its id, and the
        // mailing list entry below supplies its texts and picture.
        m_Fixture.configuration.m_SettingsBlocksObject = new SettingsBlocksObject { m_Definitions = [new SettingsExtraBlocks { blocID = SettingsAppFlowView.MailingListBlock, shouldBeEnabled = true }] };
        m_Fixture.configuration.m_SettingsBlocksMailingListObject = new SettingsBlocksMailingListObject
        {
            m_Definitions = [new SettingsBlocksMailingList { iconId = "ID_ICON_NOT_ON_THIS_DEVICE", TitleId = "T", SubitleId = "S", ButtonTextId = "B" }],
        };
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Popups");
        SettingsAppFlowView view = SettingsPanel.Build(canvas.gameObject, "Settings");
        SettingsPanel panel = view.m_Panel!;

        view.Initialize();

        Assert.True(panel.m_MailingListBlock!.activeSelf);
        // The entry holds text ids and not wording. Both sides go through the same lookup, so the
        // test holds whatever text the lookup returns for them.
        Assert.Equal((ShellText.Get("T"), ShellText.Get("S"), ShellText.Get("B")),
            (panel.m_MailingListTitle!.text, panel.m_MailingListSubtitle!.text, panel.m_MailingListButton!.label!.text));
        // The entry names a picture that can't be found, so the built-in icon stays and the
        // picture's image is off, which avoids an empty square.
        Assert.Equal((true, false), (panel.m_MailingListIcon!.enabled, panel.m_MailingListPicture!.enabled));
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePersistentAssetsDownloadStartsUnderTheBlackScreenWhichAlwaysLifts(bool settingsLeave)
    {
        // Time moves only when the driver steps, at 60 frames a second, so the fade can be stopped
        // at chosen moments.
        var frames = new FrameDriver(1f / 60f);
        GameObject canvas = UIBuilder.Canvas("BlackFilters", BlackFilterScreens.CanvasOrder).gameObject;
        BlackScreenManager manager = canvas.AddComponent<BlackScreenManager>();
        BaseAnimatorAppFlowView filter = manager.m_BlackFilter = BlackFilterScreens.Filter(canvas, "BlackScreen");
        var liveOps = new GameObject("LiveOps");
        LiveOpsIngameEventsManager events = liveOps.AddComponent<LiveOpsIngameEventsManager>();
        SettingsAppFlowView view = View();
        frames.Step();

        view.OnClickDownloadPersistentAssets();
        frames.Step();
        Assert.True(filter.gameObject.activeSelf);
        // One frame after the click the black screen is up but still fading in, and the download
        // has to wait for it.
        Assert.Equal(LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.Waiting, events.currentState);
        // The margin of 0.05 seconds carries the clock past the end of the fade, where the
        // download may leave Waiting.
        frames.StepSeconds(ClipLibrary.FadeSeconds + 0.05f);
        Assert.NotEqual(LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.Waiting, events.currentState);

        // the player leaves by the back key, or the download ends (here its service goes)
        if (settingsLeave)
            view.gameObject.SetActive(false);
        else
            GameObject.DestroyImmediate(liveOps);
        // Whichever way it ended, the screen must be lifted within 0.6 seconds; otherwise the
        // player would be left facing black.
        frames.StepSeconds(0.6f);
        Assert.False(filter.gameObject.activeSelf);
        GameObject.DestroyImmediate(canvas);
        GameObject.DestroyImmediate(view.gameObject);
        // A destroyed engine object tests as false, so this skips the case in which the test has
        // already destroyed the service.
        if (liveOps)
            GameObject.DestroyImmediate(liveOps);
    }
}
