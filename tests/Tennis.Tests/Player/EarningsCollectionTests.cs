/*
 * Checks what Collect does with a PlayerEarning: crediting the balances, refusing credits that
 * would overflow, paying only once and rejecting null input. Each test builds its own
 * PlayerFixture, collects an earning into a player record and then reads the balances, the
 * captured log and the raised currency events. One test also goes through the inventory view,
 * where the stored currency hash has to match the values Collect has written.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests and EconomicsTests
/// cannot disturb each other through shared game services.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class EarningsCollectionTests
{
    [Fact]
    public void Collecting_an_earning_credits_every_currency_and_marks_it_collected()
    {
        using var fixture = new PlayerFixture();
        var currency = fixture.player.currency;
        (currency.softCurrency, currency.hardCurrency, currency.experience) = (100, 10, 50);
        currency.inGameEventCurrencies.Add(new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "EC_SPRING", amount = 2 });
        currency.inGameEventCurrencies.Add(new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "EC_OTHER", amount = 1 });
        var earning = new PlayerProfile.PlayerEarning()
            .AddSoftCurrencyEntry(EarningType.BASE_REWARD, 40)
            .AddSoftCurrencyEntry(EarningType.RESULT_REWARD, 15)
            .AddHardCurrencyEntry(EarningType.LEVELUP_HARD_CURRENCY_REWARD, 3)
            .AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, 20)
            .AddEventCurrencyEntry(new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "EC_SPRING", amount = 6 })
            .AddEventCurrencyEntry(new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "EC_UNOWNED", amount = 9 });

        earning.Collect(fixture.player);

        // Entries of one currency add up whatever their earning type: 100 + 40 + 15 = 155 soft
        // currency.
        Assert.Equal((155, 13, 70), (currency.softCurrency, currency.hardCurrency, currency.experience));
        // EC_SPRING grows from 2 to 8 and EC_OTHER stays at 1. The list still has two elements, so
        // the 9 of EC_UNOWNED opened no new balance.
        Assert.Equal([8, 1], currency.inGameEventCurrencies.Select(c => c.amount));
        Assert.True(earning.collected);
        // Six entries raise a single event, not one per entry.
        Assert.Equal([0], fixture.currencyEvents);
    }

    [Fact]
    public void A_match_earning_never_wraps_a_full_balance()
    {
        using var fixture = new PlayerFixture();
        var currency = fixture.player.currency;
        (currency.softCurrency, currency.hardCurrency, currency.experience) = (int.MaxValue, 10, int.MaxValue - 5);
        currency.inGameEventCurrencies.Add(new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "EC_SPRING", amount = int.MaxValue });
        // Experience has room for 5 more, yet the 94 is refused whole instead of being cut down to
        // fit.
        var earning = new PlayerProfile.PlayerEarning()
            .AddSoftCurrencyEntry(EarningType.BASE_REWARD, 157)
            .AddHardCurrencyEntry(EarningType.LEVELUP_HARD_CURRENCY_REWARD, 3)
            .AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, 94)
            .AddEventCurrencyEntry(new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "EC_SPRING", amount = 6 });

        earning.Collect(fixture.player);

        // what the balance can hold is credited, what it cannot is refused with a warning
        Assert.Equal((int.MaxValue, 13, int.MaxValue - 5), (currency.softCurrency, currency.hardCurrency, currency.experience));
        Assert.Equal([int.MaxValue], currency.inGameEventCurrencies.Select(c => c.amount));
        // Soft currency, experience and EC_SPRING are refused with one warning each, while hard
        // currency still goes from 10 to 13: one refusal does not stop the other credits.
        Assert.Equal(3, fixture.log.Count(line => line.level == LogLevel.Warning && line.message.StartsWith("Refused credit", StringComparison.Ordinal)));
        Assert.True(earning.collected);
    }

    [Fact]
    public void Collecting_an_earning_twice_credits_it_once()
    {
        using var fixture = new PlayerFixture();
        var earning = new PlayerProfile.PlayerEarning().AddSoftCurrencyEntry(EarningType.BASE_REWARD, 50);

        earning.Collect(fixture.player);
        earning.Collect(fixture.player);

        // The second call only warns, so the balance is 50 and not 100.
        Assert.Equal(50, fixture.player.currency.softCurrency);
        Assert.Equal([0], fixture.currencyEvents);
        Assert.Contains(fixture.log, line => line is (LogLevel.Warning, "Trying to collect multiple times the same earning"));
    }

    [Fact]
    public void Collected_values_pass_the_next_check_once_the_save_refreshed_the_hashes()
    {
        using var fixture = new PlayerFixture();
        var inventory = fixture.view.inventory;
        Assert.True(inventory.CreditSC(100));

        new PlayerProfile.PlayerEarning().AddSoftCurrencyEntry(EarningType.BASE_REWARD, 50).Collect(fixture.player);
        // Collect leaves the hash as it was, so this call must come after it and before a new view
        // reads the record: 100 + 50 = 150.
        inventory.UpdateCurrencyHash("");

        Assert.Equal(150, new DataModelView.PlayerProfile(fixture.player).inventory.softCurrency);
    }

    /// <summary>
    /// Collect can be called on a null earning because it is an extension method; an instance
    /// method would throw here.
    /// </summary>
    [Fact]
    public void Collecting_without_an_earning_or_a_record_changes_nothing()
    {
        using var fixture = new PlayerFixture();
        var record = PlayerFixture.NewProfile("P1", ProfileType.PLAYABLE);
        record.currency = null!;

        ((PlayerProfile.PlayerEarning?)null).Collect(fixture.player);
        new PlayerProfile.PlayerEarning().AddSoftCurrencyEntry(EarningType.BASE_REWARD, 5).Collect(record);

        Assert.Equal(0, fixture.player.currency.softCurrency);
        // One warning comes from the null earning, the other from the record whose currency is
        // null.
        Assert.Equal(2, fixture.log.Count(line => line is (LogLevel.Warning, "Invalid arguments")));
        Assert.Empty(fixture.currencyEvents);
    }
}
