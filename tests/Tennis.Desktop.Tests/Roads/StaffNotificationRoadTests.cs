using Platform;
using QuenaroEngine;
using Tennis.Tests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The reminder scheduled for a staff member still negotiating, as the player leaves the game after hiring him.</summary>
public sealed class StaffNotificationRoadTests
{
    /// <summary>
    /// A fitness trainer hired after the tutorial unlocks a training on his arrival: the reminder names him once, with
    /// single spaces, and the training he unlocks, and nothing is missing from its arguments.
    /// </summary>
    [Fact]
    public void TheReminderOfAHireThatUnlocksATrainingNamesTheTraining()
    {
        using Road road = TutorialEnd.Boot();
        road.Tap("Staff");
        road.WaitFor("/home#staff");
        road.Step(60);
        road.Tap(Road.ControlOf(GameObject.FindByPath("Sections/Staff/List/Viewport/Content/FITNESS_TRAINER/Head/Add")!)!, "the fitness trainer's Add");
        StaffAddPopupAppFlowView popup = GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().Single();
        road.WaitUntil(() => popup.displayedClass is not null, "the hiring popup");
        DataModel.StaffClass trainer = popup.displayedClass!;
        var notifications = (RecordedLocalNotifications)LocalNotificationNew.service;
        RecordedLocalNotifications.Scheduled[] scheduled;
        // the hire and the leaving happen on a morning, held: a reminder due outside the day's sending hours is moved
        // to that day's first one, which in the afternoon lies in the past and is dropped
        DateTime morning = NextMorning();
        SystemClock.Set(() => morning);
        try
        {
            road.Tap(popup.hireButton!, "Hire");
            road.WaitUntil(() => Game.currentGameState!.playerProfileDB.player!.inventory.inventoryStaff.Any(s => s.staffClassId == trainer.staffClassId), "the negotiation started");
            road.Step(60);

            // the player leaves the game: the reminders are scheduled then, and cancelled as he comes back
            using var log = new LogCapture();
            ApplicationPause.SetPaused(true);
            scheduled = [.. notifications.scheduled];
            ApplicationPause.SetPaused(false);
            Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("TrainingName", StringComparison.Ordinal));
        }
        finally
        {
            SystemClock.Set(null);
        }
        string name = UI.StaffNameView.GetFullName(trainer);
        Assert.True(scheduled.Any(n => n.text.Contains(name, StringComparison.Ordinal)), name + " in none of: " + string.Join(" | ", scheduled.Select(n => n.text)));
        RecordedLocalNotifications.Scheduled reminder = Assert.Single(scheduled, n => n.text.Contains(name, StringComparison.Ordinal));
        Assert.DoesNotContain("  ", reminder.text);
        Assert.Matches(@"\w\.$", reminder.text);
    }

    // the coming 9:30 on the device's local clock, as universal time
    private static DateTime NextMorning()
    {
        DateTime local = SystemClock.Now;
        DateTime morning = local.Date.AddHours(9.5);
        return (morning > local ? morning : morning.AddDays(1)).ToUniversalTime();
    }
}
