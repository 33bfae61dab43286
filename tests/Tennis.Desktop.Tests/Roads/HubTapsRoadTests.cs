/*
 * Both tests boot a prepared career, wait for "/home" and press the navigation bar's training
 * button as soon as WaitForControl returns, with no settling frames in between. One then checks
 * that the section stays open, the other follows a row's action button to the training's details.
 */
using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The hub against a player who taps as soon as something shows.</summary>
public sealed class HubTapsRoadTests
{
    private static Road Home() => Road.Boot(() =>
    {
        // Asserting the write makes a save that could not be written fail here, not later as a
        // wait that times out.
        Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), ReviewOptions.SaveId));
        AdsMediationManager.StoreConsentAnswer(false);
    });

    [Fact]
    public void TheLoadingScreenTakesTheTapsAndTheFirstTapAfterItOpensTheSection()
    {
        using Road road = Home();
        road.WaitFor("/home");
        // the map is still loading: the navigation bar under the loading screen takes no tap
        Assert.NotNull(road.Blocker(road.Control(MainMenuAppFlowView.NAVBUTTON_TRAINING), Road.ClickTarget));
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.Tap(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitUntil(() => road.Shows("Training slots"), "the training section");
        // The wait above passes on the first frame that shows the title; these extra frames catch
        // a section that opens and is then closed again.
        road.Step(Road.SettleFrames * 2);
        Assert.Equal("/home#training", road.route);
        Assert.True(road.Shows("Training slots"), "the training section stays");
    }

    [Fact]
    public void TrainOnTheListTheNavigationBarOpensShowsTheTrainingsDetails()
    {
        using Road road = Home();
        road.WaitFor("/home");
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.Tap(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        // Uses the same active-row filter as the First below, which would throw if no row were
        // active yet.
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy), "the training list");
        PlayerTrainingTypeView first = GameObject.FindObjectsByType<PlayerTrainingTypeView>().First(r => r.gameObject.activeInHierarchy);
        road.Tap(first.actionButton!, "Train on " + first.value.trainingType);
        road.WaitUntil(() => road.Shows("Ready to train"), "the training's details");
        // Only the prefix is compared, so anything the route carries after TrainingRoute is
        // accepted.
        Assert.StartsWith(TrainingScreens.TrainingRoute, road.route, StringComparison.Ordinal);
    }
}
