using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The deciding set's pick in a career match played by taps, the match held at one set all.</summary>
public sealed class FinalSetPickRoadTests
{
    /// <summary>
    /// The pick comes before the deciding set's first point, its offered cards side by side in the middle of their
    /// row; a tap on each card allowed takes it, with nothing to confirm, and the deciding set begins with the card in
    /// the player's hand.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void ThePickComesBeforeTheDecidingSetsFirstPointAndATapTakesItsCard(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: width, height: height);
        GameState state = Game.currentGameState!;
        // as the review's match: a fourth card slot free
        state.playerProfileDB.player!.inventory.numberOfCardSlots = 4;
        PersistentData.Instance.ForceFinalSet = true;
        try
        {
            CareerRoads.ToTheBracket(road, "Antalya");
            road.Tap("Play");
            road.WaitFor("/tournament/match/play");
            road.WaitForControl("Play the match");
            road.Tap("Play the match");
            road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
            MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
            SimulationRunner runner = match.runner!;
            FinalSetEventView banner = match.GetComponent<MatchDressingView>()!.finalSetBanner!;
            int setsBefore = 2 * banner.setsToWin() - 2;
            GameObject pick = match.gameObject.Find("FinalSetPick")!;

            road.WaitUntil(() =>
            {
                Assert.False(runner.lastStepLog?.matchLog.setLogs.Count > setsBefore, "a point of the deciding set was played before its pick");
                Assert.False(runner.matchLog?.hasAWinner, "the match ended without a pick");
                return pick.activeInHierarchy;
            }, "the deciding set's pick", 60_000);
            road.Step(10);
            Assert.True(runner.isPaused, "the match waits for the pick");
            Assert.Equal(setsBefore, runner.lastStepLog!.Value.matchLog.setLogs.Count);

            // the offered cards in the middle of the pick's card
            Rect card = pick.Find("Card")!.GetComponent<RectTransform>()!.GetWorldRect();
            List<GameObject> offered = [.. pick.Find("Card/Player")!.children.Where(c => c.activeInHierarchy).OrderBy(c => c.GetComponent<RectTransform>()!.GetWorldRect().xMin)];
            Assert.NotEmpty(offered);
            float middle = (offered[0].GetComponent<RectTransform>()!.GetWorldRect().xMin + offered[^1].GetComponent<RectTransform>()!.GetWorldRect().xMax) / 2f;
            Assert.True(Math.Abs(middle - card.center.X) < card.width * 0.01f, $"the offered cards' middle at {middle}, the pick's at {card.center.X}");

            PickableTacticsFinalSetHandler handler = match.GetComponent<MatchDressingView>()!.pick!;
            int allowed = Math.Min(handler.m_NumberOfPickableTacticsPlayer, offered.Count);
            foreach (GameObject slot in offered.Take(allowed))
                road.Tap(slot, "an offered card");
            List<string> taken = [.. handler.m_ChosenTacticsPlayer.Select(c => c.matchTacticCardClassId)];
            Assert.Equal(allowed, taken.Count);
            road.WaitUntil(() => !pick.activeInHierarchy, "the pick gone once its cards are taken", 30);
            road.WaitUntil(() => runner.lastStepLog?.matchLog.setLogs.Count > setsBefore, "the deciding set's first point", 6_000);
            PlayerProfileId player = runner.GetFirstProfileOf(ProfileType.PLAYABLE)!.id;
            Assert.Subset(match.cardPlay!.HandOf(player).ToHashSet(), taken.ToHashSet());
        }
        finally
        {
            PersistentData.Instance.ForceFinalSet = false;
        }
    }

    /// <summary>
    /// The review's final-set pick played at both window sizes, each from the match's request on a steady tick count
    /// and one seed of the shared sequence, as a run ending in a picture plays it: every text of the match screen
    /// (scores, energies, tennis levels, the clock) reads the same.
    /// </summary>
    [Fact]
    public void TheFinalSetsPickReadsTheSameAtBothWindowSizes()
    {
        Assert.Equal(TextsOnThePick(540, 960), TextsOnThePick(1080, 1920));
    }

    private static List<string> TextsOnThePick(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: width, height: height);
        try
        {
            // the tick count stands still until the match starts (its draws are seeded from it, and a loaded machine
            // may take a frame more to open the match at one size), then moves with the frames, as on a picture's
            // steady clock
            float? from = null;
            SystemClock.SetTickCount(() => from is { } start ? (long)((Time.realtimeSinceStartup - start) * 1000.0) : 0);
            GlobalRandom.InitState(7);
            Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute + ReviewDressing.FinalSetHash), true);
            road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
            from = Time.realtimeSinceStartup;
            MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
            GameObject pick = match.gameObject.Find("FinalSetPick")!;
            road.WaitUntil(() => pick.activeInHierarchy, "the deciding set's pick", 20_000);
            road.Step(10);
            return [.. match.gameObject.GetComponentsInChildren<Text>().Where(text => text.isActiveAndEnabled && text.text.Length > 0)
                .Select(text => $"{text.gameObject.parent?.name}/{text.name}: {text.text}")];
        }
        finally
        {
            SystemClock.SetTickCount(null);
            PersistentData.Instance.ForceFinalSet = false;
        }
    }
}

