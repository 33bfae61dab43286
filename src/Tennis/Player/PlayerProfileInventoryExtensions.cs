using DataModel;
using Platform;

namespace Tennis;

/// <summary>Staff notifications over a saved inventory record.</summary>
public static class PlayerProfileInventoryExtensions
{
    /// <summary>Marks the end of a staff contract as seen by the player, so its alert is not shown again.</summary>
    public static void MarkEndedStaffContractAsSeen(this PlayerProfile.Inventory? inventory, StaffInstance? staffInstance)
    {
        if (inventory?.inventoryStaff is null || staffInstance is null)
        {
            PlatformLog.Warning("Invalid Arguments");
            return;
        }
        staffInstance.notificationSeen |= StaffInstance.NotificationStatus.Ended;
    }

    /// <summary>Ended contracts the player has not been told about, in inventory order, added to <paramref name="output"/>.</summary>
    public static void GetUnseenEndedStaffContracts(this PlayerProfile.Inventory? inventory, List<StaffInstance> output)
    {
        foreach (StaffInstance? member in inventory?.inventoryStaff ?? [])
        {
            if (member is { status: StaffInstance.Status.OffDuty } && (member.notificationSeen & StaffInstance.NotificationStatus.Ended) == 0)
                output.Add(member);
        }
    }
}
