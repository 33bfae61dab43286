using DataModelView;

/// <summary>Facade of the staff service; does nothing while none is registered.</summary>
public static class Staff
{
    public static _Staff.IStaff? instance { get; private set; }

    public static bool isAvailable => instance is not null;

    public static void Register(_Staff.IStaff value) => instance = value;

    /// <summary>Clears the registration whatever value is passed.</summary>
    public static void Unregister(_Staff.IStaff? value = null) => instance = null;

    /// <summary>Called once per week advance by the end-of-week flow; without a service the week's count-down is lost.</summary>
    public static void IncreaseWeekFor(PlayerProfile? playerProfile) => instance?.IncreaseWeekFor(playerProfile);
}
