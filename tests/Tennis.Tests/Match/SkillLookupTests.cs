/*
 * Checks two lookups that interpolate between configured steps: the tennis level modifier by level
 * gap, and a player's skills by rank. Each test builds its small table through a helper, and
 * values outside the table take the nearest end.
 */
using DataModel;
using QuenaroEngine;
using Tennis;

namespace Tennis.Tests.MatchEngine;

public sealed class SkillLookupTests
{
    /// <summary>
    /// Both sides get the same factor, so checking factorPlayer is enough to follow the
    /// interpolation.
    /// </summary>
    private static TennisLevelModifier Factor(int threshold, float factor) =>
        new() { context = TennisLevelModifierContext.CONSTANT, tennisLevelDifference = threshold, factorPlayer = factor, factorOpponent = factor };

    /// <summary>
    /// A gap of 25 lies halfway between 0 (factor 1) and 50 (factor 0.5), giving 0.75; 80 and -80
    /// stay at the end factors.
    /// </summary>
    [Theory]
    [InlineData(25f, 0.75f)]
    [InlineData(80f, 0.5f)]
    [InlineData(-80f, 2f)]
    public void TheTennisLevelModifierIsInterpolatedByTheGap(float gap, float factor)
    {
        var configuration = new MatchGameplayConfigurationObject { m_TournamentLevelModifiers = [Factor(-50, 2f), Factor(0, 1f), Factor(50, 0.5f)] };

        Assert.True(configuration.TryGetTennisLevelModifier(TennisLevelModifierContext.CONSTANT, gap, out var modifier));
        Assert.Equal(factor, modifier!.factorPlayer, 4);
        Assert.Equal(Util.Round(gap), modifier.tennisLevelDifference);
        // A context without any entry gives false, not a neutral modifier.
        Assert.False(configuration.TryGetTennisLevelModifier(TennisLevelModifierContext.GAMEPOINT, gap, out _));
    }

    /// <summary>
    /// Arguments alternate rank and value: 10, 80, 90, 60 means 80 at rank 10 and 60 at rank 90.
    /// </summary>
    private static SkillInterpolation Interpolation(params float[] inputsAndValues) => new()
    {
        m_SkillsList = [SkillType.Serve, SkillType.Return],
        m_InterpolationCurve = new StepCurve(inputsAndValues),
    };

    [Theory]
    [InlineData(1, false, 80f)]   // rank 1 takes the lower step exactly
    [InlineData(50, false, 70f)]  // halfway from rank 10 (80) to rank 90 (60)
    [InlineData(95, false, 60f)]  // past the last step
    [InlineData(50, true, 75f)]
    public void SkillsForARankFollowTheCurve(int rank, bool addOffset, float expected)
    {
        // With the offset asked for, rank 50 gives 75 in place of 70.
        var skills = Interpolation(10f, 80f, 90f, 60f).CreateSkillFor(rank, addOffset);

        Assert.Equal(expected, skills[SkillType.Serve], 4);
        Assert.Equal(expected, skills[SkillType.Return], 4);
        Assert.Equal(2, skills.skills.Count);
    }

    [Fact]
    public void ACurveOfOneStepGivesItsValueToEverySkill()
    {
        // With a single step there is nothing to interpolate, even at rank 500.
        var skills = Interpolation(10f, 42f).CreateSkillFor(500, false);
        Assert.Equal(42f, skills[SkillType.Serve]);
        Assert.Equal(42f, skills[SkillType.Return]);
    }
}
