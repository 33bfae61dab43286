namespace DataModel;

/// <summary>Intervals in weeks played between cloud-save reminders.</summary>
[ProtoRecord]
public partial class ReminderCondition
{
    [ProtoField(1)] public partial List<int> reminderICloud { get; }
}
