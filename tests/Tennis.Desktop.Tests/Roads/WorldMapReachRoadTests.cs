using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// Every tournament of a week is within a player's reach on the world map: from the map's first view, turned by its
/// arrows or dragged, each marker comes out from under the controls over the map and opens its tournament's popup.
/// </summary>
public sealed class WorldMapReachRoadTests
{
    // weeks whose tournaments spread far apart (week 3: Tashkent in view, Cleveland two screens west), lie low at the
    // map's east end under the buttons of its bottom corners (Canberra in week 31, Auckland in week 2) or crowd
    // Europe under the daily challenges (week 30)
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(42)]
    public void EachTournamentOfTheWeekIsReachedByTurningTheMap(int week)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, week));
        TournamentDefinition[] tournaments = Tournaments.GetTournaments(1, week).ToArray();
        Assert.NotEmpty(tournaments);
        foreach (TournamentDefinition tournament in tournaments)
        {
            string city = ShellText.Get("ID_CITY_" + tournament.cityId);
            WorldMapWalk.TapTheCity(road, city);
            road.WaitUntil(() => road.route == "tournament/show/" + tournament.tournamentDefinitionId && PopupShown(), $"{city}'s popup");
            road.Step(Road.SettleFrames);
            road.Back();
            road.WaitUntil(() => road.route == "/home" && !PopupShown(), $"{city}'s popup closed");
        }
    }

    private static bool PopupShown() => GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy);
}
