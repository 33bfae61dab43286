/*
 * Checks how a tennis level is worked out from skill values, category weights, skill scales,
 * completed trainings and a bonus offset. The first two tests pass a hand-built profile straight
 * to PlayerProfileConfiguration, while the others go through PlayerHelpers and the player state
 * that ProgressionFixture sets up. Where a test reads the level, changes something and reads it
 * again, the first read matters: it fills the cache that the change must get past.
 */
using _Players;
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, and these share static state through
/// PlayerHelpers, PerformanceOptimizer.Instance and UniqueBonusManager.Instance.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class TennisLevelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fixture is fresh each time
    /// and Dispose ends it with the test.
    /// </summary>
    private readonly ProgressionFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    private static PlayerProfileConfiguration.CategorySkillDefinition Category(TrainingCategory category, float weight, params SkillType[] skills)
        => new() { category = category, tennisLevelWeight = weight, definition = ProgressionFixture.MeDefinition(skills) };

    /// <summary>
    /// The level is the weighted mean of the categories: (1 × 0.5 + 1 × 0.7 + 2 × 0.6) / (1 + 1 +
    /// 2) = 2.4 / 4 = 0.6.
    /// </summary>
    [Fact]
    public void CategoriesAreAveragedByTheirWeights()
    {
        var profile = ProfileWith((SkillType.Serve, 0.5f), (SkillType.Power, 0.7f), (SkillType.Focus, 0.6f));
        var configuration = new PlayerProfileConfiguration
        {
            m_CategorySkillWeights =
            [
                Category(TrainingCategory.Technical, 1f, SkillType.Serve),
                Category(TrainingCategory.Physical, 1f, SkillType.Power),
                Category(TrainingCategory.Mental, 2f, SkillType.Focus),
            ],
        };

        Assert.Equal(0.6f, configuration.CalculateTennisLevel(profile, null, true, null, null, false), 4);

        // The entries are taken by reference so that the new weight lands in the configuration
        // itself and not in a copy. With a weight sum of 0 the result must be 0, not the NaN of a
        // float division 0 / 0.
        foreach (ref var entry in configuration.m_CategorySkillWeights.AsSpan())
            entry.tennisLevelWeight = 0f;
        Assert.Equal(0f, configuration.CalculateTennisLevel(profile, null, true, null, null, false));
    }

    [Fact]
    public void APercentageDividesACategoryByTheSumOfItsScales()
    {
        var definition = ProgressionFixture.MeDefinition(SkillType.Serve, SkillType.Forehand);
        definition.m_Skills![0].m_Scale = 2f;
        definition.m_Skills[1].m_Scale = 3f;
        var configuration = new PlayerProfileConfiguration
        {
            m_CategorySkillWeights = [new() { category = TrainingCategory.Technical, tennisLevelWeight = 1f, definition = definition }],
        };
        var profile = ProfileWith((SkillType.Serve, 0.5f), (SkillType.Forehand, 1f));   // 2 × 0.5 + 3 × 1 = 4

        // The flag after the first null picks the percentage: 4 / (2 + 3) = 0.8 with it, the plain
        // scaled sum of 4 without it. A category with no entry in the configuration, here Mental,
        // gives 0.
        Assert.Equal(0.8f, configuration.CalculateTennisLevelForCategory(profile, TrainingCategory.Technical, null, true, null, null, false), 4);
        Assert.Equal(4f, configuration.CalculateTennisLevelForCategory(profile, TrainingCategory.Technical, null, false, null, null, false), 4);
        Assert.Equal(0f, configuration.CalculateTennisLevelForCategory(profile, TrainingCategory.Mental, null, true, null, null, false));
    }

    [Fact]
    public void TheManagedPlayersLevelCountsCompletedTrainingsAndRaisesTheBestLevel()
    {
        // (50 + 40) / 2 without trainings
        Assert.Equal(45f, PlayerHelpers.GetTennisLevel(), 4);
        // Reading the level is what stores the best one, so this has to come after the call above.
        Assert.Equal(45f, m_Fixture.inner.state.bestTennisLevel, 4);

        m_Fixture.player.inventory.inventoryTrainings.Add(new DataModel.TrainingInstance
        {
            trainingClassId = "ID_TRAINING_SERVE_01", trainingInstanceId = "t", status = DataModel.TrainingInstance.Status.Available,
        });
        // The record was put straight into the saved list, so the inventory has to be rebuilt from
        // it and the cached level dropped by hand. The training then adds 1 to the serve: (51 +
        // 40) / 2 = 45.5.
        m_Fixture.inventory.InitializeTrainings();
        PerformanceOptimizer.Instance.ResetPlayerContextCached();

        Assert.Equal(45.5f, PlayerHelpers.GetTennisLevel(), 4);
        Assert.Equal(45.5f, m_Fixture.inner.state.bestTennisLevel, 4);
    }

    /// <summary>
    /// Unlike the test above, nothing here resets the cache: completing the training through
    /// SpeedUpTraining has to make the cached 45 stale by itself.
    /// </summary>
    [Fact]
    public void ATrainingFinishedAtOnceRaisesTheLevelReadJustBefore()
    {
        m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        DataModelView.TrainingInstance training = m_Fixture.inventory.GetTrainingInstanceFor("ID_TRAINING_SERVE_01")!;
        // read (and so cached) while the training runs
        Assert.Equal(45f, PlayerHelpers.GetTennisLevel(), 4);

        m_Fixture.inventory.SpeedUpTraining(training, disableCheck: true);

        Assert.Equal(45.5f, PlayerHelpers.GetTennisLevel(), 4);
    }

    [Fact]
    public void TheStaffTennisLevelOffsetLiftsTheCachedLevel()
    {
        Assert.Equal(45f, PlayerHelpers.GetTennisLevel(), 4);

        Assert.True(UniqueBonusManager.Instance.SetTennisLevelUniqueBonusToBaseTL(2f));
        // Setting the same offset again reports no change and must not add up, so the level ends
        // at 45 + 2 = 47 and not at 49.
        Assert.False(UniqueBonusManager.Instance.SetTennisLevelUniqueBonusToBaseTL(2f));

        Assert.Equal(47f, PlayerHelpers.GetTennisLevel(), 4);
    }

    [Fact]
    public void AnOpponentsLevelComesFromTheSkillsOfHisRankAndLeavesHisOwnAlone()
    {
        // With both ends of the band at 80, rank 20 interpolates to 80 wherever it lies between 1
        // and 1001. The offset makes that 81.04, and the expected 81 shows that the fraction is
        // not kept.
        var band = new SkillGenerationDefinition { maxRank = 1, minRank = 1001, maxValue = 80f, minValue = 80f };
        band.skills.AddRange([SkillType.Serve, SkillType.Forehand]);
        m_Fixture.configuration.m_SkillInterpolation = new SkillInterpolationObject { m_Definitions = [band], m_OptionalOffset = 1.04f };
        var npc = m_Fixture.inner.AddNpc("npc", rank: 20);
        npc.skills = new Skills();
        // A value far from the band's: it would pull the level down if it were used, and it shows
        // below whether the calculation wrote into the opponent's own skills.
        npc.skills[SkillType.Serve] = 10f;

        Assert.Equal(81f, PlayerHelpers.GetPlayersTennisLevel(npc), 4);
        Assert.Equal(10f, npc.skills[SkillType.Serve]);
    }

    private static PlayerProfile ProfileWith(params (SkillType type, float value)[] skills)
    {
        var profile = new PlayerProfile { skills = new Skills() };
        foreach ((SkillType type, float value) in skills)
            profile.skills[type] = value;
        return profile;
    }
}
