/*
 * Adds two off-duty staff records to a career, opens the staff screen by its route and leaves both
 * ended-contract alerts with the back key alone. The button's label tells the alerts apart: "Next"
 * on the first, "OK" on the second.
 */
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The alert of a staff contract that has ended: told once per contract, closed by its button or the back key.</summary>
public sealed class StaffContractEndedRoadTests
{
    [Fact]
    public void TheBackKeyTakesTheAlertsOnlyWayOutToTheNextEndedContractThenTheStaffScreen()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Step(Road.SettleFrames);
        PlayerProfile record = Game.currentGameState!.playerProfileDB.player!;
        Assert.NotNull(ReviewStaff.AddStaff(record, StaffCategory.DOCTOR, StaffInstance.Status.OffDuty, "ended-doctor"));
        Assert.NotNull(ReviewStaff.AddStaff(record, StaffCategory.MASSEUR, StaffInstance.Status.OffDuty, "ended-masseur"));
        // AddStaff was given the data record, so the managed inventory sets up its staff again
        // before the screen is opened.
        PlayerHelpers.GetManagedPlayerProfile()!.inventory.InitializeStaff();

        Router.DispatchTo(new Request(StaffScreens.StaffRoute), true);
        road.WaitFor(StaffDetailScreens.EndedRoute);
        road.WaitUntil(() => road.Shows("Next"), "the first of two ended contracts");
        road.Step(Road.SettleFrames);
        road.Back();
        road.WaitUntil(() => road.Shows("OK"), "the second ended contract, after the back key");
        road.Step(Road.SettleFrames);
        road.Back();
        road.WaitUntil(() => !road.Shows("OK"), "the alert closed by the back key");
        // "OK" going away is not enough: a back press that also left the staff screen would fail
        // these two checks.
        Assert.StartsWith(StaffScreens.StaffRoute, road.route);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff screen under the alert stays: " + road.route);
    }
}
