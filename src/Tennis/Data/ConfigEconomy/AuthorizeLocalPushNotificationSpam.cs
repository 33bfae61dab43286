namespace DataModel;

/// <summary>Thresholds of one successive asking of the notification permission.</summary>
[ProtoRecord]
public partial class AuthorizeLocalPushNotificationSpam
{
    [ProtoField(1)] public partial int notifNumber { get; set; }
    [ProtoField(2)] public partial int numberTimers { get; set; }
    [ProtoField(3)] public partial int timeElapsed { get; set; }
}
