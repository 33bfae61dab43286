namespace DataModel;

/// <summary>Minimum gaps after a notification of one type.</summary>
[ProtoRecord]
public partial class PushNotifDelayRestriction
{
    [ProtoField(1)] public partial string typeNotification { get; set; }
    [ProtoField(2)] public partial List<PushNotifDelayRestrictionItem> delayBeforeNotification { get; }
}
