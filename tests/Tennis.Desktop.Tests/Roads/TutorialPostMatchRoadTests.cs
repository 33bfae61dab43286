using System.Numerics;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The tutorial's post-match screen, by taps: only its own buttons act.</summary>
public sealed class TutorialPostMatchRoadTests
{
    /// <summary>A tap on the empty foot of the screen, where the navigation bar sits on the map, leaves the post-match as it stands.</summary>
    [Fact]
    public void TheEmptyFootOfTheTutorialsPostMatchTakesNoTap()
    {
        using Road road = Road.Boot();
        TutorialEnd.ToTheFirstMatch(road);
        FirstLaunchRoadTests.PlayTheScriptedMatch(road);
        road.WaitUntil(() => road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal), "the post-match screen", 6000);
        road.WaitForControl("Continue");
        road.Step(Road.SettleFrames);
        Vector2 foot = new(355f, 905f);
        Assert.True(Road.ClickTargetAt(foot) is null, $"{Road.PathOf(Road.ClickTargetAt(foot))} takes a tap at the screen's foot");

        road.TapAt(foot);
        road.Step(Road.SettleFrames);

        Assert.StartsWith(MatchScreens.GameOverRoute, road.route, StringComparison.Ordinal);
        Assert.True(road.CanTap("Continue"), "Continue after the tap");
    }
}
