namespace DataModel;

/// <summary>State of the portrait-customization reminder.</summary>
[ProtoRecord]
public partial class PlayerPortraitNotification
{
    /// <summary>1 once the player has saved a customized portrait; from then on no reminder is raised.</summary>
    [ProtoField(1)] public partial int portraitHasBeenSaved { get; set; }

    /// <summary>Season in which the reminder was last seen; 0 with field 3 also 0 means never.</summary>
    [ProtoField(2)] public partial int lastYearCustomizationScreenDisplayed { get; set; }

    /// <summary>Week of that season.</summary>
    [ProtoField(3)] public partial int lastWeekCustomizationScreenDisplayed { get; set; }

    /// <summary>Seasons between reminders.</summary>
    [ProtoField(4)] public partial int triggerEveryXSeason { get; set; }

    /// <summary>Weeks between reminders.</summary>
    [ProtoField(5)] public partial int triggerEveryXWeeks { get; set; }
}
