using DataModel;
using Platform;
using Tennis;

namespace DataModelView;

/// <summary>
/// The view of one level of one training type. The views of every configured class form one static table, built
/// at the first lookup and kept for the run (a configuration replaced later reaches it at the next start).
/// </summary>
public sealed class TrainingClass : DataModelViewBase<TrainingClass, DataModel.TrainingClass>
{
    private static readonly List<TrainingClass> s_TrainingClassStorage = new();
    private static readonly Dictionary<string, int> s_TrainingClassIdIndex = new(StringComparer.Ordinal);
    private static readonly Dictionary<_2Key<string, int>, int> s_TrainingClassTypeAndLevelIndex = new();
    private static readonly Dictionary<TrainingCategory, List<int>> s_TrainingClassCategoryIndex = new();
    private static readonly List<string> s_TrainingTypes = new();
    private static ConfigurationSource s_BuiltFrom;

    private readonly List<StaffRequirement> m_StaffRequirements = new();

    /// <summary>Seen flags of a class, one bit each.</summary>
    [Flags]
    public enum Seen
    {
        NotSeen = 0,
        Seen = 1,
        SeenFx = 2,
    }

    public TrainingClass(DataModel.TrainingClass? source) : base(source)
    {
        if (source is null)
            return;
        foreach (DataModel.TrainingClass.StaffCategoryRequirement requirement in source.staffCategoryRequirements)
            m_StaffRequirements.Add(new StaffRequirement(requirement));
    }

    public string trainingClassId => m_Source?.trainingClassId ?? "";
    public string trainingTypeId => m_Source?.trainingTypeId ?? "";
    public int level => m_Source?.level ?? -1;
    public TrainingCategory category => m_Source?.category ?? TrainingCategory.Mental;
    public string trainingIconId => m_Source?.trainingIconId ?? "";
    public float energyCost => m_Source?.energyCost ?? 0f;
    public int softCurrencyCost => m_Source?.softCurrencyCost ?? 0;

    /// <summary>Seconds.</summary>
    public int trainingDuration => m_Source?.trainingTime ?? 0;

    public int experienceEarnedOnStart => m_Source?.experienceEarningOnStart ?? 0;
    public int trainingSlotsDelta => m_Source?.trainingSlotsDelta ?? 0;
    public float energyGainRateDelta => m_Source?.energyGainRateDelta ?? 0f;
    public float energyLossRateDelta => m_Source?.energyLossRateDelta ?? 0f;
    public string audioIDPopupInProgressOpened => m_Source?.audioIDPopupInProgressOpened ?? "";
    public string audioIDTrainingStart => m_Source?.audioIDTrainingStart ?? "";
    public TrainingEffectDisplay trainingEffectDisplay => m_Source?.trainingEffectDisplay ?? TrainingEffectDisplay.TennisLevel;
    public IReadOnlyList<StaffRequirement> staffRequirements => m_StaffRequirements;

    /// <summary>Every configured training type, in order of first appearance.</summary>
    public static IReadOnlyList<string> TrainingTypes
    {
        get
        {
            InitializeIfNecessary();
            return s_TrainingTypes;
        }
    }

    public static TrainingClass? GetById(string? trainingClassId)
    {
        InitializeIfNecessary();
        return trainingClassId is not null && s_TrainingClassIdIndex.TryGetValue(trainingClassId, out int position) ? s_TrainingClassStorage[position] : null;
    }

    public static TrainingClass? GetByTypeAndLevel(string trainingTypeId, int level)
    {
        InitializeIfNecessary();
        return s_TrainingClassTypeAndLevelIndex.TryGetValue(new _2Key<string, int>(trainingTypeId, level), out int position) ? s_TrainingClassStorage[position] : null;
    }

    /// <summary>Clears the list, then the classes of the category in configuration order.</summary>
    public static void GetByCategory(TrainingCategory category, List<TrainingClass> list)
    {
        InitializeIfNecessary();
        list.Clear();
        if (!s_TrainingClassCategoryIndex.TryGetValue(category, out List<int>? positions))
            return;
        foreach (int position in positions)
            list.Add(s_TrainingClassStorage[position]);
    }

    /// <summary>Clears the list, then one class per id.</summary>
    public static void GetAllTrainingClasses(List<TrainingClass>? list)
    {
        if (list is null)
            return;
        InitializeIfNecessary();
        list.Clear();
        foreach (int position in s_TrainingClassIdIndex.Values)
            list.Add(s_TrainingClassStorage[position]);
    }

