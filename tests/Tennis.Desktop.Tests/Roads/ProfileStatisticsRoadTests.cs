using Platform;
using Tennis;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The profile's statistics tab reached by taps: each showing plays the rank graph's labels again, the last rank highlighted.</summary>
public sealed class ProfileStatisticsRoadTests
{
    private static bool Plays(Animator animator, string state) => animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void EachShowingOfTheStatisticsTabReplaysTheRankLabelsTheLastHighlighted()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        // the social feed may come over the map as it first shows: closed as a player leaves it
        for (int i = 0; i < 20 && TournamentWalk.CloseTheFeed(road); i++)
            road.Step(10);
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.Tap("Statistics");
        RankEvolutionDisplayer graph = GameObject.FindObjectsByType<RankEvolutionDisplayer>().Single();
        road.WaitUntil(() => graph.pendingTriggers.Count > 1, "the rank graph's labels");
        road.Step(2);
        Assert.True(Plays(graph.pendingTriggers[^1].animator, RankEvolutionDisplayer.HighlightedTrigger), "the last rank highlighted");
        Assert.All(graph.pendingTriggers.SkipLast(1), label => Assert.True(Plays(label.animator, RankEvolutionDisplayer.NormalTrigger)));

        // another tab, then the statistics again: the labels play once more
        road.Step(60);
        road.Tap("Achievements");
        road.Step(30);
        road.Tap("Statistics");
        road.Step(2);
        Assert.True(graph.pendingTriggers[^1].animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f, "the highlighted label plays again");
        road.Back();
        road.WaitUntil(() => road.route == "/home", "home by the back key");
    }
}
