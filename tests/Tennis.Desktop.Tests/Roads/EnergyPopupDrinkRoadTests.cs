using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A drink bought from the energy popup with the last gems it takes can be drunk there before the match.</summary>
public sealed class EnergyPopupDrinkRoadTests
{
    [Fact]
    public void ADrinkBoughtWithTheLastGemsIsOfferedByTheDrinkRowAndRaisesTheEnergy()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30(energy: 20f);
        PlayerProfile player = PlayerHelpers.GetManagedPlayerProfileDB()!;
        int price = BankManager.Instance.GetBankPurchaseDefinition(BankScreens.EnergyDrinkProductId)!.productPrice;
        player.inventory.energyDrinkCount = 0;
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
        road.WaitForControl("Drink now (1)");
        Assert.False(road.Shows(ShellText.Get("ID_BANK_NOT_ENOUGH_HC_TITLE")), "the missing-gems popup over the drink owned");
        road.Tap("Drink now (1)");
        road.WaitUntil(() => player.inventory.energyDrinkCount == 0, "the drink taken");
        Assert.True(player.gameplay.energy > 20f, $"the energy {player.gameplay.energy} after the drink");
    }
}
