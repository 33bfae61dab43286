using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A running training's finish asked and called off, as a player does it on the technical trainings: "Cancel" closes the
/// confirmation onto what it was opened from, the training's row on the list or its details, nothing finished nor paid;
/// the back key then goes on from there as it would have without the confirmation: the details close onto the list,
/// and the list goes home.
/// </summary>
public sealed class TrainingFinishCancelRoadTests
{
    private const string ListRoute = TrainingScreens.TrainingRoute + "/Technical";

    private static string History() => string.Join(" > ", Router.history!.Select(r => r.url));

    private static bool DetailsShown() => GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single().popup!.frame.isShown;

    private static bool OnTheList(Road road) => road.route == ListRoute && !KitPopup.anyShown && road.Shows("Training slots")
        && GameObject.FindObjectsByType<TrainingAppFlowView>().Single().m_DisplayedCategory == TrainingCategory.Technical;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancellingAFinishLandsOnItsOpenerAndTheBackKeyGoesOnFromThere(bool fromDetails)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        DataModel.TrainingInstance running = CareerRoads.StartServeOnAHeldClock(road);
        SystemClock.Set(null);
        road.WaitUntil(DetailsShown, "Serve's details on the running training");
        road.Step(Road.SettleFrames);
        int gems = PlayerHelpers.GetManagedPlayerProfileDB()!.currency.hardCurrency;
        if (fromDetails)
        {
            road.Tap(GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single().popup!.primary.gameObject, "the details' Finish");
        }
        else
        {
            road.Back();
            road.WaitUntil(() => OnTheList(road), "the details closed onto the list");
            road.Step(Road.SettleFrames);
            PlayerTrainingTypeView serve = GameObject.FindObjectsByType<PlayerTrainingTypeView>().Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
            road.Tap(serve.actionButton!, "Serve's Finish");
        }
        road.WaitFor(TrainingScreens.FinishConfirmRoute);
        road.Step(Road.SettleFrames);

        road.Tap(ShellText.Get("ID_PROGRESSION_CANCEL"));
        road.Step(Road.SettleFrames);
        Assert.False(GameObject.FindByPath("Popups/FinishTraining") is { activeInHierarchy: true }, "the confirmation closed: " + History());
        Assert.Equal((DataModel.TrainingInstance.Status.InProgress, gems), (running.status, PlayerHelpers.GetManagedPlayerProfileDB()!.currency.hardCurrency));
        if (fromDetails)
        {
            // it used to close the details with it, onto the training section as the hub opens it
            Assert.True(DetailsShown(), "Serve's details again: " + History());
            Assert.Equal(string.Format(TrainingScreens.DetailsRoute, "ID_TRAINING_SERVE"), road.route);
            road.Back();
            road.WaitUntil(() => !DetailsShown(), "the details closed by the back key");
            road.Step(Road.SettleFrames);
        }
        Assert.True(OnTheList(road), "the technical trainings: " + History());

        road.Back();
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
        Assert.Equal("/home", road.route);
        Assert.False(KitPopup.anyShown, "nothing over the world map: " + History());
    }
}
