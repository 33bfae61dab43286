/*
 * Checks the bank's good-deal badge as the home screen's arrival updates it. The tests set up the
 * campaigns and entries already seen, call WorldMapFlowView.UpdateBankChestCategoryNotification
 * and read the count back from the notification manager. That manager is a shared instance, so it
 * is reset before and after each test.
 */
using DataModel;
using Tennis.Tests.Economy;
using Tennis.Tests.Game;

namespace Tennis.Tests.Career.Screens;

/// <summary>The home screen's good-deal badge of the bank: a count when a premium campaign shown there has no entry seen yet.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class WorldMapChestBadgeTests : IDisposable
{
    private readonly BankFixture m_Bank = new();

    public WorldMapChestBadgeTests()
    {
        // The badge zones come from this configuration, so it is in place before the manager is
        // reset and used again.
        m_Bank.player.configuration.m_notificationConfigurationObject = BuiltInConfiguration.Load<InGameNotificationConfigurationObject>("default.notificationConfiguration.asset");
        InGameNotificationManager.ResetForTests();
    }

    public void Dispose()
    {
        InGameNotificationManager.ResetForTests();
        m_Bank.Dispose();
    }

    private static int GoodDeal => InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.BankHeaderChestGoodDeal);

    private void RunningCampaign()
    {
        // The season, week and rank bounds are left at -1 and the start lies ten minutes back, so
        // the campaign is running for this player.
        var campaign = new ChestInBankPremiumCampaign
        {
            campaignID = "ID_CAMPAIGN", firstSeason = -1, firstWeek = -1, lastSeason = -1, lastWeek = -1, firstRank = -1, lastRank = -1,
            startDate = m_Bank.player.now.AddMinutes(-10).ToOADate(), timeDuration = 3600, timeRecurrency = 86400, chestNumber = 1, cooldown = 7200,
        };
        campaign.chestIDs.Add("ID_BANK_CHEST_CLAY");
        m_Bank.player.configuration.m_ChestInBankPremiumCampaignObject = new ChestInBankPremiumCampaignObject { m_Definitions = [campaign] };
    }

    [Fact]
    public void ANewCampaignCountsOnceTheArrivalThatFindsItsEntryUnseen()
    {
        RunningCampaign();
        // another campaign's entry left unseen is marked seen by the walk on the way
        m_Bank.player.state.listCampaignCurrentlySeen.Add(new GameState.ChestCampaignsSeenInBank { campaignID = "ID_OLD" });

        WorldMapFlowView.UpdateBankChestCategoryNotification();
        Assert.Equal(1, GoodDeal);
        Assert.All(m_Bank.player.state.listCampaignCurrentlySeen, e => Assert.True(e.notificationSeen));

        // The entries are now marked seen, yet the count must stay at 1: a second arrival neither
        // adds to it nor clears it.
        WorldMapFlowView.UpdateBankChestCategoryNotification();
        Assert.Equal(1, GoodDeal);
    }

    [Fact]
    public void WithoutACampaignTheGoodDealBadgeIsClearedAndTheChestBadgeStillCounts()
    {
        // Starts the badge at 3, so that the 0 below proves it was cleared and not just never set.
        // The chest badge beside it must survive that clearing.
        InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.BankHeaderChestGoodDeal, 3, true);

        WorldMapFlowView.UpdateBankChestCategoryNotification();

        Assert.Equal(0, GoodDeal);
        Assert.Equal(1, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.BankHeaderChestNotification));
    }
}