    /// <summary>Appends, without clearing, the type of every class of the category not yet in the list.</summary>
    public static void GetTrainingClassTypes(TrainingCategory category, List<string> list)
    {
        InitializeIfNecessary();
        if (!s_TrainingClassCategoryIndex.TryGetValue(category, out List<int>? positions))
            return;
        foreach (int position in positions)
        {
            string type = s_TrainingClassStorage[position].trainingTypeId;
            if (!list.Contains(type))
                list.Add(type);
        }
    }

    /// <summary>The category of the type's first class; false (and Physical) when no class has the type.</summary>
    public static bool GetTrainingCategoryForTrainingType(string trainingTypeId, out TrainingCategory category)
    {
        InitializeIfNecessary();
        category = TrainingCategory.Physical;
        TrainingClass? first = s_TrainingClassStorage.Find(trainingClass => trainingClass.trainingTypeId == trainingTypeId);
        if (first is null)
            return false;
        category = first.category;
        return true;
    }

    /// <summary>
    /// The requirements that no staff member meets at exactly the required level, looking at the staff to come
    /// and then at the managed player's hired staff (a higher level does not count here).
    /// </summary>
    public List<StaffRequirement> GetMissingRequirements(IReadOnlyList<StaffInstance>? ownedStaffInFuture)
    {
        var missing = new List<StaffRequirement>();
        var hired = new List<StaffInstance>();
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetStaffInstances(DataModel.StaffInstance.Status.Hired, hired);
        foreach (StaffRequirement requirement in m_StaffRequirements)
        {
            bool Meets(StaffInstance staff) => staff.category == requirement.category && staff.staffClass?.level == requirement.level;
            bool met = (ownedStaffInFuture?.Any(Meets) ?? false) || hired.Any(Meets);
            if (!met)
                missing.Add(requirement);
        }
        return missing;
    }

    /// <summary>
    /// Gives the context this class's skill impacts as input offsets, in the modifier named by the class id
    /// (created with the rally and serve tags when missing); filling again overwrites the offsets.
    /// </summary>
    public void FillPlayerContext(PlayerContext? playerContext)
    {
        if (playerContext is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return;
        }
        if (!IsValid())
        {
            PlatformLog.Warning("Invalid state");
            return;
        }
        if (m_Source!.skillImpacts.Count == 0)
            return;
        SkillsModifier? modifier = playerContext.GetUniqueSkillModifier(m_Source.trainingClassId);
        if (modifier is null)
        {
            modifier = new SkillsModifier(m_Source.trainingClassId,
                [SimulationProperties.StepToString(SimulationProperties.Step.Rally), SimulationProperties.StepToString(SimulationProperties.Step.Serve)]);
            playerContext.AddSkillModifier(modifier);
        }
        foreach (DataModel.TrainingClass.SkillImpact impact in m_Source.skillImpacts)
            modifier[impact.skillType.ToString()].SetInputOffset(impact.impact).SetSkills([impact.skillType]);
    }

    private static void InitializeIfNecessary()
    {
        DataModel.TrainingClass[]? records = GameConfiguration.isAvailable ? GameConfiguration.trainingClasses : null;
        if (s_BuiltFrom.IsCurrent(records))
            return;
        s_TrainingClassStorage.Clear();
        s_TrainingClassIdIndex.Clear();
        s_TrainingClassTypeAndLevelIndex.Clear();
        s_TrainingClassCategoryIndex.Clear();
        s_TrainingTypes.Clear();
        if (records is null)
            PlatformLog.Warning("Could not find value to index");
        foreach (DataModel.TrainingClass record in records ?? [])
        {
            int position = s_TrainingClassStorage.Count;
            var view = new TrainingClass(record);
            s_TrainingClassStorage.Add(view);
            s_TrainingClassIdIndex[record.trainingClassId] = position;
            s_TrainingClassTypeAndLevelIndex[new _2Key<string, int>(record.trainingTypeId, record.level)] = position;
            if (!s_TrainingClassCategoryIndex.TryGetValue(record.category, out List<int>? positions))
                s_TrainingClassCategoryIndex[record.category] = positions = new List<int>();
            positions.Add(position);
            if (!s_TrainingTypes.Contains(record.trainingTypeId))
                s_TrainingTypes.Add(record.trainingTypeId);
        }
        s_BuiltFrom.Set(records);
    }

    /// <summary>Forgets the table so that the next lookup rebuilds it from the configuration then registered.</summary>
    internal static void ResetForTests() => s_BuiltFrom.Forget();

    /// <summary>A staff category and the level a training needs of it.</summary>
    public sealed class StaffRequirement(DataModel.TrainingClass.StaffCategoryRequirement? source)
    {
        public StaffCategory category => source?.staffCategory ?? StaffCategory.DOCTOR;
        public int level => source?.level ?? 0;
    }
}
