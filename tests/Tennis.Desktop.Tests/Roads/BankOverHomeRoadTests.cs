using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The bank opened from the header's gems and closed by its cross: over the world map, the world map is shown again.</summary>
public sealed class BankOverHomeRoadTests
{
    [Theory]
    // the section lit when the bank opens, whether its closing shows the world map again
    [InlineData(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR, true)]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_TRAINING, false)]
    public void ClosingTheBankOverTheWorldMapShowsTheWorldMapAgain(string section, bool shownAgain)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.Tap(section);
        road.Step(Road.SettleFrames);
        string before = road.route;
        BankScreens bank = GameObject.FindAnyObjectByType<BankScreens>()!;
        road.Tap(Road.ControlOf(GameObject.FindByPath("Frame/MainMenu/Header/Right/Pills/Gems")!)!, "the gems' pill");
        road.WaitUntil(() => bank.page.isShown, "the bank");
        road.Step(30);
        int shown = 0;
        Action<WorldMapFlowView> count = _ => shown++;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, count);
        try
        {
            int dispatched = road.routes.Count();
            road.Tap(Road.ControlOf(bank.gameObject.GetComponentsInChildren<Platform.UI.RectTransform>(true)
                .Select(r => r.gameObject).First(g => g.name == "close" && g.parent?.name == "Close"))!, "the bank's cross");
            road.WaitUntil(() => !bank.page.isShown, "the bank closed");
            road.Step(Road.SettleFrames);

            Assert.Equal(shownAgain, shown > 0);
            Assert.Equal(before, road.route);
            // the world map's dispatch goes into the history; over another section nothing is dispatched
            Assert.Equal(dispatched + (shownAgain ? 1 : 0), road.routes.Count());
        }
        finally
        {
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, count);
        }
    }
}
