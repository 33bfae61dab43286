using DataModel;
using Platform;
using Tennis;

namespace DataModelView;

/// <summary>
/// The view of one kind of staff that can be hired. The views of every configured class form one static table,
/// built at the first lookup and kept for the run.
/// </summary>
public sealed class StaffClass : DataModelViewBase<StaffClass, DataModel.StaffClass>
{
    private static readonly List<StaffClass> s_StaffClassStorage = new();
    private static readonly Dictionary<string, int> s_StaffClassIdIndex = new(StringComparer.Ordinal);
    private static readonly Dictionary<_2Key<StaffCategory, int>, List<int>> s_StaffClassCategoryAndLevelIndex = new();
    private static ConfigurationSource s_BuiltFrom;

    /// <summary>Seen flags of a class, one bit each.</summary>
    [Flags]
    public enum Seen
    {
        Seen = 1,
        SeenWarning = 2,
        SeenFx = 4,
    }

    public StaffClass(DataModel.StaffClass? source) : base(source)
    {
    }

    public string staffClassId => m_Source?.staffClassId ?? "";
    public int level => m_Source?.level ?? 0;
    public StaffCategory category => m_Source?.category ?? StaffCategory.DOCTOR;

    /// <summary>Negotiation time, seconds.</summary>
    public int hiringDuration => m_Source?.negociationTime ?? 0;

    public int contractWeekDuration => m_Source?.contractWeekDuration ?? 0;
    public int contractSCCost => m_Source?.softCurrencyCost ?? 0;
    public int requiredRank => m_Source?.requiredRank ?? 0;
    public int requiredExperienceLevel => m_Source?.requiredExperienceLevel ?? 0;
    public float salaryPercent => m_Source?.salaryPercent ?? 0f;
    public int contractEndingWarningBeforeWeek => m_Source?.contractEndingWarningBeforeWeek ?? 0;
    public string portraitId => m_Source?.portraitId ?? "";
    public string? uniqueBonusDescriptionID => m_Source?.uniqueBonusDescriptionID;
    public string? uniqueBonusIconID => m_Source?.uniqueBonusIconID;
    public bool isHirable => m_Source?.isHirable ?? false;
    public bool canRenewTerminate => m_Source?.canRenewTerminate ?? false;

    public static void InitializeIfNecessary()
    {
        DataModel.StaffClass[]? records = GameConfiguration.isAvailable ? GameConfiguration.staffClasses : null;
        if (s_BuiltFrom.IsCurrent(records))
            return;
        s_StaffClassStorage.Clear();
        s_StaffClassIdIndex.Clear();
        s_StaffClassCategoryAndLevelIndex.Clear();
        if (records is null)
            PlatformLog.Warning("Could not find value to index");
        foreach (DataModel.StaffClass record in records ?? [])
        {
            int position = s_StaffClassStorage.Count;
            s_StaffClassStorage.Add(new StaffClass(record));
            s_StaffClassIdIndex[record.staffClassId] = position;
            var key = new _2Key<StaffCategory, int>(record.category, record.level);
            if (!s_StaffClassCategoryAndLevelIndex.TryGetValue(key, out List<int>? positions))
                s_StaffClassCategoryAndLevelIndex[key] = positions = new List<int>();
            positions.Add(position);
        }
        s_BuiltFrom.Set(records);
    }

    public static StaffClass? GetById(string? staffClassId)
    {
        InitializeIfNecessary();
        return staffClassId is not null && s_StaffClassIdIndex.TryGetValue(staffClassId, out int position) ? s_StaffClassStorage[position] : null;
    }

    /// <summary>The class of the member pictured by <paramref name="portraitId"/> (a staff comment's or an achievement's saved portrait); none for an unknown or empty id.</summary>
    public static StaffClass? GetByPortraitId(string? portraitId)
    {
        InitializeIfNecessary();
        return string.IsNullOrEmpty(portraitId) ? null : s_StaffClassStorage.Find(c => c.portraitId == portraitId);
    }

    /// <summary>Clears the list, then the classes of that category and level in configuration order.</summary>
    public static void GetByTypeAndLevel(StaffCategory staffCategory, int level, List<StaffClass> mStaffClasses)
    {
        InitializeIfNecessary();
        mStaffClasses.Clear();
        if (!s_StaffClassCategoryAndLevelIndex.TryGetValue(new _2Key<StaffCategory, int>(staffCategory, level), out List<int>? positions))
            return;
        foreach (int position in positions)
            mStaffClasses.Add(s_StaffClassStorage[position]);
    }

    /// <summary>Clears the list, then one class per id in order of first appearance, each the last definition of its id.</summary>
    public static void GetAllStaffClasses(List<StaffClass>? mAllStaffClass)
    {
        if (mAllStaffClass is null)
            return;
        InitializeIfNecessary();
        mAllStaffClass.Clear();
        foreach (int position in s_StaffClassIdIndex.Values)
            mAllStaffClass.Add(s_StaffClassStorage[position]);
    }

    /// <summary>Forgets the table so that the next lookup rebuilds it from the configuration then registered.</summary>
    internal static void ResetForTests() => s_BuiltFrom.Forget();
}
