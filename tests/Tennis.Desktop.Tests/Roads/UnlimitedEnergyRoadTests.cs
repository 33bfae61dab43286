/*
 * Boots a prepared career, gives its player three unlimited-energy matches, then plays one
 * tournament match by taps from the map through the bracket to the post-match screen, checking the
 * count and the energy on the way out.
 */
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A tournament match played by taps with bought unlimited-energy matches: the match uses one of them up.</summary>
public sealed class UnlimitedEnergyRoadTests
{
    [Fact]
    public void AnOfficialMatchUsesUpOneUnlimitedEnergyMatch()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        // Starting from three, a single use leaves 2, which differs both from no use (3) and from
        // the whole stock being cleared (0).
        player.gameplay.unlimitedEnergyMatches = 3;
        float energy = player.gameplay.energy;

        road.WaitForControl("Kassel");
        road.Tap("Kassel");
        road.WaitForControl("Play");
        road.Tap("Play");
        road.WaitFor("/tournament/bracket");
        // The popup and the bracket are both tapped by the label "Play", so the popup must be gone
        // before the next wait can mean the bracket's button.
        road.WaitUntil(() => !road.Shows("Entry fee"), "the tournament popup closed");
        road.WaitForControl("Play");
        road.Tap("Play");
        road.WaitFor("/tournament/match/play");
        road.WaitForControl("x4");
        road.Tap("x4");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        road.WaitUntil(() => match.runner?.matchLog is { hasAWinner: true }, "the end of the match", 60_000);
        road.WaitFor("/match/gameover");

        Assert.Equal(2, player.gameplay.unlimitedEnergyMatches);
        // A lower bound, not an equality: energy may have risen meanwhile.
        Assert.True(player.gameplay.energy >= energy, $"no energy lost with unlimited matches left: {energy} -> {player.gameplay.energy}");
        road.Tap("Continue");
        road.WaitUntil(() => !road.route.StartsWith("/match", StringComparison.Ordinal), "the post-match screen left");
        // Checked again because leaving the post-match screen must not use up a second one.
        Assert.Equal(2, player.gameplay.unlimitedEnergyMatches);
    }
}
