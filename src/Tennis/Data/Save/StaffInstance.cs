namespace DataModel;

/// <summary>A staff member of a profile, reused for later hires of the same class.</summary>
[ProtoRecord]
public partial class StaffInstance
{
    /// <summary>Instance id: a new GUID in its 36-character hyphenated text form, made when the class is hired for the first time.</summary>
    [ProtoField(1)] public partial string staffInstanceId { get; set; }

    [ProtoField(2)] public partial string staffClassId { get; set; }

    /// <summary>HiringInProcess while the negotiation runs, Hired once it has ended, OffDuty when the contract's weeks have run out.</summary>
    [ProtoField(3, Default = StaffInstance.Status.Unavailable)] public partial StaffInstance.Status status { get; set; }

    /// <summary>Copy of the class's category, set when the record is created.</summary>
    [ProtoField(4, Default = StaffCategory.TENNIS_COACH)] public partial StaffCategory category { get; set; }

    /// <summary>Beginning of the (latest) negotiation, whole Unix seconds (UTC).</summary>
    [ProtoField(5)] public partial long hiringStartTimestamp { get; set; }

    [ProtoField(6)] public partial int simulatedWeekLeft { get; set; }

    /// <summary>Bit set of NotificationStatus: 1 = the contract-ending warning was seen, 2 = the contract-ended notice was seen; 0 after every hiring.</summary>
    [ProtoField(7)] public partial int notificationSeenInt { get; set; }

    /// <summary>The negotiation has completed and the staff screen has not yet shown it; cleared by that screen.</summary>
    [ProtoField(8)] public partial bool justUnlocked { get; set; }

    /// <summary>The negotiation has completed (or was sped up) and the completion popup is pending; cleared when the popup is shown.</summary>
    [ProtoField(9)] public partial bool justUnlockedPopup { get; set; }

    /// <summary>Seconds by which adverts have shortened the current negotiation; reset to 0 for a new negotiation.</summary>
    [ProtoField(10)] public partial int secondsToReduceStaffNegociation { get; set; }

    /// <summary>State of a staff member, one bit each: a record holds one member, filters take a union such as HiringInProcess | Hired.</summary>
    [ProtoEnum]
    public enum Status
    {
        Unavailable = 1,

        /// <summary>The contract's weeks have run out.</summary>
        OffDuty = 2,

        /// <summary>The negotiation runs.</summary>
        HiringInProcess = 4,

        /// <summary>The negotiation has ended.</summary>
        Hired = 8,
    }

    /// <summary>Contract notices seen, one bit each; both may be set.</summary>
    [ProtoEnum]
    public enum NotificationStatus
    {
        None = 0,

        /// <summary>The contract-ending warning was seen.</summary>
        CloseToEnd = 1,

        /// <summary>The contract-ended notice was seen.</summary>
        Ended = 2,
    }
}
