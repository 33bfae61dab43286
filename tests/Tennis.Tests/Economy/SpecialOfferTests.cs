/*
 * Checks the rules that put an offer on sale, without any screen: its first game week, its time
 * window, its purchase limit and dates that cannot be read. The constructor confirms store
 * purchases at once and sets week 5, past the starter pack's first week. Time moves only through
 * the player's clock, which the tests advance by hand.
 */
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

[Collection(GameServiceCollection.Name)]
public sealed class SpecialOfferTests : IDisposable
{
    private const string Starter = "ID_OFFER_STARTER_PACK";
    private readonly BankFixture m_Bank = new();

    public SpecialOfferTests()
    {
        m_Bank.store.purchaseRequested += _ => m_Bank.store.Confirm();
        m_Bank.player.state.currentWeek = 5;
    }

    public void Dispose() => m_Bank.Dispose();

    private SpecialOffer starter => SpecialOfferManager.GetSpecialOffer(Starter)!;

    [Fact]
    public void The_starter_pack_is_bought_once_through_the_store_and_credits_its_items()
    {
        Assert.True(SpecialOfferManager.Instance.IsSpecialOfferAvailable(Starter, false));
        // Energy drinks are compared with the count before the purchase, whereas the two
        // currencies are compared as totals.
        int drinks = m_Bank.player.player.inventory.energyDrinkCount;

        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition(Starter));

        Assert.Equal((500, 20000, drinks + 5), (m_Bank.inventory.hardCurrency, m_Bank.inventory.softCurrency, m_Bank.player.player.inventory.energyDrinkCount));
        Assert.Equal(2.99f, m_Bank.player.state.amountPaidInApp, 3);
        Assert.False(SpecialOfferManager.Instance.IsSpecialOfferAvailable(Starter, false));

        // The pack is sold out, so buying again credits nothing: hard currency stays at 500
        // instead of reaching 1000.
        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition(Starter));
        Assert.Equal(500, m_Bank.inventory.hardCurrency);
    }

    [Fact]
    public void A_starter_pack_opens_its_window_when_first_seen_in_its_own_clock()
    {
        (DateTime start, DateTime end) = SpecialOfferManager.GetTimeSpecialOffer(starter);
        // Until it is seen, the window has no fixed start and is reckoned from the present moment.
        Assert.Equal(m_Bank.player.now, start);

        SpecialOfferManager.SpecialOfferHasBeenSeen(starter);
        m_Bank.player.now = m_Bank.player.now.AddHours(47);
        Assert.True(SpecialOfferManager.Instance.IsSpecialOfferAvailable(Starter, false));
        // Being seen fixed the window: 47 hours later its end is still the one read at the start.
        Assert.Equal(end, SpecialOfferManager.GetTimeSpecialOffer(starter).end);

        // 47 and 2 make 49 hours, one past the two days. The second argument set to true still
        // accepts the offer after its window.
        m_Bank.player.now = m_Bank.player.now.AddHours(2);
        Assert.False(SpecialOfferManager.Instance.IsSpecialOfferAvailable(Starter, false));
        Assert.True(SpecialOfferManager.Instance.IsSpecialOfferAvailable(Starter, true));
    }

    /// <summary>
    /// These values replace the week 5 set by the constructor; the starter pack opens in week 3 of
    /// season 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    public void An_offer_waits_for_its_first_game_week(int season, int week, bool available)
    {
        m_Bank.player.state.currentSeason = season;
        m_Bank.player.state.currentWeek = week;

        Assert.Equal(available, SpecialOfferManager.Instance.IsSpecialOfferAvailable(Starter, false));
    }

    [Fact]
    public void An_offer_whose_dates_cannot_be_read_is_not_on_sale_and_is_logged()
    {
        SpecialOffer clay = SpecialOfferManager.GetSpecialOffer("ID_OFFER_CLAY_SEASON")!;
        double start = clay.startDate;
        // Far beyond what a DateTime can represent, so converting it throws. The offer must then
        // count as unavailable and the error be logged, without the exception reaching the caller.
        clay.startDate = 1e300;
        using var log = new LogCapture();

        Assert.False(SpecialOfferManager.Instance.IsSpecialOfferAvailable("ID_OFFER_CLAY_SEASON", false));

        Assert.Contains(log.Messages(Platform.LogLevel.Error), m => m.StartsWith("An exception occured in IsSpecialOfferAvailable: ", StringComparison.Ordinal));
        // The change was made on the definition the manager handed out, so its configured start is
        // put back.
        clay.startDate = start;
    }
}
