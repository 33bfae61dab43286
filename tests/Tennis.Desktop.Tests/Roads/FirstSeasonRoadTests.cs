using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The first season's road from the tutorial's end, by taps: what a new player meets on his way.</summary>
public sealed class FirstSeasonRoadTests
{
    /// <summary>
    /// After the tutorial, whose steps lit the World Tour button, that button still brings the world map back from
    /// every other tab.
    /// </summary>
    [Fact]
    public void WorldTourLeadsHomeFromEveryTabAfterTheTutorial()
    {
        using Road road = TutorialEnd.Boot();
        NavigationTabs.EachAnswers(road);
    }

    /// <summary>
    /// The tutorial's scripted match is played once, started by the world map: back in its tournament, the bracket
    /// points at nothing, its Play leads to an ordinary match (no tutorial in it), and the social feed over the bracket
    /// closes by its Close.
    /// </summary>
    [Fact]
    public void TheTutorialsTournamentGoesOnWithAnOrdinaryMatch()
    {
        using Road road = TutorialEnd.Boot();
        WorldMapWalk.TapTheCity(road, "Monastir");
        road.WaitForControl("Bracket");
        road.Tap("Bracket");
        road.WaitFor("/tournament/bracket");
        road.Step(60);
        Assert.False(road.Shows(ShellText.Get("ID_FTUE_STEP_BRACKET")), "the tutorial's hint on the bracket");
        Assert.Empty(FirstLaunchRoadTests.Hands());
        TournamentWalk.TapPastAChanceCover(road, "Play");
        road.WaitFor(MatchScreens.TournamentPlayRoute);
        road.WaitForControl("Play the match");
        TournamentWalk.TapPastAChanceCover(road, "Play the match");
        road.WaitUntil(() => road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal), "the match");
        Assert.False(Router.history![^1].GetPost("FTUE", false), "the second match started as the tutorial's");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        road.Step(120);
        Assert.False(road.Shows(ShellText.Get("ID_FTUE_MATCH_WELCOME")), "the tutorial's welcome over the second match");
    }
}
