using Platform;

namespace Tennis;

/// <summary>What the operating system's local notifications offer: a channel, posting, cancelling, the permission.</summary>
public interface ILocalNotificationService
{
    void RegisterChannel(string groupId, string groupName, string channelId, string channelName, string description);

    /// <summary>Posts a notification to fire at <paramref name="fireTime"/> (local time); the service's id, or throws.</summary>
    int Post(string channelId, string title, string text, DateTime fireTime, string largeIcon);

    void Cancel(int id);

    /// <summary>Cancels every notification of the application, scheduled or shown.</summary>
    void CancelAll();

    /// <summary>Asks for the permission to post; the answer may stay pending for a while.</summary>
    LocalNotificationPermission RequestPermission();

    LocalNotificationPermission permission { get; }
}

public enum LocalNotificationPermission
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedAndDontAskAgain = 3,
    RequestPending = 4,
    NotificationsBlockedForApp = 5,
}

/// <summary>
/// The desktop's stand-in for the system's notifications: nothing is shown, each notification is recorded with its
/// fire time until cancelled, and every post and cancel is logged.
/// </summary>
public sealed class RecordedLocalNotifications : ILocalNotificationService
{
    public readonly record struct Scheduled(int id, string channel, string title, string text, DateTime fireTime, string largeIcon);

    private readonly List<Scheduled> m_Scheduled = new();
    private int m_NextId;

    /// <summary>What is scheduled now, in posting order.</summary>
    public IReadOnlyList<Scheduled> scheduled => m_Scheduled;

    /// <summary>Posts that fail from now on (a test's way to make the service refuse a text).</summary>
    public Func<string, bool>? refuse { get; set; }

    public bool channelRegistered { get; private set; }

    public LocalNotificationPermission permission { get; private set; } = LocalNotificationPermission.NotRequested;

    public void RegisterChannel(string groupId, string groupName, string channelId, string channelName, string description) => channelRegistered = true;

    public int Post(string channelId, string title, string text, DateTime fireTime, string largeIcon)
    {
        if (refuse?.Invoke(text) == true)
            throw new InvalidOperationException("the notification service refused the text");
        var notification = new Scheduled(++m_NextId, channelId, title, text, fireTime, largeIcon);
        m_Scheduled.Add(notification);
        PlatformLog.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"LocalNotifications> scheduled #{notification.id} for {fireTime:yyyy-MM-dd HH:mm:ss} on \"{channelId}\": {title} - {text}"));
        return notification.id;
    }

    public void Cancel(int id)
    {
        if (m_Scheduled.RemoveAll(n => n.id == id) > 0)
            PlatformLog.Info($"LocalNotifications> cancelled #{id}");
    }

    public void CancelAll()
    {
        if (m_Scheduled.Count > 0)
            PlatformLog.Info($"LocalNotifications> cancelled all ({m_Scheduled.Count})");
        m_Scheduled.Clear();
    }

    public LocalNotificationPermission RequestPermission() => permission = LocalNotificationPermission.Allowed;
}

/// <summary>The game's one way to the system's local notifications, on the channel "main".</summary>
public static class LocalNotificationNew
{
    public const string m_ChannelID = "main";
    public const string m_ChannelGroupID = "main";
    private static bool m_Initialized;

    /// <summary>The system's service; on the desktop, the recording stand-in.</summary>
    public static ILocalNotificationService service { get; set; } = new RecordedLocalNotifications();

    public static void Init()
    {
        if (m_Initialized)
            PlatformLog.Error("LocalNotifNEW: Alerady initialized.");
        m_Initialized = true;
        RegisterAndroidChannel();
    }

    public static void RegisterAndroidChannel()
        => service.RegisterChannel(m_ChannelGroupID, "Main notifications", m_ChannelID, "Default Channel", "Generic notifications");

    /// <summary>Posts a notification <paramref name="delayMs"/> from now; the service's id, or 0 when it refused.</summary>
    public static int SendNotification(int id, long delayMs, string title, string text, string largeIcon, string definitionId)
    {
        try
        {
            return service.Post(m_ChannelID, title, text, Platform.SystemClock.Now.AddMilliseconds(delayMs), largeIcon);
        }
        catch (Exception e)
        {
            PlatformLog.Error("Unable to schedule Local Notification " + id + " (" + definitionId + ") in " + delayMs + "ms due to exception: " + e.Message);
            return 0;
        }
    }

    public static void CancelNotification(int id)
    {
        try
        {
            service.Cancel(id);
        }
        catch (Exception e)
        {
            PlatformLog.Error("Unable to cancel Local Notification due to exception " + e.Message);
        }
    }

    public static void ClearNotifications()
    {
        try
        {
            service.CancelAll();
        }
        catch (Exception e)
        {
            PlatformLog.Error("Unable to clear Local Notifications due to exception: " + e.Message);
        }
    }

    /// <summary>Asks for the permission, waiting frame by frame while the answer is pending.</summary>
    public static System.Collections.IEnumerator RequestNotificationPermission()
    {
        LocalNotificationPermission status = service.RequestPermission();
        while (status == LocalNotificationPermission.RequestPending)
        {
            yield return null;
            status = service.permission;
        }
        PlatformLog.Info("LocalNotif RequestAuthorization: " + status);
    }

    internal static void ResetForTests() => m_Initialized = false;
}
