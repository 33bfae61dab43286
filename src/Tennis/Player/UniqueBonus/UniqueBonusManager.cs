using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The staff classes that carry a unique bonus, and what the managed player's hired staff adds up to in each
/// bonus category. The index is built once, at first access, from the staff classes configured then.
/// </summary>
public sealed class UniqueBonusManager
{
    private static UniqueBonusManager? m_instance;

    private readonly Dictionary<string, UniqueBonusCategory> DictionnarySurfaceToBonus = new(StringComparer.Ordinal)
    {
        ["id_SURFACE_HARD"] = UniqueBonusCategory.TENNIS_LEVEL_HARD,
        ["id_SURFACE_CLAY"] = UniqueBonusCategory.TENNIS_LEVEL_CLAY,
        ["id_SURFACE_INDOOR"] = UniqueBonusCategory.TENNIS_LEVEL_INDOOR,
        ["id_SURFACE_GRASS"] = UniqueBonusCategory.TENNIS_LEVEL_GRASS,
    };

    private readonly Dictionary<string, StaffClass> dictionnaryStaffUniqueBonus = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StaffClass> dicoIDStaff = new(StringComparer.Ordinal);
    private bool m_initialized;

    private UniqueBonusManager()
    {
    }

    public static UniqueBonusManager Instance
    {
        get
        {
            if (m_instance is null)
            {
                m_instance = new UniqueBonusManager();
                m_instance.Initialize();
            }
            return m_instance;
        }
    }

    public void Initialize()
    {
        StaffClass[]? classes = GameConfiguration.isAvailable ? GameConfiguration.staffClasses : null;
        if (m_initialized || classes is null)
            return;
        foreach (StaffClass staffClass in classes)
        {
            if (staffClass.uniqueBonusType != UniqueBonusCategory.NO_UNIQUE_BONUS)
                dictionnaryStaffUniqueBonus[staffClass.staffClassId] = staffClass;
        }
        m_initialized = true;
    }

    /// <summary>The sum of the bonus values of the hired staff whose class gives that category.</summary>
    public float GetTotalValueForUniqueBonus(UniqueBonusCategory category)
    {
        float total = 0f;
        List<StaffInstance>? hired = HiredStaff();
        if (hired is null)
            return 0f;
        foreach (StaffInstance staff in hired)
        {
            if (ContributorOf(staff, category) is { } staffClass)
                total += staffClass.uniqueBonusValue;
        }
        return total;
    }

    /// <summary>The hired contributor of the category with the highest value; on a tie the earlier one, or a coin toss when asked.</summary>
    public StaffClass? GetBestContributionTo(UniqueBonusCategory category, bool randomIfSameBonus)
    {
        StaffClass? best = null;
        List<StaffInstance>? hired = HiredStaff();
        if (hired is null)
            return null;
        foreach (StaffInstance staff in hired)
        {
            if (ContributorOf(staff, category) is not { } staffClass)
                continue;
            if (best is null || staffClass.uniqueBonusValue > best.uniqueBonusValue
                || (staffClass.uniqueBonusValue == best.uniqueBonusValue && randomIfSameBonus && GlobalRandom.Range(0, 2) == 0))
                best = staffClass;
        }
        return best;
    }

    public List<StaffClass> GetAllContributionsTo(UniqueBonusCategory category) => HiredContributors(category).ToList();

    public List<string> GetIDsHiredStaffsWithBonus(UniqueBonusCategory category) => HiredContributors(category).Select(staffClass => staffClass.staffClassId).ToList();

    /// <summary>The contributors of the surface's category (none for an unknown surface), then those of every court.</summary>
    public List<string> GetIDsHiredStaffsWithBonusOnSurface(string surfaceId)
    {
        var ids = DictionnarySurfaceToBonus.TryGetValue(surfaceId, out UniqueBonusCategory category) ? GetIDsHiredStaffsWithBonus(category) : new List<string>();
        ids.AddRange(GetIDsHiredStaffsWithBonus(UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS));
        return ids;
    }

