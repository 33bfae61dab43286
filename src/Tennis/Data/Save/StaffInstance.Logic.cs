namespace DataModel;

public partial class StaffInstance
{
    /// <summary>The contract notices seen, as a bit set over <see cref="notificationSeenInt"/>.</summary>
    public NotificationStatus notificationSeen
    {
        get => (NotificationStatus)notificationSeenInt;
        set => notificationSeenInt = (int)value;
    }
}
