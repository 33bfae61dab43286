using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>Shortening a staff negotiation with a rewarded video of the staff unit.</summary>
public sealed class StaffAdvertSpeedUp : AdsUnitTimeSkip<StaffInstance>
{
    public const AdsUnitType Unit = AdsUnitType.RVStaff;

    /// <param name="keeper">The popup offering the video: the result is handled on the main thread while it lives.</param>
    public StaffAdvertSpeedUp(EngineObject keeper) : base(keeper, Unit, AdsMediationManager.PlacementName.Staff, "Staff")
    {
    }

    /// <summary>The video is offered for a member in negotiation, cooldown or not.</summary>
    public static bool IsOffered(StaffInstance? record)
        => record?.status == StaffInstance.Status.HiringInProcess && AdsUnitTimeSkip.IsOffered(Unit, StaffInstanceView.GetRemainingTime(record));

    protected override TimeSpan? RemainingTime(StaffInstance record)
        => Game.gameState?.players.firstPlayer?.inventory.GetStaffInstance(record.staffInstanceId) is { } owned
            ? StaffInstanceView.GetRemainingTime(owned._source) : null;

    protected override void Substract(StaffInstance record, int seconds) => StaffInstanceView.SubstractRemainingTimeToNegociation(record, seconds);

    protected override (string staffId, int staffTime, string trainingId, int trainingTime) RewardValues(StaffInstance record, int seconds)
        => (record.staffClassId, seconds, "NA", 0);
}
