using DataModelView;
using Reason = DataModelView.CanStartTrainingResult.Reason;

namespace Tennis;

/// <summary>What a training row or the detail popup shows for its training type.</summary>
public enum TrainingRowState
{
    /// <summary>A check that no state explains (already owned, invalid): the row keeps its look.</summary>
    None = 0,
    CanStart = 1,
    MissingStaff = 2,
    TrainingSlotFull = 3,
    InProgress = 4,
    InProgressWithAdUnit = 5,
    Maxed = 6,
}

public static class TrainingRowStates
{
    /// <summary>Reasons that keep a row from offering the start: all but missing money, energy or a free slot.</summary>
    public const Reason RowCanStartMask = ~(Reason.NotEnoughSoftCurrency | Reason.NotEnoughEnergy | Reason.TrainingQueueFull);

    /// <summary>The popup tells a full queue apart, so only missing money or energy still offer the start.</summary>
    public const Reason PopupCanStartMask = ~(Reason.NotEnoughSoftCurrency | Reason.NotEnoughEnergy);

    /// <summary>
    /// The state of a training type, first rule first: maxed, in progress (with the advert offer when
    /// <paramref name="advertOffered"/>), missing staff, a full queue (popup only), startable, else none.
    /// </summary>
    public static TrainingRowState Of(bool isMaxed, TrainingInstance? instance, CanStartTrainingResult check, bool forPopup, bool advertOffered = false)
    {
        if (isMaxed)
            return TrainingRowState.Maxed;
        if (instance?.status == DataModel.TrainingInstance.Status.InProgress)
            return advertOffered ? TrainingRowState.InProgressWithAdUnit : TrainingRowState.InProgress;
        if ((check.reasons & Reason.MissingStaffMember) != 0)
            return TrainingRowState.MissingStaff;
        if (forPopup && (check.reasons & Reason.TrainingQueueFull) != 0)
            return TrainingRowState.TrainingSlotFull;
        if ((check.reasons & (forPopup ? PopupCanStartMask : RowCanStartMask)) == 0)
            return TrainingRowState.CanStart;
        return TrainingRowState.None;
    }
}
