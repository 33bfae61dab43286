using DataModel;
using Internal;
using Platform;
using QuenaroEngine;

namespace Tennis;

public static partial class PlayerHelpers
{
    /// <summary>
    /// The community hiring discount per category, filled for the length of one listing over every class so that
    /// the gift manager is asked once per category; empty otherwise.
    /// </summary>
    public static readonly Dictionary<StaffCategory, float> CachedReductionsPerStaffCategory = new();

    public static void CreateCachedReductionsPerStaffCategory()
    {
        CachedReductionsPerStaffCategory.Clear();
        foreach (StaffCategory category in Enum.GetValues<StaffCategory>())
            CachedReductionsPerStaffCategory[category] = CommunityGiftManager.PriceReductionBonus(
                CommunityGift.CommunityGiftType.StaffHireScPriceReduction, category, TrainingCategory.Mental, false);
    }

    public static void DestroyCachedReductionsPerStaffCategory() => CachedReductionsPerStaffCategory.Clear();

    /// <summary>The localised name of a staff category; the number itself for a value that is no category.</summary>
    public static string GetStaffNameByCategory(StaffCategory staffCategory)
    {
        string? key = staffCategory switch
        {
            StaffCategory.TENNIS_COACH => "ID_STAFF_TENNIS_COACH",
            StaffCategory.FITNESS_TRAINER => "ID_STAFF_FITNESS_TRAINER",
            StaffCategory.MASSEUR => "ID_STAFF_MASSEUR",
            StaffCategory.PSYCHOLOGIST => "ID_STAFF_PSYCHOLOGIST",
            StaffCategory.DOCTOR => "ID_STAFF_DOCTOR",
            _ => null,
        };
        return key is null ? ((int)staffCategory).ToString(System.Globalization.CultureInfo.InvariantCulture) : I18N.GetFormat(key) ?? "";
    }

    /// <summary>
    /// A staff role as it reads inside a sentence ("your tennis coach"): its first letter in lower case, unless the word
    /// is written in capitals throughout (an abbreviation keeps them).
    /// </summary>
    public static string InSentence(string role) =>
        role.Length > 1 && char.IsUpper(role[0]) && char.IsLower(role[1]) ? char.ToLower(role[0], System.Globalization.CultureInfo.CurrentCulture) + role[1..] : role;

    /// <summary>
    /// The highest level of the category with a class the player's rank and experience level unlock (soft
    /// currency does not matter; a class the check calls invalid counts as unlocked); 0 when none.
    /// </summary>
    public static int GetStaffMaxUnlockedLevel(StaffCategory staffCategory)
    {
        DataModelView.PlayerProfile? player = GetManagedPlayerProfile();
        if (player is null)
            return 0;
        List<DataModelView.StaffClass> classes = ListPool<DataModelView.StaffClass>.Get();
        int unlocked = 0;
        for (int level = 5; level >= 1 && unlocked == 0; level--)
        {
            DataModelView.StaffClass.GetByTypeAndLevel(staffCategory, level, classes);
            foreach (DataModelView.StaffClass staffClass in classes)
            {
                DataModelView.CanHireStaffResult.Reason reasons = player.inventory.CanHireStaffClass(staffClass).reasons;
                if ((reasons & (DataModelView.CanHireStaffResult.Reason.RequiredRank | DataModelView.CanHireStaffResult.Reason.RequiredExperienceLevel)) == 0)
                {
                    unlocked = level;
                    break;
                }
            }
        }
        ListPool<DataModelView.StaffClass>.Release(classes);
        return unlocked;
    }

    /// <summary>
    /// The share, 0 to 1, of every match's soft-currency earnings paid to the hired staff: the sum of their salary
    /// percentages (a negative one counting 0), over 100.
    /// </summary>
    public static float GetStaffSalaryPercent()
    {
        PlayerProfile? player = GetManagedPlayerProfileDB();
        if (player?.inventory is null)
            return 0f;
        List<StaffInstance> hired = ListPool<StaffInstance>.Get();
        player.inventory.GetStaffInstances(StaffInstance.Status.Hired, hired);
        float sum = 0f;
        foreach (StaffInstance staff in hired)
        {
            DataModelView.StaffClass? staffClass = DataModelView.StaffClass.GetById(staff.staffClassId);
            if (staffClass is null)
                PlatformLog.Warning(string.Format("Missing staffClass for id {0}", staff.staffClassId));
            else
                sum += Math.Max(0f, staffClass.salaryPercent);
        }
        ListPool<StaffInstance>.Release(hired);
        return Math.Clamp(sum * 0.01f, 0f, 1f);
    }

    public static bool HasStaffNegociationInProgress()
        => GetManagedPlayerProfileDB()?.inventory?.inventoryStaff.Exists(staff => staff.status == StaffInstance.Status.HiringInProcess) ?? false;
}
