/*
 * Carries the outcome of a training start check as a value: a bit set in which zero means that
 * nothing stands against the start, plus the figures behind it.
 */
using DataModel;

namespace DataModelView;

/// <summary>Whether a training can start, with every reason against it and the amounts involved.</summary>
public struct CanStartTrainingResult
{
    public static readonly CanStartTrainingResult Invalid = new() { reasons = Reason.Invalid };
    public static readonly CanStartTrainingResult Valid = new();

    public Reason reasons;
    public StaffMemberRequirement[] staffRequirements;
    public StaffCategory[] failedStaffRequirements;
    public int softCurrencyCostAmount;
    public float energyCostAmount;
    public int trainingSlotLeft;
    public int discountPercent;

    /// <summary>
    /// Keeps both arrays non-null for results made with new, including Invalid and Valid;
    /// default(CanStartTrainingResult) skips this constructor, so its arrays are null although its
    /// reasons also read None.
    /// </summary>
    public CanStartTrainingResult()
    {
        reasons = Reason.None;
        staffRequirements = [];
        failedStaffRequirements = [];
    }

    /// <summary>
    /// Each reason is its own bit, so several combine: a missing staff member and too little energy
    /// give 2 | 8 = 10.
    /// </summary>
    [Flags]
    public enum Reason
    {
        None = 0,
        Invalid = 1,
        MissingStaffMember = 2,
        NotEnoughSoftCurrency = 4,
        NotEnoughEnergy = 8,
        AlreadyOwned = 16,
        TrainingQueueFull = 32,
    }

    public readonly record struct StaffMemberRequirement(StaffCategory category, int level);
}
