/*
 * Checks that a running training puts one candidate into the notification time table, dated at the
 * moment the training ends. The fixture's inventory starts the training, and the manager,
 * initialised after its definition is configured, finds it there and adds the entry. The manager
 * is static, so it is reset before and after the test.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services.Notifications;

[Collection(Tests.Game.GameServiceCollection.Name)]
public sealed class TimerNotificationTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();

    public TimerNotificationTests() => PushNotificationManager.ResetForTests();

    public void Dispose()
    {
        PushNotificationManager.ResetForTests();
        m_Fixture.Dispose();
    }

    [Fact]
    public void ARunningTrainingIsAnnouncedWhenItEndsWithItsName()
    {
        var definition = new LocalPushNotificationDefinition
        {
            id = PushNotificationManager.TrainingDefinition, i18nStringId = "T", weight = 8, numFormats = 2, argListFormat = "TrainingName", delayRestrictionType = "Timer",
        };
        definition.timeSlots.AddRange([0f, 24f]);
        m_Fixture.configuration.m_LocalPushNotificationDefinitionsObject = new LocalPushNotificationDefinitionsObject { m_Definitions = [definition] };
        // The training must run before InsertTrainings is called, as the candidate is built from
        // its remaining time.
        m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        DataModelView.TrainingInstance training = m_Fixture.inventory.GetTrainingInstanceFor("ID_TRAINING_SERVE_01")!;

        PushNotificationManager manager = PushNotificationManager.Instance;
        manager.Initialize();
        manager.InsertTrainings();

        PushNotifTyped candidate = Assert.Single(manager.timeTable);
        // Weight and delay type are copied from the definition to the candidate.
        Assert.Equal((PushNotificationManager.TrainingDefinition, "Timer", 8), (candidate.localPushNotification!.idDefinition, candidate.typePushNotification, candidate.localPushNotification.weightOffset));
        // Compared to the tick, which works only while the clock stands still between the
        // insertion and this line.
        Assert.Equal(SystemClock.Now.AddSeconds(training.GetTrainingDurationRemaining()).Ticks, candidate.localPushNotification.sendDateTicks);
        Assert.Single(candidate.localPushNotification.argsStringFormat);
    }
}
