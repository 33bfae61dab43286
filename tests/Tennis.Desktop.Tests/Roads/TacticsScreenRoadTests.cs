using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The tactics screen opened by its tab: reported as it shows, with the crafts the player's cards allow.</summary>
public sealed class TacticsScreenRoadTests
{
    [Fact]
    public void TheScreenIsReportedWithItsCraftsWhenOpenedByItsTab()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        road.WaitUntil(() => AnalyticsSink.recent.Any(call => call.name == "tacticsScreenDisplayed"), "the tactics screen's report");
        int crafts = PlayerHelpers.GetManagedPlayerProfile()!.inventory.GetNbCraftableTactics(null);
        Assert.Equal(crafts, Convert.ToInt32(AnalyticsSink.recent.Last(call => call.name == "tacticsScreenDisplayed")["nbCraftableTactics"], System.Globalization.CultureInfo.InvariantCulture));
    }
}
