/*
 * Pairs an earlier notification's type with a gap; PushNotifDelayRestriction lists such pairs
 * under its own type.
 */
namespace DataModel;

/// <summary>One minimum gap, in seconds.</summary>
[ProtoRecord]
public partial class PushNotifDelayRestrictionItem
{
    [ProtoField(1)] public partial string typeNotificationPrevious { get; set; }
    [ProtoField(2)] public partial int delayBeforeThisNotification { get; set; }
}
