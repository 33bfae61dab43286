namespace DataModel;

/// <summary>One in-game notification badge zone; -1 in notificationCountLimit means no limit.</summary>
[ProtoRecord]
public partial class InGameNotificationConfiguration
{
    [ProtoField(1)] public partial InGameNotificationZoneType notificationType { get; set; }
    [ProtoField(2)] public partial string onUpdateEventName { get; set; }
    [ProtoField(3)] public partial List<InGameNotificationZoneType> affiliatedZones { get; }
    [ProtoField(4)] public partial int notificationCountLimit { get; set; }
}
