/*
 * Sets up a scene in which training, staff and scheduling can run against a known player and small
 * tables. The constructor resets the engine and static caches, creates the inner PlayerFixture,
 * fills its configuration, economics and player, and only then adds the host components. Tests use
 * the forwarding properties to reach the inner fixture and call Advance to let time pass. Dispose
 * must run, because the engine, the registered services and the caches are static and would
 * otherwise leak into the next test.
 */
using _Economics;
using _GameConfiguration;
using _Players;
using _Scheduler;
using _Staff;
using _Training;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using Definition = Tennis.SkillCalculationHelper.SkillWeightDefinition;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// The player fixture with a running engine: the scheduler, players, training and staff hosts in the scene, a
/// frame driver for game time, and small configured tables of trainings, staff, caps and prices.
/// </summary>
public sealed class ProgressionFixture : IDisposable
{
    /// <summary>
    /// Used both for the serve trainings and for their limits, so the two tables refer to the same
    /// training type.
    /// </summary>
    public const string ServeType = "ID_TRAINING_SERVE";

    public ProgressionFixture()
    {
        // The engine and the caches are static, so they are reset before anything is built on
        // them.
        Engine.Reset();
        ResetCaches();
        // Has to come before the lines below: configuration, economics and player all forward to
        // inner and would fail on null.
        inner = new PlayerFixture();
        // Cost and impact of the serve trainings rise with the level (150, 200, 250 and 1.0, 1.5,
        // 2.0), so a result shows which level was used. The hard worker trainings differ in also
        // carrying a slot delta of 1.
        configuration.m_TrainingClassObject = new _Trainings.TrainingClassObject
        {
            m_Definitions =
            [
                Training("ID_TRAINING_SERVE_01", ServeType, 1, sc: 150, seconds: 3600, energy: 10f, xp: 8, impact: 1.0f),
                Training("ID_TRAINING_SERVE_02", ServeType, 2, sc: 200, seconds: 3600, energy: 10f, xp: 8, impact: 1.5f),
                Training("ID_TRAINING_SERVE_03", ServeType, 3, sc: 250, seconds: 3600, energy: 10f, xp: 8, impact: 2.0f),
                Training("ID_TRAINING_HARDWORKER_01", "ID_TRAINING_HARDWORKER", 1, sc: 100, seconds: 600, energy: 5f, xp: 5, impact: 1.0f, skill: SkillType.HardWorker, slots: 1),
                Training("ID_TRAINING_HARDWORKER_02", "ID_TRAINING_HARDWORKER", 2, sc: 100, seconds: 600, energy: 5f, xp: 5, impact: 1.0f, skill: SkillType.HardWorker, slots: 1),
            ],
        };
        // The coaches have levels 1 and 3 with no level 2 between them. PSY_1 has the value 9 but
        // no bonus type, so a sum that counted it would stand out.
        configuration.m_StaffClassObject = new StaffClassObject
        {
            m_Definitions =
            [
                Staff("COACH_1", StaffCategory.TENNIS_COACH, 1, sc: 800, seconds: 600, weeks: 8, bonus: UniqueBonusCategory.TENNIS_LEVEL_CLAY, value: 2f),
                Staff("COACH_3", StaffCategory.TENNIS_COACH, 3, sc: 1600, seconds: 1200, weeks: 8, bonus: UniqueBonusCategory.TENNIS_LEVEL_CLAY, value: 3f),
                Staff("DOCTOR_1", StaffCategory.DOCTOR, 1, sc: 500, seconds: 600, weeks: 4, bonus: UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS, value: 1f),
                Staff("PSY_1", StaffCategory.PSYCHOLOGIST, 1, sc: 500, seconds: 600, weeks: 4, bonus: UniqueBonusCategory.NO_UNIQUE_BONUS, value: 9f),
            ],
        };
        configuration.m_SectionUnlockPlaythroughObject = new SectionUnlockPlaythroughObject
        {
            m_Definitions = [new SectionUnlockPlaythroughDefinition { sectionUnlockId = TrainingLimitsObject.EndOfCareerSectionId, yearUnlock = 10 }],
        };
        var serveLimits = new TrainingLimits { trainingType = ServeType, trainingMaxLevelReference = 12 };
        serveLimits.ageLimits.AddRange([9, 8, 7]);
        configuration.m_TrainingLimitsObject = new TrainingLimitsObject { m_Definitions = [serveLimits] };
        configuration.m_PlayerProfileConfiguration = new PlayerProfileConfigurationObject();
        configuration.m_PlayerProfileConfiguration.m_Configuration.m_CategorySkillWeights =
        [
            new() { category = TrainingCategory.Technical, tennisLevelWeight = 1f, definition = MeDefinition(SkillType.Serve, SkillType.Forehand) },
        ];
        // The upper threshold of 3600 equals the training time of the serve trainings, so a full
        // serve training lands exactly on it.
        economics.m_Time2CurrencyConfiguration =
        [
            new Time2CurrencyConfiguration { type = Time2CurrencyConfigurationType.HCSpeedUp, threshold = 0, amount = 0 },
            new Time2CurrencyConfiguration { type = Time2CurrencyConfigurationType.HCSpeedUp, threshold = 3600, amount = 60 },
        ];
        economics.m_StaffContractEconomics =
        [
            new StaffContractEconomics { type = StaffContractEconomicsType.Extend, factor = 1f },
            new StaffContractEconomics { type = StaffContractEconomicsType.Terminate, factor = 1f },
        ];
        // Starts from new Skills, so the values set here do not mix with any the inner fixture
        // gave.
        player.skills = new Skills();
        player.skills[SkillType.Serve] = 50f;
        player.skills[SkillType.Forehand] = 40f;
        player.skills[SkillType.HardWorker] = 10f;
        // 1000 covers any single training and every staff member except COACH_3, whose cost is
        // 1600. Level 5 is above the required level of 1 that Staff gives to each record.
        player.currency.softCurrency = 1000;
        player.currency.hardCurrency = 100;
        player.currency.experienceLevel = 5;
        player.gameplay.energy = 100f;
        player.gameplay.rank = 300;
        player.inventory.trainingQueueCapacity = 2;

        // The hosts are added last, so configuration, economics and player are already filled when
        // the components start to read them.
        services = new GameObject("Services");
        services.AddComponent<SchedulerHost>();
        services.AddComponent<EconomicsHost>();
        services.AddComponent<PlayersHost>();
        training = services.AddComponent<TrainingHost>();
        staff = services.AddComponent<StaffHost>();
        frames = new FrameDriver(0.25f);
    }

