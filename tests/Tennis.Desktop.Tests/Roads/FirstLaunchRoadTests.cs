using Platform;
using _Router;
using DataModel;
using Platform.UI;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A new player's first launch, by taps: consent, profile creation, the whole tutorial with its match, home.</summary>
public sealed class FirstLaunchRoadTests
{
    private static FTUEType Bits => Game.currentGameState?.appStatistics?.ftue?.performedActions ?? 0;

    [Fact]
    public void ANewPlayerIsLedFromTheConsentToTheEndOfTheTutorial()
    {
        using Road road = Road.Boot();
        road.WaitFor(GameShell.CreateProfileRoute);
        road.WaitForControl("Accept");
        road.Tap("Accept");
        Assert.False(AdsMediationManager.Instance.ConsentPopupShown);
        road.WaitUntil(() => !road.Shows("Accept"), "the consent popup closed");

        road.Type("FirstName", "Theo");
        road.Type("LastName", "Marlow");
        road.Tap("Country");
        road.WaitForControl("Australia");
        road.Tap("Australia");
        road.Step(5);
        road.Tap("Right");
        road.Tap("Two-handed");
        road.Step(5);
        road.Tap("Start my career");
        road.WaitFor("/home");
        PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        Assert.Equal(("Theo", "Marlow", "AUS"), (player.personal.firstName, player.personal.lastName, player.personal.countryCode));

        // home → staff → hire the guided coach → finish his hiring
        TapWhereTheHandPoints(road, MainMenuAppFlowView.NAVBUTTON_STAFF);
        TapWhereTheHandPoints(road, "Add");
        road.WaitUntil(() => road.route.Contains("/home/staff/hire/TENNIS_COACH", StringComparison.Ordinal), "the coach's hiring popup");
        TapWhereTheHandPoints(road, "PrimaryButton");
        Assert.True(Bits.HasFlag(FTUEType.StaffHiringNegociationStarted));
        TapWhereTheHandPoints(road, "SecondaryButton");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.StaffHiringNegociationCompleted), "the hiring completed");

        // staff → training → the forehand → train → finish at once
        TapWhereTheHandPoints(road, MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitFor("/home/training/Technical");
        TapWhereTheHandPoints(road, "PrimaryButton");
        TapWhereTheHandPoints(road, "PrimaryButton");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingStarted), "the training started");
        TapWhereTheHandPoints(road, "PrimaryButton");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingCompleted), "the training completed");

        // training → world map → a tutorial tournament, whose first match starts at once
        TapWhereTheHandPoints(road, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
        TapWhereTheHandPoints(road, "ItemRect");
        road.WaitUntil(() => Router.history?.Any(r => r.baseURL == MatchScreens.PlayRoute && r.GetPost("FTUE", false)) == true, "the tutorial match");
        PlayTheScriptedMatch(road);
    }

    // each paused step is tapped away, a card handed to the player is dragged onto the court, the drink is tapped
    private static void PlayTheScriptedMatch(Road road)
    {
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        MatchSimulationFlow flow = view.owner!;
        // the lessons lift the managed player's row, whichever team he plays on
        string row = view.runner!.playerTeamIndex == 0 ? "Near" : "Far";
        Assert.Contains("/" + row + "Energy/", Road.PathOf(view.energyBar));
        foreach (var element in new[] { FTUEFirstMatchFlowView.GUIElementOverride.PlayerInfos, FTUEFirstMatchFlowView.GUIElementOverride.PlayerScores,
                     FTUEFirstMatchFlowView.GUIElementOverride.PlayerGameScore })
            Assert.Contains("/" + row + "/", Road.PathOf(view.GetTutorialElement(element)) + "/");
        int handedCards = 0, stepsRead = 0;
        bool notified = false;
        for (int frame = 0; frame < 60_000 && view.runner!.matchLog is not { hasAWinner: true }; frame++)
        {
            road.Step();
            notified |= GameObject.FindObjectsByType<NotificationPopupView>().Any(popup => popup.isShown);
            if (flow.ftuePlayerCard is { } card)
            {
                Assert.True(view.runner.isPaused, "the match waits for the handed card");
                GameObject slot = view.playerHand!.gameObject.children.First(c => c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal));
                // the dim lets through the card it points at and nothing else
                Assert.Contains("FTUEFirstMatch/Background", road.Blocker(Road.ControlOf(view.drinkButton!)!, Road.ClickTarget));
                road.Drag(slot, view.gameObject.GetComponentInChildren<DropZone>()!.gameObject);
                road.Step(3);
                Assert.NotEqual(card, flow.ftuePlayerCard);
                handedCards++;
            }
            else if (GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEFirstMatch/TapArea") is { activeInHierarchy: true } tap)
            {
                road.Tap(tap);
                stepsRead++;
            }
            else if (GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEEnergy") is { activeInHierarchy: true } && !Bits.HasFlag(FTUEType.MatchEnergyDrinkUsed)
                && view.drinkButton is { } drink && road.Blocker(Road.ControlOf(drink)!, Road.ClickTarget) is null)
            {
                road.Tap(Road.ControlOf(drink)!, "the drink");
            }
        }
        Assert.True(view.runner!.matchLog?.hasAWinner);
        Assert.False(notified, "no \"just unlocked\" popup over the match");
        Assert.Equal(2, handedCards);
        Assert.True(stepsRead >= 3, "the paused steps were read: " + stepsRead);
        Assert.True(Bits.HasFlag(FTUEType.MatchEnergyDrinkUsed), "the energy lesson was taken");
    }

    /// <summary>The live hands of the tutorial, on screen.</summary>
    private static List<FTUEHand> Hands() => GameObject.FindObjectsByType<FTUEHand>().Where(h => h.gameObject.activeInHierarchy).ToList();

    /// <summary>Waits for a hand to point at the object of that name, then taps it as a finger would.</summary>
    private static void TapWhereTheHandPoints(Road road, string anchorName)
    {
        road.WaitUntil(() => Hands().Any(h => h.gameObject.parent?.name == anchorName),
            $"a hand on {anchorName} (hands on {string.Join(", ", Hands().Select(h => Road.PathOf(h.gameObject.parent)))})");
        GameObject anchor = Hands().First(h => h.gameObject.parent?.name == anchorName).gameObject.parent!;
        road.Tap(Road.ControlOf(anchor) ?? anchor, anchorName);
        road.Step(3);
    }
}
