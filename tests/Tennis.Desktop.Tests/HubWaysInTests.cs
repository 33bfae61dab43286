/*
 * Boots a career to the home route and checks that controls on the hub, tapped as a player would,
 * lead to their screens or turn the map. Each test takes its own road from BootAtHome and disposes
 * it at the end, so no test starts from where another stopped. Controls are found by their
 * hierarchy path, and arrival is judged by a recorded route or by a view active in the hierarchy.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Desktop.Tests.Roads;
using UI;

namespace Tennis.Desktop.Tests;

/// <summary>The hub's ways into its screens, in the game as the window starts it, headless, played by taps.</summary>
public sealed class HubWaysInTests
{
    private static Road BootAtHome()
    {
        Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Step(120);
        return road;
    }

    /// <summary>
    /// False both when no such view exists and when the one found is inactive, so it can be polled
    /// while a screen is still opening.
    /// </summary>
    private static bool Shown<T>() where T : Component => GameObject.FindAnyObjectByType<T>() is { gameObject.activeInHierarchy: true };

    [Fact]
    public void TheSeasonLineOpensTheCalendarAndTheGearStillTheSettings()
    {
        using Road road = BootAtHome();
        // The gear sits inside the season line, which has a tap of its own, so this shows the
        // inner control still wins. Going back to /home puts the second tap on the hub again.
        road.Tap(GameObject.FindByPath("Sections/WorldMap/SeasonLine/Settings/Button")!, "the settings gear");
        road.WaitUntil(() => road.routes.Contains(SettingsScreens.OpenRoute), "the settings");
        road.Back();
        road.WaitFor("/home");

        road.Tap(GameObject.FindByPath("Sections/WorldMap/SeasonLine")!, "the season line");
        road.WaitUntil(Shown<CalendarMainPageAppFlowView>, "the calendar");
    }

    [Theory]
    [InlineData("Frame/MainMenu/Header/Left/Portrait", "RankButton", typeof(RankingAppFlowView))]
    [InlineData("Frame/MainMenu/Header/Left/Portrait", "Portrait", typeof(PlayerPortraitAppFlowView))]
    public void TheProfileCardOpensTheRankingAndThePortraitEditor(string profileButton, string cardPart, Type screen)
    {
        using Road road = BootAtHome();
        road.Tap(GameObject.FindByPath(profileButton)!, "the header's portrait");
        road.WaitUntil(Shown<PlayerProfileAppFlowView>, "the profile");
        GameObject card = GameObject.FindAnyObjectByType<PlayerProfileCommonInformations>()!.gameObject;
        // the part itself, or the control laid over it (the portrait's cover that opens the editor)
        GameObject part = card.children.First(c => c.name == cardPart);
        road.Tap(Road.ControlOf(part) ?? part, cardPart);
        // The screen comes as a Type from the test data, so Shown cannot be used; the match is on
        // the exact type, and a derived view would not count.
        road.WaitUntil(() => GameObject.FindObjectsByType<Component>().Any(c => c.GetType() == screen && c.gameObject.activeInHierarchy), screen.Name);
    }

    [Fact]
    public void TheMapsArrowsTurnTheMapTowardsTheTournamentsOffScreen()
    {
        using Road road = BootAtHome();
        ScrollRect map = GameObject.FindByPath("Sections/WorldMap/Map")!.GetComponent<ScrollRect>()!;
        GameObject right = GameObject.FindByPath("Sections/WorldMap/Map/RightArrow") ?? throw new InvalidOperationException("no right arrow on screen");
        float before = map.horizontalNormalizedPosition;
        road.Tap(right, "the right arrow");
        road.Step(10);
        // The position is normalized, so the map must move by more than a tenth of its range: from
        // 0.3 it has to pass 0.4.
        Assert.True(map.horizontalNormalizedPosition > before + 0.1f, $"the map turned right: {before} -> {map.horizontalNormalizedPosition}");

        // The left arrow is measured from where the right one left the map, not from the start.
        float turned = map.horizontalNormalizedPosition;
        road.Tap(GameObject.FindByPath("Sections/WorldMap/Map/LeftArrow") ?? throw new InvalidOperationException("no left arrow on screen"), "the left arrow");
        road.Step(10);
        Assert.True(map.horizontalNormalizedPosition < turned - 0.1f, $"the map turned left: {turned} -> {map.horizontalNormalizedPosition}");
    }
}
