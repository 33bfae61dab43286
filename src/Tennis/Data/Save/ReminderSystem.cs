namespace DataModel;

/// <summary>State of the cloud-save reminder.</summary>
[ProtoRecord]
public partial class ReminderSystem
{
    /// <summary>The reminder badge is shown in the settings (set by the cloud-save reminder and by the Facebook auto-save notice); cleared when it is looked at.</summary>
    [ProtoField(1)] public partial bool displayNotifSettingsICloud { get; set; }

    /// <summary>The cloud-save reminder notification is shown; cleared when it is looked at.</summary>
    [ProtoField(2)] public partial bool displayNotifICloud { get; set; }

    /// <summary>Total number of weeks played when the reminder last fired; when the weeks played since then reach the configured interval, both flags are set again.</summary>
    [ProtoField(3)] public partial int lastWeekNumberRemindICloud { get; set; }
}
