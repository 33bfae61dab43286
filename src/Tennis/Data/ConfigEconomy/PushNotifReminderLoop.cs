/*
 * Plain data for one reminder sequence, kept as an entry of PushNotifReminderLoopsObject;
 * intervals and notification ids are two separate lists, filled in place.
 */
namespace DataModel;

/// <summary>A comeback reminder sequence; intervals in seconds.</summary>
[ProtoRecord]
public partial class PushNotifReminderLoop
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial List<int> timeIntervals { get; }
    [ProtoField(3)] public partial int loopNumber { get; set; }
    [ProtoField(4)] public partial int loopTimeInterval { get; set; }
    [ProtoField(5)] public partial List<string> notificationsIds { get; }
}
