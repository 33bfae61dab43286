namespace DataModel;

public partial class GameState
{
    /// <summary>The in-game badge count of one screen zone.</summary>
    [ProtoRecord]
    public partial class InGameNotificationEntity
    {
        /// <summary>Zone of the screen the badge belongs to; Invalid (value 0) on a new record and omitted then.</summary>
        [ProtoField(1)] public partial InGameNotificationZoneType notificationType { get; set; }

        /// <summary>Badge count currently pending in that zone.</summary>
        [ProtoField(2)] public partial int notificationCount { get; set; }

        /// <summary>Total added to the zone since its last reset.</summary>
        [ProtoField(3)] public partial int totalNotificationCount { get; set; }
    }
}
