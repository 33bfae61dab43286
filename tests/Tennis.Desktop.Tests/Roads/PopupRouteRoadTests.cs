using _Router;
using Platform;
using QuenaroEngine;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A popup opened by its own route (a link into the game) stands over the screen it belongs to; the back key closes it.</summary>
public sealed class PopupRouteRoadTests
{
    [Theory]
    [InlineData("/home/training/details/ID_TRAINING_RECOVERY", "Sections/Training", "Power", true)]
    [InlineData("/home/staff/hire/TENNIS_COACH", "Sections/Staff", "Fitness trainer", true)]
    // the notice's back key answers as its OK does: back to the training list it stands over
    [InlineData("/home/training/popup/noenergy", "Sections/Training", "Power", true)]
    public void APopupOpenedByItsRouteShowsItsScreenBehind(string route, string screen, string shownBehind, bool screenStays)
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        Router.DispatchTo(new Request(route));
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy), "the popup of " + route);
        road.Step(30);
        Assert.True(GameObject.FindByPath(screen) is { activeInHierarchy: true }, screen + " behind " + route);
        Assert.True(road.VisibleTexts().Any(t => t.text.Contains(shownBehind, StringComparison.Ordinal)), "the screen's content: " + shownBehind);

        road.Back();
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().All(p => !p.isShown || !p.gameObject.activeInHierarchy), "the popup closed by the back key");
        road.Step(30);
        Assert.Equal(screenStays, GameObject.FindByPath(screen) is { activeInHierarchy: true });
    }
}
