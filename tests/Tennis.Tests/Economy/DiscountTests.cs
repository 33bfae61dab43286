using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

[Collection(GameServiceCollection.Name)]
public sealed class DiscountTests : IDisposable
{
    private readonly BankFixture m_Bank = new();

    public DiscountTests() => m_Bank.store.purchaseRequested += _ => m_Bank.store.Confirm();

    public void Dispose() => m_Bank.Dispose();

    private static DateTime At(int hour, int minute = 0) => new(2030, 5, 1, hour, minute, 0, DateTimeKind.Utc);

    private DiscountHC Campaign(double startDate, int recurrence, int duration, float minSpend = -1f, float maxSpend = -1f)
    {
        var campaign = new DiscountHC
        {
            discountUniqueID = "ID_DISCOUNT_TEST", isEnabled = 1, startDate = startDate, timeRecurrency = recurrence, timeDuration = duration,
            firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
            minAmountSpend = minSpend, maxAmountSpend = maxSpend,
        };
        campaign.item.Add(new DiscountHC.Discount { packOriginalID = "ID_HC_PACK_2", packNewID = "ID_HC_PACK_2_DISCOUNT", discount = 50, maxPurchasable = 1, labelLoca = "ID_DISCOUNT_LABEL_50" });
        m_Bank.player.configuration.m_DiscountHCObject = new DiscountHCObject { m_Definitions = [campaign] };
        return campaign;
    }

    [Theory]
    [InlineData("inside today's run", 11, 30, true)]
    [InlineData("after today's run", 13, 0, false)]
    [InlineData("at the start of the run", 10, 0, true)]
    [InlineData("at its end", 12, 0, false)]
    public void A_daily_campaign_runs_two_hours_from_its_start_time(string _, int hour, int minute, bool inRun)
    {
        DiscountHC campaign = Campaign(At(10).AddDays(-30).ToOADate(), 86400, 7200);
        m_Bank.player.now = At(hour, minute);

        Assert.Equal((At(10), At(12)), DiscountBankManager.GetLastTimeThisDiscountStarted(campaign));
        Assert.Equal(inRun, DiscountBankManager.Instance.IsRealTimeAvailableForDiscount(campaign));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.99f, true)]
    public void A_campaign_for_spenders_needs_more_than_its_minimum(float paid, bool applies)
    {
        DiscountHC campaign = Campaign(-1d, 0, 3600, minSpend: 0f);
        m_Bank.player.state.amountPaidInApp = paid;

        Assert.Equal(applies, DiscountBankManager.Instance.IsThisDiscountAppliable(campaign, true));
    }

    [Fact]
    public void The_discounted_pack_sells_until_its_last_unit_and_the_campaign_then_stops()
    {
        Campaign(-1d, 0, 3600);
        DiscountHC current = DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition()!;
        Assert.Equal("ID_DISCOUNT_TEST", m_Bank.player.state.discountHCsaved!.discountCampaignID);
        Assert.Equal("ID_HC_PACK_2_DISCOUNT", DiscountBankManager.Instance.TranslateProductIDToDiscounted("ID_HC_PACK_2", current)!.packNewID);

        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition("ID_HC_PACK_2_DISCOUNT"));
        Assert.Equal(825, m_Bank.inventory.hardCurrency);
        Assert.Null(DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition());

        // used up: not on sale any more, even asked for by id
        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition("ID_HC_PACK_2_DISCOUNT"));
        Assert.Equal(825, m_Bank.inventory.hardCurrency);
    }

    [Fact]
    public void A_discounted_pack_is_not_sold_without_its_campaign()
    {
        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition("ID_HC_PACK_3_DISCOUNT"));

        Assert.Equal(0, m_Bank.inventory.hardCurrency);
        Assert.Null(m_Bank.store.pendingProduct);
    }

    [Fact]
    public void The_discount_popup_shows_once_per_run_and_closes_on_its_last_pack()
    {
        Campaign(-1d, 0, 3600);
        // past the first week: the first-time tutorial is behind the player
        m_Bank.player.state.currentWeek = 5;
        Canvas canvas = UIBuilder.Canvas("Popups");
        HCDiscountPopup popup = HCDiscountPopup.Build(canvas.gameObject, "HCDiscount");

        Assert.True(popup.Open());
        Assert.True(popup.isShown);
        Assert.Equal(1, popup.packsShown);
        Assert.True(m_Bank.player.state.discountHCsaved!.popUpDisplayedOnce);

        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition("ID_HC_PACK_2_DISCOUNT"));
        new FrameDriver(0.25f).Step(4);
        Assert.False(popup.isShown);
        Assert.False(popup.Open());
        GameObject.DestroyImmediate(canvas.gameObject);
    }
}
