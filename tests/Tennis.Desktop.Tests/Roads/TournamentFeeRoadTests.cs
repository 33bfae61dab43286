/*
 * Boots a written career save, walks from the world map to the bracket by taps, then compares the
 * coin balance with the one read beforehand.
 */
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A tournament entered from the world map, by taps: its participation fee is taken once, at the start.</summary>
public sealed class TournamentFeeRoadTests
{
    [Fact]
    public void StartingAFuturesFromItsPopupTakesItsFee()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        DataModel.TournamentDefinition kassel = Tournaments.GetTournaments(1, 30).Single(d => d.cityId == "KASSEL");
        // A nonzero fee is pinned first, since with a fee of 0 the final balance check would pass
        // without any charge.
        Assert.Equal(50, kassel.participationFeeSC);
        // Must be read before the taps, as the later check subtracts from it.
        int coins = player.currency.softCurrency;

        WorldMapWalk.TapTheCity(road, "Kassel");
        road.WaitForControl("Play");
        road.Tap("Play");
        road.WaitFor("/tournament/bracket");

        Assert.Equal(kassel.tournamentDefinitionId, Tournaments.GetActiveTournament()?.definition?.tournamentDefinitionId);
        // Exact equality fails on a missing or a double charge: the balance must drop by 50, not 0
        // or 100.
        Assert.Equal(coins - kassel.participationFeeSC, player.currency.softCurrency);
    }
}
