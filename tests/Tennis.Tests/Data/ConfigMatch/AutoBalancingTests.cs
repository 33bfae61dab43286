/*
 * Checks how a level gap in percent becomes a modifier for the AI's tennis level. Curve builds the
 * object under test from percent and modifier pairs, and the Progress stub supplies the match
 * state that can switch balancing off. The tests ask for gaps between, on and beyond the points,
 * then for the two states that must give 0.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigMatch;

public class AutoBalancingTests
{
    private sealed class Progress(bool tutorialDone, bool grinding) : IMatchProgress
    {
        public bool WasFtuePerformed(int ftueSteps, bool watchWeeks) => tutorialDone;
        public bool GrindingMatchStarted => grinding;
        public float ManagedPlayerTennisLevel => 64f;
    }

    private static AutoBalancingAITennisLevelObject Curve(IMatchProgress progress, params (float percent, float modifier)[] points) => new()
    {
        progress = progress,
        m_Definitions = points.Select(p => new AutoBalancingAITennisLevel { tennisLevelDifferencePercent = p.percent, tennisLevelAIModifier = p.modifier }).ToArray(),
    };

    [Theory]
    [InlineData(-50f, 10f)]
    [InlineData(-10f, 5f)]
    [InlineData(0f, 0f)]
    [InlineData(10f, -5f)]
    [InlineData(20f, -10f)]
    [InlineData(60f, -10f)]
    public void TheCurveIsInterpolatedAndHeldAtItsEnds(float gap, float expected)
    {
        // Between two points the modifier is linear: -10 lies halfway from (-20, 10) to (0, 0) and
        // gives 5.
        var curve = Curve(new Progress(true, false), (-20, 10), (0, 0), (20, -10));
        Assert.Equal(expected, curve.GetAutoBalancingAITennisLevelForDifference(gap), 4);
    }

    [Theory]
    [InlineData(-100f)]
    [InlineData(0f)]
    [InlineData(100f)]
    public void ACurveOfOnePointGivesItEverywhere(float gap) =>
        Assert.Equal(5f, Curve(new Progress(true, false), (0, 5)).GetAutoBalancingAITennisLevelForDifference(gap));

    /// <summary>
    /// On this curve a gap of -50 would otherwise give 10, so the 0 comes from the progress state.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void NoBalancingBeforeTheTutorialMatchOrDuringPractice(bool tutorialDone, bool grinding) =>
        Assert.Equal(0f, Curve(new Progress(tutorialDone, grinding), (-20, 10), (20, -10)).GetAutoBalancingAITennisLevelForDifference(-50f));
}
