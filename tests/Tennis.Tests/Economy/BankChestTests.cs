/*
 * Tests the chests sold in the bank: their price by rank, payment, weekly limit and reset, rank
 * lock, and the campaigns that offer premium chests. The tests set the rank, purse, clock or
 * configuration through the bank fixture, buy through BuyBankChest and ask ChestInBankManager for
 * price, state and remaining number. Purchases and campaign draws are kept in the player's saved
 * state, which the tests read to see that a refusal leaves no trace and a success is recorded
 * once.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

[Collection(GameServiceCollection.Name)]
public sealed class BankChestTests : IDisposable
{
    private const string Silver = "ID_BANK_CHEST_SILVER", Gold = "ID_BANK_CHEST_GOLD";
    private readonly BankFixture m_Bank = new();

    public void Dispose() => m_Bank.Dispose();

    /// <summary>
    /// Read from the static instance at each use, so a test works with the manager that is current
    /// at that moment.
    /// </summary>
    private ChestInBankManager chests => ChestInBankManager.Instance!;
    private DataModelView.PlayerProfile.Inventory inventory => m_Bank.inventory;
    private NormalChestInfosContainer Chest(string id) => chests.GetChestDefinitionFromID(id)!;

    [Theory]
    // thresholds 100000|1000|300|100|30|10, silver prices 20|25|30|40|50|60
    [InlineData("worse than the first threshold pays its price", 150000, 20)]
    [InlineData("the first threshold", 100000, 20)]
    [InlineData("between the second and third", 500, 25)]
    [InlineData("the third", 300, 30)]
    [InlineData("the best", 1, 60)]
    public void A_chest_is_priced_by_the_rank_thresholds(string _, int rank, int price)
    {
        // A smaller rank is better, and a threshold counts once it is reached. Rank 500 has passed
        // 1000 but not 300, so the second price, 25, applies; rank 300 takes the third, 30.
        m_Bank.player.player.gameplay.rank = rank;

        ChestCostContainer cost = chests.GetChestContentAndCost(Silver, "")!;

        Assert.Equal(price, cost.currencyValue);
        Assert.Equal(EffectTypes.HC, cost.currency);
        // Before any purchase, all three chests of the week remain.
        Assert.Equal((3, 0), (cost.itemPurchaseRemainingNb, cost.itemPurchaseTotalNb));
    }

    [Fact]
    public void Buying_pays_records_saves_opens_that_chest_and_stops_at_the_weekly_limit()
    {
        inventory.CreditHC(1000);
        int saves = m_Bank.player.game.saveRequests;

        DataModelView.ChestInstance.Earnings opened = m_Bank.bank.BuyBankChest(Chest(Silver), "")!;

        Assert.NotNull(opened);
        Assert.False(opened.canConsume);
        // The purchase opens the chest at once, so it does not stay in the inventory.
        Assert.Empty(inventory.availableChests);
        Assert.True(inventory.softCurrency > 0);
        // The opened chest can contain gems itself, so the balance is the price taken off plus
        // what was found inside.
        Assert.Equal(1000 - 25 + opened.hcAmount, inventory.hardCurrency);
        Assert.True(m_Bank.player.game.saveRequests > saves);
        // The price depends on earlier purchases too: after the first at 25, the second costs 37.
        Assert.Equal(37, chests.GetChestContentAndCost(Silver, "")!.currencyValue);

        Assert.NotNull(m_Bank.bank.BuyBankChest(Chest(Silver), ""));
        Assert.NotNull(m_Bank.bank.BuyBankChest(Chest(Silver), ""));
        // Three purchases use up the weekly limit, which turns the tile's state to a cooldown.
        Assert.Equal(ChestStateInBank.COOLDOWN, chests.GetChestDisplayState(Silver, ""));
        // Enough gems or not, the fourth purchase returns null and must leave this balance
        // unchanged.
        int left = inventory.hardCurrency;
        Assert.Null(m_Bank.bank.BuyBankChest(Chest(Silver), ""));
        Assert.Equal(left, inventory.hardCurrency);
        // Repeated purchases raise the count in a single record, and the refused one is not
        // counted.
        Assert.Equal(3, Assert.Single(m_Bank.player.state.listChestsBought).numberOfTimeThisChestBought);
    }

    // a chest bought to its weekly limit counts down to its next delivery every second: while the countdown reads the
    // same the tile builds nothing
    [Fact]
    public void A_chest_tiles_countdown_builds_nothing_while_it_reads_the_same()
    {
        TestTexts.RegisterEnglish(new() { ["ID_CHEST_IN_BANK_NEXT_DELIVERY"] = "Next in {0}" });
        var canvas = Platform.UI.UIBuilder.Canvas("Bank");
        try
        {
            inventory.CreditHC(1000);
            // Three purchases reach the weekly limit, without which the tile would show no
            // countdown.
            for (int bought = 0; bought < 3; bought++)
                Assert.NotNull(m_Bank.bank.BuyBankChest(Chest(Silver), ""));
            ChestInBankItemDisplayer tile = ChestInBankItemDisplayer.Build(canvas.gameObject, Chest(Silver), "");
            Assert.Equal(ChestStateInBank.COOLDOWN, tile.state);
            // The first tick may still write the text, so it runs before the measurement.
            tile.OnChronoTicked();
            Platform.UI.Text status = canvas.gameObject.GetComponentsInChildren<Platform.UI.Text>().Single(t => t.text.StartsWith("Next in ", StringComparison.Ordinal));
            string shown = status.text;

            long allocated = Allocations.Cleanest(tile.OnChronoTicked);

            Assert.Equal(0, allocated);
            // Checks for the same string object, as an equal but newly built string would mean an
            // allocation.
            Assert.Same(shown, status.text);
        }
        finally
        {
            // The canvas and the registered texts outlive the test, so they are removed even when
            // an assertion fails.
            GameObject.DestroyImmediate(canvas.gameObject);
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Fact]
    public void A_chest_priced_in_coins_is_paid_in_coins_alone_and_refused_to_a_short_purse()
    {
        const string coinSilver = "ID_BANK_CHEST_SILVER_COINS";
        inventory.CreditHC(1000);
        int gems = inventory.hardCurrency;
        ChestCostContainer cost = chests.GetChestContentAndCost(coinSilver, "")!;
        Assert.Equal(EffectTypes.SC, cost.currency);
        // One coin short of the price, while the 1000 gems credited above must not make up for it.
        m_Bank.player.player.currency.softCurrency = cost.currencyValue - 1;

        Assert.Null(m_Bank.bank.BuyBankChest(Chest(coinSilver), ""));
        Assert.Equal(cost.currencyValue - 1, inventory.softCurrency);
        Assert.Empty(m_Bank.player.state.listChestsBought);

        // The purse now holds exactly the price. It is empty after paying, so the balance below is
        // just the coins from the chest.
        inventory.CreditSC(1);
        DataModelView.ChestInstance.Earnings opened = m_Bank.bank.BuyBankChest(Chest(coinSilver), "")!;

        Assert.NotNull(opened);
        Assert.Equal(opened.scAmount, inventory.softCurrency);
        // Gems change by the chest's content alone, since none are taken as payment.
        Assert.Equal(gems + opened.hcAmount, inventory.hardCurrency);
        // the gem-priced silver chest keeps its own weekly count
        Assert.Equal(3, chests.GetNumberOfRemainingChests(Silver, ""));
        Assert.Equal(2, chests.GetNumberOfRemainingChests(coinSilver, ""));
    }

    [Fact]
    public void A_chest_without_a_class_at_the_players_rank_or_without_the_money_takes_nothing()
    {
        // 10 gems do not cover the first price of 25.
        inventory.CreditHC(10);
        Assert.Null(m_Bank.bank.BuyBankChest(Chest(Silver), ""));
        Assert.Equal(10, inventory.hardCurrency);

        inventory.CreditHC(1000);
        // With 1010 gems the price is no longer the obstacle, so the missing class is what refuses
        // the purchase.
        m_Bank.player.economics.m_ChestPerRankClasses = [];
        Assert.Null(m_Bank.bank.BuyBankChest(Chest(Silver), ""));

        // Both refusals leave the purse whole: 10 + 1000 gems.
        Assert.Equal(1010, inventory.hardCurrency);
        Assert.Empty(inventory.availableChests);
        Assert.Empty(m_Bank.player.state.listChestsBought);
    }

    [Fact]
    public void A_chest_above_the_players_rank_is_locked()
    {
        // A larger number is a worse rank, so 1500 is still locked out of the gold chest and 1000
        // is good enough.
        m_Bank.player.player.gameplay.rank = 1500;
        Assert.Equal(ChestStateInBank.LOCKED_RANK, chests.GetChestDisplayState(Gold, ""));
        m_Bank.player.player.gameplay.rank = 1000;
        Assert.Equal(ChestStateInBank.BUYABLE, chests.GetChestDisplayState(Gold, ""));
        // An id without a definition gives NONE and does not throw.
        Assert.Equal(ChestStateInBank.NONE, chests.GetChestDisplayState("ID_NOT_SOLD", ""));
    }

    [Fact]
    public void The_purchases_of_a_week_are_forgotten_at_its_weekly_reset()
    {
        // Wednesday 1 May 2030 at noon UTC; the silver chest resets on Mondays at midnight UTC
        inventory.CreditHC(1000);
        m_Bank.bank.BuyBankChest(Chest(Silver), "");
        Assert.Equal(2, chests.GetNumberOfRemainingChests(Silver, ""));
        // Despite the method's name, the result is a date: the coming Monday at midnight.
        Assert.Equal(new DateTime(2030, 5, 6), chests.GetTimeRemainingBeforeResetFromSave(Silver, ""));

        // One minute before the reset, the purchase still counts.
        m_Bank.player.now = new DateTime(2030, 5, 5, 23, 59, 0, DateTimeKind.Utc);
        Assert.Equal(2, chests.GetNumberOfRemainingChests(Silver, ""));
        m_Bank.player.now = new DateTime(2030, 5, 6, 0, 0, 0, DateTimeKind.Utc);
        // Asking for the remaining number is enough to apply the reset: the limit is back at 3 and
        // the old record is gone from the save.
        Assert.Equal(3, chests.GetNumberOfRemainingChests(Silver, ""));
        Assert.Empty(m_Bank.player.state.listChestsBought);
    }

    [Theory]
    [InlineData("Sunday before the reset time", 2030, 5, 5, 9, 2030, 4, 28)]
    [InlineData("Sunday at the reset time", 2030, 5, 5, 10, 2030, 5, 5)]
    [InlineData("Wednesday", 2030, 5, 1, 12, 2030, 4, 28)]
    public void The_last_weekly_reset_is_the_reset_day_and_time_at_or_before_now(string _, int y, int m, int d, int h, int ry, int rm, int rd)
    {
        SystemClock.Set(() => new DateTime(y, m, d, h, 0, 0, DateTimeKind.Utc));
        // Day 7 is Sunday, and 36000 seconds after midnight is 10:00. On Sunday at 9:00 the last
        // reset is therefore a week back, on 28 April, while at 10:00 it is that very moment.
        var chest = new ChestInBank { chestGlobalID = "C", resetDay = 7, resetTime = 36000, resetTimeReference = 0 };

        // DateTime equality compares the ticks and ignores the kind, so the expected value needs
        // no UTC mark.
        Assert.Equal(new DateTime(ry, rm, rd, 10, 0, 0), ChestInBankManager.GetLastTimeResetThisNormalChest(chest));
    }

    [Fact]
    public void Of_campaigns_with_priorities_only_the_best_one_with_a_cooldown_is_kept()
    {
        // A lower number is the better priority, so P1 pushes out P2. P0 has no cooldown and
        // IGNORES disregards it, so neither takes part in that choice. The survivors keep their
        // order.
        var campaigns = new List<ChestInBankPremiumCampaign>
        {
            new() { campaignID = "P2", priority = 2, cooldown = 60 },
            new() { campaignID = "P1", priority = 1, cooldown = 60 },
            new() { campaignID = "P0", priority = 0 },
            new() { campaignID = "IGNORES", priority = 3, isCooldownIgnored = true },
        };

        Assert.Equal(["P1", "P0", "IGNORES"], ChestInBankManager.FilterCampaignsToDisplayPriority(campaigns).Select(c => c.campaignID));
    }

    [Fact]
    public void A_premium_campaign_draws_its_chests_once_per_run_and_keeps_them_in_the_save()
    {
        // The -1 bounds set no limit of season, week or rank. The campaign began 30 days and 10
        // minutes ago and recurs every 86400 seconds, one day, so the current run is 10 minutes
        // old. It lasts 3600 seconds, which leaves 50 minutes.
        var campaign = new ChestInBankPremiumCampaign
        {
            campaignID = "ID_CAMPAIGN", firstSeason = -1, firstWeek = -1, lastSeason = -1, lastWeek = -1, firstRank = -1, lastRank = -1,
            startDate = m_Bank.player.now.AddDays(-30).AddMinutes(-10).ToOADate(), timeDuration = 3600, timeRecurrency = 86400, chestNumber = 1, cooldown = 7200,
        };
        // Two candidates for one place, so a choice has to be made and a second draw could give
        // another chest.
        campaign.chestIDs.AddRange(["ID_BANK_CHEST_CLAY", "ID_BANK_CHEST_EVENT"]);
        m_Bank.player.configuration.m_ChestInBankPremiumCampaignObject = new ChestInBankPremiumCampaignObject { m_Definitions = [campaign] };

        CampaignListChestInfosContainer run = Assert.Single(chests.GetCampaignsAndPremiumChestsToDisplayInBank());
        string drawn = Assert.Single(run.chestsThisCampaign).UIInfos.chestGlobalID;
        GameState.ChestCampaignsSeenInBank saved = Assert.Single(m_Bank.player.state.listCampaignCurrentlySeen);
        Assert.Equal([drawn], saved.chestIDs);
        // The save holds the time as a floating-point number of days, so a second of tolerance
        // absorbs the rounding.
        Assert.Equal(m_Bank.player.now.AddMinutes(50), DateTime.FromOADate(saved.timeThisCampaignWillBeHidden), TimeSpan.FromSeconds(1));
        Assert.True(m_Bank.player.state.nextOADateCooldownEndedCampaignChestInBank > saved.timeThisCampaignStarted);

        // Repeated reads must return the saved chest; a new draw at each read could change it
        // between two visits.
        for (int i = 0; i < 5; i++)
            Assert.Equal(drawn, Assert.Single(Assert.Single(chests.GetCampaignsAndPremiumChestsToDisplayInBank()).chestsThisCampaign).UIInfos.chestGlobalID);

        // the run is over: nothing shows until the next one
        m_Bank.player.now = m_Bank.player.now.AddHours(2);
        Assert.Empty(chests.GetCampaignsAndPremiumChestsToDisplayInBank());
    }
}
