using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The match test chooser opened from the debug menu: its button swaps the surface buttons for the player's cards; it starts the match.</summary>
public sealed class MatchTestRoadTests
{
    [Fact]
    public void TheChooserShowsThePlayersCardsInPlaceOfTheSurfacesThenPlaysTheMatchByItsRoute()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("DebugEntry");
        road.Tap("Tools");
        GameObject menu = GameObject.FindObjectsByType<DebugMenuView>().Single().gameObject;
        road.Tap(menu.GetComponentsInChildren<KitButton>(true).Single(b => b.gameObject.parent?.parent?.name == "Match test").gameObject, "the match test's Open");
        IAChoseTestMatch chooser = GameObject.FindObjectsByType<IAChoseTestMatch>().Single();
        road.WaitUntil(() => chooser.gameObject.activeInHierarchy, "the match test chooser");
        Assert.True(chooser.m_SurfaceParent.activeInHierarchy);
        Assert.False(chooser.m_TacticsParent.activeInHierarchy);

        road.Tap("Cards");
        Assert.True(chooser.m_TacticsParent.activeInHierarchy);
        Assert.False(chooser.m_SurfaceParent.activeInHierarchy);
        road.WaitUntil(() => chooser.m_TacticList.instances.Count > 0 && Slot(chooser.m_TacticList.instances[0]) is not null, "the player's cards");
        // the cards he owns, not the catalogue
        Assert.All(chooser.m_TacticList.instances.Select(Slot).OfType<TacticSlot>(), slot => Assert.True(slot.tacticInstance is { count: >= 1 }));
        // a card shown here takes no tap, so it never opens its details over the chooser
        road.Step(Road.SettleFrames);
        Assert.All(chooser.m_TacticList.instances, cell => Assert.Null(Road.ClickTarget(cell.gameObject.Find("Hit"))));

        road.Tap("Surface");
        Assert.True(chooser.m_SurfaceParent.activeInHierarchy);
        Assert.False(chooser.m_TacticsParent.activeInHierarchy);

        // the surface buttons open on grass, the first time, shown filled; clay is picked and takes the fill
        Assert.Equal(3, chooser.m_SurfaceButtons.value);
        road.Step(2);
        Assert.Equal(["Grass"], Filled(chooser));
        road.Tap("Clay");
        road.Step(2);
        Assert.Equal(["Clay"], Filled(chooser));
        // still clay when the cards have been shown over the row and taken away
        road.Tap("Cards");
        road.Tap("Surface");
        road.Step(2);
        Assert.Equal(["Clay"], Filled(chooser));

        // the test match goes by its own route, which stays in the history while the match screens play it
        using (var log = new Tennis.Tests.LogCapture())
        {
            road.Tap("Play the test match");
            road.WaitUntil(() => GameObject.FindObjectsByType<MatchSimulationFlowView>().Any(v => v.gameObject.activeInHierarchy), "the test match");
            road.Step(2);
            // no error on the way in: no hitting partner for the stadium, no player's cards for the start's report
            Assert.Empty(log.Messages(LogLevel.Error));
        }
        Assert.Equal(MatchTestFlow.Route, road.route);
        Assert.True(PersistentData.Instance.IsTestMatch);
        Assert.Equal("id_SURFACE_CLAY", PersistentData.Instance.LastSurface);
        // with no hitting partner, its court stands in the clay practice court's stadium
        MatchSimulationFlowView match = GameObject.FindObjectsByType<MatchSimulationFlowView>().Single(v => v.gameObject.activeInHierarchy);
        LayoutStadiumItem court = match.gameObject.GetComponentsInChildren<LayoutStadiumItem>().First(i => i.m_ImageToCustomize is not null);
        string clay = GameConfiguration.TournamentLayoutObject!.GetLayoutDictionnary("ID_HITTING_PARTNER_CLAY")![court.m_ThisItemID].spriteColor;
        Assert.Equal(Util.GetColorFromStringHexa(clay), court.m_ImageToCustomize!.color);

        // the chooser again, as the test match's end sends it: on the surface last used
        Router.DispatchTo(new _Router.Request(IAChoseTestMatch.Route), true);
        road.WaitUntil(() => chooser.gameObject.activeInHierarchy, "the match test chooser again");
        road.Step(2);
        Assert.Equal(1, chooser.m_SurfaceButtons.value);
        Assert.Equal(["Clay"], Filled(chooser));
        Assert.Equal("id_SURFACE_CLAY", chooser.m_SurfaceChoice.m_Surface);
    }

    // the surface buttons drawn selected: their fill in the accent
    private static string[] Filled(IAChoseTestMatch chooser) => [.. chooser.m_SurfaceButtons.m_Buttons
        .Where(b => b!.gameObject.Find("Fill")!.GetComponent<Image>()!.color == Theme.Accent)
        .Select(b => b!.GetComponentInChildren<Text>()!.text)];

    private static TacticSlot? Slot(RectTransform cell) => UIHelpers.GetViewValue<TacticSlot?>(cell, null);
}
