using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A week's tournament from the world map, by taps: the start popup, the draw, the pre-match screen, each match at
/// the fastest speed with its cards dragged onto the court, the post-match screen, until out, champion or too tired
/// to play on.
/// </summary>
public sealed class TournamentRoadTests
{
    [Fact]
    public void ATournamentIsPlayedFromTheMapToItsEndByTapsAndDrags()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 4), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        int week = Game.currentGameState!.currentWeek;

        road.Tap("Heraklion");
        road.Tap("Play");
        int matches = 0, cardsPlayed = 0;
        // each match from the draw's Play, or from the map's marker while the tournament goes on
        // (or until the player is too tired for the next one: the energy popup)
        for (int step = 0; step < 400 && !Over(road); step++)
        {
            string at = road.route;
            if (at.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal))
            {
                cardsPlayed += PlayTheMatch(road);
                matches++;
                road.WaitUntil(() => !road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal), "the end of the match screen");
            }
            else if (at.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal))
                road.Tap("Continue");
            else if (road.Shows("Play the match"))
                road.Tap("Play the match");
            else if (road.Shows("Play"))
                road.Tap("Play");
            else if (at == "/home")
                road.Tap("Heraklion");
            else
                road.Step(30);
        }
        string walked = string.Join(" > ", road.routes);
        Assert.True(matches >= 1, "matches played: " + walked);
        Assert.True(cardsPlayed >= matches, $"{cardsPlayed} cards dragged onto the court in {matches} matches: {walked}");
        Assert.True(MatchSimulationFlow.PendingPlayerMatch(Game.currentGameState!) is null || road.route == WorldMapScreens.EnergyPopupRoute, walked);
        Assert.Equal(week, Game.currentGameState!.currentWeek);
    }

    private static bool Over(Road road) =>
        road.route == WorldMapScreens.EnergyPopupRoute || (road.route == "/home" && MatchSimulationFlow.PendingPlayerMatch(Game.currentGameState!) is null);

    // the fastest speed, then every card that can be played is dragged onto the court, until the match has a winner
    private static int PlayTheMatch(Road road)
    {
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        for (int i = 0; i < view.m_Speeds.Length && !road.Shows("x" + view.m_Speeds[^1]); i++)
            road.Tap("x" + view.m_Speeds.First(s => road.Shows("x" + s)));
        Assert.True(road.Shows("x" + view.m_Speeds[^1]), "the fastest speed chosen");
        GameObject court = view.gameObject.GetComponentInChildren<DropZone>()!.gameObject;
        int played = 0;
        for (int frame = 0; frame < 100_000 && view.runner!.matchLog is not { hasAWinner: true }; frame++)
        {
            road.Step();
            if (frame % 30 != 0)
                continue;
            GameObject? card = view.playerHand!.gameObject.children.FirstOrDefault(c =>
                c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal) && road.Blocker(c, Road.DragTarget) is null);
            if (card is null)
                continue;
            int before = view.cardPlay!.HandOf(Game.currentGameState!.playerProfileDB.player!.id).Count;
            road.Drag(card, court);
            if (view.cardPlay.HandOf(Game.currentGameState!.playerProfileDB.player!.id).Count < before)
                played++;
        }
        Assert.True(view.runner!.matchLog?.hasAWinner);
        return played;
    }
}
