namespace DataModel;

public partial class GameState
{
    /// <summary>State of the popup asking for notification permission.</summary>
    [ProtoRecord]
    public partial class NotificationPopupStatus
    {
        /// <summary>Local date and time, in ticks, at which the notification-permission popup was last shown.</summary>
        [ProtoField(1)] public partial long lastTimeSinceNotificationPopup { get; set; }

        /// <summary>Number of times the popup has been shown; selects the entry of the popup's configured schedule (the last entry once it is exceeded).</summary>
        [ProtoField(2)] public partial int notificationPopupSpamIndex { get; set; }

        /// <summary>The player accepted notifications.</summary>
        [ProtoField(3)] public partial bool hasAcceptedNotifications { get; set; }

        /// <summary>Trainings and staff hirings started since the popup was last shown.</summary>
        [ProtoField(4)] public partial int numbersOfTimersStartedSinceLastNotif { get; set; }

        /// <summary>A training or hiring was started since the popup was last considered.</summary>
        [ProtoField(5)] public partial bool hasStartedNewTimer { get; set; }
    }
}
