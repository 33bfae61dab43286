using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Desktop.Tests;

/// <summary>
/// A fresh profile walks the whole first-time tutorial in the game as the window starts it, headless: each step is
/// taken by tapping what its hand points at, through the real event system above the dim.
/// </summary>
public sealed class TutorialRoadTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tennis-tutorial-" + Guid.NewGuid().ToString("N"));

    public TutorialRoadTests()
    {
        Engine.Reset();
        Directory.CreateDirectory(m_Folder);
        DataFolder.SetRoot(m_Folder);
        UserData.ResetLocation();
        Preferences.Reload();
        PersistentData.ResetForNewRun();
        SendSaveToQuenaro.ResetForNewRun();
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        m_Frames = new FrameDriver();
    }

    public void Dispose()
    {
        Engine.Reset();
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        Directory.Delete(m_Folder, true);
    }

    private static FTUEType Bits => Game.currentGameState?.appStatistics?.ftue?.performedActions ?? 0;

    private static string LastRoute => Router.history is { Count: > 0 } history ? history[^1].url : "";

    /// <summary>The live hands of the tutorial, on screen.</summary>
    private static List<FTUEHand> Hands() => GameObject.FindObjectsByType<FTUEHand>().Where(h => h.gameObject.activeInHierarchy).ToList();

    /// <summary>Waits for a hand to point at the object of that name, then taps it.</summary>
    private void TapWhereTheHandPoints(string anchorName, string what)
    {
        m_Frames.StepUntil(() => Hands().Any(h => h.gameObject.parent?.name == anchorName),
            $"a hand on {what} (at {LastRoute}, hands on {string.Join(", ", Hands().Select(h => h.gameObject.parent?.name))})", 600);
        GameObject anchor = Hands().First(h => h.gameObject.parent?.name == anchorName).gameObject.parent!;
        Assert.True(IsLiftedAndTappable(anchor), what + " stands above the dim and takes taps");
        (anchor.GetComponent<Button>() ?? anchor.GetComponentInChildren<Button>())!.onClick.Invoke();
        m_Frames.Step(3);
    }

    // the object or one of its parents has a canvas of its own drawn over the dim, with a raycaster
    private static bool IsLiftedAndTappable(GameObject anchor)
    {
        for (GameObject? at = anchor; at is not null; at = at.parent)
        {
            if (at.GetComponent<Canvas>() is { overrideSorting: true, sortingOrder: >= 200 } && at.GetComponent<GraphicRaycaster>() is { enabled: true })
                return true;
        }
        return false;
    }

    [Fact]
    public void AFreshProfileWalksTheWholeRoad()
    {
        Assert.True(ReviewCareer.Write(7, SeasonTime.Origin, ReviewOptions.SaveId));
        AdsMediationManager.StoreConsentAnswer(false);
        GameShell.Boot();
        m_Frames.StepUntilStarted(() => LastRoute == "/home" && Game.currentGameState is not null, "the world map");
        Assert.Equal((FTUEType)0, Bits);

        // world map → staff → hire a coach (coins given to the full cost) → finish his hiring (gems given)
        TapWhereTheHandPoints(MainMenuAppFlowView.NAVBUTTON_STAFF, "the staff button");
        PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        var inventory = Game.gameState!.players.firstPlayer!.inventory;
        inventory.DebitSC(inventory.softCurrency);
        TapWhereTheHandPoints("Add", "the coaches' add button");
        Assert.Contains("/home/staff/hire/TENNIS_COACH", LastRoute);
        TapWhereTheHandPoints("PrimaryButton", "Hire");
        Assert.True(Bits.HasFlag(FTUEType.StaffHiringNegociationStarted));
        Assert.Equal(0, player.currency.softCurrency);
        Assert.Contains(player.inventory.inventoryStaff, s => s.status == StaffInstance.Status.HiringInProcess);
        TapWhereTheHandPoints("SecondaryButton", "the coach's Finish");
        m_Frames.StepUntil(() => Bits.HasFlag(FTUEType.StaffHiringNegociationCompleted), $"the hiring completed ({string.Join(",", Router.history!.TakeLast(3).Select(r => r.url))} {string.Join(",", player.inventory.inventoryStaff.Select(st => st.status))} gems {player.currency.hardCurrency})", 300);


        // staff → training (technical) → the forehand's popup → start at once → finish at once
        TapWhereTheHandPoints(MainMenuAppFlowView.NAVBUTTON_TRAINING, "the training button");
        m_Frames.StepUntil(() => LastRoute == "/home/training/Technical", $"the technical trainings ({string.Join(",", Router.history!.TakeLast(3).Select(r => r.url))})", 300);
        TapWhereTheHandPoints("PrimaryButton", "the forehand's button");
        TapWhereTheHandPoints("PrimaryButton", "Train");
        m_Frames.StepUntil(() => Bits.HasFlag(FTUEType.TrainingStarted), "the training started", 300);
        Assert.Contains(player.inventory.inventoryTrainings, t => t.status == TrainingInstance.Status.InProgress);
        TapWhereTheHandPoints("PrimaryButton", "the training's Finish");
        m_Frames.StepUntil(() => Bits.HasFlag(FTUEType.TrainingCompleted), "the training completed", 300);

        // training → world map: two hands on the two tutorial tournaments; the choice starts its first match at once
        TapWhereTheHandPoints(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR, "the world-map button");
        m_Frames.StepUntil(() => Hands().Count(h => h.gameObject.parent?.name == "ItemRect") == 2, "two hands on the map", 600);
        Assert.False(UserData.HasSavegameAt(ReviewOptions.SaveId) && SavedBits() != 0, "nothing of the road reaches the save before the first match");
        TapWhereTheHandPoints("ItemRect", "a tutorial tournament");
        m_Frames.StepUntil(() => Bits.HasFlag(FTUEType.TournamentSelectedOnWorldMap | FTUEType.TournamentStarted), "the tutorial tournament started", 600);
        m_Frames.StepUntil(() => Router.history?.Any(r => r.baseURL == MatchScreens.PlayRoute && r.GetPost("FTUE", false)) == true, "the tutorial match", 600);

        // one match no longer tires a fresh player: he comes to it tired, so that the energy lesson is due during it
        player.gameplay.energy = 55f;
        PlayScriptedMatch();

        // post-match → home: the congratulations, then the end of the tutorial
        m_Frames.StepUntil(() => LastRoute.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal), $"the post-match screen (at {LastRoute}, time scale {Time.timeScale})", 6000);
        m_Frames.Step(10);
        Assert.True(Bits.HasFlag(FTUEType.MatchCompleted));
        Assert.Equal(1, Preferences.GetInt(PlayerHelpers.m_KeyPlayerPref));
        Router.DispatchTo(new Request(MatchScreens.GameOverRoute + "#next"), true);
        m_Frames.StepUntil(() => Bits.HasFlag(FTUEType.StaffAndTrainingCompletedPopupRead), "the congratulations", 3000);
        Assert.True(GameObject.FindAnyObjectByType<MainMenuNavigationBar>()?.m_PostFTUEArrow is null or { activeSelf: true });
        Router.DispatchTo(new Request(TutorialScreens.CongratulationsRoute + "#next"), false);
        m_Frames.StepUntil(() => Bits.HasFlag(FTUEType.FTUECompleted), "the end of the tutorial", 600);
        Assert.Contains(AnalyticsSink.recent, call => call.name == "ftueCompleted");
    }

    private static int SavedBits() => UserData.LoadSavegame(ReviewOptions.SaveId)?.appStatistics?.ftue?.intPerformedFTUEs ?? 0;

    // each paused step is tapped away; a card handed to the player is dropped on the court
    private void PlayScriptedMatch()
    {
        m_Frames.StepUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started", 3000);
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        MatchSimulationFlow flow = view.owner!;
        view.runner!.delayScale = 0.05f;
        int handedCards = 0, stepsRead = 0;
        for (int frame = 0; frame < 40_000 && view.runner.matchLog is not { hasAWinner: true }; frame++)
        {
            m_Frames.Step();
            if (flow.ftuePlayerCard is { } card && view.playerHand is { } hand)
            {
                Assert.True(view.runner.isPaused, "the match waits for the handed card");
                hand.PlaySlot(0);
                handedCards++;
            }
            else if (GameObject.FindByPath("MatchTutorialCanvas/FTUEFirstMatch/TapArea") is { activeInHierarchy: true } tap)
            {
                tap.GetComponent<Button>()!.onClick.Invoke();
                stepsRead++;
            }
            else if (GameObject.FindByPath("MatchTutorialCanvas/FTUEEnergy") is { activeInHierarchy: true } && view.drinkButton is { } drink
                && !Bits.HasFlag(FTUEType.MatchEnergyDrinkUsed))
            {
                drink.GetComponentInChildren<Button>()!.onClick.Invoke();
            }
        }
        Assert.True(view.runner.matchLog?.hasAWinner);
        Assert.Equal(2, handedCards);
        Assert.True(stepsRead >= 3, "the paused steps were read: " + stepsRead);
        Assert.True(Bits.HasFlag(FTUEType.MatchEnergyDrinkUsed), "the energy lesson was taken");
    }
}
