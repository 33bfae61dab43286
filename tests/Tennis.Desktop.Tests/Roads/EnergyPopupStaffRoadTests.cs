/*
 * Checks where the energy popup draws the fitness trainer's portrait, and that it stays hidden
 * when none is hired. The test edits the staff and energy of a running career, routes to the
 * continue popup, and taps its Play to reach the energy popup. It then compares world rectangles,
 * at two window sizes for the hired case.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The energy popup shows the hired fitness trainer's portrait riding the bar at the player's energy.</summary>
public sealed class EnergyPopupStaffRoadTests
{
    [Theory]
    [InlineData(true, 1080, 1920)]
    [InlineData(true, 540, 960)]
    [InlineData(false, 1080, 1920)]
    public void TheFitnessTrainerRidesTheEnergyBarAtThePlayersEnergy(bool hired, int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 5), 0, width, height);
        PlayerProfile player = PlayerHelpers.GetManagedPlayerProfileDB()!;
        // Trainers the career already has are removed first, so the hired flag alone decides
        // whether one is there.
        player.inventory.inventoryStaff.RemoveAll(s => s.category == StaffCategory.FITNESS_TRAINER);
        if (hired)
        {
            player.inventory.inventoryStaff.Add(new StaffInstance
            {
                staffInstanceId = "fitness", staffClassId = "ID_STAFF_FITNESS_1_2", category = StaffCategory.FITNESS_TRAINER,
                status = StaffInstance.Status.Hired, simulatedWeekLeft = 4,
            });
        }
        // The energy is set before Play is tapped, since it has to be low for the energy popup to
        // come up in the match's place.
        player.gameplay!.energy = ReviewEnergy.TiredEnergy;
        road.Step(Road.SettleFrames);
        Router.DispatchTo(new Request(WorldMapFlow.URL_SHOW_TOURNAMENT_IN_PROGRESS), true);
        road.WaitUntil(() => GameObject.FindByPath("Popups/WorldMapContinueTournament") is { activeInHierarchy: true }, "the continue popup");
        road.Step(Road.SettleFrames);
        road.Tap(GameObject.FindByPath("Popups/WorldMapContinueTournament")!.GetComponentsInChildren<Button>()
            .Single(b => Road.PathOf(b.gameObject).Contains("/Actions/Play", StringComparison.Ordinal)).gameObject, "Play");
        road.WaitFor(WorldMapScreens.EnergyPopupRoute);
        road.Step(Road.SettleFrames);

        PopupEnergyAppFlowView popup = GameObject.FindObjectsByType<PopupEnergyAppFlowView>().Single(v => v.gameObject.activeInHierarchy);
        GameObject icon = popup.m_StaffIcon!.gameObject;
        Assert.Equal(hired, icon.activeInHierarchy);
        if (!hired)
            return;
        // centred on the energy's place along the bar: the tired energy's share of its width from its left end
        Rect bar = popup.m_EnergyBar!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect at = popup.m_StaffIcon.GetWorldRect();
        // Energy runs from 0 to 100 along the bar. With a bar starting at 100 and 400 wide, energy
        // 25 would put the portrait's centre at 200, give or take 1.
        Assert.Equal(bar.xMin + bar.width * ReviewEnergy.TiredEnergy / 100f, at.center.X, 1f);
        Assert.True(road.Shows(EnergyBarView.Round(ReviewEnergy.TiredEnergy) + "/100"));
    }
}
