using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The game closed and started again on the same data folder, as a player quits and comes back: in the middle of
/// a match, then between two matches of the week's tournament. Each time the game goes on where it was.
/// </summary>
public sealed class ResumeRoadTests
{
    [Fact]
    public void TheGameClosedMidMatchThenMidWeekResumesWhereItWas()
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 4), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        try
        {
            road.WaitFor("/home");
            Game.currentGameState!.playerProfileDB.player!.inventory.energyDrinkCount = 3;
            WorldMapWalk.TapTheCity(road, "Heraklion");
            road.Tap("Play");
            new TournamentWalk(road).WalkIntoAMatch();
            string tournament = Tournaments.GetActiveTournament()!.definition!.tournamentDefinitionId;
            int round = Round();

            // closed in the middle of the match
            road = road.Reboot();
            road.WaitFor("/home/AntiCheatInMatchPopup");
            // the match's pictures were loaded under the black filter, which is gone
            Assert.False(LoadableAssetDictionnaryManager.Instance.IsLoading);
            road.Step(Road.SettleFrames);
            Assert.False(GameObject.FindByPath("BlackFilters/FilterSpriteOpti") is { activeInHierarchy: true }, "the black filter stays");
            road.Tap("Resume the match");
            road.WaitUntil(() => road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal)
                && GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the unfinished match resumed");
            Assert.Equal(tournament, Tournaments.GetActiveTournament()?.definition?.tournamentDefinitionId);
            Assert.Equal(round, Round());

            // played to its end, then closed on the map between two matches of the week
            var walk = new TournamentWalk(road);
            walk.FinishTheMatch();
            Assert.True(walk.matches >= 1, string.Join(" > ", road.routes));
            // closed between two matches of the week (or after the last, when out): back on the bracket or the finished draw,
            // the game comes back on the map or the finished draw
            road.WaitUntil(() => road.route is PostMatchFlow.BracketRoute or "/tournament/resolved", "the bracket or the finished draw");
            string shown = road.route == PostMatchFlow.BracketRoute ? "/home" : road.route;
            round = Round();
            bool goesOn = MatchSimulationFlow.PendingPlayerMatch(Game.currentGameState) is not null;
            int week = Game.currentGameState!.currentWeek;
            road = road.Reboot();
            road.WaitFor(shown);
            Assert.Equal(week, Game.currentGameState!.currentWeek);
            Assert.Equal(tournament, Tournaments.GetActiveTournament()?.definition?.tournamentDefinitionId);
            Assert.Equal(round, Round());
            Assert.Equal(goesOn, MatchSimulationFlow.PendingPlayerMatch(Game.currentGameState) is not null);
            if (goesOn)
            {
                // the marker opens the tournament going on, and the round reached is the one played
                new TournamentWalk(road).WalkIntoAMatch();
                Assert.Equal(tournament, Tournaments.GetActiveTournament()?.definition?.tournamentDefinitionId);
                Assert.Equal(round, Round());
            }
        }
        finally
        {
            road.Dispose();
        }
    }

    [Fact]
    public void AMatchTheReviewRouteOpenedIsOfferedAgainAfterTheGameClosedMidMatch()
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 4), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
            // "/match/play" enters the week's tournament itself, as a review run opens it once the game has booted
            ReviewRoute.Watch(MatchScreens.PlayRoute);
        });
        try
        {
            road.WaitUntil(() => road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal)
                && GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match under way");
            // the record of a match under way is kept after each of its games
            road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>()?.runner?.matchLog is { setLogs: [{ gameLogs.Count: > 1 }, ..] },
                "the first game played", 60_000);
            string tournament = Tournaments.GetActiveTournament()!.definition!.tournamentDefinitionId;

            road = road.Reboot();
            road.WaitFor("/home/AntiCheatInMatchPopup");
            Assert.Equal(tournament, Tournaments.GetActiveTournament()?.definition?.tournamentDefinitionId);
        }
        finally
        {
            road.Dispose();
        }
    }

    // the round the player has reached in the week's tournament
    private static int Round() => Tournaments.GetActiveTournament()!.GetLastTurnOf(Game.currentGameState!.playerProfileDB.player!.id, false);
}
