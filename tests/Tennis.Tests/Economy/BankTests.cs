using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

[Collection(GameServiceCollection.Name)]
public sealed class BankTests : IDisposable
{
    private readonly BankFixture m_Bank = new();

    public void Dispose() => m_Bank.Dispose();

    private BankManager bank => m_Bank.bank;
    private DataModelView.PlayerProfile.Inventory inventory => m_Bank.inventory;
    private int saves => m_Bank.player.game.saveRequests;

    [Theory]
    [InlineData("ID_ENERGY_DRINK", 1, 40)]
    [InlineData("ID_ENERGY_DRINK", 10, 35)]
    [InlineData("ID_ENERGY_DRINK", 55, 30)]
    [InlineData("ID_ENERGY_MATCH_3", 55, 75)]
    [InlineData("ID_ENERGY_MATCH_10", 1, 280)]
    [InlineData("ID_TRADE_HC_FOR_SC_1", 55, 20)]
    public void Products_are_priced_at_the_players_rank_on_a_copy(string productId, int rank, int price)
    {
        m_Bank.player.player.gameplay.rank = rank;

        BankPurchasesDefinition copy = bank.GetBankPurchaseDefinition(productId)!;
        copy.productPrice = 1;

        Assert.Equal(price, bank.GetBankPurchaseDefinition(productId)!.productPrice);
        Assert.Null(bank.GetBankPurchaseDefinition("ID_NOT_SOLD"));
    }

    [Fact]
    public void A_trade_of_gems_for_coins_debits_credits_and_saves_once()
    {
        inventory.CreditHC(100);
        int before = saves;

        Assert.True(bank.BuyWithGameCurrency("ID_TRADE_HC_FOR_SC_1"));

        Assert.Equal(80, inventory.hardCurrency);
        Assert.Equal(5000, inventory.softCurrency);
        Assert.Equal(before + 1, saves);
    }

