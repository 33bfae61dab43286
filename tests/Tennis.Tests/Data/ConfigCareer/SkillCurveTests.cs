/*
 * Tests the curve that turns a ranking place into a tennis level, skills and rewards, and a level
 * back into a place. The curve consists of rank bands with a value at each end, and values in
 * between are interpolated linearly. Most tests use the one-band curve from OneBand, whose numbers
 * are easy to follow by hand: 90 at place 1, falling by 0.3 per place towards 60 at place 101.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigCareer;

/// <summary>
/// The shared collection keeps these tests from running alongside others in it, which matters
/// because one test registers a global GameConfiguration.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public class SkillCurveTests
{
    /// <summary>
    /// maxRank is the better place and so the smaller number, and maxValue belongs to it. The
    /// victory reward runs from 300 at that end to 100 at the other.
    /// </summary>
    private static SkillGenerationDefinition Band(int maxRank, int minRank, float maxValue, float minValue, params SkillType[] skills)
    {
        var band = new SkillGenerationDefinition
        {
            maxRank = maxRank, minRank = minRank, maxValue = maxValue, minValue = minValue,
            rewardVictorySCMaxValue = 300, rewardVictorySCMinValue = 100,
        };
        band.skills.AddRange(skills);
        return band;
    }

    private static SkillInterpolationObject OneBand() =>
        new() { m_OptionalOffset = 2f, m_Definitions = [Band(1, 101, 90, 60, SkillType.Serve)] };

    /// <summary>
    /// Place 51 is halfway, so the level is 90 - 50 * 0.3 = 75, and the optional offset of 2 makes
    /// it 77. Outside the band the result is a plain 0, without the offset, and a line is logged.
    /// </summary>
    [Theory]
    [InlineData(1, false, 90f)]
    [InlineData(51, false, 75f)]
    [InlineData(51, true, 77f)]
    [InlineData(101, false, 0f)] // the worse end is excluded
    [InlineData(101, true, 0f)]
    public void TheTennisLevelOfAPlace(int rank, bool offset, float expected)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, OneBand().GetTennisLevel(rank, offset));
        Assert.Equal(rank == 101 ? ["SkillInterpolationObject> Could not find Tennis level for rank 101"] : [], log.Lines);
    }

    /// <summary>
    /// The inverse keeps both ends: level 60 gives place 101, although that place has no level of
    /// its own. Levels above the band give 1 and levels below it give 1000.
    /// </summary>
    [Theory]
    [InlineData(75f, 51)]
    [InlineData(60f, 101)]
    [InlineData(95f, 1)]
    [InlineData(59f, 1000)]
    [InlineData(90f, 1)] // exactly the best upper end: the level of place 1 itself
    public void ThePlaceOfATennisLevel(float level, int expected) => Assert.Equal(expected, OneBand().GetRank(level));

    [Fact]
    public void RewardsAreInterpolatedInTheBand()
    {
        var curve = OneBand();
        // Halfway between 300 and 100 is 200; place 500 is in no band and earns 0.
        Assert.Equal(200f, curve.GetVictoryRewardSC(51));
        Assert.Equal(300f, curve.GetVictoryRewardSC(1));
        Assert.Equal(0f, curve.GetVictoryRewardSC(500));
    }

    [Fact]
    public void OverlappingBandsSetEverySkillTheyListInTheOrderOfFirstMention()
    {
        // At place 1 band a is worth 90 and band b 50, so the result shows which band was applied
        // last: Serve would end at 50 if b came after a.
        var a = Band(1, 101, 90, 60, SkillType.Serve, SkillType.Power);
        var b = Band(1, 201, 50, 40, SkillType.Serve);
        var curve = new SkillInterpolationObject { m_Definitions = [a, b] };
        var skills = curve.CreateSkillFor(1, false, false, false);
        // the map is Serve -> B, Power -> A: B is applied first, then A overwrites Serve and sets Power
        Assert.Equal([(SkillType.Serve, 90f), (SkillType.Power, 90f)], skills.skills.Select(s => (s.name, s.value)));
    }

    [Fact]
    public void ABandListingATypeTwiceGivesItOneEntryAtItsFirstPosition()
    {
        var curve = new SkillInterpolationObject { m_Definitions = [Band(1, 101, 90, 60, SkillType.Serve, SkillType.Power, SkillType.Serve)] };
        var skills = curve.CreateSkillFor(1, false, false, false);
        Assert.Equal([(SkillType.Serve, 90f), (SkillType.Power, 90f)], skills.skills.Select(s => (s.name, s.value)));
    }

    /// <summary>
    /// Fixes the managed player's level at 64, the base of the gap percentage, and lets a case
    /// switch on a grinding match, which turns the correction off.
    /// </summary>
    private sealed class Progress(bool grinding) : IMatchProgress
    {
        public bool WasFtuePerformed(int ftueSteps, bool watchWeeks) => true;
        public bool GrindingMatchStarted => grinding;
        public float ManagedPlayerTennisLevel => 64f;
    }

    [Theory]
    [InlineData(false, false, 72f)] // 80 against a level of 64 is a gap of 25 %: -10 % scales every skill by 0.9
    [InlineData(true, false, 80f)]
    [InlineData(false, true, 80f)]
    public void AutoBalancingScalesTheSkillsByTheCurvesCorrection(bool specialNpc, bool grinding, float expected)
    {
        var balancing = new AutoBalancingAITennisLevelObject
        {
            progress = new Progress(grinding),
            m_Definitions = [new AutoBalancingAITennisLevel { tennisLevelDifferencePercent = 0, tennisLevelAIModifier = -10 }],
        };
        // The band is flat at 78, so place 5 gives 78 plus the offset of 2, which is 80. The gap
        // is (80 - 64) / 64 = 25 %, and the only correction, from 0 % upwards, lowers the skills
        // to 72.
        var curve = new SkillInterpolationObject
        {
            m_OptionalOffset = 2f,
            m_Definitions = [Band(1, 11, 78, 78, SkillType.Serve, SkillType.Speed)],
        };
        GameConfiguration.Register(new _GameConfiguration.GameConfigurationImpl { m_AutoBalancingAITennisLevelObject = balancing });
        try
        {
            var skills = curve.CreateSkillFor(5, true, true, specialNpc);
            Assert.Equal(2, skills.skills.Count);
            Assert.All(skills.skills, s => Assert.Equal(expected, s.value, 3));
        }
        finally
        {
            // Runs even when an assertion fails; otherwise the balancing object would stay
            // registered for later tests.
            GameConfiguration.Unregister(null);
        }
    }

    [Fact]
    public void AnEmptyCurveWarnsAndGivesNothing()
    {
        using var log = new LogCapture();
        var curve = new SkillInterpolationObject();
        Assert.Empty(curve.CreateSkillFor(10, true, true, false).skills);
        Assert.Equal(1, curve.GetRank(12f));
        Assert.Equal(0f, curve.GetRewardXP(10));
        // The existing value must survive: with no bands the update leaves the skill at 5 instead
        // of setting it to 0.
        var kept = new Skill { name = SkillType.Serve, value = 5f };
        curve.UpdateNPCSkills([kept], 10, true);
        Assert.Equal(5f, kept.value);
        Assert.All(log.Lines, l => Assert.Equal("Skill generation definitions are empty", l));
    }

    [Theory]
    [InlineData(51, false, 75f)]
    [InlineData(51, true, 77f)]
    [InlineData(101, true, 5f)] // outside every band: left as they are
    public void UpdatingNpcSkillsSetsEveryTypeToTheOneValueOfThePlace(int rank, bool offset, float expected)
    {
        // The band lists only Serve, yet Power is set too: an update goes by the skills passed in,
        // not by the band's list. Place 101 is the excluded end, so both stay at 5.
        List<Skill> skills = [new() { name = SkillType.Serve, value = 5f }, new() { name = SkillType.Power, value = 5f }];
        OneBand().UpdateNPCSkills(skills, rank, offset);
        Assert.All(skills, s => Assert.Equal(expected, s.value));
    }

    [Fact]
    public void EachSkillSetIsNewAndTheCallersToKeep()
    {
        var curve = OneBand();
        var first = curve.CreateSkillFor(51, true, false, false);
        // Writing 0 into the first set must not reach the second, which still has 75 + 2 = 77. A
        // shared or cached set would fail here.
        first[SkillType.Serve] = 0f;
        var second = curve.CreateSkillFor(51, true, false, false);
        Assert.Equal(77f, second[SkillType.Serve]);
        Assert.False(second.ContainsSkill(SkillType.Power));
    }
}
