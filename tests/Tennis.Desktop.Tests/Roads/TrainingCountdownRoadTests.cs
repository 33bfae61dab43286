using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A running training's time left reads the same on its row and on the progress queue under the list.</summary>
public sealed class TrainingCountdownRoadTests
{
    [Fact]
    public void TheRowAndTheQueueReadOneTimeLeftWhateverTheFractionOfASecond()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        PlayerTrainingTypeView Row() => GameObject.FindObjectsByType<PlayerTrainingTypeView>()
            .Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
        try
        {
            DataModel.TrainingInstance running = CareerRoads.StartServeOnAHeldClock(road);
            road.WaitUntil(() => road.VisibleTexts().Any(t => t.text.StartsWith("In training", StringComparison.Ordinal)), "the popup on the running training");
            road.Back();
            road.WaitUntil(() => !GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy), "the popup closed");
            DateTime end = QuenaroEngine.Timestamp.ToDateTime(running.trainingStartTimestamp)
                .AddSeconds(DataModelView.TrainingClass.GetById(running.trainingClassId)!.trainingDuration - running.secondsToReduceTraining);
            Text QueueTime() => GameObject.FindObjectsByType<TrainingInstanceView>()
                .Single(v => v.gameObject.activeInHierarchy && v.value?.trainingInstanceId == running.trainingInstanceId).gameObject.Find("Time")!.GetComponent<Text>()!;

            // whole seconds left, and a fraction under, at and over the half
            foreach (double left in new[] { 125.0, 125.4, 125.5, 125.999 })
            {
                SystemClock.Set(() => end.AddSeconds(-left));
                // both redraw on their own beat, at least once a second
                road.Step(90);
                string row = Row().gameObject.Find("Detail")!.GetComponent<Text>()!.text;
                Assert.False(string.IsNullOrEmpty(row), $"the row shows its time left at {left} s");
                Assert.Equal(row, QueueTime().text);
            }
        }
        finally
        {
            SystemClock.Set(null);
        }
    }
}
