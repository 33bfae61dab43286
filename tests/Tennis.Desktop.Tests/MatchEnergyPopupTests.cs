using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests;

/// <summary>The energy popups before and over a match, in the game as the window starts it, headless, played by taps.</summary>
public sealed class MatchEnergyPopupTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tennis-match-energy-" + Guid.NewGuid().ToString("N"));

    public MatchEnergyPopupTests()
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

    // a match under way for a player with no drink left; the drink button opens the popup
    private (MatchSimulationFlowView view, Finger finger) OpenPopupOverAMatch()
    {
        Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
        GameShell.Boot();
        m_Frames.StepUntilStarted(() => Router.history is { Count: > 0 } history && history[^1].url == "/home" && Game.currentGameState is not null, "the world map");
        var finger = new Finger(m_Frames);
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        m_Frames.StepUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match under way", 3000);
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        PlayerHelpers.GetManagedPlayerProfileDB()!.inventory.energyDrinkCount = 0;
        m_Frames.Step(60);
        finger.Tap(view.drinkButton!.GetComponentInChildren<Button>()!.gameObject, "the drink button");
        m_Frames.StepUntil(() => view.m_EnergyAppFlowView is { gameObject.activeInHierarchy: true }, "the energy popup", 120);
        m_Frames.Step(30);
        return (view, finger);
    }

    [Fact]
    public void BuyingADrinkOpensItsConfirmationOverThePopup()
    {
        (MatchSimulationFlowView view, Finger finger) = OpenPopupOverAMatch();
        GameObject drinkRow = view.m_EnergyAppFlowView!.m_Purchases!.m_List!.gameObject.children.First();
        finger.Tap(drinkRow.GetComponentInChildren<Button>()!.gameObject, "the drink's price");
        m_Frames.Step(100);
        GameObject confirmation = GameObject.FindByPath("Popups/Bank/ConfirmEnergy") ?? GameObject.FindByPath("Popups/Bank/Confirm")
            ?? throw new InvalidOperationException("no confirmation");
        // shown in full over the popup, though the match's time all but stands still under it
        CanvasGroup[] faded = confirmation.GetComponentsInChildren<CanvasGroup>().Where(g => g.GetComponent<Animator>() is not null).ToArray();
        Assert.True(faded.Length == 2 && faded.All(group => group.alpha > 0.99f), "the confirmation is drawn in full: " + string.Join(", ", faded.Select(g => g.alpha)));
        int gems = PlayerHelpers.GetManagedPlayerProfile()!.inventory.hardCurrency;
        finger.Tap(confirmation, ShellText.Get("ID_BANK_BUY"), "the confirmation's Buy");
        m_Frames.Step(30);
        Assert.Equal(1, PlayerHelpers.GetManagedPlayerProfileDB()!.inventory.energyDrinkCount);
        Assert.True(PlayerHelpers.GetManagedPlayerProfile()!.inventory.hardCurrency < gems);
    }

    // an exhausted player in a tournament taps Play on its continue popup; the energy popup opens over it
    [Fact]
    public void PlayFromTheEnergyPopupOverTheContinuePopupLeadsToThePreMatchScreenAlone()
    {
        Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 5), ReviewOptions.SaveId, 0));
        GameShell.Boot();
        m_Frames.StepUntilStarted(() => Router.history is { Count: > 0 } history && history[^1].url == "/home" && Game.currentGameState is not null, "the world map");
        var finger = new Finger(m_Frames);
        PlayerHelpers.GetManagedPlayerProfileDB()!.gameplay!.energy = ReviewEnergy.TiredEnergy;
        m_Frames.Step(120);
        Router.DispatchTo(new Request("/tournament/show/inProgress"), true);
        m_Frames.Step(60);
        GameObject continuePopup = GameObject.FindAnyObjectByType<WorldMapContinueTournamentPopupView>()!.gameObject;
        Assert.True(continuePopup.activeInHierarchy, "the continue popup shows");
        finger.Tap(continuePopup, ShellText.Get("ID_BRACKET_PLAY"), "the continue popup's Play");
        m_Frames.Step(60);
        PopupEnergyAppFlowView energyPopup = GameObject.FindObjectsByType<PopupEnergyAppFlowView>().Single(view => view.gameObject.activeInHierarchy);
        Assert.Null(Finger.ButtonWithText(energyPopup.gameObject, ShellText.Get("ID_ENERGY_POPUP_PLAY")));

        // a drink bought and taken from the bank's confirmation: the popup shows him tired at once and offers the match
        finger.Tap(energyPopup.m_Purchases!.m_List!.gameObject.children.First().GetComponentInChildren<Button>()!.gameObject, "the drink's price");
        m_Frames.Step(30);
        GameObject confirmation = GameObject.FindByPath("Popups/Bank/ConfirmEnergy")!;
        finger.Tap(confirmation, ShellText.Get("ID_BANK_BUY"), "the confirmation's Buy");
        m_Frames.Step(10);
        finger.Tap(confirmation, ShellText.Get("ID_BANK_ENERGY_DRINK_NOW", 1), "Drink now");
        m_Frames.Step(10);
        finger.Tap(confirmation.GetComponentsInChildren<KitButton>().First(b => b.gameObject.parent?.name == "Close").gameObject, "the confirmation's cross");
        m_Frames.Step(60);
        finger.Tap(energyPopup.gameObject, ShellText.Get("ID_ENERGY_POPUP_PLAY"), "the energy popup's Play");

        m_Frames.StepUntil(() => GameObject.FindAnyObjectByType<PreMatchFlowView>() is { gameObject.activeInHierarchy: true }, "the pre-match screen", 1200);
        m_Frames.Step(60);
        Assert.False(continuePopup.activeInHierarchy, "the continue popup went with the energy popup");
        Assert.False(energyPopup.gameObject.activeInHierarchy, "the energy popup is gone");
    }
}
