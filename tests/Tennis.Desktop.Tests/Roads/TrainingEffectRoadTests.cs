using Platform;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The training popups opened by taps from the list say what each training does, how long a started one has left and what finishing it costs, and the back key closes them alone.</summary>
public sealed class TrainingEffectRoadTests
{
    private static GameObject TrainButton(string trainingType) => GameObject.FindObjectsByType<PlayerTrainingTypeView>()
        .Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == trainingType).actionButton!;

    private static bool PopupOpen() => GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy);

    [Theory]
    [InlineData("Mental", "ID_TRAINING_HARDWORKER", "Training slots 2 → 3 (+1)")]
    [InlineData("Physical", "ID_TRAINING_RECOVERY", "Energy recovery")]
    [InlineData("Physical", "ID_TRAINING_ENDURANCE", "Energy used over 100 points")]
    public void ATrainingsPopupSaysWhatItChanges(string tab, string trainingType, string effect)
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        road.Tap("Training");
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy), "the training list");
        road.Tap(tab);
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy && r.value.trainingType == trainingType), "the row of " + trainingType);
        road.Tap(TrainButton(trainingType), trainingType);
        road.WaitUntil(() => road.VisibleTexts().Any(t => t.text.StartsWith(effect, StringComparison.Ordinal)), "the popup's effect line " + effect);

        road.Back();
        road.WaitUntil(() => !PopupOpen(), "the popup closed by the back key");
        Assert.True(GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy), "the list stays: " + road.route);
    }

    // started from its popup, a training's time left counts down there in the game's countdown, with the clock held so the frames alone decide
    [Fact]
    public void AStartedTrainingsPopupCountsItsTimeLeftDown()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        try
        {
            DataModel.TrainingInstance running = CareerRoads.StartServeOnAHeldClock(road);
            DateTime started = QuenaroEngine.Timestamp.ToDateTime(running.trainingStartTimestamp);
            int seconds = DataModelView.TrainingClass.GetById(running.trainingClassId)!.trainingDuration;
            // the confirmation gives way to the popup, now on the running training
            road.WaitUntil(() => road.VisibleTexts().Any(t => t.text.StartsWith("In training", StringComparison.Ordinal)), "the popup on the running training");

            SystemClock.Set(() => started.AddSeconds(90));
            road.WaitUntil(() => road.Shows("In training: " + Numbers.Countdown(TimeSpan.FromSeconds(seconds - 90)) + " left"), "the time left a minute and a half in");
            SystemClock.Set(() => started.AddSeconds(150));
            road.WaitUntil(() => road.Shows("In training: " + Numbers.Countdown(TimeSpan.FromSeconds(seconds - 150)) + " left"), "the time left counted down a minute on");

            // the gems to finish follow the time left while the popup stays open
            DataModelView.TrainingInstance owned = Game.gameState.players.firstPlayer.inventory.GetBestLevelTrainingInstance("ID_TRAINING_SERVE")!;
            string early = ShellText.Get("ID_TRAINING_FINISH", owned.CalculateSpeedUpTrainingCost());
            road.WaitUntil(() => road.Shows(early), "the Finish price " + early);
            SystemClock.Set(() => started.AddSeconds(seconds * 3 / 4));
            string late = ShellText.Get("ID_TRAINING_FINISH", owned.CalculateSpeedUpTrainingCost());
            Assert.NotEqual(early, late);
            road.WaitUntil(() => road.Shows(late), "the Finish price dropped to " + late);
        }
        finally
        {
            SystemClock.Set(null);
        }
    }
}
