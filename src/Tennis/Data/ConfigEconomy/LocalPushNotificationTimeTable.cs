namespace DataModel;

/// <summary>A list of planned notifications.</summary>
[ProtoRecord]
public partial class LocalPushNotificationTimeTable
{
    [ProtoField(1)] public partial List<LocalPushNotification> localPushNotificationTimetable { get; }
}
