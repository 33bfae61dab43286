using Platform;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The training popups opened by taps from the list say what each training does, and the back key closes them alone.</summary>
public sealed class TrainingEffectRoadTests
{
    private static GameObject TrainButton(string trainingType) => GameObject.FindObjectsByType<PlayerTrainingTypeView>()
        .Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == trainingType).actionButton!;

    private static bool PopupOpen() => GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy);

    [Theory]
    [InlineData("Mental", "ID_TRAINING_HARDWORKER", "Training slots 2 → 3 (+1)")]
    [InlineData("Physical", "ID_TRAINING_RECOVERY", "Energy recovery")]
    [InlineData("Physical", "ID_TRAINING_ENDURANCE", "Energy lost a point")]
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
}
