using _Ranking;
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

/// <summary>The weekly drift of an NPC's score: its band, the delta for the distance to its potential band, the weights and the size.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class NpcScoreVariationTests
{
    private static RankingSimulationConfiguration.Step Step(int min, int max, int[] points, params (int delta, float gain, float loss, int highest)[] deltas)
    {
        var step = new RankingSimulationConfiguration.Step { minPoints = min, maxPoints = max };
        step.points.AddRange(points);
        foreach (var (delta, gain, loss, highest) in deltas)
            step.deltas.Add(new RankingSimulationConfiguration.Delta { stepDelta = delta, gainPercent = gain, lossPercent = loss, climbUpHighestPointsIndex = highest });
        return step;
    }

    private static readonly RankingSimulationConfiguration.Step[] s_Steps =
    [
        Step(0, 99, [1, 2, 3], (-1, 10, 90, 0), (1, 90, 10, 0), (0, 0, 0, 1)),
        Step(100, 499, [10, 20, 30]),
        Step(500, 999, [50, 60], (2, 100, 0, 1)),
        Step(1000, 1000, []),
    ];

    [Theory]
    [InlineData(50, 0)]
    [InlineData(100, 1)]
    [InlineData(999, 2)]
    [InlineData(5000, 3)] // in no band: the band of the greatest maxPoints
    [InlineData(-5, 3)]
    public void AScoreBelongsToItsBandOrToTheHighestBand(int score, int step) => Assert.Equal(step, RankingImpl.CalculateStepIndex(s_Steps, score));

    [Fact]
    public void WithoutBandsAScoreHasNone()
    {
        Assert.Equal(-1, RankingImpl.CalculateStepIndex([], 50));
        Assert.Equal(-1, RankingImpl.CalculateStepIndex(null, 50));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]   // greater than every stepDelta: the greatest
    [InlineData(-3, 0)]  // smaller than every one: the smallest
    [InlineData(0, 2)]
    public void TheDeltaIsExactOrTheNearestEnd(int distance, int expected) => Assert.Equal(expected, RankingImpl.GetDeltaIndex(s_Steps[0], distance));

    [Fact]
    public void OfTwoDeltasOfTheSameDistanceTheFirstCountsAndABandWithoutDeltasHasNone()
    {
        Assert.Equal(0, RankingImpl.GetDeltaIndex(Step(0, 99, [1], (1, 10, 90, 0), (1, 90, 10, 0)), 1));
        Assert.Equal(-1, RankingImpl.GetDeltaIndex(s_Steps[1], 0));
    }

    [Theory]
    [InlineData(0, 1, 90f, 10f, null)]
    [InlineData(2, 7, 100f, 0f, null)]
    [InlineData(1, 0, 0f, 0f, "no config step")]
    [InlineData(4, 0, 0f, 0f, "no config ")]
    [InlineData(-1, 0, 0f, 0f, "no config ")]
    public void TheWeightsAreTheDeltasOrZeroWithTheirErrorLine(int band, int distance, float gain, float loss, string? error)
    {
        using var log = new LogCapture();
        RankingImpl.CalculateScorePercentages(s_Steps, band, distance, 3, out float gotGain, out float gotLoss, out int ultimate);
        Assert.Equal((gain, loss, -1), (gotGain, gotLoss, ultimate));
        Assert.Equal(error is null ? [] : [error], log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(0, 0, true, new[] { 3 })]           // the delta keeps the last point only
    [InlineData(0, 0, false, new[] { -3 })]
    [InlineData(0, 1, true, new[] { 1, 2, 3 })]     // a count of 0: every point
    [InlineData(1, 2, true, new[] { 10, 20, 30 })]  // no delta: every point
    [InlineData(2, 4, true, new[] { 60 })]
    [InlineData(3, 3, true, new[] { 0 })]           // a band without points changes nothing
    [InlineData(4, 4, true, new[] { 0 })]
    public void TheSizeIsOneOfTheBandsLastPoints(int band, int potentialBand, bool isGain, int[] possible)
    {
        var drawn = new HashSet<int>();
        for (int seed = 1; seed <= 60; seed++)
        {
            GlobalRandom.InitState(seed);
            drawn.Add(RankingImpl.CalculateStepDeltaScore(s_Steps, band, isGain, potentialBand));
        }
        Assert.Equal(possible.Order(), drawn.Order());
    }

    private static RankingEntry Vary(int score, int potentialScore, int seed)
    {
        var ranking = new RankingImpl { m_PotentialPerRank = [potentialScore] };
        var profile = new DataModel.PlayerProfile { currentPotentialRank = 1 };
        GlobalRandom.InitState(seed);
        return ranking.SimulateRankVariation(new RankingEntry { rank = 5, score = score }, profile, s_Steps);
    }

    [Theory]
    [InlineData(50, 60, 47)]   // the same band: both weights 0 is a loss of the last point
    [InlineData(1, 60, 0)]     // never below 0
    [InlineData(250, -1, 250)] // no potential score: no change
    public void AnNpcsScoreDriftsByItsBandsRule(int score, int potentialScore, int expected)
    {
        for (int seed = 1; seed <= 20; seed++)
            Assert.Equal(expected, Vary(score, potentialScore, seed).score);
    }

    [Fact]
    public void AnNpcFarBelowItsPotentialMostlyGains()
    {
        // two bands up, past every delta of band 0: the delta of distance 1, gain 90 against loss 10, any point
        int[] scores = Enumerable.Range(1, 200).Select(seed => Vary(50, 700, seed).score).ToArray();
        Assert.All(scores, s => Assert.Contains(s, new[] { 47, 48, 49, 51, 52, 53 }));
        Assert.InRange(scores.Count(s => s > 50), 160, 199);
    }
}