    [Fact]
    public void An_energy_drink_is_debited_credited_and_saved_in_the_one_call()
    {
        m_Bank.player.player.gameplay.rank = 1;
        inventory.CreditHC(50);
        int drinks = m_Bank.player.player.inventory.energyDrinkCount, before = saves;

        Assert.True(bank.BuyWithGameCurrency("ID_ENERGY_DRINK"));

        Assert.Equal(10, inventory.hardCurrency);
        Assert.Equal(drinks + 1, m_Bank.player.player.inventory.energyDrinkCount);
        Assert.Equal(before + 1, saves);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    public void A_product_with_a_negative_price_is_refused_and_pays_nothing(int productType)
    {
        var products = m_Bank.player.configuration.m_BankPurchases!.m_Definitions.ToList();
        products.Add(new BankPurchasesDefinition { productId = "P_NEG", productPrice = -500, productType = productType,
            effectType = EffectTypes.SC, effectValue1 = 1 });
        m_Bank.player.configuration.m_BankPurchases.m_Definitions = [.. products];
        int before = saves;

        Assert.False(bank.BuyWithGameCurrency("P_NEG"));

        Assert.Equal((0, 0), (inventory.hardCurrency, inventory.softCurrency));
        Assert.Equal(before, saves);
    }

    [Fact]
    public void Without_enough_currency_nothing_is_debited_credited_or_saved()
    {
        inventory.CreditHC(10);
        int before = saves;

        Assert.False(bank.BuyWithGameCurrency("ID_TRADE_HC_FOR_SC_1"));
        Assert.False(bank.BuyWithGameCurrency("ID_PACK_HC_1"));

        Assert.Equal(10, inventory.hardCurrency);
        Assert.Equal(0, inventory.softCurrency);
        Assert.Equal(before, saves);
    }

    [Fact]
    public void Gems_bought_for_money_come_only_with_a_confirmed_purchase_and_once()
    {
        StorePurchaseResult? confirmed = null;
        m_Bank.store.purchaseRequested += _ => { };
        BankPurchasesDefinition pack = bank.GetBankPurchaseDefinition("ID_PACK_HC_1")!;

        bank.BuyProduct(pack);
        Assert.Equal("ID_PACK_HC_1", m_Bank.store.pendingProduct?.productId);
        Assert.Equal(0, inventory.hardCurrency);
        m_Bank.store.Cancel();
        Assert.Equal(0, inventory.hardCurrency);

        // the bank's own answer handler sees the store's confirmation, then it is replayed
        m_Bank.store.Purchase(StoreProduct.From(pack), result => confirmed = result);
        m_Bank.store.Confirm();
        bank.OnStorePurchase(confirmed!);
        Assert.Equal(100, inventory.hardCurrency);
        Assert.Equal(0.99f, m_Bank.player.state.amountPaidInApp, 3);

        bank.OnStorePurchase(confirmed!);
        Assert.Equal(100, inventory.hardCurrency);
    }

    public static TheoryData<string, Func<StoreReceipt, StoreReceipt>, string> ForgedReceipts => new()
    {
        { "made up", r => r with { signature = "00" }, "ID_PACK_HC_1" },
        { "not hexadecimal", r => r with { signature = "zz" }, "ID_PACK_HC_1" },
        { "a bigger pack on a small pack's receipt", r => r with { productId = "ID_PACK_HC_6" }, "ID_PACK_HC_6" },
        { "the price changed", r => r with { price = 0.01f }, "ID_PACK_HC_1" },
    };

    [Theory]
    [MemberData(nameof(ForgedReceipts))]
    public void A_receipt_the_store_did_not_sign_for_the_product_credits_nothing(string _, Func<StoreReceipt, StoreReceipt> forge, string productId)
    {
        StorePurchaseResult? confirmed = null;
        m_Bank.store.purchaseRequested += _ => { };
        m_Bank.store.Purchase(StoreProduct.From(bank.GetBankPurchaseDefinition("ID_PACK_HC_1")!), result => confirmed = result);
        m_Bank.store.Confirm();
        StoreProduct product = StoreProduct.From(bank.GetBankPurchaseDefinition(productId)!);

        bank.OnStorePurchase(new StorePurchaseResult(StorePurchaseResult.Outcome.Confirmed, product, forge(confirmed!.receipt!)));

        Assert.Equal(0, inventory.hardCurrency);
        Assert.Equal(0f, m_Bank.player.state.amountPaidInApp);
    }

    [Fact]
    public void Without_a_way_to_confirm_a_store_purchase_fails_and_a_one_time_product_is_sold_once()
    {
        bank.BuyProduct(bank.GetBankPurchaseDefinition("ID_PACK_HC_1"));
        Assert.Null(m_Bank.store.pendingProduct);
        Assert.Equal(0, inventory.hardCurrency);

        m_Bank.store.purchaseRequested += _ => m_Bank.store.Confirm();
        bank.BuyProduct(bank.GetBankPurchaseDefinition("ID_EXTRA_SPORT_AGENT"));
        Assert.True(inventory.PossessNonConsumableIap("ID_EXTRA_SPORT_AGENT"));
        Assert.Equal(0.25f, bank.GetSportAgentBonus(BankManager.SportAgentBonus.DailyReward), 3);

        bank.BuyProduct(bank.GetBankPurchaseDefinition("ID_EXTRA_SPORT_AGENT"));
        Assert.Equal(4.99f, m_Bank.player.state.amountPaidInApp, 3);
    }

    [Fact]
    public void A_credited_chest_is_the_last_available_and_an_unknown_one_changes_nothing()
    {
        Assert.Null(bank.CreditChest("ID_CHEST_NOWHERE", false, null));
        Assert.Empty(inventory.availableChests);

        DataModelView.ChestInstance chest = bank.CreditChest("ID_CHEST_GOLD_R3", false, "ID_CHEST_ICON_EVENT")!;

        Assert.Same(chest, inventory.availableChests[^1]);
        Assert.True(chest._source!.overrideSeed);
        Assert.Equal("ID_CHEST_ICON_EVENT", chest._source.overrideIcon);
    }

    /// <summary>A new stepped run (a road, a picture) credits a chest and draws what it holds; gives the contents.</summary>
    private string ContentsOfAChestInANewSteppedRun()
    {
        // a new run: the engine made anew and a frame driver of its own, as every road and picture starts
        Engine.Reset();
        _ = new FrameDriver();
        DataModelView.ChestInstance chest = bank.CreditChest("ID_CHEST_GOLD_R3", false, null)!;
        DataModelView.ChestInstance.Earnings earnings = chest.GenerateEarnings(m_Bank.player.view, null, true)!;
        inventory.availableChests.Remove(chest);
        return $"sc {earnings.scAmount} hc {earnings.hcAmount} drinks {earnings.energyDrinkAmount} tactics "
            + string.Join(", ", earnings.tactics.Select(t => t._source!.tacticClassId + " x" + t.amount));
    }

    [Fact]
    public void Every_stepped_run_finds_the_same_contents_in_the_chest_it_credits()
    {
        string[] runs = [.. Enumerable.Range(0, 3).Select(_ => ContentsOfAChestInANewSteppedRun())];

        Assert.All(runs, run => Assert.Equal(runs[0], run));
    }
}
