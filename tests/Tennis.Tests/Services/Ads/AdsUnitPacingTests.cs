/*
 * Verifies when the pacing manager offers an ad unit: daily caps, the cooldown series of rewarded
 * videos and the number of matches between interstitials. A test first collects entries with
 * Segment and Config, then calls Build, which puts them in the configuration and creates the
 * timers. From there it drives the manager by counting views, showing videos or finishing matches,
 * and moves the fixture's clock when time has to pass. The interstitial tests also create a
 * mediation manager over a local SDK and look at what that SDK is showing.
 */
using DataModel;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.Services.Ads;

/// <summary>The pacing rules of the ad units over a player in segment "seg", on a settable clock.</summary>
public sealed class AdsUnitPacingTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly List<AdsUnitSegmentation> m_Segments = new();
    private readonly List<AdsUnitConfig> m_Configs = new();

    public AdsUnitPacingTests()
    {
        // The player is in two segments separated by a semicolon. The entries use "seg", the
        // second one, so they are found only if the whole list is searched.
        m_Fixture.state.segmentationData = new GameState.SegmentationData { segmentId = "other;seg" };
        PlayerHelpers.ResetPlayerSegments();
        // Starting at 10:00 local time keeps the steps of a few minutes within one day and puts
        // the next midnight 14 hours away, whatever the time zone of the machine.
        m_Fixture.now = new DateTime(2030, 5, 1, 10, 0, 0, DateTimeKind.Local).ToUniversalTime();
    }

    /// <summary>
    /// Returns the entry so that a test can fill in further settings, as the interstitial test does
    /// with its match counts. The default clientParameter of 100 is far above the length of any
    /// series here, so it ends none of them early.
    /// </summary>
    private AdsUnitSegmentation Segment(AdsUnitType type, int maxPerDay, int clientParameter = 100)
    {
        var entry = new AdsUnitSegmentation { segmentationID = "seg", idField = type, maxPerDay = maxPerDay, clientParameter = clientParameter };
        m_Segments.Add(entry);
        return entry;
    }

    private void Config(AdsUnitType type, params int[] timeToAdd)
    {
        var config = new AdsUnitConfig { idField = type };
        config.timeToAdd.AddRange(timeToAdd);
        m_Configs.Add(config);
    }

    /// <summary>
    /// The lists are copied to arrays here, so an entry added after Build is not seen by the
    /// manager.
    /// </summary>
    private AdsUnitTimerManager Build()
    {
        m_Fixture.configuration.m_adsUnitObject = new AdsUnitObject
        {
            m_AdsUnitSegmentation = new AdsUnitSegmentationObject { m_Definitions = m_Segments.ToArray() },
            m_AdsUnitConfigVideos = new AdsUnitConfigObject { m_Definitions = m_Configs.ToArray() },
        };
        AdsUnitTimerManager manager = AdsUnitTimerManager.Create();
        manager.CreateTimers();
        return manager;
    }

    /// <summary>
    /// Read anew from the fixture's clock at each use and converted, because the manager's timers
    /// are in local time.
    /// </summary>
    private DateTime LocalNow => m_Fixture.now.ToLocalTime();

    [Theory]
    // own cap, All cap, AllRV cap, views of the unit, views of another rewarded unit, expected
    [InlineData(3, 10, 10, 2, 0, true)]
    [InlineData(3, 10, 10, 3, 0, true)]      // a unit with a countdown stays offered: its cap acts through the cooldown
    [InlineData(-1, 10, 10, 9, 0, true)]     // negative own cap: no own cap
    [InlineData(-1, 10, 10, 10, 0, false)]   // the All cap reached
    [InlineData(-1, 10, 4, 2, 2, false)]     // the AllRV cap reached by two units together
    [InlineData(-1, 0, 10, 0, 0, false)]     // an All cap of 0 refuses everything
    [InlineData(0, 10, 10, 0, 0, false)]     // an own cap of 0 allows nothing
    public void HasRemainingForThisDay_follows_the_caps(int own, int all, int allRV, int views, int otherViews, bool expected)
    {
        Segment(AdsUnitType.RVStaff, own);
        Segment(AdsUnitType.All, all);
        Segment(AdsUnitType.AllRV, allRV);
        AdsUnitTimerManager manager = Build();
        // Views are counted directly, without videos, so no cooldown takes part. RVTraining has no
        // entry of its own; its views weigh only on the shared caps, as in the row where 2 + 2
        // reaches the AllRV cap of 4 while All still has room for 6.
        for (int i = 0; i < views; i++)
            manager.IncrementDailyCounter(AdsUnitType.RVStaff);
        for (int i = 0; i < otherViews; i++)
            manager.IncrementDailyCounter(AdsUnitType.RVTraining);

        Assert.Equal(expected, manager.HasRemainingForThisDay(AdsUnitType.RVStaff));
    }

    [Fact]
    public void A_unit_without_an_entry_in_the_players_segments_is_not_offered()
    {
        Segment(AdsUnitType.All, 10);
        Segment(AdsUnitType.AllRV, 10);
        // This entry has no cap of its own and both shared caps have room, so the refusal can come
        // only from its segment not being one of the player's.
        m_Segments.Add(new AdsUnitSegmentation { segmentationID = "someone-else", idField = AdsUnitType.RVEnergy, maxPerDay = -1 });
        AdsUnitTimerManager manager = Build();

        Assert.False(manager.PlayerCanSpeedUp(AdsUnitType.RVEnergy));
    }

    [Theory]
    [InlineData(100, new[] { 300, 900, 2700 }, 2700, 0)]   // 10:00 +300, 10:01 +600 (to 10:15), 10:02 +1800 (to 10:45), series over
    [InlineData(2, new[] { 300, 900 }, 900, 0)]            // clientParameter 2 ends the series after the second video
    public void A_series_pushes_the_cooldown_and_ends_at_its_limit(int clientParameter, int[] expectedEnds, int finalEnd, int finalIndex)
    {
        Segment(AdsUnitType.RVHardCurrency, -1, clientParameter);
        Segment(AdsUnitType.All, 50);
        Segment(AdsUnitType.AllRV, 50);
        // Each entry is added to the end of the running cooldown, not to the time of the view:
        // 300, then 300 + 600 = 900, then 900 + 1800 = 2700 seconds after the start. With
        // clientParameter 2 the third entry is never reached.
        Config(AdsUnitType.RVHardCurrency, 300, 600, 1800);
        AdsUnitTimerManager manager = Build();
        DateTime start = LocalNow;

        for (int i = 0; i < expectedEnds.Length; i++)
        {
            // The videos follow a minute apart, while the cooldown of the previous one still runs.
            // The unit stays available all the same: within a series the cooldown only builds up,
            // and it starts to block once the series is over.
            m_Fixture.now = start.AddMinutes(i).ToUniversalTime();
            Assert.True(manager.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVHardCurrency));
            manager.ShowNextVideo(AdsUnitType.RVHardCurrency);
            Assert.Equal(start.AddSeconds(expectedEnds[i]), manager.GetTimerByType(AdsUnitType.RVHardCurrency));
        }

        // A finished series goes back to index 0, and the start time is that of its last video,
        // not of its first.
        Assert.Equal(finalIndex, manager.GetIndexByType(AdsUnitType.RVHardCurrency));
        Assert.Equal(start.AddMinutes(expectedEnds.Length - 1), manager.GetStartTimerByType(AdsUnitType.RVHardCurrency));
        Assert.False(manager.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVHardCurrency));
        // The clock is set exactly to the end of the cooldown, which already counts as over.
        m_Fixture.now = start.AddSeconds(finalEnd).ToUniversalTime();
        Assert.True(manager.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVHardCurrency));
    }

    [Fact]
    public void An_empty_time_list_leaves_the_unit_unchanged()
    {
        Segment(AdsUnitType.All, 50);
        Segment(AdsUnitType.AllRV, 50);
        Config(AdsUnitType.RVSoftCurrency);
        AdsUnitTimerManager manager = Build();
        // The end is read before the call, so the test does not depend on what a fresh timer
        // holds.
        DateTime end = manager.GetTimerByType(AdsUnitType.RVSoftCurrency);

        manager.ShowNextVideo(AdsUnitType.RVSoftCurrency);

        Assert.Equal(end, manager.GetTimerByType(AdsUnitType.RVSoftCurrency));
        Assert.Equal(0, manager.GetIndexByType(AdsUnitType.RVSoftCurrency));
    }

    [Fact]
    public void Reaching_the_own_cap_moves_the_cooldown_to_midnight_but_never_shortens_it()
    {
        Segment(AdsUnitType.RVStaff, 1);
        Segment(AdsUnitType.RVTraining, 1);
        Segment(AdsUnitType.All, 5);
        Segment(AdsUnitType.AllRV, 5);
        Config(AdsUnitType.RVStaff, 60);
        // Three days reach past the coming midnight, unlike the 60 seconds of RVStaff. With own
        // caps of 1, a single video takes both units to their limit, and the later of cooldown and
        // midnight wins.
        Config(AdsUnitType.RVTraining, 3 * 86400);
        AdsUnitTimerManager manager = Build();
        DateTime midnight = LocalNow.Date.AddDays(1);

        manager.ShowNextVideo(AdsUnitType.RVStaff);
        manager.ShowNextVideo(AdsUnitType.RVTraining);

        Assert.Equal(midnight, manager.GetTimerByType(AdsUnitType.RVStaff));
        // The capped unit still counts as offered, since its cap acts through the cooldown that
        // now lasts until midnight.
        Assert.True(manager.PlayerCanSpeedUp(AdsUnitType.RVStaff));
        Assert.Equal(LocalNow.AddDays(3), manager.GetTimerByType(AdsUnitType.RVTraining));
    }

    [Fact]
    public void Interstitial_gaps_shrink_with_the_buffer_down_to_the_normal_spacing()
    {
        AdsUnitSegmentation entry = Segment(AdsUnitType.InterPostMatch, 20);
        // The first display of the day needs 1 match. Later ones need 5 less a growing buffer, but
        // no fewer than the normal 2: 5, 4, 3, 2, 2. The buffer stops at 5 - 2 = 3.
        entry.nbOfMatchesBeforeFirstDisplayOfTheDay = 1;
        entry.nbOfMatchesBetweenDisplays = 2;
        entry.nbOfMatchesBetweenDisplaysPostUpdate = 5;
        Segment(AdsUnitType.All, 50);
        Segment(AdsUnitType.AllInter, 20);
        AdsUnitTimerManager manager = Build();
        var sdk = new LocalAdsMediationSdk();
        // The result is not kept, because the pacing manager finds the mediation manager by itself
        // when it shows an interstitial.
        AdsMediationManager.Create(sdk);
        Tennis.PersistentData.Instance.TimeFirstWorldmapDisplay = LocalNow.AddHours(-1).Ticks;
        manager.PlayerCanSpeedUp(AdsUnitType.InterPostMatch); // the day's roll-over of a fresh record, before any match
        var gaps = new List<int>();

        for (int shown = 0; shown < 6; shown++)
        {
            int matches = 0;
            // The limit of 10 ends the loop if no interstitial ever comes; the gap is then
            // recorded as 10 and the comparison fails instead of the test hanging.
            while (sdk.showing == null && matches < 10)
            {
                manager.OnTournamentMatchFinished();
                matches++;
                manager.TryShowNextInterstitial(AdsUnitType.InterPostMatch);
            }
            gaps.Add(matches);
            // Closing clears what is showing; otherwise the next round would skip its loop and
            // record a gap of 0.
            sdk.CloseNow();
        }

        Assert.Equal([1, 5, 4, 3, 2, 2], gaps);
        GameState.AdsUnitData data = m_Fixture.state.adsUnitData!;
        Assert.Equal(3, data.postUpdateBuffer);
        Assert.Equal(6, data.nbViewsForDayInterPostMatch);
        // Saving must leave the buffer as it is, so it is checked again afterwards.
        manager.SaveAllTimers();
        Assert.Equal(3, data.postUpdateBuffer);
    }

    [Fact]
    public void A_paying_player_never_gets_an_interstitial()
    {
        Segment(AdsUnitType.InterWorldMap, 20);
        Segment(AdsUnitType.All, 50);
        Segment(AdsUnitType.AllInter, 20);
        AdsUnitTimerManager manager = Build();
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager.Create(sdk);
        Tennis.PersistentData.Instance.TimeFirstWorldmapDisplay = LocalNow.AddHours(-1).Ticks;
        // Any amount above zero marks the player as paying. The caps of 20 and 50 leave room, so
        // they are not what keeps the interstitial away.
        m_Fixture.state.amountPaidInApp = 0.99f;

        manager.OnTournamentMatchFinished();
        manager.TryShowNextInterstitial(AdsUnitType.InterWorldMap);

        Assert.Null(sdk.showing);
    }

    public void Dispose() => m_Fixture.Dispose();
}
