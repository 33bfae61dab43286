/*
 * Taps through to Kassel's match, then compares each item the court's stadium can customise with
 * the colour filed under that item's id in the tournament's layout, and the one text item with the
 * tournament's name.
 */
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
        using Road road = CareerRoads.KasselsMatch(out MatchSimulationFlowView view);
        road.Step(2);

        DataModel.TournamentDefinition kassel = Tournaments.GetActiveTournament()!.definition!;
        Dictionary<string, DataModel.LayoutStadiumConfig.LayoutStadiumItem> layout = GameConfiguration.TournamentLayoutObject!.GetLayoutConfigForTournament(kassel)!;
        LayoutStadiumManager stadium = view.gameObject.GetComponentInChildren<LayoutStadiumManager>()!;
        Assert.True(stadium.gameObject.activeInHierarchy, "the court's stadium");
        foreach (LayoutStadiumItem item in stadium.m_ItemsToCustomize)
        {
            // An item whose id has no entry in the layout throws here, so a gap fails the test
            // just as a wrong colour does. An item with an image is judged by the image's colour,
            // any other by its text's.
            Color32 colour = Util.GetColorFromStringHexa(layout[item.m_ThisItemID].spriteColor);
            Assert.Equal(colour, item.m_ImageToCustomize?.color ?? item.m_TextToCustomize!.color);
        }
        Text banner = stadium.m_ItemsToCustomize.Select(i => i.m_TextToCustomize).OfType<Text>().Single();
        Assert.True(banner.enabled && road.Shows(banner.text), "the board naming the tournament");
        Assert.Equal(ShellText.Get(kassel.nameId).ToUpperInvariant(), banner.text);
    }
}
