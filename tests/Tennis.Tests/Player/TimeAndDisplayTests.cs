/*
 * Checks the PlayerHelpers functions that turn saved state into play times, day counts, tutorial
 * flags, speeds, texts, icon names and badge events. Most tests open a PlayerFixture, set fields
 * of its state or move its clock, and then call the static helpers, which read that same state.
 * Some run without a fixture, either because the helper is a pure conversion or because the
 * absence of the game service is the case under test.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// The helpers, preferences and global events are static, so the collection keeps these tests from
/// running beside others that install a game service. The fixture is local to each test, not a
/// field, because some tests must run without one.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class TimeAndDisplayTests
{
    /// <summary>
    /// 86400 + 7200 + 180 + 4 = 93784 seconds, with a different number in each unit so that swapped
    /// units would show up in the text.
    /// </summary>
    private const double OneDayTwoHoursThreeMinutesFourSeconds = 86400 + 2 * 3600 + 3 * 60 + 4;

    [Fact]
    public void Play_time_reads_as_days_hours_minutes_seconds()
    {
        using var fixture = new PlayerFixture();
        fixture.state.appStatistics.totalUpTime = OneDayTwoHoursThreeMinutesFourSeconds;

        Assert.Equal("1d 2h 3m 4s", PlayerHelpers.GetTotalTimePlayedString());
        // Whole hours include those of the full day: 93784 / 3600 is about 26.05, so 26 and not
        // the 2 of the text.
        Assert.Equal(26, PlayerHelpers.GetTotalTimePlayedInHours());
        Assert.Equal(93784, PlayerHelpers.GetTotalTimePlayedInSeconds());
    }

    /// <summary>
    /// 150 s is 2.5 min and goes down to 2, 210 s is 3.5 min and goes up to 4: a half goes to the
    /// even neighbour, as Math.Round does by default. 89.9 s is just under 1.5 min, so it gives 1.
    /// </summary>
    [Theory]
    [InlineData(150, 2)]
    [InlineData(210, 4)]
    [InlineData(89.9, 1)]
    public void Minutes_played_round_halves_to_even(double seconds, int minutes)
    {
        using var fixture = new PlayerFixture();
        fixture.state.appStatistics.totalUpTime = seconds;

        Assert.Equal(minutes, PlayerHelpers.GetTotalTimePlayedInMin());
    }

    [Fact]
    public void Play_time_without_statistics_is_empty_and_not_warned()
    {
        using var fixture = new PlayerFixture();
        // Each helper has to cope with missing statistics by returning an empty text or 0 instead
        // of throwing.
        fixture.state.appStatistics = null!;

        Assert.Equal("", PlayerHelpers.GetTotalTimePlayedString());
        Assert.Equal(0, PlayerHelpers.GetTotalTimePlayedInHours());
        Assert.Equal(0, PlayerHelpers.GetTotalTimePlayedInMin());
        // no statistics yet is a first start, not a fault
        Assert.Empty(fixture.log);
    }

    /// <summary>
    /// Days are rounded from elapsed hours, not counted by midnights: 36 h is 1.5 and gives 2, 60 h
    /// is 2.5 and also gives 2, 84 h is 3.5 and gives 4, and 11 h is under half a day and gives 0.
    /// </summary>
    [Theory]
    [InlineData(36, 2)]
    [InlineData(60, 2)]
    [InlineData(84, 4)]
    [InlineData(11, 0)]
    public void Calendar_days_since_the_first_launch_round_halves_to_even(int hoursAgo, int days)
    {
        using var fixture = new PlayerFixture();
        fixture.state.appStatistics.firstLaunchTickDate = SystemClock.Now.AddHours(-hoursAgo).Ticks;
        fixture.state.appStatistics.facebookLoginTickDate = SystemClock.Now.AddHours(-hoursAgo).Ticks;

        Assert.Equal(days, PlayerHelpers.GetCalendarTimePlayedInDays());
        Assert.Equal(days, PlayerHelpers.GetFacebookLoginTimePlayedInDays());
    }

    /// <summary>
    /// The launch tick is left unset. Taken as a real date, tick 0 is in the year 1 and would give
    /// a count of hundreds of thousands of days, so it has to be treated as unknown.
    /// </summary>
    [Fact]
    public void An_unknown_first_launch_gives_zero_days_and_the_zero_date()
    {
        using var fixture = new PlayerFixture();

        Assert.Equal(0, PlayerHelpers.GetCalendarTimePlayedInDays());
        Assert.Equal(default, PlayerHelpers.GetFirstLaunchDate());
    }

    [Fact]
    public void Invitations_are_counted_per_day_and_saved()
    {
        using var fixture = new PlayerFixture();
        fixture.state.socialFacebookAnalytics = new GameState.SocialFacebookAnalytics();

        // The call counts an invitation and returns the new total of the day, so asking three
        // times gives 1, 2, 3. It is not a plain getter despite its name.
        Assert.Equal([1, 2, 3], new[] { PlayerHelpers.GetInvitationPerDay(), PlayerHelpers.GetInvitationPerDay(), PlayerHelpers.GetInvitationPerDay() });
        // On the next day the count starts again at 1. The four calls make four save requests, one
        // for each.
        fixture.now = fixture.now.AddDays(1);
        Assert.Equal(1, PlayerHelpers.GetInvitationPerDay());
        Assert.Equal(4, fixture.game.saveRequests);
    }

    /// <summary>
    /// The returned number is the running total including this video. In contrast to invitations,
    /// counting one must not request a save.
    /// </summary>
    [Fact]
    public void Rewarded_videos_are_counted_without_a_save()
    {
        using var fixture = new PlayerFixture();

        Assert.Equal(1, PlayerHelpers.RegisterAdWatched());
        Assert.Equal(2, PlayerHelpers.RegisterAdWatched());
        Assert.Equal(0, fixture.game.saveRequests);
    }

    /// <summary>
    /// Equal ticks are the same day, and going back one full day changes the date at whatever hour
    /// the test runs.
    /// </summary>
    [Fact]
    public void A_new_day_is_a_later_local_date()
    {
        using var fixture = new PlayerFixture();

        Assert.False(PlayerHelpers.IsNewDay(SystemClock.Now.Ticks));
        Assert.True(PlayerHelpers.IsNewDay(SystemClock.Now.AddDays(-1).Ticks));
    }

    [Fact]
    public void A_timer_that_ended_before_the_boot_completed_out_of_the_game()
    {
        using var fixture = new PlayerFixture();
        // Stores the current time of the fixture's clock as the boot date, so it must run after
        // the fixture is created and before a completion time is compared with it.
        PlayerHelpers.InitializeBootDate();
        var boot = PlayerHelpers.m_BootDate;

        Assert.Equal(fixture.now, boot);
        // One second before the boot counts as finished while the game was closed, and 30 seconds
        // after it as finished in the menus.
        Assert.Equal("notInGame", PlayerHelpers.GetTimeCompletionContext(boot.AddSeconds(-1)));
        Assert.Equal("inGame_inMenus", PlayerHelpers.GetTimeCompletionContext(boot.AddSeconds(30)));
    }

    /// <summary>
    /// An int holds only about 24.8 days of milliseconds, so the 2030 value would overflow it. The
    /// default date lies before 1970 and must give a negative count, not 0 or an error.
    /// </summary>
    [Fact]
    public void Milliseconds_since_1970_are_counted_in_64_bits()
    {
        Assert.Equal(1500L, PlayerHelpers.GetUnixTimeStampMilliseconds(new DateTime(1970, 1, 1, 0, 0, 1, 500)));
        Assert.Equal(1_903_824_000_000L, PlayerHelpers.GetUnixTimeStampMilliseconds(new DateTime(2030, 5, 1)));
        Assert.Equal(-62_135_596_800_000L, PlayerHelpers.GetUnixTimeStampMilliseconds(default));
    }

    /// <summary>
    /// In season 1, week 1 of career 1 only the recorded actions decide. A later season, week or
    /// career is enough by itself, even with nothing recorded.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, false)]
    [InlineData(1, 1, 1, (int)FTUEType.TrainingStarted, true)]
    [InlineData(1, 2, 1, 0, true)]
    [InlineData(2, 1, 1, 0, true)]
    [InlineData(1, 1, 2, 0, true)]
    public void Tutorial_steps_count_as_done_past_the_first_week(int season, int week, int career, int performed, bool done)
    {
        using var fixture = new PlayerFixture();
        (fixture.state.currentSeason, fixture.state.currentWeek, fixture.state.currentCareer) = (season, week, career);
        fixture.state.appStatistics.ftue.performedActions = (FTUEType)performed;

        // Two steps are asked for but at most one was recorded, so any one of the requested flags
        // is enough. The last argument allows progress to stand in for a recorded step; with
        // false, as below, only the record counts.
        Assert.Equal(done, PlayerHelpers.WasFtuePerformed(FTUEType.TrainingStarted | FTUEType.TrainingCompleted, true));
        Assert.Equal(performed != 0, PlayerHelpers.WasFtuePerformed(FTUEType.TrainingStarted, false));
    }

    /// <summary>
    /// No fixture is created on purpose. With no state to ask, the answer is true, so tutorial
    /// steps are not taken as still to be done.
    /// </summary>
    [Fact]
    public void Without_the_game_service_every_tutorial_step_counts_as_done()
    {
        Assert.True(PlayerHelpers.WasFtuePerformed(FTUEType.MatchCompleted, false));
    }

    [Fact]
    public void The_tutorial_flag_is_kept_in_the_preferences()
    {
        using var fixture = new PlayerFixture();

        Assert.False(PlayerHelpers.HasPlayerCompletedFTUEWithPlayerPref);
        // The default of -1 tells a stored 0 from a missing key: reading the property has already
        // written its result to the preferences.
        Assert.Equal(0, Preferences.GetInt("FTUE_ENDED", -1));

        fixture.state.appStatistics.ftue.performedActions = FTUEType.MatchCompleted;
        Assert.True(PlayerHelpers.HasPlayerCompletedFTUEWithPlayerPref);
        Assert.Equal(1, Preferences.GetInt("FTUE_ENDED"));

        // The stored flag and the recorded action are both cleared, so the last read can only get
        // true from the season being past the first.
        PlayerHelpers.HasPlayerCompletedFTUEWithPlayerPref = false;
        fixture.state.appStatistics.ftue.performedActions = 0;
        fixture.state.currentSeason = 2;
        Assert.True(PlayerHelpers.HasPlayerCompletedFTUEWithPlayerPref);
    }

    [Fact]
    public void Audio_switches_read_the_settings()
    {
        using var fixture = new PlayerFixture();
        // Without settings the switches answer -1, which keeps unknown apart from 0 for off and 1
        // for on.
        Assert.Equal((-1, -1), (PlayerHelpers.AudioMusicEnabled, PlayerHelpers.AudioSoundsEnabled));

        fixture.state.settings = new Settings { playerWantMusic = true, playerWantSound = false };

        Assert.Equal((1, 0), (PlayerHelpers.AudioMusicEnabled, PlayerHelpers.AudioSoundsEnabled));
    }

    [Fact]
    public void Speeds_follow_the_players_unit_setting()
    {
        using var fixture = new PlayerFixture();
        fixture.state.settings = new Settings { playerWantMPH = true };

        // 200 km/h × 0.621371 is 124.274 mph; the integer version gives 124.
        Assert.Equal(124, PlayerHelpers.ConvertSpeedInMphByUserLanguage(200));
        Assert.Equal(124.274f, PlayerHelpers.ConvertSpeedInMphByUserLanguageFloat(200f), 3);

        fixture.state.settings.playerWantMPH = false;
        Assert.Equal(200, PlayerHelpers.ConvertSpeedInMphByUserLanguage(200));
        Assert.Equal(200f, PlayerHelpers.ConvertSpeedInMphByUserLanguageFloat(200f));
        // This conversion ignores the unit setting: it still gives 124 although the player has
        // just been switched to km/h.
        Assert.Equal(124, PlayerHelpers.ConvertKphSpeedToMphSpeed(200));
    }

    /// <summary>
    /// The size of the number decides, not its sign: -1, 0 and 1 take the singular text, -2 and 2
    /// the plural.
    /// </summary>
    [Theory]
    [InlineData(-2, "plural")]
    [InlineData(-1, "one")]
    [InlineData(0, "one")]
    [InlineData(1, "one")]
    [InlineData(2, "plural")]
    public void Plural_texts_start_at_two(int value, string text)
    {
        Assert.Equal(text, PlayerHelpers.GetSinglOrPluralByValue(value, "one", "plural"));
    }

    /// <summary>
    /// A surface without artwork and a null one both give an empty name in all three lookups, so
    /// callers get neither null nor an exception.
    /// </summary>
    [Theory]
    [InlineData("id_SURFACE_HARD", "ID_CONTEXT_SURFACE_HARD", "HittingPartnersTopBackgroundHard", "HPBackgroundHard")]
    [InlineData("id_SURFACE_CLAY", "ID_CONTEXT_SURFACE_CLAY", "HittingPartnersTopBackgroundClay", "HPBackgroundClay")]
    [InlineData("id_SURFACE_INDOOR", "ID_CONTEXT_SURFACE_INDOOR", "HittingPartnersTopBackgroundIndoor", "HPBackgroundIndoor")]
    [InlineData("id_SURFACE_GRASS", "ID_CONTEXT_SURFACE_GRASS", "HittingPartnersTopBackgroundGrass", "HPBackgroundGrass")]
    [InlineData("id_SURFACE_CARPET", "", "", "")]
    [InlineData(null, "", "", "")]
    public void Surfaces_have_their_icons(string? surface, string icon, string details, string grinding)
    {
        Assert.Equal(icon, PlayerHelpers.GetSurfaceIcon(surface));
        Assert.Equal(details, PlayerHelpers.GetSurfaceIconGrindingDetails(surface));
        Assert.Equal(grinding, PlayerHelpers.GetSurfaceIconGrinding(surface));
    }

    [Fact]
    public void Badges_raise_their_events_in_order()
    {
        var raised = new List<string>();
        // ToList is needed because each listener is a new delegate capturing its id. A lazy query
        // would build other delegates on the second pass, and RemoveListener would then not find
        // the ones that were added.
        var listeners = new[]
        {
            GlobalEventsIds.GEVENT_NEW_TRAINING_PASTILLE, GlobalEventsIds.GEVENT_NEW_TRAINING_CATEGORY_PASTILLE,
            GlobalEventsIds.GEVENT_NEW_SLOT_PASTILLE, GlobalEventsIds.GEVENT_NEW_TACTIC_PASTILLE, GlobalEventsIds.GEVENT_NEW_STAFF_PASTILLE,
        }.Select(id => (id, listener: new Action<bool>(value => raised.Add(id + "=" + value)))).ToList();
        foreach (var (id, listener) in listeners)
            GlobalEvents.AddListener(id, listener);
        try
        {
            // One notification value can cover several badges: Tactic_Slot raises the slot event
            // first and the tactic event second.
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
            Assert.Equal(["GEVENT_NEW_SLOT_PASTILLE=True", "GEVENT_NEW_TACTIC_PASTILLE=True"], raised);

            raised.Clear();
            PlayerHelpers.UpdateAllNotifications();
            // The training category event is expected twice in a full update, so the list compares
            // repeats as well as order.
            Assert.Equal(
            [
                "GEVENT_NEW_TRAINING_PASTILLE=True", "GEVENT_NEW_TRAINING_CATEGORY_PASTILLE=True", "GEVENT_NEW_TRAINING_CATEGORY_PASTILLE=True",
                "GEVENT_NEW_SLOT_PASTILLE=True", "GEVENT_NEW_TACTIC_PASTILLE=True", "GEVENT_NEW_STAFF_PASTILLE=True",
            ], raised);
        }
        finally
        {
            // The event table is static, so the listeners have to go even when an assertion fails,
            // or later tests would still call them.
            foreach (var (id, listener) in listeners)
                GlobalEvents.RemoveListener(id, listener);
        }
    }
}
