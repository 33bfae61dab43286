using Platform;

namespace Tennis;

/// <summary>Local push notifications. Only the start-up entry point exists yet.</summary>
public sealed class PushNotificationManager
{
    private static PushNotificationManager? s_Instance;

    public static PushNotificationManager Instance => s_Instance ??= new PushNotificationManager();

    public void Initialize() => PlatformLog.Warning("PushNotificationManager> Initialize: local notifications are not available yet");
}
