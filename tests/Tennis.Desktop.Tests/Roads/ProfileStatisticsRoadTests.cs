using Platform;
using Platform.UI;
using Tennis;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The profile's statistics tab reached by taps: each showing plays the rank graph's labels again, the last rank highlighted.</summary>
public sealed class ProfileStatisticsRoadTests
{
    private static bool Plays(Animator animator, string state) => animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    /// <summary>From the world map, by the header's portrait, the profile's statistics tab; gives its rank graph.</summary>
    private static RankEvolutionDisplayer OpenTheStatistics(Road road)
    {
        road.WaitFor("/home");
        road.Step(60);
        // the social feed may come over the map as it first shows: closed as a player leaves it
        for (int i = 0; i < 20 && TournamentWalk.CloseTheFeed(road); i++)
            road.Step(10);
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.Tap("Statistics");
        return GameObject.FindObjectsByType<RankEvolutionDisplayer>().Single();
    }

    [Fact]
    public void EachShowingOfTheStatisticsTabReplaysTheRankLabelsTheLastHighlighted()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        RankEvolutionDisplayer graph = OpenTheStatistics(road);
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

    /// <summary>
    /// After the first ranking the graph's point stands on the side of each rank line of the axis where its rank
    /// belongs, and its label reads whole inside the graph.
    /// </summary>
    [Fact]
    public void TheFirstRankStandsBetweenItsAxisLinesWithItsWholeLabel()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 10), ReviewOptions.SaveId)));
        RankEvolutionDisplayer graph = OpenTheStatistics(road);
        road.WaitUntil(() => graph.pendingTriggers.Count > 0, "the rank graph's labels");
        road.Step(Road.SettleFrames);

        int rank = Game.currentGameState!.playerProfileDB.player!.gameplay.rank;
        Assert.True(rank is > 100 and < 1000, $"rank {rank}");
        (RectTransform label, Text text) = graph.m_ItemsRank.Last(l => l.label.gameObject.activeInHierarchy);
        Assert.Equal("#" + rank, text.text);
        Rect shown = label.GetWorldRect(), viewport = graph.m_Viewport!.GetWorldRect();
        Assert.True(shown.xMin >= viewport.xMin - 0.5f && shown.xMax <= viewport.xMax + 0.5f, $"the label {shown} cut by the graph {viewport}");
        Rect AxisAt(int axis) => GameObject.FindObjectsByType<Text>().Single(t => t.gameObject.name == "Axis" + axis && t.isActiveAndEnabled).rectTransform.GetWorldRect();
        bool up = AxisAt(100).center.Y > AxisAt(900).center.Y;
        // the label's foot stands at its point
        float point = up ? shown.yMin : shown.yMax;
        for (int axis = 100; axis <= 900; axis += 100)
        {
            float line = AxisAt(axis).center.Y;
            bool higher = up ? point > line : point < line;
            Assert.True(higher == rank < axis, $"rank {rank} drawn {(higher ? "above" : "below")} the #{axis} line ({point} against {line})");
        }
    }
}
