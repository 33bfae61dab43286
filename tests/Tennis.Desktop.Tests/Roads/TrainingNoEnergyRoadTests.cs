using DataModel;
using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A training the player is too tired for: the refusal closes by its button and by the back key, on the list he was on.</summary>
public sealed class TrainingNoEnergyRoadTests
{
    private static bool NoEnergyShown() => GameObject.FindByPath("Popups/TrainingNoEnergy") is { activeInHierarchy: true };

    // the technical trainings on screen, the player down to the energy given, and a start refused for it
    private static TrainingAppFlowView OpenTheRefusal(Road road, float energy)
    {
        road.WaitFor("/home");
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.Tap(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitUntil(() => road.Shows("Training slots"), "the training section");
        // the social feed may come by chance over the section
        road.Step(Road.SettleFrames);
        while (TournamentWalk.CloseTheFeed(road))
            road.Step(Road.SettleFrames);
        road.Tap("Technical");
        TrainingAppFlowView list = GameObject.FindObjectsByType<TrainingAppFlowView>().Single();
        road.WaitUntil(() => list.m_DisplayedCategory == TrainingCategory.Technical, "the technical trainings");
        road.Step(Road.SettleFrames);

        Game.currentGameState!.playerProfileDB.player!.gameplay.energy = energy;
        PlayerTrainingTypeView first = GameObject.FindObjectsByType<PlayerTrainingTypeView>().First(r => r.gameObject.activeInHierarchy);
        road.Tap(first.actionButton!, "Train on " + first.value.trainingType);
        road.WaitUntil(() => road.Shows("Ready to train"), "the training's details");
        road.Tap("Train");
        road.WaitFor(TrainingScreens.StartConfirmRoute);
        road.Tap("Confirm");
        road.WaitUntil(NoEnergyShown, "the out-of-energy popup");
        road.Step(60);
        return list;
    }

    private static void Boot() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), ReviewOptions.SaveId));

    // its title follows the bar: out of energy only when the bar reads 0
    [Theory]
    [InlineData(false, 0f, "Out of energy")]
    [InlineData(true, 5f, "Not enough energy")]
    public void TheRefusalClosesOnTheTrainingListItWasOpenedFrom(bool byBackKey, float energy, string title)
    {
        using Road road = Road.Boot(() =>
        {
            Boot();
            AdsMediationManager.StoreConsentAnswer(false);
        });
        TrainingAppFlowView list = OpenTheRefusal(road, energy);
        Assert.True(road.Shows(title), "the title " + title);

        if (byBackKey)
            road.Back();
        else
            road.Tap("OK");
        road.WaitUntil(() => !NoEnergyShown(), "the out-of-energy popup closed");
        road.Step(60);
        Assert.Equal(TrainingScreens.TrainingRoute + "/" + TrainingCategory.Technical, road.route);
        Assert.Equal(TrainingCategory.Technical, list.m_DisplayedCategory);
        Assert.True(road.Shows("Training slots"), "the training section stays");
        Assert.False(road.Shows("Ready to train"));
        Assert.DoesNotContain(GameObject.FindObjectsByType<KitPopup>(), p => p.isShown && p.gameObject.activeInHierarchy);

        // the key is free again: the section goes home
        road.Back();
        road.WaitFor("/home");
        road.Step(60);
        Assert.Equal("/home", road.route);
    }

    // the popup tells him to drink: its drink button opens the drink's confirmation over it, and the back key comes back to it
    [Fact]
    public void TheRefusalsDrinkButtonOpensTheDrinksConfirmationOverIt()
    {
        using Road road = Road.Boot(() =>
        {
            Boot();
            AdsMediationManager.StoreConsentAnswer(false);
        });
        TrainingAppFlowView list = OpenTheRefusal(road, 0f);
        Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency = 1000;
        BankScreens bank = GameObject.FindAnyObjectByType<BankScreens>()!;

        road.Tap("Energy drink");
        road.WaitUntil(() => bank.confirmEnergy.gameObject.activeSelf, "the drink's confirmation");
        road.Step(60);
        Assert.True(road.Shows("Buy an energy drink?"));
        // the confirmation stands over the refusal: its Buy takes the tap and buys a drink
        int drinks = Game.currentGameState!.playerProfileDB.player!.inventory.energyDrinkCount;
        road.Tap(Road.ControlOf(bank.confirmEnergy.primary!.gameObject)!, "Buy");
        road.WaitUntil(() => Game.currentGameState!.playerProfileDB.player!.inventory.energyDrinkCount == drinks + 1, "a drink bought");
        road.Step(30);

        road.Back();
        road.WaitUntil(() => !bank.confirmEnergy.gameObject.activeSelf, "the drink's confirmation closed");
        road.Step(60);
        Assert.True(NoEnergyShown(), "the refusal is still there");

        road.Tap("OK");
        road.WaitUntil(() => !NoEnergyShown(), "the out-of-energy popup closed");
        road.Step(60);
        Assert.Equal(TrainingScreens.TrainingRoute + "/" + TrainingCategory.Technical, road.route);
        Assert.Equal(TrainingCategory.Technical, list.m_DisplayedCategory);
    }
}
