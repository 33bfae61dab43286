using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The chest recommendation's popup over the tactics screen dims the header and the navigation bar with the screen: a
/// tap on a dimmed control answers the popup, as a tap anywhere on it does, and the control's next tap is its own.
/// </summary>
public sealed class ChestRecommendationPopupRoadTests
{
    [Theory]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR, "/home")]
    [InlineData(MainMenuAppFlowView.NAVBUTTON_TRAINING, "/home#training")]
    [InlineData("Portrait", "/home/playerprofile")]
    public void ATapOnADimmedControlAnswersThePopupAndTheNextTapIsTheControls(string control, string leadsTo)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30));
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TACTICS);
        // the player's collection thin for his rank after many matches: the popup is due on the tactics screen
        ReviewShopReminders.RequestFor(new _Router.Request("/home" + ReviewShopReminders.RecommendationHash));
        road.Tap(MainMenuAppFlowView.NAVBUTTON_TACTICS);
        road.WaitFor("/home#tactics");
        RegChestRecommendationTactics recommendation = GameObject.FindObjectsByType<RegChestRecommendationTactics>().Single();
        road.WaitUntil(() => recommendation.m_PopupEnabled && recommendation.m_PopupAnimator!.gameObject.activeInHierarchy, "the chest recommendation's popup");
        road.Step(Road.SettleFrames);

        // the dimmed control takes no tap of its own: the finger on it answers the popup
        GameObject dimmed = road.Control(control);
        Assert.NotNull(road.Blocker(dimmed, Road.ClickTarget));
        road.TapWhereItShows(dimmed);
        road.WaitUntil(() => !recommendation.m_PopupAnimator!.gameObject.activeInHierarchy, "the popup answered by a tap on its dim");
        Assert.Equal("/home#tactics", road.route);

        road.Tap(control);
        road.WaitFor(leadsTo);
    }
}
