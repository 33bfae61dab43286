/*
 * Checks what rewarded videos credit and how they move the pacing, for the two currency offers of
 * the bank and the world-map sponsor. The constructor fills the fixture's configuration first,
 * then creates the pacing manager and the mediation manager over one local SDK, which the tests
 * share through fields. Tests that run a video click an offer and then call Play, which drives the
 * frames until the reward or the skip has gone through. Afterwards they compare balances, offer
 * states and timers with the values that rank 250 gives in the worked tables. Time for cooldowns
 * comes from the fixture's clock, not from the frames.
 */
using DataModel;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.Services.Ads;

/// <summary>The bank's video offers and the world-map sponsor video, over the local advert network.</summary>
public sealed class AdsRewardOffersTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    /// <summary>
    /// Its mode decides how a launch ends (watched, skipped, failed or unavailable), so a test sets
    /// it before the click it should affect.
    /// </summary>
    private readonly LocalAdsMediationSdk m_Sdk = new();
    private readonly AdsUnitTimerManager m_Pacing;
    private readonly AdsMediationManager m_Ads;

    public AdsRewardOffersTests()
    {
        m_Fixture.state.segmentationData = new GameState.SegmentationData { segmentId = "seg" };
        // Called after the segment data changes, here and in the default-offers test, so that the
        // player's segments are worked out from the new record.
        PlayerHelpers.ResetPlayerSegments();
        m_Fixture.player.gameplay.rank = 250;
        PersistentData.Instance.InternetAvailability = true;
        m_Fixture.state.currentWeek = 5; // past the tutorial's week
        var segments = new List<AdsUnitSegmentation>();
        // The daily caps of 5 per unit and 20 overall lie well above the one or two videos a test
        // plays, so no cap interferes with the rewards.
        foreach ((AdsUnitType type, int max) in new[] { (AdsUnitType.All, 20), (AdsUnitType.AllRV, 20), (AdsUnitType.RVHardCurrency, 5),
            (AdsUnitType.RVSoftCurrency, 5), (AdsUnitType.RVWorldMap, 5) })
            segments.Add(new AdsUnitSegmentation { segmentationID = "seg", idField = type, maxPerDay = max, clientParameter = 100 });
        // The hard currency series has one cooldown of 60 seconds, while the soft one has two
        // entries. One soft video therefore leaves the series at index 1 instead of ending it,
        // which the tests of the second factor and of the second launch rely on.
        m_Fixture.configuration.m_adsUnitObject = new AdsUnitObject
        {
            m_AdsUnitSegmentation = new AdsUnitSegmentationObject { m_Definitions = segments.ToArray() },
            m_AdsUnitConfigVideos = new AdsUnitConfigObject { m_Definitions = [Series(AdsUnitType.RVHardCurrency, 60), Series(AdsUnitType.RVSoftCurrency, 60, 600)] },
            m_AdsUnitCurrencyGranted = new AdsUnitCurrencyGrantedObject
            {
                m_Definitions = [Table(AdsUnitType.RVHardCurrency), Table(AdsUnitType.RVSoftCurrency)],
            },
        };
        // Rank 250 is within both thresholds, 1000 and 300, and the sponsor test expects the 5 of
        // the tighter one, not the 2 listed first.
        m_Fixture.configuration.m_AdRewardedVideoObject = new AdRewardedVideoObject
        {
            adsWorldMapRewardObject = new AdsWorldMapRewardObject
            {
                m_Definitions = [new AdsWorldMaprewards { rank = 1000, reward = 2 }, new AdsWorldMaprewards { rank = 300, reward = 5 }],
            },
        };
        // The timers are created only once the segments and series above are in the configuration;
        // a test that alters them afterwards has to call CreateTimers again.
        m_Pacing = AdsUnitTimerManager.Create();
        m_Pacing.CreateTimers();
        m_Ads = AdsMediationManager.Create(m_Sdk);
    }

    private static AdsUnitConfig Series(AdsUnitType type, params int[] seconds)
    {
        var config = new AdsUnitConfig { idField = type };
        config.timeToAdd.AddRange(seconds);
        return config;
    }

    // the worked table: ranks 500, 100, 1 paying 10, 30, 100, factors 1 and 1.5, steps 5, 5, 10
    private static AdsUnitCurrencyGranted Table(AdsUnitType type)
    {
        // The three rank lists are parallel: entry i of the amounts and of the rounding steps
        // belongs to entry i of the ranks. Between two thresholds the amount is interpolated: rank
        // 250 is 250/400 of the way from 500 to 100, so 10 + 0.625 * 20 = 22.5. The factor list is
        // indexed by the video's place in the series instead, hence its different length.
        var entry = new AdsUnitCurrencyGranted { idField = type };
        entry.playerRank.AddRange([500, 100, 1]);
        entry.currencyGranted.AddRange([10f, 30f, 100f]);
        entry.factorPerVideo.AddRange([1f, 1.5f]);
        entry.finalRounding.AddRange([5f, 5f, 10f]);
        return entry;
    }

    // the frames of a video: its cover's transition, the video, then the grace time
    private void Play(Action<float>? update = null)
    {
        // The 200 frames of 0.1 s cap the wait at 20 seconds, so a video that never ends fails the
        // assertions rather than hanging the run. The loop stops early once nothing is showing and
        // no ad unit is launched. The SDK ticks before the manager, so the manager sees the
        // video's new state in the same frame.
        for (int frame = 0; frame < 200 && (m_Sdk.showing != null || m_Ads.AdUnitLaunched); frame++)
        {
            m_Sdk.Tick(0.1f);
            m_Ads.Update(0.1f);
            update?.Invoke(0.1f);
        }
        // Another 3 seconds without SDK ticks let the grace time run out, since a skip is settled
        // only after it.
        for (int frame = 0; frame < 30; frame++)
        {
            m_Ads.Update(0.1f);
            update?.Invoke(0.1f);
        }
    }

    /// <summary>
    /// Ranks beyond the first threshold, such as 600, get its amount without extrapolation, and
    /// ranks equal to a threshold get exactly that threshold's amount.
    /// </summary>
    [Theory]
    [InlineData(250, 0, 20)]     // 22.5 over the step of 5 is 4.5, which rounds to even: 20
    [InlineData(600, 0, 10)]
    [InlineData(1, 0, 100)]
    [InlineData(100, 0, 30)]
    [InlineData(250, 1, 35)]     // the worked example: 33.75 at the second video, step 5
    [InlineData(600, 1, 15)]
    [InlineData(1, 1, 150)]      // the step is that of the lower threshold (5), not 10
    public void GetCurrencyGranted_follows_the_rank_table(int rank, int watchedBefore, int expected)
    {
        m_Fixture.player.gameplay.rank = rank;
        // Advancing the series directly stands for an earlier video without playing one: a single
        // call moves the index from 0 to 1 and so selects the factor 1.5.
        for (int i = 0; i < watchedBefore; i++)
            m_Pacing.ShowNextVideo(AdsUnitType.RVSoftCurrency);

        Assert.Equal(expected, AdsUnitBankDisplayer.GetCurrencyGranted(AdsUnitType.RVSoftCurrency));
    }

    [Fact]
    public void The_offers_cycle_through_loading_watch_and_cooldown()
    {
        using var bank = new AdsUnitBankDisplayer();
        m_Sdk.mode = LocalAdsMediationSdk.Mode.Unavailable;
        bank.OnShowEvent();
        Assert.Equal(AdsUnitOfferState.Loading, bank.StateOf(AdsUnitType.RVHardCurrency));

        m_Sdk.mode = LocalAdsMediationSdk.Mode.Watch;
        // The state is checked after another OnShowEvent, which evaluates the offer again now that
        // the SDK has a video.
        bank.OnShowEvent();
        Assert.Equal(AdsUnitOfferState.Watch, bank.StateOf(AdsUnitType.RVHardCurrency));

        int hard = m_Fixture.view.inventory.hardCurrency;
        int soft = m_Fixture.view.inventory.softCurrency;
        bank.OnClickShowAdsUnitHardCurrency();
        Play();

        // The first video at rank 250 pays 22.5 rounded to 20, and the untouched soft balance
        // shows that only the clicked currency is credited.
        Assert.Equal(hard + 20, m_Fixture.view.inventory.hardCurrency);
        Assert.Equal(soft, m_Fixture.view.inventory.softCurrency);
        Assert.Equal(AdsUnitOfferState.Cooldown, bank.StateOf(AdsUnitType.RVHardCurrency));
        // Cooldowns belong to one unit each, so the soft offer can still be watched while the hard
        // one waits.
        Assert.Equal(AdsUnitOfferState.Watch, bank.StateOf(AdsUnitType.RVSoftCurrency));
        // Timers are kept in local time while the fixture's clock is in UTC, hence the conversion.
        // Play does not set that clock, so the end can be compared exactly with now plus the 60
        // seconds of the series.
        Assert.Equal(m_Fixture.now.ToLocalTime().AddSeconds(60), m_Pacing.GetTimerByType(AdsUnitType.RVHardCurrency));

        // One second past the cooldown of 60 is enough for the offer to return, again after an
        // OnShowEvent.
        m_Fixture.now = m_Fixture.now.AddSeconds(61);
        bank.OnShowEvent();
        Assert.Equal(AdsUnitOfferState.Watch, bank.StateOf(AdsUnitType.RVHardCurrency));
    }

    [Fact]
    public void A_video_closed_early_credits_nothing_and_leaves_the_pacing()
    {
        using var bank = new AdsUnitBankDisplayer();
        m_Sdk.mode = LocalAdsMediationSdk.Mode.Skip;
        int soft = m_Fixture.view.inventory.softCurrency;

        bank.OnClickShowAdsUnitSoftCurrency();
        Play();

        Assert.Equal(soft, m_Fixture.view.inventory.softCurrency);
        // Index 0 and an open offer together prove that a skipped video neither advances the
        // series nor starts a cooldown.
        Assert.Equal(0, m_Pacing.GetIndexByType(AdsUnitType.RVSoftCurrency));
        Assert.True(m_Pacing.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVSoftCurrency));
    }

    [Fact]
    public void A_second_launch_pays_the_currency_of_the_video_it_launched()
    {
        using var bank = new AdsUnitBankDisplayer();
        int hard = m_Fixture.view.inventory.hardCurrency;
        m_Sdk.mode = LocalAdsMediationSdk.Mode.Fail;
        bank.OnClickShowAdsUnitHardCurrency();      // fails once its cover is up: skipped
        Play();
        m_Sdk.mode = LocalAdsMediationSdk.Mode.Watch;
        bank.OnClickShowAdsUnitSoftCurrency();
        Play();

        // Were the type of the failed first launch still remembered, the second video would raise
        // this balance by 20. The soft index of 1 confirms that the second launch was the one
        // counted.
        Assert.Equal(hard, m_Fixture.view.inventory.hardCurrency);
        Assert.Equal(1, m_Pacing.GetIndexByType(AdsUnitType.RVSoftCurrency));
    }

    [Theory]
    [InlineData(null, true)]        // never placed by the live-operations server: no record at all
    [InlineData("", true)]          // a record the server has not filled yet
    [InlineData("vip", false)]      // placed in a segment without video settings: no default on top
    public void A_player_without_a_segment_gets_the_default_offers(string? segmentId, bool offered)
    {
        m_Fixture.state.segmentationData = segmentId == null ? null : new GameState.SegmentationData { segmentId = segmentId };
        PlayerHelpers.ResetPlayerSegments();
        AdsUnitSegmentation[] segments = m_Fixture.configuration.m_adsUnitObject!.m_AdsUnitSegmentation!.m_Definitions;
        // Renaming every entry to the default segment removes "seg" from the configuration. A
        // player with no segment then matches by the default, while one in "vip" matches nothing
        // and both offers stay hidden.
        foreach (AdsUnitSegmentation segment in segments)
            segment.segmentationID = PlayerHelpers.DefaultAdsUnitSegment;
        m_Pacing.CreateTimers();
        using var bank = new AdsUnitBankDisplayer();
        bank.OnShowEvent();

        AdsUnitOfferState expected = offered ? AdsUnitOfferState.Watch : AdsUnitOfferState.Hidden;
        Assert.Equal(expected, bank.StateOf(AdsUnitType.RVHardCurrency));
        Assert.Equal(expected, bank.StateOf(AdsUnitType.RVSoftCurrency));
        // The lookup returns null for a player without a matching entry, so the conditional access
        // compares null with null in the "vip" case and 5 with 5 in the others.
        Assert.Equal(offered ? 5 : null, m_Pacing.GetSegmentationConfigByType(AdsUnitType.RVHardCurrency)?.maxPerDay);
    }

    [Fact]
    public void The_sponsor_video_pays_once_per_season_and_week()
    {
        int hard = m_Fixture.view.inventory.hardCurrency;
        Assert.True(AdWorldMapSponsor.ButtonAvailable());

        var first = new AdWorldMapSponsor();
        first.Initialize();
        Assert.Equal(5, first.offeredAmount);
        first.OnClickWatchVideo();
        // The sponsor has its own Update beside the mediation manager's, so it is passed to Play
        // to receive the same frames; it closes and credits there.
        Play(first.Update);
        Assert.True(first.closed);
        Assert.Equal(5, first.creditedAmount);
        Assert.False(AdWorldMapSponsor.ButtonAvailable());

        // A second sponsor can still be opened and its video played although the button is gone.
        // It credits 0, so the weekly limit holds at the payment and not just at the button.
        var second = new AdWorldMapSponsor();
        second.Initialize();
        second.OnClickWatchVideo();
        Play(second.Update);
        Assert.Equal(0, second.creditedAmount);
        Assert.Equal(hard + 5, m_Fixture.view.inventory.hardCurrency);

        m_Fixture.state.currentSeason = 2;  // a new season with the same week number is a new week
        Assert.True(AdWorldMapSponsor.ButtonAvailable());
    }

    [Fact]
    public void A_sponsor_video_closed_early_is_skipped_after_the_grace_time()
    {
        m_Sdk.mode = LocalAdsMediationSdk.Mode.Skip;
        int hard = m_Fixture.view.inventory.hardCurrency;
        var sponsor = new AdWorldMapSponsor();
        sponsor.Initialize();
        sponsor.OnClickWatchVideo();
        Play(sponsor.Update);

        Assert.True(sponsor.closed);
        Assert.Equal(hard, m_Fixture.view.inventory.hardCurrency);
        // The skip also leaves a topic id for the tweet to display, in a static field that Dispose
        // blanks because it outlives the test.
        Assert.Equal("ID_SPONSOR_AD_CANCELED", PersistentData.TopicTweetAdToDisplay);
    }

    public void Dispose()
    {
        PersistentData.TopicTweetAdToDisplay = "";
        m_Fixture.Dispose();
    }
}
