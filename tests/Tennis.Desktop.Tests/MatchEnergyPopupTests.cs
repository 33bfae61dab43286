using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Desktop.Tests.Roads;

namespace Tennis.Desktop.Tests;

/// <summary>The energy popups before and over a match, in the game as the window starts it, headless, played by taps.</summary>
public sealed class MatchEnergyPopupTests
{
    /// <summary>The active button showing <paramref name="text"/> (on it or below it) under <paramref name="root"/>.</summary>
    private static GameObject? ButtonIn(GameObject root, string text)
        => root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.activeInHierarchy
            && b.gameObject.GetComponentsInChildren<Text>().Any(t => t.text == text))?.gameObject;

    private static void Tap(Road road, GameObject root, string text)
        => road.Tap(ButtonIn(root, text) ?? throw new InvalidOperationException($"no button \"{text}\" in {Road.PathOf(root)}"), text);

    // a match under way for a player with no drink left; the drink button opens the popup
    private static MatchSimulationFlowView OpenPopupOverAMatch(Road road)
    {
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match under way");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        PlayerHelpers.GetManagedPlayerProfileDB()!.inventory.energyDrinkCount = 0;
        road.Step(60);
        road.Tap(view.drinkButton!.GetComponentInChildren<Button>()!.gameObject, "the drink button");
        road.WaitUntil(() => view.m_EnergyAppFlowView is { gameObject.activeInHierarchy: true }, "the energy popup", 120);
        road.Step(30);
        return view;
    }

    // the drink button reads as out of use once no drink is left (greyed, no longer the main action, its bottle drawn
    // grey) and lights again with a drink, its bottle in colour; greyed, its tap offers the energy popup and spends nothing
    [Fact]
    public void TheDrinkButtonLooksDisabledWithoutADrinkAndItsTapOffersThePopup()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match under way");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        KitButton drink = view.drinkButton!.GetComponent<KitButton>()!;
        DataModel.PlayerProfile.Inventory inventory = PlayerHelpers.GetManagedPlayerProfileDB()!.inventory;
        static bool Greyed(KitButton button) => button.gameObject.GetComponentsInChildren<Graphic>().All(graphic => graphic.material is not null);
        Image bottle = drink.gameObject.GetComponentsInChildren<Image>().Single(image => image.GetComponent<UIGreyscale>());
        foreach ((int drinks, bool greyed) in new[] { (1, false), (0, true), (2, false), (0, true) })
        {
            inventory.energyDrinkCount = drinks;
            // the board shows the count at its next refresh, a simulated step
            road.WaitUntil(() => drink.label!.text.Contains($"({drinks})", StringComparison.Ordinal), $"the button reading {drinks}", 600);
            road.Step(2);
            Assert.True(Greyed(drink) == greyed && drink.looksDisabled == greyed, $"{drinks} drinks: greyed {Greyed(drink)}, looks disabled {drink.looksDisabled}");
            Assert.Equal(greyed ? ButtonStyle.Secondary : ButtonStyle.Primary, drink.style);
            Assert.Equal(greyed ? 1f : 0f, bottle.material!.greyAmount);
        }
        road.Tap(drink.gameObject, "the greyed drink button");
        road.WaitUntil(() => view.m_EnergyAppFlowView is { gameObject.activeInHierarchy: true }, "the energy popup", 120);
        Assert.Equal(0, inventory.energyDrinkCount);
    }

    [Fact]
    public void BuyingADrinkOpensItsConfirmationOverThePopup()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        MatchSimulationFlowView view = OpenPopupOverAMatch(road);
        GameObject drinkRow = view.m_EnergyAppFlowView!.m_Purchases!.m_List!.gameObject.children.First();
        road.Tap(drinkRow.GetComponentInChildren<Button>()!.gameObject, "the drink's price");
        road.Step(100);
        GameObject confirmation = GameObject.FindByPath("Popups/Bank/ConfirmEnergy") ?? GameObject.FindByPath("Popups/Bank/Confirm")
            ?? throw new InvalidOperationException("no confirmation");
        // shown in full over the popup, though the match's time all but stands still under it
        CanvasGroup[] faded = confirmation.GetComponentsInChildren<CanvasGroup>().Where(g => g.GetComponent<Animator>() is not null).ToArray();
        Assert.True(faded.Length == 2 && faded.All(group => group.alpha > 0.99f), "the confirmation is drawn in full: " + string.Join(", ", faded.Select(g => g.alpha)));
        int gems = PlayerHelpers.GetManagedPlayerProfile()!.inventory.hardCurrency;
        road.Tap(Road.ControlOf(confirmation.Find("Popup/Frame/Content/Buttons/Primary")!)!, "the price on the buy button");
        road.Step(30);
        Assert.Equal(1, PlayerHelpers.GetManagedPlayerProfileDB()!.inventory.energyDrinkCount);
        Assert.True(PlayerHelpers.GetManagedPlayerProfile()!.inventory.hardCurrency < gems);
    }

    /// <summary>Over a match the popup's one way out is its "Back to the match", no cross beside it: tapped, or pressed by the back key, the match goes on.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OverAMatchThePopupLeavesByBackToTheMatchAlone(bool byBackKey)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        MatchSimulationFlowView view = OpenPopupOverAMatch(road);
        KitPopup popup = view.m_EnergyAppFlowView!.m_Popup!;
        GameObject way = PopupWaysOutRoadTests.TheWayOut(popup, "the energy popup over the match");
        Assert.Equal(ShellText.Get("ID_ENERGY_POPUP_BACK_TO_MATCH"), way.GetComponentInChildren<Text>()!.text);

        if (byBackKey)
            road.Back();
        else
            road.Tap(way, "Back to the match");
        road.WaitUntil(() => !view.m_EnergyAppFlowView.gameObject.activeInHierarchy, "the popup closed");
        Assert.True(view.runner!.isRunning, "the match goes on");
        Assert.True(Time.timeScale > PopupEnergyAppFlowView.PausedTimeScale, "the match no longer held");
    }

    [Fact]
    public void WatchingTheVideoOverAMatchGivesItsEnergy()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        MatchSimulationFlowView view = OpenPopupOverAMatch(road);
        DataModel.PlayerProfile player = PlayerHelpers.GetManagedPlayerProfileDB()!;
        player.gameplay!.energy = 60f;
        int granted = AdsUnitTimerManager.Instance.GetEnergyGrantedForCurrentIndexVideo();
        Assert.True(granted > 0);
        Tap(road, view.m_EnergyAppFlowView!.gameObject, ShellText.Get("ID_ENERGY_POPUP_WATCH"));
        road.WaitUntil(() => player.gameplay.energy >= 60f + granted - 0.01f, "the video's energy", 1200);
    }

    // an exhausted player in a tournament taps Play on its continue popup; the energy popup opens over it
    [Fact]
    public void PlayFromTheEnergyPopupOverTheContinuePopupLeadsToThePreMatchScreenAlone()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 5), 0);
        PlayerHelpers.GetManagedPlayerProfileDB()!.gameplay!.energy = ReviewEnergy.TiredEnergy;
        road.Step(120);
        Router.DispatchTo(new Request("/tournament/show/inProgress"), true);
        road.Step(60);
        GameObject continuePopup = GameObject.FindAnyObjectByType<WorldMapContinueTournamentPopupView>()!.gameObject;
        Assert.True(continuePopup.activeInHierarchy, "the continue popup shows");
        Tap(road, continuePopup, ShellText.Get("ID_BRACKET_PLAY"));
        road.Step(60);
        PopupEnergyAppFlowView energyPopup = GameObject.FindObjectsByType<PopupEnergyAppFlowView>().Single(view => view.gameObject.activeInHierarchy);
        Assert.Null(ButtonIn(energyPopup.gameObject, ShellText.Get("ID_ENERGY_POPUP_PLAY")));

        // a drink bought and taken from the bank's confirmation: the popup shows him tired at once and offers the match
        road.Tap(energyPopup.m_Purchases!.m_List!.gameObject.children.First().GetComponentInChildren<Button>()!.gameObject, "the drink's price");
        road.Step(30);
        GameObject confirmation = GameObject.FindByPath("Popups/Bank/ConfirmEnergy")!;
        road.Tap(Road.ControlOf(confirmation.Find("Popup/Frame/Content/Buttons/Primary")!)!, "the price on the buy button");
        road.Step(10);
        Tap(road, confirmation, ShellText.Get("ID_BANK_ENERGY_DRINK_NOW", 1));
        road.Step(10);
        road.Tap(confirmation.GetComponentsInChildren<KitButton>().First(b => b.gameObject.parent?.name == "Close").gameObject, "the confirmation's cross");
        road.Step(60);
        Tap(road, energyPopup.gameObject, ShellText.Get("ID_ENERGY_POPUP_PLAY"));

        road.WaitUntil(() => GameObject.FindAnyObjectByType<PreMatchFlowView>() is { gameObject.activeInHierarchy: true }, "the pre-match screen");
        road.Step(60);
        Assert.False(continuePopup.activeInHierarchy, "the continue popup went with the energy popup");
        Assert.False(energyPopup.gameObject.activeInHierarchy, "the energy popup is gone");
    }
}
