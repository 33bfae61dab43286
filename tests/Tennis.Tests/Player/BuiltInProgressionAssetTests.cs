/*
 * Loads the built-in progression, training and staff assets and checks what their data must
 * satisfy: the level formula is a true average over its skills, the tables refer to each other by
 * matching ids, and staff names are unique once translated. The tests read the shipped data
 * itself, so an edit to an asset or a text can fail them without any code change.
 */
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

[Collection(GameServiceCollection.Name)]
public sealed class BuiltInProgressionAssetTests
{
    [Fact]
    public void TheBuiltInFormulaWeighsEveryCategoryOverItsSkills()
    {
        var asset = BuiltInConfiguration.Load<PlayerProfileConfigurationObject>("Default PlayerProfileConfiguration.asset");

        Assert.NotNull(asset);
        var categories = asset.configuration.m_CategorySkillWeights;
        Assert.Equal([TrainingCategory.Technical, TrainingCategory.Physical, TrainingCategory.Mental], categories.Select(entry => entry.category));
        var profile = new PlayerProfile { skills = new Skills() };
        foreach (var skill in categories.SelectMany(entry => entry.definition.m_Skills!))
        {
            // The formula rates a single player, so an entry with another tag would find nobody
            // and drop out of the level.
            Assert.Equal(_Players.PlayerProfileConfiguration.TAG_ME, skill.m_PlayerTag);
            profile.skills[skill.m_SkillName] = 60f;
        }
        // every skill at 60 gives a level of 60 whatever the weights
        Assert.Equal(60f, asset.configuration.CalculateTennisLevel(profile, null, true, null, null, false), 3);
    }

    [Fact]
    public void TheBuiltInTrainingAndStaffTablesLoad()
    {
        var trainings = BuiltInConfiguration.Load<_Trainings.TrainingClassObject>("default.trainingClass.asset");
        var staff = BuiltInConfiguration.Load<_Staff.StaffClassObject>("default.staffClass.asset");
        var limits = BuiltInConfiguration.Load<TrainingLimitsObject>("default.TrainingLimits");

        Assert.NotEmpty(trainings!.definitions);
        Assert.NotEmpty(staff!.definitions);
        // Joins two tables by id: the first training must have a limit, so renaming a type in one
        // asset alone fails here.
        Assert.Contains(limits!.definitions, limit => limit.trainingType == trainings.definitions[0].trainingTypeId);
        // no rule reads the energy-recovery bonus: no member of the staff offers it
        Assert.DoesNotContain(staff.definitions, s => s.uniqueBonusType == UniqueBonusCategory.ENERGY_RECOVERY);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void EveryStaffMemberHasANameNoOtherOneBears(string language)
    {
        // Assets hold text keys, so names are compared after translation: two different keys may
        // still read the same in one language.
        var texts = TestTexts.Shipped(language);
        var staff = BuiltInConfiguration.Load<_Staff.StaffClassObject>("default.staffClass.asset")!.definitions
            .Select(s => (s.staffClassId, s.firstName, s.lastName));
        var localized = BuiltInConfiguration.Load<StaffClassLocalizedObject>("default.staffClassLocalized.asset")!.definitions
            .Select(s => (s.staffClassLocalizedId, s.firstName, s.lastName));
        // one person per name: the same name on two members reads as one person with two faces and two jobs
        var shared = staff.Concat(localized)
            .GroupBy(s => texts[s.firstName] + " " + texts[s.lastName])
            .Where(name => name.Count() > 1)
            .Select(name => name.Key + ": " + string.Join(", ", name.Select(s => s.Item1)));
        // Each string lists a shared name with the ids bearing it, so a failure says which members
        // to rename.
        Assert.Empty(shared);
    }
}
