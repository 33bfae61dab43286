using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The home screen's black filter over the header's way to the profile: it covers the change, then lifts.</summary>
public sealed class BlackFilterRoadTests
{
    /// <summary>The filter of the home screen's transitions, as the game placed it.</summary>
    public static BaseAnimatorAppFlowView HomeFilter() => GameObject.FindAnyObjectByType<FilterSpriteOptiManager>()!.m_BlackFilter!;

    /// <summary>Whether a black filter of either manager is on screen.</summary>
    public static bool AnyFilterUp() =>
        GameObject.FindObjectsByType<ParentBlackScreenManager>().Any(manager => manager.m_BlackFilter is { gameObject.activeSelf: true });

    [Fact]
    public void TheHeaderPortraitFadesToBlackOpensTheProfileAndLeavesNoFilterUp()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        BaseAnimatorAppFlowView filter = HomeFilter();
        Assert.False(AnyFilterUp());

        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.Step(4);
        // mid-fade over the map, which is still there under it
        Assert.True(filter.gameObject.activeSelf, "the filter shows");
        Assert.InRange(filter.GetComponent<CanvasGroup>()!.alpha, 0.05f, 0.95f);
        Assert.Equal("/home", road.route);

        road.WaitFor("/home/playerprofile");
        road.WaitUntil(() => !AnyFilterUp(), "the filter lifted over the profile");
        road.Tap("Statistics");

        road.Back();
        road.WaitUntil(() => road.route == "/home", "home by the back key");
        road.Step(Road.SettleFrames);
        Assert.False(AnyFilterUp());
        // the map takes taps again: the calendar, whose own black screen is lifted as it shows
        road.Tap("SeasonLine");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Step(2);
        Assert.False(AnyFilterUp());
    }
}
