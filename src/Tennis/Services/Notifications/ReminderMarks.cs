/*
 * Shows two reminder marks from separate flags in the save's reminder record, which
 * ReminderManager raises. Each component reads its flag only on enable or through
 * ActualizeNotification, so a flag raised while it is already enabled needs that call. A press
 * lowers the flag and hides the mark through the shared Show.
 */
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The settings-side reminder mark: shown while the save's settings flag is set, cleared when its button is pressed.</summary>
public sealed class ReminderSettings : Component
{
    public GameObject? m_NotificationReminder;
    public Text? m_CounterNotification;

    protected override void OnEnable() => ActualizeNotification();

    public void ActualizeNotification()
    {
        // With no career or record the mark keeps its present state; the cloud mark hides instead.
        if (Game.currentGameState?.reminderSystem is not { } reminders)
            return;
        Show(m_NotificationReminder, m_CounterNotification, reminders.displayNotifSettingsICloud);
    }

    public void OnClickViewNotif()
    {
        if (Game.currentGameState?.reminderSystem is not { displayNotifSettingsICloud: true } reminders)
            return;
        reminders.displayNotifSettingsICloud = false;
        Show(m_NotificationReminder, m_CounterNotification, false);
    }

    internal static void Show(GameObject? picture, Text? counter, bool on)
    {
        picture?.SetActive(on);
        if (counter is null)
            return;
        // Switched separately from the picture, so the counter need not be its child.
        counter.gameObject.SetActive(on);
        if (on)
            counter.text = "1";
    }
}

/// <summary>The cloud reminder mark: shown while the save's cloud flag is set.</summary>
public sealed class ReminderICloudNotification : Component
{
    public GameObject? m_NotificationReminder;
    public Text? m_CounterNotification;

    protected override void OnEnable() => ActualizeNotification();

    public void ActualizeNotification()
        => ReminderSettings.Show(m_NotificationReminder, m_CounterNotification, Game.currentGameState?.reminderSystem?.displayNotifICloud == true);

    public void OnClickViewNotif()
    {
        if (Game.currentGameState?.reminderSystem is not { } reminders)
            return;
        // The settings flag stays up, so that mark survives until its own button is pressed.
        reminders.displayNotifICloud = false;
        ReminderSettings.Show(m_NotificationReminder, m_CounterNotification, false);
    }
}
