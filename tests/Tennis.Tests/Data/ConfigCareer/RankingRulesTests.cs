using Platform;
using DataModel;

namespace Tennis.Tests.Data.ConfigCareer;

public class RankingRulesTests
{
    private static RankingConfiguration Configuration(params (int rank, int[] points)[] entries)
    {
        var configuration = new RankingConfiguration();
        foreach (var (rank, points) in entries)
        {
            var entry = new RankingConfigurationEntry { rank = rank };
            entry.points.AddRange(points);
            configuration.entries.Add(entry);
        }
        return configuration;
    }

    [Fact]
    public void ThePlacesWithoutAnEntryHaveNoReferenceScore()
    {
        var table = RankingRules.BuildReferenceScores(Configuration((1, [900, 5]), (3, []), (7, [1]), (2, [400]), (2, [450])), 4);
        Assert.Equal([900, 450, 0, -1], table);
        Assert.Equal(-1, RankingRules.ReferenceOf(table, 5));
        Assert.Equal(1000, RankingRules.BuildReferenceScores(null, 4).Length);
        Assert.All(RankingRules.BuildReferenceScores(Configuration((1, [9])), 0), v => Assert.Equal(-1, v));
    }

    private static RankingSimulationConfiguration.Step Step(int min, int max, int[] points, params (int delta, float gain, float loss, int highest)[] deltas)
    {
        var step = new RankingSimulationConfiguration.Step { minPoints = min, maxPoints = max };
        step.points.AddRange(points);
        foreach (var (delta, gain, loss, highest) in deltas)
            step.deltas.Add(new RankingSimulationConfiguration.Delta { stepDelta = delta, gainPercent = gain, lossPercent = loss, climbUpHighestPointsIndex = highest });
        return step;
    }

    private static readonly List<RankingSimulationConfiguration.Step> s_Steps =
    [
        Step(0, 99, [1, 2, 3], (-1, 10, 90, 0), (1, 90, 10, 0), (0, 0, 0, 1)),
        Step(100, 499, [10, 20, 30]),
        Step(500, 999, [50, 60], (2, 100, 0, 1)),
    ];

    [Theory]
    [InlineData(50, 0)]
    [InlineData(100, 1)]
    [InlineData(999, 2)]
    [InlineData(5000, 2)] // above every band: the step of the greatest maxPoints
    [InlineData(-5, 2)]
    public void AScoreBelongsToItsBandOrToTheHighestBand(int score, int step) => Assert.Equal(step, RankingRules.StepOf(s_Steps, score));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]   // greater than every stepDelta: the greatest
    [InlineData(-3, -1)] // smaller than every one: the smallest
    [InlineData(0, 0)]
    public void TheDeltaRowIsExactOrTheNearestEnd(int difference, int expected) =>
        Assert.Equal(expected, RankingRules.DeltaFor(s_Steps[0], difference)!.stepDelta);

    [Fact]
    public void AnNpcWithoutReferenceScoreDoesNotVary() =>
        Assert.Equal(250, RankingRules.VaryWeekly(s_Steps, 250, RankingRules.NoReference, new ScriptedDraw()));

    [Fact]
    public void BothWeightsZeroIsALossOfTheLastPointsValue() =>
        // step 0, reference in step 0: delta row 0 has no weights (a loss) and draws among the last 1 value
        Assert.Equal(47, RankingRules.VaryWeekly(s_Steps, 50, 60, new ScriptedDraw(0, 2)));

    [Fact]
    public void AStepWithoutDeltaRowsLosesAnySizeOfItsListAndSaysSo()
    {
        using var log = new LogCapture();
        Assert.Equal(230, RankingRules.VaryWeekly(s_Steps, 250, 260, new ScriptedDraw(0, 1)));
        Assert.Equal(["no config step"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void NoStepsLeaveTheScoreAndSaySo()
    {
        using var log = new LogCapture();
        Assert.Equal(250, RankingRules.VaryWeekly([], 250, 260, new ScriptedDraw()));
        Assert.Equal(["no config "], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void OfTwoRowsOfTheSameDeltaTheFirstCounts()
    {
        RankingSimulationConfiguration.Step step = Step(0, 99, [1], (1, 10, 90, 0), (1, 90, 10, 0));
        Assert.Equal(10f, RankingRules.DeltaFor(step, 1)!.gainPercent);
    }

    [Theory]
    [InlineData(89.9f, 51)]  // a gain: the reference lies two steps above the score, past every row: the row of delta 1
    [InlineData(90f, 49)]
    public void TheGainChanceIsTheGainWeightsShare(float drawn, int expected) =>
        Assert.Equal(expected, RankingRules.VaryWeekly(s_Steps, 50, 700, new ScriptedDraw(drawn, 0)));

    [Fact]
    public void TheScoreNeverGoesBelowZero() => Assert.Equal(0, RankingRules.VaryWeekly(s_Steps, 1, 60, new ScriptedDraw(0, 2)));
}
