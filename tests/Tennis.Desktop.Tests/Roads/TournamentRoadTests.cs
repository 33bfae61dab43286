using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A week's tournament from the world map, by taps: the start popup with its fee, the draw, the pre-match screen
/// with the player's own deck, each match at the fastest speed with its cards dragged onto the court, the post-match
/// screen, until out or champion (a drink owned taken when the energy popup stops the way); then the end of the week,
/// its chest opened, and the next week.
/// </summary>
public sealed class TournamentRoadTests
{
    [Fact]
    public void ATournamentIsPlayedFromTheMapToTheNextWeekByTapsAndDrags()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 4), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        DataModel.GameState state = Game.currentGameState!;
        DataModel.PlayerProfile player = state.playerProfileDB.player!;
        int week = state.currentWeek;
        // a drink in the bag, as a player who earned one has: the energy popup is passed by drinking it
        player.inventory.energyDrinkCount = Math.Max(player.inventory.energyDrinkCount, 3);
        DataModel.TournamentDefinition heraklion = Tournaments.GetTournaments(1, 4).Single(d => d.cityId == "HERAKLION");
        int coins = player.currency.softCurrency;

        WorldMapWalk.TapTheCity(road, "Heraklion");
        road.Tap("Play");
        road.WaitFor("/tournament/bracket");
        Assert.Equal(coins - heraklion.participationFeeSC, player.currency.softCurrency);

        var walk = new TournamentWalk(road);
        walk.PlayToTheEnd();
        string walked = string.Join(" > ", road.routes);
        Assert.True(walk.matches >= 1, "matches played: " + walked);
        Assert.True(walk.cardsPlayed >= walk.matches, $"{walk.cardsPlayed} cards dragged onto the court in {walk.matches} matches: {walked}");
        Assert.True(walk.preMatchesSeen >= walk.matches, $"{walk.preMatchesSeen} pre-match screens for {walk.matches} matches: {walked}");
        Assert.True(walk.firstDeckShown > 0, "the player's deck shown before the first match");
        Assert.Null(MatchSimulationFlow.PendingPlayerMatch(Game.currentGameState!));
        Assert.Equal(week, Game.currentGameState!.currentWeek);

        walk.LeaveForTheEndOfTheWeek();
        EndOfWeekChestRoadTests.OpenTheChestAndGoOn(road);
        Assert.Equal(week + 1, Game.currentGameState!.currentWeek);
        road.WaitUntil(() => UserData.LoadSavegame(ReviewOptions.SaveId)?.currentWeek == week + 1, "the next week saved");
    }
}
