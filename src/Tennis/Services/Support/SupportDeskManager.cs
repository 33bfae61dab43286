using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The way the player contacts support: an e-mail to the support address (a setting), composed by the mail
/// application from a mail link whose body carries the save's information.
/// </summary>
public sealed class SupportDeskManager : Component
{
    public const string SubjectPrefix = "Velmora Support - ";
    public const string DefaultIssue = "Issue";
    public const string BodyPrompt = "(please describe your issue here)  \n\n\n\n\n\n\n\n\n\n\n\n --------- \n Infos:\n ";

    private static SupportDeskManager? s_Instance;

    public static SupportDeskManager Instance
    {
        get
        {
            if (s_Instance)
                return s_Instance!;
            s_Instance = GameObject.FindAnyObjectByType<SupportDeskManager>();
            if (s_Instance)
                return s_Instance!;
            PlatformLog.Error("SupportDeskManager>Error SupportDeskManager creating an instance (called too soon)");
            var holder = new GameObject("SupportDeskManager");
            GameObject.DontDestroyOnLoad(holder);
            s_Instance = holder.AddComponent<SupportDeskManager>();
            return s_Instance;
        }
    }

    /// <summary>The scene's manager when there is one, without making one.</summary>
    public static SupportDeskManager? existing => s_Instance ? s_Instance : GameObject.FindAnyObjectByType<SupportDeskManager>();

    /// <summary>Support notifications and unread inbox messages, as a support service would count them; mail-only support leaves both at 0.</summary>
    public int m_NotificationCount;
    public int m_InBoxNotificationCount;
    private int m_CountOfUnreadMessageCache = -1;
    private DateTime m_LastUpdateNotification = DateTime.MinValue;
    public int m_DelayBetweenReadUnreadMessage = 1;

    /// <summary>Tells the player that support cannot be written to: no support address is set.</summary>
    public KitPopupAppFlowView? m_NoAddressNotice;

    /// <summary>Set once the support service is up; the mail-only support of this game has no service to start.</summary>
    public bool Initialized { get; set; }

    public int GetNotificationCount() => m_NotificationCount;

    public int countOfUnreadMessageCache => m_CountOfUnreadMessageCache;

    /// <summary>Refreshes the unread-message cache, at most once per delay, while the service is up.</summary>
    public void ForceUpdateCacheUnreadMessage()
    {
        DateTime now = SystemClock.Now;
        if (!Initialized || (now - m_LastUpdateNotification).TotalSeconds <= m_DelayBetweenReadUnreadMessage)
            return;
        m_LastUpdateNotification = now;
        m_CountOfUnreadMessageCache = 0;
        LogManager.DebugLog("SupportDeskManager> unread messages cache: " + m_CountOfUnreadMessageCache, "Default");
    }

    protected override void Awake() => s_Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_Instance, this))
            s_Instance = null;
    }

    /// <summary>Told when the player quits the game; mail-only support keeps no session to close.</summary>
    public void QuitApplication()
    {
    }

    /// <summary>Support by e-mail runs no campaigns: nothing to start when the loader reaches them.</summary>
    public static void InitCampaigns()
    {
    }

    /// <summary>Opens the support e-mail with the issue type in its subject; a failure is logged and the player stays where he is.</summary>
    public void ContactUs(string? issueType)
    {
        try
        {
            ContactUsByEmail(issueType);
        }
        catch (Exception e)
        {
            PlatformLog.Error("SupportDeskManager> ContactUs failed: " + e.Message);
        }
    }

    /// <summary>The questions players ask most: support answers them by e-mail too, so this opens the same mail as contacting it.</summary>
    public void OpenFAQ()
    {
        try
        {
            ContactUsByEmail(null);
        }
        catch (Exception e)
        {
            PlatformLog.Error("SupportDeskManager> OpenFAQ failed: " + e.Message);
        }
    }

    /// <summary>The support inbox: support by e-mail keeps no messages in the game.</summary>
    public void InBox() => LogManager.DebugLog("SupportDeskManager> Inbox campaigns are disabled", "Default");

    /// <summary>The unread inbox messages, after a refresh of the cache.</summary>
    public int GetCountOfUnreadMessages()
    {
        ForceUpdateCacheUnreadMessage();
        return m_InBoxNotificationCount;
    }

    public void ContactUsByEmail(string? issueType)
    {
        string address = ServerSettings.current.supportEmailAddress;
        if (address.Length == 0)
        {
            TellNoAddress();
            return;
        }
        string info = GetSaveInfo();
        LogManager.DebugLog("SEND EMAIL => content save infos: " + info, "Default");
        SendMailCrossPlatform.SendEmail(address, Subject(issueType), BodyPrompt + info, true);
    }

    /// <summary>Tells the player that support cannot be written to: no support address is set.</summary>
    public void TellNoAddress()
    {
        PlatformLog.Warning("SupportDeskManager> No support e-mail address is set; no mail is composed.");
        m_NoAddressNotice?.Show();
    }

    public static string Subject(string? issueType) => SubjectPrefix + (string.IsNullOrWhiteSpace(issueType) ? DefaultIssue : issueType);

    /// <summary>The save information of the e-mail body; "&lt;unknown&gt;" when it cannot be built.</summary>
    public static string GetSaveInfo()
    {
        try
        {
            PlayerHelpers.MetadataPlayer(out _, out OrderedDictionary<string, string[]> fields, out _);
            return PlayerHelpers.GetSaveInfo(fields);
        }
        catch (Exception e)
        {
            PlatformLog.Error("An exception occured while parsing data for CS message: " + e.Message);
            return "<unknown>";
        }
    }
}
