using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The match court, reached by taps, stands in its tournament's stadium.</summary>
public sealed class MatchStadiumRoadTests
{
    [Fact]
    public void TheMatchCourtTakesItsTournamentsLayout()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        road.Step(2);

        DataModel.TournamentDefinition kassel = Tournaments.GetActiveTournament()!.definition!;
        Dictionary<string, DataModel.LayoutStadiumConfig.LayoutStadiumItem> layout = GameConfiguration.TournamentLayoutObject!.GetLayoutConfigForTournament(kassel)!;
        LayoutStadiumManager stadium = view.gameObject.GetComponentInChildren<LayoutStadiumManager>()!;
        Assert.True(stadium.gameObject.activeInHierarchy, "the court's stadium");
        foreach (LayoutStadiumItem item in stadium.m_ItemsToCustomize)
        {
            Color32 colour = Util.GetColorFromStringHexa(layout[item.m_ThisItemID].spriteColor);
            Assert.Equal(colour, item.m_ImageToCustomize?.color ?? item.m_TextToCustomize!.color);
        }
        Text banner = stadium.m_ItemsToCustomize.Select(i => i.m_TextToCustomize).OfType<Text>().Single();
        Assert.True(banner.enabled && road.Shows(banner.text), "the board naming the tournament");
        Assert.Equal(ShellText.Get(kassel.nameId).ToUpperInvariant(), banner.text);
    }
}
