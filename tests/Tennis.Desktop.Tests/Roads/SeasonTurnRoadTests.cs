using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// Ten calendar weeks by taps, from late in a season across its end into the next: each week's tournament played
/// from the map to its chest, the season's end screens passed by "Continue".
/// </summary>
public sealed class SeasonTurnRoadTests
{
    private static GameState state => Game.currentGameState!;
    private static DataModel.PlayerProfile player => state.playerProfileDB.player!;

    [Fact]
    public void TenWeeksArePlayedByTapsAcrossTheEndOfASeason()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        // drinks in the bag, as a player who earned them has: each energy popup on the way is passed by drinking one
        player.inventory.energyDrinkCount = Math.Max(player.inventory.energyDrinkCount, 10);
        var start = new SeasonTime(state.currentSeason, state.currentWeek);
        int weeksGone = 0;
        var shown = new HashSet<string>();

        while (weeksGone < 10)
        {
            var week = new SeasonTime(state.currentSeason, state.currentWeek);
            PlayTheWeek(road);
            shown.UnionWith(road.routes);
            var next = new SeasonTime(state.currentSeason, state.currentWeek);
            weeksGone += WeeksBetween(week, next);
            Assert.True(WeeksBetween(week, next) >= 1, $"{week} then {next}");
        }
        Assert.Equal(start.season + 1, state.currentSeason);
        Assert.Contains(shown, r => r.StartsWith("/endofseason", StringComparison.Ordinal));
        road.WaitUntil(() => UserData.LoadSavegame(ReviewOptions.SaveId)?.currentWeek == state.currentWeek, "the week reached saved");
    }

    private static int WeeksBetween(SeasonTime from, SeasonTime to) =>
        from.season == to.season ? to.week - from.week : Tournaments.GetSeasonMaxWeek(from.season) - from.week + to.week;

    // the week's tournament the player may enter, from its marker, to the next week's map (the season's end passed)
    private static void PlayTheWeek(Road road)
    {
        road.WaitFor("/home");
        string marker = Enterable(road);
        road.Tap(marker);
        road.WaitForControl("Play");
        road.Tap("Play");
        var walk = new TournamentWalk(road);
        walk.PlayToTheEnd(marker);
        walk.LeaveForTheEndOfTheWeek();
        EndOfWeekChestRoadTests.OpenTheChestAndGoOn(road);
        for (int step = 0; step < 200 && road.route != "/home"; step++)
        {
            if (road.Shows("Continue"))
                road.Tap("Continue");
            else
                road.Step(30);
        }
    }

    // a tournament of the week open to the player's rank (the smallest first) whose marker shows on the map's screen
    private static string Enterable(Road road)
    {
        string[] cities = Tournaments.GetTournaments(state.currentSeason, state.currentWeek)
            .Where(d => d.minimumRankRequired <= 0 || player.gameplay.rank <= d.minimumRankRequired).Reverse().Select(d => ShellText.Get("ID_CITY_" + d.cityId)).ToArray();
        bool tappable(string city) => road.Shows(city) && road.Blocker(road.Control(city), Road.ClickTarget) is null;
        road.WaitUntil(() => cities.Any(tappable), $"a marker of {string.Join(", ", cities)} on screen in {state.currentSeason}:{state.currentWeek}");
        return cities.First(tappable);
    }
}
