using Platform;

namespace Tennis;

/// <summary>Local push notifications. Only the start-up entry point exists yet.</summary>
public sealed class PushNotificationManager
{
    private static PushNotificationManager? s_Instance;

    public static PushNotificationManager Instance => s_Instance ??= new PushNotificationManager();

    public void Initialize() => PlatformLog.Warning("PushNotificationManager> Initialize: local notifications are not available yet");

    /// <summary>Cancels every scheduled notification; none are scheduled yet.</summary>
    public void CancelAllScheduledNotifications(bool saveNow)
        => PlatformLog.Info("PushNotificationManager> CancelAllScheduledNotifications: no notification is scheduled yet");
}
