using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The back key in the game, pressed as a player presses it: a popup closes alone, a section goes home, home offers to quit.</summary>
public sealed class BackKeyRoadTests
{
    private static List<string> OpenPopups() =>
        GameObject.FindObjectsByType<KitPopup>().Where(p => p.isShown && p.gameObject.activeInHierarchy).Select(p => p.gameObject.name).ToList();

    [Fact]
    public void BackClosesThePopupOnTopThenTheSectionThenOffersToQuit()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 4), ReviewOptions.SaveId)));
        road.WaitFor("/home");

        // a tournament's start popup on the world map
        road.Tap("Heraklion");
        road.WaitUntil(() => OpenPopups().Count == 1, "the tournament popup");
        road.Back();
        road.WaitUntil(() => OpenPopups().Count == 0, "the tournament popup closed by the back key");
        Assert.Equal("/home", road.route);

        // a popup inside a section closes alone; the section then goes home
        road.Step(60);
        road.Tap("Staff");
        road.WaitFor("/home#staff");
        road.Tap("Add");
        road.WaitUntil(() => OpenPopups().Count == 1, "the hiring popup");
        road.Back();
        road.WaitUntil(() => OpenPopups().Count == 0, "the hiring popup closed by the back key");
        road.Step(60);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff section stays: " + road.route);
        road.Back();
        road.WaitFor("/home");

        // home offers to quit; back again closes the offer
        road.Step(60);
        road.Back();
        road.WaitUntil(() => road.Shows("Leave the game?"), "the quit popup");
        road.Step(30);
        road.Back();
        road.WaitUntil(() => !road.Shows("Leave the game?"), "the quit popup closed");
        Assert.False(Engine.quitRequested);
    }
}
