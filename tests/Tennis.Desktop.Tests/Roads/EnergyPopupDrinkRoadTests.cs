/*
 * Checks the drink row of the energy popup that opens when a tired player taps Play in a
 * tournament. Both tests boot with energy 20 and no drinks, set the gems from the drink's
 * configured price, and walk through the Kassel bracket to the popup. One advances the clock to
 * see that recovery leaves the row's button in place; the other buys a drink, then drinks it.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The energy popup's drinks: one bought with the last gems it takes can be drunk there before the match, and
/// the drinks stay where they are while the energy comes back.</summary>
public sealed class EnergyPopupDrinkRoadTests
{
    [Fact]
    public void TheDrinksStayUnderTheFingerWhileTheEnergyComesBack()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30(energy: 20f);
        PlayerProfile player = PlayerHelpers.GetManagedPlayerProfileDB()!;
        player.inventory.energyDrinkCount = 0;
        // Gems for two drinks keep the purchase affordable, so the tap at the end leads to the
        // drink's confirmation.
        player.currency.hardCurrency = 2 * BankManager.Instance.GetBankPurchaseDefinition(BankScreens.EnergyDrinkProductId)!.productPrice;
        CareerRoads.ToTheBracket(road, "Kassel");
        road.Tap("Play");
        road.WaitFor("/tournament/energy");
        road.Step(Road.SettleFrames);
        // The button object itself is kept, not its name: a row rebuilt during recovery would
        // destroy this object, which a fresh search by name would hide.
        GameObject drink = Road.ControlOf(GameObject.FindObjectsByType<BankSimpleItem>()
            .First(item => item.gameObject.name == BankScreens.EnergyDrinkProductId && item.isActiveAndEnabled).gameObject.Find("Price/Buy")!)!;

        // the recovery ticks while the popup waits: each one moves the bar
        float before = player.gameplay.energy;
        // The game's date moves one minute at a time, with frames between, so the popup lives
        // through several updates instead of a single jump.
        for (int minute = 1; minute <= 5; minute++)
        {
            FrameDriver.DriveTheDate(SystemClock.UtcNow + TimeSpan.FromMinutes(1));
            road.Step(10);
        }
        Assert.True(player.gameplay.energy > before, $"no energy came back: {before} -> {player.gameplay.energy}");
        Assert.False(drink.destroyed, "the drink's button was built again under the finger while the energy came back");
        road.Tap(drink);
        road.WaitUntil(() => road.Shows("Drink now (0)"), "the drink's confirmation");
    }

    [Fact]
    public void ADrinkBoughtWithTheLastGemsIsOfferedByTheDrinkRowAndRaisesTheEnergy()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30(energy: 20f);
        PlayerProfile player = PlayerHelpers.GetManagedPlayerProfileDB()!;
        int price = BankManager.Instance.GetBankPurchaseDefinition(BankScreens.EnergyDrinkProductId)!.productPrice;
        player.inventory.energyDrinkCount = 0;
        // Enough for one drink but not two, with the half rounded down. At a price of 25 the
        // player holds 37 gems and keeps 12 after buying, the same price / 2 asserted below.
        player.currency.hardCurrency = price + price / 2;
        CareerRoads.ToTheBracket(road, "Kassel");
        road.Tap("Play");
        road.WaitFor("/tournament/energy");
        road.Tap(BankScreens.EnergyDrinkProductId);
        road.WaitUntil(() => road.Shows("Drink now (0)"), "the drink's confirmation");
        road.Tap(Road.ControlOf(GameObject.FindByPath("Popups/Bank/ConfirmEnergy/Popup/Frame/Content/Buttons/Primary")!)!, "the drink's price");
        road.WaitUntil(() => player.inventory.energyDrinkCount == 1, "the drink bought");
        Assert.Equal(price / 2, player.currency.hardCurrency);
        road.Step(Road.SettleFrames);

        // the gems left pay for no other drink: the row offers the one owned instead of asking for gems
        road.Tap(BankScreens.EnergyDrinkProductId);
        // The count in the caption is the number of drinks owned: it read 0 before the purchase
        // and 1 now, so the same row leads to drinking.
        road.WaitForControl("Drink now (1)");
        Assert.False(road.Shows(ShellText.Get("ID_BANK_NOT_ENOUGH_HC_TITLE")), "the missing-gems popup over the drink owned");
        road.Tap("Drink now (1)");
        road.WaitUntil(() => player.inventory.energyDrinkCount == 0, "the drink taken");
        Assert.True(player.gameplay.energy > 20f, $"the energy {player.gameplay.energy} after the drink");
    }
}
