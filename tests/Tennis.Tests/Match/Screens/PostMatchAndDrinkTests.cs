/*
 * Covers two small money and energy rules by calling their static methods on hand-made profiles,
 * with no match or screen. ScaleSoftCurrency changes an earning in place and must run before
 * Collect, which credits what the entries hold at that moment. TryDrink either does everything,
 * adding energy, taking a drink and counting it, or returns false and changes nothing.
 */
using DataModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

public sealed class PostMatchAndDrinkTests
{
    /// <summary>
    /// The bonus is a percentage and the gift a factor, and the result is a whole number: 333 with
    /// 10 % is 366.3 and gives 366. The two halves show the rounding: 151.5 becomes 152 but -10.5
    /// becomes -10, so halves do not always go away from zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1f, 1000)]
    [InlineData(1000, 10, 1f, 1100)]
    [InlineData(333, 10, 1f, 366)]
    [InlineData(-250, 10, 1f, -275)]
    [InlineData(101, 0, 1.5f, 152)]
    [InlineData(-7, 0, 1.5f, -10)]
    public void Soft_currency_entries_are_scaled_in_place(int value, int bonus, float gift, int scaled)
    {
        var earning = new PlayerProfile.PlayerEarning();
        earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, value);
        earning.AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, 40);

        PostMatchFlow.ScaleSoftCurrency(earning, bonus, gift);

        Assert.Equal(scaled, earning.GetSoftCurrency(EarningType.BASE_REWARD));
        Assert.Equal(40, earning.GetExperience());
    }

    [Fact]
    public void The_scaled_earning_is_what_the_player_is_credited()
    {
        var player = new PlayerProfile();
        player.currency.softCurrency = 10;
        var earning = new PlayerProfile.PlayerEarning();
        earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, 1000).AddSoftCurrencyEntry(EarningType.STAFF_SALARY, -250);
        PostMatchFlow.ScaleSoftCurrency(earning, 20, 1f);
        earning.Collect(player);
        // The salary is scaled like the reward, so the 20 % makes the cost larger as well: -250
        // becomes -300.
        Assert.Equal(10 + 1200 - 300, player.currency.softCurrency);
        Assert.True(earning.collected);
    }

    /// <summary>
    /// Full begins below the maximum: at 98 of 100 the drink is refused, at 97.9 it is taken. That
    /// drink would give 117.9 and is cut to 100, while 50 simply becomes 70.
    /// </summary>
    [Theory]
    [InlineData(98f, 2, false, 98f, 2)]
    [InlineData(99.5f, 2, false, 99.5f, 2)]
    [InlineData(97.9f, 2, true, 100f, 1)]
    [InlineData(50f, 1, true, 70f, 0)]
    [InlineData(50f, 0, false, 50f, 0)]
    public void Energy_drinks_are_refused_when_full_or_missing(float energy, int drinks, bool drunk, float energyAfter, int drinksAfter)
    {
        var player = new PlayerProfile();
        player.gameplay.energy = energy;
        player.inventory.energyDrinkCount = drinks;
        var configuration = new EnergySimulator.EnergySimulationConfiguration { m_EnergyGainedPerEnergyDrink = 20f, m_MaxEnergy = 100f };

        Assert.Equal(drunk, MatchSimulationFlow.TryDrink(player, configuration));
        Assert.Equal(energyAfter, player.gameplay.energy, 3);
        Assert.Equal(drinksAfter, player.inventory.energyDrinkCount);
        Assert.Equal(drunk ? 1 : 0, player.inventory.totalNumberOfDrinkUsed);
    }

    [Fact]
    public void A_drink_needs_a_player_and_a_configuration()
    {
        Assert.False(MatchSimulationFlow.TryDrink(null, new EnergySimulator.EnergySimulationConfiguration()));
        var player = new PlayerProfile();
        player.gameplay.energy = 10f;
        player.inventory.energyDrinkCount = 1;
        Assert.False(MatchSimulationFlow.TryDrink(player, null));
        // A refusal for want of a configuration must not cost the player his drink.
        Assert.Equal(1, player.inventory.energyDrinkCount);
    }
}
