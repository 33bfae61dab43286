using Platform;
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>The tests that move the device's time zone: every local time of the process moves with it, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DeviceTimeZoneCollection
{
    public const string Name = "Device time zone";
}

/// <summary>
/// The bank's countdowns and the map's offer button count down on their bars from a run's start to its end, on the
/// clock its dates are given in: on a device three hours ahead of UTC, a run that began a quarter of an hour ago on
/// that clock has three quarters of its hour left, on either clock.
/// </summary>
[Collection(DeviceTimeZoneCollection.Name)]
public sealed class CountdownClockTests : IDisposable
{
    private readonly string? m_Zone = MoveTheZone();
    private readonly BankScreensHost m_Host = new();

    // three hours ahead of UTC, the zone moved before the fixture reads any clock
    private static string? MoveTheZone()
    {
        string? zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", "Etc/GMT-3");
        TimeZoneInfo.ClearCachedData();
        return zone;
    }

    public void Dispose()
    {
        m_Host.Dispose();
        Environment.SetEnvironmentVariable("TZ", m_Zone);
        TimeZoneInfo.ClearCachedData();
    }

    // the clock the dates of a run are given in: the device's own for 1, UTC for 0
    private static DateTime Clock(int timeReference)
    {
        Assert.Equal(TimeSpan.FromHours(3), SystemClock.Now - SystemClock.UtcNow);
        return timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow;
    }

