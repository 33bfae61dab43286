using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The card of a practice match's loading screen, reached by taps: its court band is the hitting partner's court.</summary>
public sealed class TransitionCardRoadTests
{
    [Fact]
    public void APracticeMatchsLoadingCardTakesThePartnersCourtColour()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30));
        road.WaitForControl("Practice");
        road.Tap("Practice");
        road.WaitFor(GrindingScreens.ListRoute);
        GrindingAppFlowView list = GameObject.FindAnyObjectByType<GrindingAppFlowView>()!;
        road.WaitUntil(() => list.m_GrindingPlayers.Count > 0 && list.m_GrindingPlayers[0].activeInHierarchy, "the partners listed");
        road.Tap(list.m_GrindingPlayers[0], "the first partner's line");
        road.WaitFor(GrindingScreens.DetailsRoute);
        road.Tap("Start");

        // the match's screens load behind the card on the way to the pre-match screen
        TransitionTournamentInfosSetter? Card() => GameObject.FindObjectsByType<TransitionTournamentInfosSetter>()
            .FirstOrDefault(c => c.gameObject.activeInHierarchy && c.m_ObjectsToActivateIfGrinding[0].activeSelf);
        road.WaitUntil(() => Card() is not null, "the practice match's loading card");
        string surface = PersistentData.Instance.GetCurrentGrindingOpponent()!.TrainingSurfaceId;
        string colour = GameConfiguration.TournamentLayoutObject!.GetLayoutDictionnary(LayoutStadiumManager.GetIDFromGrinding(surface))![TournamentBracketAppFlowView.CourtItemId].spriteColor;
        Assert.Equal(Util.GetColorFromStringHexa(colour), Card()!.m_BackgroundSurface[0].m_ImageToCustomize!.color);
        road.WaitForControl("Play the match");
    }
}
