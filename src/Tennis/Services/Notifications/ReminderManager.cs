using DataModel;
using _GameConfiguration;

namespace Tennis;

/// <summary>
/// The cloud-save and Facebook auto-save reminders: at intervals of weeks played the settings and the cloud button
/// get their marks and the cloud-save badge zone shows 1; a Facebook player who has not seen the auto-save setting
/// gets the settings mark and the Facebook badge zone. The cloud-save reminder waits while the internet cannot be
/// reached: offline its button could only answer "No connection".
/// </summary>
public sealed class ReminderManager
{
    private static ReminderManager? m_Instance;

    public static ReminderManager Instance => m_Instance ??= new ReminderManager();

    /// <summary>A career without a reminder record gets one, both marks off.</summary>
    public static void InitReminderInGameState()
    {
        if (Game.currentGameState is { reminderSystem: null } state)
            state.reminderSystem = new ReminderSystem();
    }

    /// <summary>Every reminder check; run when the world map sets up its buttons and by the settings.</summary>
    public void CheckConditionForAllReminderOnWorldMapShow() => ICloudReminder();

    public void ICloudReminder()
    {
        GameState? state = Game.currentGameState;
        if (state?.reminderSystem is not { } reminders)
            return;
        InGameNotificationManager badges = InGameNotificationManager.Instance;
        if (GameConfiguration.reminderConditionObject?.definitions?.reminderICloud is { Count: > 0 } intervals && PersistentData.Instance.InternetAvailability)
        {
            int weeks = PlayerHelpers.GetTotalNumberWeekPlayed();
            if (weeks - reminders.lastWeekNumberRemindICloud >= IntervalInForce(intervals, weeks))
            {
                reminders.displayNotifICloud = true;
                reminders.displayNotifSettingsICloud = true;
                reminders.lastWeekNumberRemindICloud = weeks;
                badges.ResetNotification(InGameNotificationZoneType.SettingsSaveCloud, true);
                badges.AddNotification(InGameNotificationZoneType.SettingsSaveCloud, 1, true);
            }
        }
        if (state.socialInfo is { facebookCloudAutoSaveMustDiplayIngameNotification: true, facebookCloudAutoSaveSettingsSeen: false })
        {
            reminders.displayNotifSettingsICloud = true;
            badges.ResetNotification(InGameNotificationZoneType.SettingsSaveFacebook, true);
            badges.AddNotification(InGameNotificationZoneType.SettingsSaveFacebook, 1, true);
        }
    }

    /// <summary>The interval at which the running sum of the list first reaches the weeks played; the first one past the end.</summary>
    public static int IntervalInForce(IReadOnlyList<int> intervals, int weeksPlayed)
    {
        int sum = 0;
        foreach (int interval in intervals)
        {
            sum += interval;
            if (sum >= weeksPlayed)
                return interval;
        }
        return intervals[0];
    }
}
