namespace DataModel;

/// <summary>How a notification kind finds its start time.</summary>
[ProtoEnum]
public enum TypeStartingDatePushNotification
{
    NO_TYPE = 0,
    EVENT_LIVEOPS = 1,
    EVENT_IRL = 2,
}