    private KitProgressBar BarUnder(string path) => m_Host.screens.page.gameObject.Find(path)!.GetComponentInChildren<KitProgressBar>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_campaign_counts_down_on_the_clock_of_its_dates(int timeReference)
    {
        DateTime clock = Clock(timeReference);
        var campaign = new ChestInBankPremiumCampaign
        {
            campaignID = "ID_CAMPAIGN", firstSeason = -1, firstWeek = -1, lastSeason = -1, lastWeek = -1, firstRank = -1, lastRank = -1, timeReference = timeReference,
            startDate = clock.AddDays(-30).AddMinutes(-15).ToOADate(), timeDuration = 3600, timeRecurrency = 86400, chestNumber = 1, cooldown = 7200,
        };
        campaign.chestIDs.AddRange(["ID_BANK_CHEST_GOLD"]);
        m_Host.bank.player.configuration.m_ChestInBankPremiumCampaignObject = new ChestInBankPremiumCampaignObject { m_Definitions = [campaign] };
        TestTexts.RegisterEnglish(new() { ["ID_CHEST_IN_BANK_REMAINING_TIME"] = "Ends in {0}" });

        BankManager.Instance.OpenBank(5, AppAnalytics.ScreenName.None);
        m_Host.frames.Step(8);

        KitProgressBar bar = Assert.Single(m_Host.screens.page.campaignBars);
        Assert.Equal(0.75f, bar.fraction, 2);
        Assert.StartsWith("Ends in 45m", bar.valueText!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_gem_discount_counts_down_on_the_clock_of_its_dates(int timeReference)
    {
        DateTime clock = Clock(timeReference);
        var discount = new DiscountHC
        {
            discountUniqueID = "ID_DISCOUNT_TEST", isEnabled = 1, timeReference = timeReference, startDate = clock.AddMinutes(-15).ToOADate(), timeDuration = 3600,
            firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
            minAmountSpend = -1f, maxAmountSpend = -1f, bankHeaderLoca = "ID_DISCOUNT_HEADER",
        };
        discount.item.Add(new DiscountHC.Discount { packOriginalID = "ID_PACK_HC_2", packNewID = "ID_PACK_HC_2_DISCOUNT", discount = 50, maxPurchasable = 1, labelLoca = "ID_DISCOUNT_LABEL_50" });
        m_Host.bank.player.configuration.m_DiscountHCObject = new DiscountHCObject { m_Definitions = [discount] };
        TestTexts.RegisterEnglish(new() { ["ID_BANK_DISCOUNT_ON_HCPACKS_HEADER_TIME_LEFT"] = "Ends in {0}" });

        BankManager.Instance.OpenBank(0, AppAnalytics.ScreenName.None);
        m_Host.frames.Step(8);

        Assert.Equal(0.75f, BarUnder("List/Viewport/Content/Section0/Discount/Chrono").fraction, 2);
        Assert.StartsWith("Ends in 45m", m_Host.screens.page.gameObject.Find("List/Viewport/Content/Section0/Discount/Timer")!.GetComponent<Platform.UI.Text>()!.text);
    }

    // the clay season's pack, on sale from a quarter of an hour ago for an hour on the clock it names, ends first
    private void ClayOfferStarted(int timeReference)
    {
        DateTime clock = Clock(timeReference);
        SpecialOffer clay = SpecialOfferManager.GetSpecialOffer("ID_OFFER_CLAY_SEASON")!;
        clay.timeReference = timeReference;
        clay.startDate = clock.AddMinutes(-15).ToOADate();
        clay.timeDuration = 3600;
        m_Host.bank.player.state.currentWeek = 5;
        TestTexts.RegisterEnglish(new() { ["ID_SPECIALOFFER_ENDS_IN"] = "Ends in {0}" });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_listed_offer_counts_down_on_the_clock_of_its_dates(int timeReference)
    {
        ClayOfferStarted(timeReference);

        BankManager.Instance.OpenBank(3, AppAnalytics.ScreenName.None);
        m_Host.frames.Step(8);

        SpecialOfferLayout panel = m_Host.screens.page.gameObject.GetComponentsInChildren<SpecialOfferLayout>().Single(p => p.offer?.offerUniqueID == "ID_OFFER_CLAY_SEASON");
        Assert.Equal(0.75f, panel.gameObject.Find("Chrono")!.GetComponentInChildren<KitProgressBar>()!.fraction, 2);
        Assert.StartsWith("Ends in 45m", panel.chrono);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_maps_offer_button_counts_down_on_the_clock_of_the_offers_dates(int timeReference)
    {
        ClayOfferStarted(timeReference);
        SpecialOfferNotificationButton button = SpecialOfferNotificationButton.Build(m_Host.canvas.gameObject);

        button.Initialize();
        m_Host.frames.Step(8);

        Assert.Equal(0.75f, button.m_TimeProgressBar!.GetComponent<KitProgressBar>()!.fraction, 2);
        Assert.StartsWith("45m", button.m_ChronoText!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_chest_bought_out_counts_down_to_its_delivery_on_the_chests_clock(int timeReference)
    {
        const string silver = "ID_BANK_CHEST_SILVER";
        ChestInBankManager chests = ChestInBankManager.Instance!;
        chests.GetChestDefinitionFromID(silver)!.UIInfos.resetTimeReference = timeReference;
        m_Host.bank.player.player.currency.hardCurrency = 1000;
        for (int bought = 0; bought < 3; bought++)
            Assert.NotNull(m_Host.bank.bank.BuyBankChest(chests.GetChestDefinitionFromID(silver)!, ""));
        // its week, on its own clock, has a quarter of a day left
        DateTime clock = Clock(timeReference);
        GameState.ChestBoughInBank record = Assert.Single(m_Host.bank.player.state.listChestsBought);
        record.lastTimeThisChestWasResetted = clock.AddDays(-6.75).ToOADate();
        record.timeThisChestWillBeResetted = clock.AddHours(6).ToOADate();
        TestTexts.RegisterEnglish(new() { ["ID_CHEST_IN_BANK_NEXT_DELIVERY"] = "Next in {0}" });

        BankManager.Instance.OpenBank(5, AppAnalytics.ScreenName.None);
        m_Host.frames.Step(8);

        ChestInBankItemDisplayer tile = m_Host.screens.page.chestTiles.Single(t => t.chestId == silver);
        Assert.Equal(ChestStateInBank.COOLDOWN, tile.state);
        Assert.Equal(6f / (7f * 24f), tile.gameObject.Find("Action/Delivery")!.GetComponentInChildren<KitProgressBar>()!.fraction, 3);
        Assert.StartsWith("Next in 6h 0m", tile.stateText);
    }
}
