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
/// A premium campaign in the bank counts down on its bar from its start to its end, on the clock its dates are given
/// in: on a device three hours ahead of UTC, a run that began a quarter of an hour ago on that clock has three quarters
/// of its hour left, on either clock.
/// </summary>
[Collection(DeviceTimeZoneCollection.Name)]
public sealed class CampaignClockTests : IDisposable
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

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_campaign_counts_down_on_the_clock_of_its_dates(int timeReference)
    {
        Assert.Equal(TimeSpan.FromHours(3), SystemClock.Now - SystemClock.UtcNow);
        DateTime clock = timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow;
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
}
