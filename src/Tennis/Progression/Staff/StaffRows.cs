using DataModel;
using Platform;
using ConfiguredStaffClass = DataModelView.StaffClass;

namespace Tennis;

/// <summary>What a staff row shows of its category: its staff in display order and its contracts about to end.</summary>
public static class StaffRows
{
    /// <summary>Staff a row shows: hired or in negotiation.</summary>
    public const StaffInstance.Status Displayed = StaffInstance.Status.HiringInProcess | StaffInstance.Status.Hired;

    private static readonly Dictionary<StaffInstance.Status, int> StaffInstanceStatusMap = new()
    {
        [StaffInstance.Status.Hired] = 0,
        [StaffInstance.Status.HiringInProcess] = 1,
        [StaffInstance.Status.OffDuty] = 2,
        [StaffInstance.Status.Unavailable] = 2,
    };

    /// <summary>A just-unlocked member first, then fewer weeks left, then hired before negotiating before the rest.</summary>
    public static int StaffInstanceSorter(StaffInstance l, StaffInstance r)
    {
        if (l.justUnlocked != r.justUnlocked)
            return l.justUnlocked ? -1 : 1;
        if (l.simulatedWeekLeft != r.simulatedWeekLeft)
            return l.simulatedWeekLeft - r.simulatedWeekLeft;
        if (!StaffInstanceStatusMap.TryGetValue(l.status, out int left) || !StaffInstanceStatusMap.TryGetValue(r.status, out int right))
        {
            PlatformLog.Warning($"Unmapped StaffInstance.Status Value: {l.status} or {r.status}");
            return 0;
        }
        return left - right;
    }

    /// <summary>The player's staff of the category that a row shows, sorted.</summary>
    public static List<StaffInstance> DisplayedStaff(PlayerProfile player, StaffCategory category)
    {
        var staff = new List<StaffInstance>();
        player.inventory.GetStaffInstances(Displayed, category, staff);
        staff.Sort(StaffInstanceSorter);
        return staff;
    }

    /// <summary>Hired staff of the category within their contract's warning weeks whose warning has not been seen.</summary>
    public static int ContractsEnding(PlayerProfile player, StaffCategory category)
    {
        var hired = new List<StaffInstance>();
        player.inventory.GetStaffInstances(StaffInstance.Status.Hired, category, hired);
        int count = 0;
        foreach (StaffInstance member in hired)
        {
            if (ConfiguredStaffClass.GetById(member.staffClassId) is not { } staffClass)
            {
                PlatformLog.Warning($"Missing staffClass for {member.staffClassId}");
                continue;
            }
            bool seen = (member.notificationSeen & StaffInstance.NotificationStatus.CloseToEnd) != 0;
            if (!seen && member.simulatedWeekLeft <= staffClass.contractEndingWarningBeforeWeek)
                count++;
        }
        return count;
    }
}
