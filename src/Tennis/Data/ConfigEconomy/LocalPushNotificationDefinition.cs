/*
 * Describes when and with what text a kind of local notification may be sent: its hours of the
 * day, start date, delay, cooldown and segment. The planned sendings are separate
 * LocalPushNotification records, which refer to a definition by id.
 */
namespace DataModel;

/// <summary>One kind of local notification; time slots are pairs of (first hour, length in hours) of the local day.</summary>
[ProtoRecord]
public partial class LocalPushNotificationDefinition
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial string i18nStringId { get; set; }
    [ProtoField(3)] public partial int weight { get; set; }
    /// <summary>
    /// A flat list read two by two, so its length must be even: 9, 3, 18, 2.5 means 9:00 to 12:00
    /// and 18:00 to 20:30. There is no setter; entries are added to the existing list.
    /// </summary>
    [ProtoField(4)] public partial List<float> timeSlots { get; }
    [ProtoField(5)] public partial int cooldownDuration { get; set; }
    [ProtoField(6)] public partial int conditionalArg { get; set; }
    [ProtoField(7)] public partial int numFormats { get; set; }
    [ProtoField(8)] public partial string argListFormat { get; set; }
    [ProtoField(9)] public partial TypeStartingDatePushNotification typeStartingDate { get; set; }
    [ProtoField(10)] public partial string delayRestrictionType { get; set; }
    [ProtoField(11)] public partial int delayAfterStartDate { get; set; }
    [ProtoField(12)] public partial double startDate { get; set; }
    [ProtoField(13)] public partial string segment { get; set; }
    [ProtoField(14)] public partial int timeReference { get; set; }
    [ProtoField(15)] public partial int numberDaysToWatch { get; set; }
}