    public float GetTennisLevelBonusForSurface(string surfaceId)
        => DictionnarySurfaceToBonus.TryGetValue(surfaceId, out UniqueBonusCategory category) ? GetTotalValueForUniqueBonus(category) : 0f;

    public float GetTennisLevelBonusForSurfaceAndAllSurfaces(string surfaceId)
        => GetTennisLevelBonusForSurface(surfaceId) + GetTotalValueForUniqueBonus(UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS);

    /// <summary>The tie-break total during a tie-break plus the final-set total during the final set.</summary>
    public float GetCurrentTennisLevelBonus(IReadOnlyCollection<MatchKeyMoment> keyMoments)
    {
        float total = 0f;
        if (keyMoments.Contains(MatchKeyMoment.TieBreak))
            total += GetTotalValueForUniqueBonus(UniqueBonusCategory.TENNIS_LEVEL_TIE_BREAK);
        if (keyMoments.Contains(MatchKeyMoment.FinalSet))
            total += GetTotalValueForUniqueBonus(UniqueBonusCategory.TENNIS_LEVEL_FINAL_SET);
        return total;
    }

    /// <summary>The staff shown for the situational bonus: the final-set one only when strictly better than the tie-break one.</summary>
    public StaffClass? GetBestContextualBonusFromStaff(IReadOnlyCollection<MatchKeyMoment> keyMoments)
    {
        StaffClass? tieBreak = keyMoments.Contains(MatchKeyMoment.TieBreak) ? GetBestContributionTo(UniqueBonusCategory.TENNIS_LEVEL_TIE_BREAK, false) : null;
        StaffClass? finalSet = keyMoments.Contains(MatchKeyMoment.FinalSet) ? GetBestContributionTo(UniqueBonusCategory.TENNIS_LEVEL_FINAL_SET, false) : null;
        if (tieBreak is null)
            return finalSet;
        if (finalSet is null)
            return tieBreak;
        return finalSet.uniqueBonusValue > tieBreak.uniqueBonusValue ? finalSet : tieBreak;
    }

    /// <summary>Sets the tennis-level offset of the playable player; when it changed, his cached tennis level is computed again.</summary>
    public bool SetTennisLevelUniqueBonusToBaseTL(float offset)
    {
        if (!SkillCalculationHelper.SetTennisLevelOffsetToPlayer(offset))
            return false;
        PerformanceOptimizer.Instance.ResetTennisLevelCached();
        return true;
    }

    public StaffClass? GetStaffFromID(string staffClassId)
    {
        if (dicoIDStaff.Count == 0 && GameConfiguration.isAvailable && GameConfiguration.staffClasses is { } classes)
        {
            foreach (StaffClass staffClass in classes)
                dicoIDStaff[staffClass.staffClassId] = staffClass;
        }
        return dicoIDStaff.GetValueOrDefault(staffClassId);
    }

    /// <summary>The indexed classes of the category among the managed player's hired staff, in inventory order.</summary>
    private IEnumerable<StaffClass> HiredContributors(UniqueBonusCategory category)
    {
        if (HiredStaff() is not { } hired)
            yield break;
        foreach (StaffInstance staff in hired)
        {
            if (ContributorOf(staff, category) is { } staffClass)
                yield return staffClass;
        }
    }

    // The totals are read every point of the managed player's matches: they walk the staff list themselves
    // rather than through an iterator made on each call.
    private static List<StaffInstance>? HiredStaff()
    {
        PlayerProfile? player = Game.isAvailable ? Game.currentGameState?.playerProfileDB?.player : null;
        return player?.inventory?.inventoryStaff;
    }

    /// <summary>The indexed class of a hired staff member when it gives that category; none otherwise.</summary>
    private StaffClass? ContributorOf(StaffInstance staff, UniqueBonusCategory category)
        => staff.status == StaffInstance.Status.Hired && dictionnaryStaffUniqueBonus.TryGetValue(staff.staffClassId, out StaffClass? staffClass)
            && staffClass.uniqueBonusType == category ? staffClass : null;

    /// <summary>A manager built afresh from the configuration registered now.</summary>
    internal static void ResetForTests() => m_instance = null;
}
