using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The first season's road from the tutorial's end, by taps: what a new player meets on his way.</summary>
public sealed class FirstSeasonRoadTests
{
    /// <summary>
    /// After the tutorial, whose steps lit the World Tour button, that button still brings the world map back from
    /// every other tab.
    /// </summary>
    [Fact]
    public void WorldTourLeadsHomeFromEveryTabAfterTheTutorial()
    {
        using Road road = TutorialEnd.Boot();
        NavigationTabs.EachAnswers(road);
    }

    /// <summary>
    /// The tutorial's scripted match is played once, started by the world map: back in its tournament, the bracket
    /// points at nothing, its Play leads to an ordinary match (no tutorial in it), and the social feed over the bracket
    /// closes by its Close.
    /// </summary>
    [Fact]
    public void TheTutorialsTournamentGoesOnWithAnOrdinaryMatch()
    {
        using Road road = TutorialEnd.Boot();
        WorldMapWalk.TapTheCity(road, "Monastir");
        road.WaitForControl("Bracket");
        road.Tap("Bracket");
        road.WaitFor("/tournament/bracket");
        road.Step(60);
        Assert.False(road.Shows(ShellText.Get("ID_FTUE_STEP_BRACKET")), "the tutorial's hint on the bracket");
        Assert.Empty(FirstLaunchRoadTests.Hands());
        TournamentWalk.TapPastAChanceCover(road, "Play");
        road.WaitFor(MatchScreens.TournamentPlayRoute);
        road.WaitForControl("Play the match");
        TournamentWalk.TapPastAChanceCover(road, "Play the match");
        road.WaitUntil(() => road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal), "the match");
        Assert.False(Router.history![^1].GetPost("FTUE", false), "the second match started as the tutorial's");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        road.Step(120);
        Assert.False(road.Shows(ShellText.Get("ID_FTUE_MATCH_WELCOME")), "the tutorial's welcome over the second match");
    }

    /// <summary>
    /// A new player who has spent his hand before the deciding set takes the cards he picks for it: a tap on each
    /// offered card takes it, and the deciding set is played with them in his hand, drawn on the match screen.
    /// </summary>
    [Fact]
    public void TheCardsPickedForTheDecidingSetReachTheHandOfAPlayerWhoSpentHis()
    {
        using Road road = TutorialEnd.Boot();
        PersistentData.Instance.ForceFinalSet = true;
        try
        {
            WorldMapWalk.TapTheCity(road, "Monastir");
            road.WaitForControl("Play");
            road.Tap("Play");
            road.WaitFor(MatchScreens.TournamentPlayRoute);
            road.WaitForControl("Play the match");
            TournamentWalk.TapPastAChanceCover(road, "Play the match");
            road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
            MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
            GameObject pick = match.gameObject.Find("FinalSetPick")!;
            GameObject court = match.gameObject.GetComponentInChildren<DropZone>()!.gameObject;
            try {
            road.WaitUntil(() =>
            {
                if (match.playerHand!.gameObject.children.FirstOrDefault(c => c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal)
                    && road.Blocker(c, Road.DragTarget) is null) is { } card)
                    road.Drag(card, court);
                return pick.activeInHierarchy;
            }, $"the deciding set's pick", 20_000);
            } catch (TimeoutException) { Console.WriteLine($"DBG sets {match.runner!.matchLog?.setLogs.Count} winner {match.runner.matchLog?.hasAWinner} paused {match.runner.isPaused} running {match.runner.isRunning} texts {string.Join("|", road.VisibleTexts().Select(t => t.text).Take(40))}"); throw; }
            // the cards of the hand played as they come, until the deciding set's pick
            road.WaitUntil(() =>
            {
                if (match.playerHand!.gameObject.children.FirstOrDefault(c => c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal)
                    && road.Blocker(c, Road.DragTarget) is null) is { } card)
                    road.Drag(card, court);
                return pick.activeInHierarchy;
            }, $"the deciding set's pick", 20_000);
            road.Step(10);

            PickableTacticsFinalSetHandler handler = match.GetComponent<MatchDressingView>()!.pick!;
            List<GameObject> offered = [.. pick.Find("Card/Player")!.children.Where(c => c.activeInHierarchy)];
            Assert.NotEmpty(offered);
            foreach (GameObject slot in offered.Take(handler.m_NumberOfPickableTacticsPlayer))
                road.Tap(slot, "an offered card");
            List<string> taken = [.. handler.m_ChosenTacticsPlayer.Select(c => c.matchTacticCardClassId)];
            Assert.NotEmpty(taken);
            road.WaitUntil(() => !pick.activeInHierarchy, "the pick gone once its cards are taken", 600);
            road.Step(30);
            DataModel.PlayerProfileId player = match.runner!.GetFirstProfileOf(DataModel.ProfileType.PLAYABLE)!.id;
            Assert.Subset(match.cardPlay!.HandOf(player).ToHashSet(), taken.ToHashSet());
            Assert.False(road.Shows(ShellText.Get("ID_MATCH_NO_CARDS")), "the hand reads empty after the pick");
            Assert.True(match.playerHand!.gameObject.children.Count(c => c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal)) >= taken.Count,
                "the picked cards drawn in the hand");
        }
        finally
        {
            PersistentData.Instance.ForceFinalSet = false;
        }
    }

    /// <summary>
    /// The first week's chest, left closed, is not credited unseen: "Next week" opens it first, its reveal shows what it
    /// holds and credits it once, and the next "Next week" moves the week on.
    /// </summary>
    [Fact]
    public void NextWeekRevealsTheChestLeftClosedBeforeTheWeekMovesOn()
    {
        using Road road = TutorialEnd.Boot();
        var walk = new TournamentWalk(road) { recoverEnergy = () => TournamentWalk.AnswerTheEnergyPopup(road) };
        walk.PlayToTheEnd("Monastir");
        walk.LeaveForTheEndOfTheWeek();
        road.WaitForControl("Tap to open");
        EndOfWeekAppFlowView screen = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!;
        DataModelView.ChestInstance.Earnings contents = screen.m_ChestOpener!.earnings!;
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        int week = Game.currentGameState!.currentWeek, coins = player.currency.softCurrency;

        road.Tap("Next week");
        road.WaitUntil(() => screen.m_Reveal!.isShown, "the chest's reveal");
        Assert.Equal(week, Game.currentGameState!.currentWeek);
        for (int tap = 0; tap < 40 && !road.Shows("Collect"); tap++)
        {
            road.Tap("ChestReveal");
            road.Step(10);
        }
        road.Tap("Collect");
        road.WaitUntil(() => !screen.m_Reveal!.isShown, "the reveal closed");
        Assert.Equal(coins + contents.scAmount + contents.scAmmountBonusStaff, player.currency.softCurrency);
        road.Tap("Next week");
        road.WaitUntil(() => Game.currentGameState!.currentWeek != week, "the next week");
        Assert.Equal(coins + contents.scAmount + contents.scAmmountBonusStaff, player.currency.softCurrency);
    }
}
