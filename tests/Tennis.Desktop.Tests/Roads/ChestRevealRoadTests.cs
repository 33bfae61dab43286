using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A chest bought in the bank and one opened from the world map's chest button: each opens by itself and shows its first content with its amount before asking for a tap.</summary>
public sealed class ChestRevealRoadTests
{
    private static BankScreens Bank() => GameObject.FindAnyObjectByType<BankScreens>()!;

    /// <summary>From the chest's appearance, with no tap: the chest opens, then its first content comes out with its amount and the hint.</summary>
    private static void SeeTheChestOpenWithoutATap(Road road)
    {
        ChestRevealView reveal = Bank().reveal;
        road.WaitUntil(() => reveal.isShown, "the chest's reveal");
        Assert.False(road.Shows("Tap to continue"), "the hint waits for the chest to open");
        ParticleSystem burst = reveal.gameObject.Find("Stage/OpenBurst")!.GetComponent<ParticleSystem>()!;
        ParticleSystem sparkle = reveal.gameObject.Find("Stage/ItemSparkle")!.GetComponent<ParticleSystem>()!;
        Assert.Equal((0, 0), (burst.particleCount, sparkle.particleCount));
        road.WaitUntil(() => reveal.chestOpened, "the chest opened");
        // the chest bursts open in gold; its first content comes out with a sparkle
        road.WaitUntil(() => burst.particleCount > 0, "the chest's burst");
        Assert.Equal(0, sparkle.particleCount);
        road.WaitUntil(() => reveal.steps.currentStep != ChestInstanceEarningsAnimation.Steps.ChestAppear, "the chest's first content");
        road.WaitUntil(() => sparkle.particleCount > 0, "the first content's sparkle");
        road.Step(30);
        string amount = reveal.shownItem.Split(' ')[^1];
        Assert.Matches(@"^[x+]\d", amount);
        Assert.True(road.Shows(amount), "the first content's amount " + amount);
        Assert.True(road.Shows("Tap to continue"));
    }

    [Fact]
    public void AChestBoughtInTheBankOpensAndShowsItsFirstContent()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency = 1000;
        road.Tap(Road.ControlOf(GameObject.FindByPath("Frame/MainMenu/Header/Right/Pills/Gems")!)!, "the gems' pill");
        road.WaitUntil(() => Bank().page.isShown, "the bank");
        road.Step(30);
        road.Tap("Chests");
        road.Step(60);
        road.Tap("ID_BANK_CHEST_SILVER");
        road.WaitUntil(() => Bank().confirmChest.view.gameObject.activeSelf, "the chest's confirmation");
        road.Step(30);
        road.Tap(Road.ControlOf(Bank().confirmChest.view.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "Open");

        SeeTheChestOpenWithoutATap(road);
    }

    [Fact]
    public void AChestOpenedFromTheWorldMapOpensAndShowsItsFirstContent()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        ReviewChests.GiveChests(PlayerHelpers.GetManagedPlayerProfile()!, 1);
        ButtonChestDisplay button = GameObject.FindAnyObjectByType<ButtonChestDisplay>()!;
        button.Refresh();
        road.WaitUntil(() => button.m_ChestButton!.activeInHierarchy, "the map's chest button");
        road.Step(30);
        road.Tap(Road.ControlOf(button.m_ChestButton!)!, "the map's chest button");

        SeeTheChestOpenWithoutATap(road);
        Assert.Empty(PlayerHelpers.GetManagedPlayerProfile()!.inventory.availableChests);
    }
}
