using DataModelView;
using Internal;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _Staff;

/// <summary>
/// Completes the managed player's negotiations when their time is up, polling every <see cref="m_UpdateDelay"/>
/// seconds of scaled game time while enabled, and counts contract weeks down at each week end.
/// </summary>
public class StaffImpl : PollingServiceBase, IStaff
{
    /// <summary>One poll: each negotiation whose end has come completes, with its own event and save request (merged into one write).</summary>
    public void UpdateStaffStatus()
    {
        PlayerProfile? player = Game.isAvailable ? Game.gameState?.players?.firstPlayer : null;
        if (player is null)
            return;
        List<StaffInstance> negotiating = ListPool<StaffInstance>.Get();
        player.inventory.GetStaffInstancesByStatus(DataModel.StaffInstance.Status.HiringInProcess, negotiating);
        foreach (StaffInstance staff in negotiating)
        {
            if (staff is not null && staff.UpdateHiringStatus())
            {
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_HIRING_COMPLETE, true);
                Game.SaveGameState();
            }
        }
        ListPool<StaffInstance>.Release(negotiating);
    }

    /// <summary>Every hired contract loses a week, those on their last going off duty; negotiations keep theirs. The caller saves.</summary>
    public virtual void IncreaseWeekFor(PlayerProfile? mPlayerProfile)
    {
        if (mPlayerProfile is null)
        {
            PlatformLog.Warning("Invalid argument");
            return;
        }
        List<StaffInstance> hired = ListPool<StaffInstance>.Get();
        mPlayerProfile.inventory.GetStaffInstances(DataModel.StaffInstance.Status.Hired, hired);
        foreach (StaffInstance staff in hired)
            staff.DecrementWeek();
        ListPool<StaffInstance>.Release(hired);
    }

    protected override void OnPoll() => UpdateStaffStatus();
}
