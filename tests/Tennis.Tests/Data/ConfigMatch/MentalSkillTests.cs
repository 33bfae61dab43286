/*
 * Checks how a mental skill level is chosen for a skill value and how its chance is rolled.
 * GetSkillLevel searches the shared s_Levels table by skill type and threshold, while
 * RollProbability compares a scripted draw with the level's probability. The last test shows that
 * an undefined skill type can be neither written nor read.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigMatch;

public class MentalSkillTests
{
    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(100f, 99, true)]
    [InlineData(30.5f, 30, true)]  // a fractional chance succeeds for the draws below it: 31 in 100
    [InlineData(30.5f, 31, false)]
    [InlineData(50f, 49, true)]
    [InlineData(50f, 50, false)]
    public void TheChanceSucceedsForDrawsBelowIt(float probability, int draw, bool expected) =>
        Assert.Equal(expected, new MatchMentalSkillLevel { probability = probability }.RollProbability(new ScriptedDraw(draw)));

    /// <summary>
    /// RollProbability is an extension method, so a null result of GetSkillLevel can be rolled
    /// directly and simply fails.
    /// </summary>
    [Fact]
    public void NoLevelNeverSucceeds() => Assert.False(((MatchMentalSkillLevel?)null).RollProbability(new ScriptedDraw()));

    /// <summary>
    /// The 60 stands before the 30s, so table order cannot stand in for comparing thresholds; of
    /// the two equal entries the first has to win.
    /// </summary>
    private static readonly _Trainings.MatchMentalSkillObject s_Levels = new()
    {
        m_Definitions =
        [
            new() { mentalSkillLevelId = "zero", skillType = SkillType.Focus, requiredSkillValue = 0 },
            new() { mentalSkillLevelId = "focus 60", skillType = SkillType.Focus, requiredSkillValue = 60 },
            new() { mentalSkillLevelId = "focus 30", skillType = SkillType.Focus, requiredSkillValue = 30 },
            new() { mentalSkillLevelId = "focus 30 again", skillType = SkillType.Focus, requiredSkillValue = 30 },
            new() { mentalSkillLevelId = "momentum 10", skillType = SkillType.Momentum, requiredSkillValue = 10 },
        ],
    };

    /// <summary>
    /// The value is not rounded: 59.9 stays below 60 and gets the level for 30.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Focus, 59.9f, "focus 30")]
    [InlineData(SkillType.Focus, 60f, "focus 60")]
    [InlineData(SkillType.Focus, 29f, null)]
    [InlineData(SkillType.Focus, 0f, null)] // a threshold of 0 is never chosen
    [InlineData(SkillType.Momentum, 80f, "momentum 10")]
    [InlineData(SkillType.Serve, 80f, null)]
    public void TheLevelIsTheHighestThresholdReached(SkillType skill, float value, string? expected) =>
        Assert.Equal(expected, s_Levels.GetSkillLevel(skill, value)?.mentalSkillLevelId);

    [Fact]
    public void ASkillOutsideTheMembersFailsWriteAndRead()
    {
        Assert.Throws<ProtoException>(() => Wire.Write(new MatchMentalSkillLevel { skillType = (SkillType)6 }));
        Assert.Throws<ProtoException>(() => Wire.Read<MatchMentalSkillLevel>(0x10, 0x06));
    }
}
