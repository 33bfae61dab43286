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
}