    public PlayerFixture inner { get; }
    public GameObject services { get; }
    public TrainingHost training { get; }
    public StaffHost staff { get; }
    public FrameDriver frames { get; }
    /// <summary>
    /// These properties forward to inner on each read, so they follow a replaced object instead of
    /// holding an old one.
    /// </summary>
    public GameConfigurationImpl configuration => inner.configuration;
    public EconomicsConfigurationObject economics => inner.economics;
    public DataModel.PlayerProfile player => inner.player;
    public DataModelView.PlayerProfile view => inner.view;
    public DataModelView.PlayerProfile.Inventory inventory => inner.view.inventory;
    public FakeGame game => inner.game;

    public DateTime now
    {
        get => inner.now;
        set => inner.now = value;
    }

    /// <summary>
    /// Gives each listed skill the same scale of 1 and the player's own tag, so no skill outweighs
    /// another within the definition.
    /// </summary>
    public static Definition MeDefinition(params SkillType[] skills) => new()
    {
        m_Min = 0f,
        m_Max = 1000f,
        m_Skills = skills.Select(skill => new Definition.Skill { m_SkillName = skill, m_PlayerTag = PlayerProfileConfiguration.TAG_ME, m_Scale = 1f }).ToArray(),
    };

    /// <summary>
    /// Builds a record with exactly one skill impact. Each staff pair becomes one staff
    /// requirement, and with no pairs the training requires no staff.
    /// </summary>
    public static DataModel.TrainingClass Training(string id, string type, int level, int sc, int seconds, float energy, int xp, float impact,
        SkillType skill = SkillType.Serve, int slots = 0, params (StaffCategory category, int level)[] staff)
    {
        var record = new DataModel.TrainingClass
        {
            trainingClassId = id, trainingTypeId = type, level = level, softCurrencyCost = sc, trainingTime = seconds,
            energyCost = energy, experienceEarningOnStart = xp, category = TrainingCategory.Technical, trainingSlotsDelta = slots,
        };
        record.skillImpacts.Add(new DataModel.TrainingClass.SkillImpact { skillType = skill, impact = impact });
        foreach ((StaffCategory category, int staffLevel) in staff)
            record.staffCategoryRequirements.Add(new DataModel.TrainingClass.StaffCategoryRequirement { staffCategory = category, level = staffLevel });
        return record;
    }

    /// <summary>
    /// Varies only what the tests compare; the warning period, required level, salary percent and
    /// the hire and renew flags are the same for every staff record.
    /// </summary>
    public static DataModel.StaffClass Staff(string id, StaffCategory category, int level, int sc, int seconds, int weeks, UniqueBonusCategory bonus, float value) => new()
    {
        staffClassId = id, category = category, level = level, softCurrencyCost = sc, negociationTime = seconds, contractWeekDuration = weeks,
        contractEndingWarningBeforeWeek = 2, requiredExperienceLevel = 1, uniqueBonusType = bonus, uniqueBonusValue = value,
        isHirable = true, canRenewTerminate = true, salaryPercent = 10f,
    };

    /// <summary>
    /// The null-forgiving operator checks nothing at run time, so pass only ids from the tables set
    /// up in the constructor.
    /// </summary>
    public DataModelView.TrainingClass TrainingClass(string id) => DataModelView.TrainingClass.GetById(id)!;

    public DataModelView.StaffClass StaffClass(string id) => DataModelView.StaffClass.GetById(id)!;

    /// <summary>Moves the UTC clock and steps frames of game time until one more poll has surely run.</summary>
    public void Advance(TimeSpan span)
    {
        // The clock moves first, so the polls run by the frames below see the new time. Game time
        // advances only 1.25 seconds whatever the span: after one hour that is still five steps of
        // 0.25.
        now += span;
        frames.StepSeconds(1.25f);
    }

    public void Dispose()
    {
        // The scene goes first, then the service registrations, then the inner fixture that the
        // hosts were working on.
        Engine.Reset();
        Scheduler.Unregister(null);
        Players.Unregister(null);
        // The global prefix is needed because Training and Staff are also methods of this class
        // and would hide the types.
        global::Training.Unregister(null);
        global::Staff.Unregister(null);
        inner.Dispose();
        ResetCaches();
    }

    /// <summary>
    /// Called on both construction and disposal, so neither views built from an older configuration
    /// nor a changed level offset pass from one test to another.
    /// </summary>
    private static void ResetCaches()
    {
        DataModelView.TrainingClass.ResetForTests();
        DataModelView.StaffClass.ResetForTests();
        UniqueBonusManager.ResetForTests();
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        PerformanceOptimizer.Instance.ResetCanStartTrainingCached();
        SkillCalculationHelper.m_OffsetToTennisLevel = 0f;
    }
}
