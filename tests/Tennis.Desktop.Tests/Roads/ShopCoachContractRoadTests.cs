/*
 * Buys the special coach by taps in the bank, then reads his contract wording on the staff screen.
 * The path runs from the gems' pill to the Extras tab, the coach's confirmation and the store's
 * Buy, and from there back to the staff list and his details. Taps that open a screen are followed
 * by a wait on its state, and mostly by some extra steps, before the next one. The hire is
 * confirmed in the player's inventory before any staff text is read, so a failed purchase is not
 * mistaken for wrong wording.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The coach bought in the shop on an "Unlimited contract" keeps that word on the staff screen: his ribbon and his
/// details say "Unlimited contract", never a count of weeks left, and warn of no contract's end.
/// </summary>
public sealed class ShopCoachContractRoadTests
{
    private static BankScreens Bank() => GameObject.FindAnyObjectByType<BankScreens>()!;

    [Fact]
    public void TheShopsCoachReadsUnlimitedOnHisRibbonAndInHisDetails()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap(Road.ControlOf(GameObject.FindByPath("Frame/MainMenu/Header/Right/Pills/Gems")!)!, "the gems' pill");
        road.WaitUntil(() => Bank().page.isShown, "the bank");
        road.Step(30);
        road.Tap("Extras");
        road.Step(60);
        road.Tap("ID_EXTRA_SPECIAL_COACH");
        road.WaitUntil(() => Bank().confirmCoach.isShown, "the coach's confirmation");
        road.Step(30);
        Assert.True(road.Shows("Unlimited contract"), "the shop's promise");
        road.Tap(Road.ControlOf(Bank().confirmCoach.view.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "the coach's price");
        road.WaitUntil(() => Bank().store.gameObject.activeSelf, "the store's stand-in");
        road.Step(30);
        road.Tap("Buy");
        // Reads the current game state afresh at each poll and gives null until a coach with this
        // class id has the Hired status.
        DataModel.StaffInstance? Coach() => Game.currentGameState!.playerProfileDB.player!.inventory.inventoryStaff
            .FirstOrDefault(s => s.staffClassId == "ID_STAFF_SPECIAL_COACH" && s.status == DataModel.StaffInstance.Status.Hired);
        road.WaitUntil(() => Coach() is not null, "the coach hired");
        // Backs out one screen at a time, trying Staff after each step, for at most six rounds; if
        // that is not enough, the wait after the loop fails the test.
        for (int i = 0; i < 6 && !road.route.StartsWith("/home#staff", StringComparison.Ordinal); i++)
        {
            road.Back();
            road.Step(Road.SettleFrames);
            if (road.CanTap("Staff"))
                road.Tap("Staff");
            road.Step(30);
        }
        road.WaitFor("/home#staff");
        road.Step(Road.SettleFrames);

        // The path prefix keeps the search to the staff list, so a ribbon for the same coach
        // elsewhere cannot be picked.
        StaffRibbonView ribbon = GameObject.FindObjectsByType<StaffRibbonView>()
            .First(r => r.gameObject.activeInHierarchy && r.value?.staffClassId == "ID_STAFF_SPECIAL_COACH" && Road.PathOf(r.gameObject).StartsWith("Sections/Staff/List", StringComparison.Ordinal));
        Text[] told = ribbon.gameObject.GetComponentsInChildren<Text>();
        Assert.Contains(told, t => t.text == "Unlimited contract");
        Assert.DoesNotContain(told, t => t.text.Contains("weeks left", StringComparison.Ordinal));

        road.Tap(Road.ControlOf(ribbon.gameObject)!, "the coach's ribbon");
        road.WaitUntil(() => road.route.StartsWith(StaffScreens.StaffRoute + "/details", StringComparison.Ordinal), "the coach's details");
        road.Step(Road.SettleFrames);
        StaffDetailPopupAppFlowView details = GameObject.FindAnyObjectByType<StaffDetailPopupAppFlowView>()!;
        // Single also fails if the wording shows twice; the text found is kept because its colour
        // must not be the warning one.
        Text status = details.gameObject.GetComponentsInChildren<Text>().Single(t => t.isActiveAndEnabled && t.text == "Unlimited contract");
        Assert.NotEqual(Theme.Warning, status.color);
        Assert.DoesNotContain(details.gameObject.GetComponentsInChildren<Text>(), t => t.isActiveAndEnabled && t.text.Contains("weeks left", StringComparison.Ordinal));
    }
}
