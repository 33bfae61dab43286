using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The profile-creation screen opened from inside a career (the profile's edit, a new career's player): the world
/// map's profile step takes the request, lays its backdrop over the map and hands the request to the screen.
/// </summary>
public sealed class ProfileCreationRoadTests
{
    private static FTUECreateProfileAppFlow Step()
        => (FTUECreateProfileAppFlow)((WorldMapFlow)GameObject.FindObjectsByType<MainMenuAppFlow>().Single().m_WorldMapFlow!).m_FTUECreateProfileAppFlow!;

    private static CreateProfileFlowNEW Screen() => GameObject.FindObjectsByType<CreateProfileFlowNEW>().Single();

    /// <summary>The step shows its backdrop right under the creation screen, the screen came through it, the hub's menu is gone.</summary>
    private static void AssertShownThroughTheStep(Road road)
    {
        FTUECreateProfileAppFlow step = Step();
        CreateProfileFlowNEW screen = Screen();
        Assert.Same(screen, step.lastForwardedFlow);
        GameObject backdrop = step.instance!.gameObject, shown = screen.instance!.gameObject;
        Assert.True(backdrop.activeInHierarchy && shown.activeInHierarchy);
        Assert.Same(shown.parent, backdrop.parent);
        Assert.Equal(shown.GetSiblingIndex() - 1, backdrop.GetSiblingIndex());
        Assert.False(road.CanTap(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR), "the hub's menu stays under the creation screen");
    }

    private static void AssertGone(Road road)
    {
        road.Step(Road.SettleFrames);
        Assert.False(Step().instance!.gameObject.activeInHierarchy, "the step's backdrop left with the screen");
        Assert.False(Screen().instance!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TheProfilesEditComesThroughTheMapsProfileStepAndTheBackKeyTakesBothAway()
    {
        using Road road = TutorialEnd.Boot();
        FirstSeasonRoadTests.OpenEditYourPlayer(road);
        AssertShownThroughTheStep(road);

        road.Back();
        road.WaitFor(PlayerProfileAppFlow.Route);
        AssertGone(road);
    }

    /// <summary>
    /// A new career after a finished one: its first pages end the old career, the creation screen comes through the
    /// step with no game state at all, and the player made there starts the new career's last pages.
    /// </summary>
    [Fact]
    public void ANewCareersPlayerIsMadeOnTheScreenTheMapsProfileStepOpens()
    {
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            DataModel.GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
            CrawlCareerStates.NewCareer(DataModel.GameState.NTUECheckPoint.NTUEBegan)(state);
            Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
        });
        road.WaitFor("/home/newcareerftue/pre");
        for (int page = 0; page < 10 && road.route != CreateProfileFlowNEW.EditRoute; page++)
        {
            road.WaitUntil(() => road.CanTap(ShellText.Get("ID_NEWCAREERFTUE_NEXT")) || road.CanTap(ShellText.Get("ID_NEWCAREERFTUE_RANKING_CURRENT")),
                "the new career's next page");
            road.Tap(road.CanTap(ShellText.Get("ID_NEWCAREERFTUE_RANKING_CURRENT")) ? ShellText.Get("ID_NEWCAREERFTUE_RANKING_CURRENT") : ShellText.Get("ID_NEWCAREERFTUE_NEXT"));
            road.Step(Road.SettleFrames);
        }
        road.WaitFor(CreateProfileFlowNEW.EditRoute);
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_CREATEPROFILE_TITLE")), "the creation screen");
        road.Step(Road.SettleFrames);
        Assert.Null(Game.currentGameState);
        AssertShownThroughTheStep(road);

        FirstLaunchRoadTests.SubmitTheoMarlow(road);
        road.WaitFor("/home/newcareerftue/post");
        Assert.Equal("Marlow", Game.currentGameState!.playerProfileDB.player!.personal.lastName);
        Assert.Equal(DataModel.GameState.NTUECheckPoint.PlayerCreated, Game.currentGameState.currentNTUEStep);
        AssertGone(road);
    }
}
