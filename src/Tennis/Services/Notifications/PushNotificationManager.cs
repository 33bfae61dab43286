using System.Text.RegularExpressions;
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>A candidate notification of a scheduling pass with its delay type.</summary>
public sealed class PushNotifTyped
{
    public LocalPushNotification? localPushNotification;
    public string typePushNotification = "";

    public PushNotifTyped(LocalPushNotification? notification, string type)
    {
        if (notification is null)
        {
            PlatformLog.Error("CRITICAL : push notif null " + type);
            return;
        }
        (localPushNotification, typePushNotification) = (notification, type);
    }
}

/// <summary>
/// The local notifications: when the game goes to the background (or closes) the candidates of the pass are
/// collected, thinned so that two never come too close, cleared of the past and of other segments, and handed to
/// the system's service; coming back cancels every one of them. The ids of what is scheduled are kept in the save
/// and in "Savegames/pushNotifs.save".
/// </summary>
public sealed partial class PushNotificationManager
{
    public const string Title = "Velmora";
    public const string LargeIcon = "large_icon";
    public const string LogTag = "LocalPushNotification";

    private static PushNotificationManager? s_Instance;
    private static readonly Regex s_Placeholder = new("<(.+?)>", RegexOptions.CultureInvariant);

    private List<LocalPushNotificationDefinition> m_LocalPushNotificationDefinitions = new();
    private List<PushNotifReminderLoop> m_PushNotifReminderLoops = new();
    private readonly List<PushNotifTyped> m_LocalPushNotificationTimeTable = new();
    private readonly Dictionary<string, LocalPushNotificationDefinition> m_DictionnaryIDDefinitionPushNotification = new();
    private bool m_scheduled;
    private bool m_Initialized;
    private bool m_Listening;

    public static PushNotificationManager Instance => s_Instance ??= new PushNotificationManager();

    public bool isInitialized => m_Initialized;
    public bool isScheduled => m_scheduled;

    /// <summary>The candidates of the pass under way.</summary>
    public IReadOnlyList<PushNotifTyped> timeTable => m_LocalPushNotificationTimeTable;

    /// <summary>Now, on the device's local clock.</summary>
    private static DateTime Now => SystemClock.Now;

    /// <summary>Once, after the save is loaded: copies the definitions, cancels what a previous run left, asks the permission.</summary>
    public void Initialize()
    {
        // the engine started again (a new boot in the same process) has dropped its pause listeners: they are put back,
        // once each
        if (m_Listening)
        {
            ApplicationPause.RemovePauseListener(OnApplicationPause);
            ApplicationPause.RemoveQuitListener(OnApplicationQuit);
            ApplicationPause.AddPauseListener(OnApplicationPause);
            ApplicationPause.AddQuitListener(OnApplicationQuit);
        }
        if (m_Initialized)
            return;
        var serializer = new ProtoSerializer();
        m_LocalPushNotificationDefinitions = (GameConfiguration.localPushNotificationDefinitions ?? []).Where(d => d is not null).Select(serializer.DeepClone).ToList();
        m_PushNotifReminderLoops = (GameConfiguration.pushNotifReminderLoops ?? []).Where(l => l is not null).Select(serializer.DeepClone).ToList();
        m_DictionnaryIDDefinitionPushNotification.Clear();
        CancelAllScheduledNotifications(true);
        m_Initialized = true;
        LocalNotificationNew.Init();
        Scheduler.ScheduleCoroutine(LocalNotificationNew.RequestNotificationPermission());
        if (!m_Listening)
        {
            ApplicationPause.AddPauseListener(OnApplicationPause);
            ApplicationPause.AddQuitListener(OnApplicationQuit);
            m_Listening = true;
        }
    }

    /// <summary>Going to the background schedules (when wanted); coming back cancels everything and writes the id file.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!m_Initialized)
            return;
        PlayerPreferences.SetPlayerSettingsIfNull();
        if (paused)
        {
            ScheduleIfWanted();
            return;
        }
        LogManager.DebugLog("Notifications - CLEAR", LogTag);
        CancelAllScheduledNotifications(true);
    }

    public void OnApplicationQuit()
    {
        PlayerPreferences.SetPlayerSettingsIfNull();
        ScheduleIfWanted();
    }

    // before a profile exists only the real-life dates have anything to announce, and no setting turns them off
    private void ScheduleIfWanted()
    {
        if (m_Initialized && Game.currentGameState?.settings?.playerWantNotification != false)
            ScheduleAllNotifications();
    }

    public LocalPushNotificationDefinition? GetNotificationDefinitionById(string? id)
    {
        if (m_DictionnaryIDDefinitionPushNotification.Count == 0)
        {
            foreach (LocalPushNotificationDefinition definition in m_LocalPushNotificationDefinitions)
            {
                if (!m_DictionnaryIDDefinitionPushNotification.TryAdd(definition.id ?? "", definition))
                    LogManager.DebugLog("already stoked " + definition.id, LogTag);
            }
        }
        if (id is not null && m_DictionnaryIDDefinitionPushNotification.TryGetValue(id, out LocalPushNotificationDefinition? found))
            return found;
        PlatformLog.Warning("Cant find " + id);
        return null;
    }

    public PushNotifReminderLoop? GetReminderById(string id) => m_PushNotifReminderLoops.Find(loop => loop.id == id);

    /// <summary>One pass: collect, sort, thin by collision windows, add the dated kinds, filter, send, keep the ids.</summary>
    public void ScheduleAllNotifications()
    {
        if (m_scheduled)
            return;
        m_LocalPushNotificationTimeTable.Clear();
        CancelAllScheduledNotifications(false);
        try
        {
            InsertReminders();
            InsertTrainings();
            InsertStaff();
            InsertEnergy();
        }
        catch (Exception e)
        {
            PlatformLog.Error("ScheduleAllNotifications> Unhandled exception > " + e);
        }
        SortLocalPushNotificationTimeTable(m_LocalPushNotificationTimeTable);
        List<PushNotifTyped> toSend = GetNotificationsToSchedule(m_LocalPushNotificationTimeTable);
        if (GetDailyRewardsSpecial() is { } daily)
            AddSorted(toSend, daily);
        foreach (LocalPushNotification notification in GetLiveOpsItemsPushNotifications())
            AddSorted(toSend, notification);
        foreach (LocalPushNotification notification in GetIRLItemsPushNotifications())
            AddSorted(toSend, notification);
        toSend = RemoveWithDelayRestrictionToPushNotif(RemoveOldPushNotifAndSegments(toSend));
        int id = 1;
        foreach (PushNotifTyped typed in toSend)
        {
            if (typed.localPushNotification is { } notification)
                ScheduleNotification(notification, id++);
        }
        // without a profile the ids have no save to go to: coming back cancels all of the game's notifications anyway
        if (Game.currentGameState is not null)
            Game.ForceImmediatelySavePushNotifs();
        m_scheduled = true;
    }

    private void AddSorted(List<PushNotifTyped> list, LocalPushNotification notification)
    {
        list.Add(new PushNotifTyped(notification, GetNotificationDefinitionById(notification.idDefinition)?.delayRestrictionType ?? ""));
        SortLocalPushNotificationTimeTable(list);
    }

    /// <summary>Adds a candidate; a date outside the definition's slots moves to that day's first slot.</summary>
    public void InsertNotification(string idDefinition, long sendDateTicks, IReadOnlyList<string> args, int weightOffset, int formatIndex, string type)
    {
        LocalPushNotificationDefinition? definition = GetNotificationDefinitionById(idDefinition);
        var notification = new LocalPushNotification
        {
            idDefinition = idDefinition,
            sendDateTicks = sendDateTicks,
            weightOffset = weightOffset + (definition?.weight ?? 0),
            formatStringIndex = formatIndex,
        };
        notification.argsStringFormat.AddRange(args);
        if (definition is not null)
            notification.sendDateTicks = MoveIntoSlots(sendDateTicks, definition.timeSlots);
        m_LocalPushNotificationTimeTable.Add(new PushNotifTyped(notification, type));
    }

    /// <summary>The date itself when inside a slot, else that calendar day at the first slot's start.</summary>
    public static long MoveIntoSlots(long sendDateTicks, IReadOnlyList<float> timeSlots)
    {
        if (timeSlots.Count == 0 || isSendDateInTimeSlots(sendDateTicks, timeSlots))
            return sendDateTicks;
        return new DateTime(sendDateTicks).Date.AddHours(timeSlots[0]).Ticks;
    }

    /// <summary>Whether the date's hour lies in a (start, length) pair; pairs of no length accept nothing.</summary>
    public static bool isSendDateInTimeSlots(long sendDateTicks, IReadOnlyList<float> timeSlots)
    {
        int hour = new DateTime(sendDateTicks).Hour;
        for (int i = 0; i + 1 < timeSlots.Count; i += 2)
        {
            float start = timeSlots[i], length = timeSlots[i + 1];
            if (length > 0f && start <= hour && hour <= start + length)
                return true;
        }
        return false;
    }

    public static void SortLocalPushNotificationTimeTable(List<PushNotifTyped> list)
        => list.Sort((a, b) => (a.localPushNotification?.sendDateTicks ?? 0).CompareTo(b.localPushNotification?.sendDateTicks ?? 0));

    /// <summary>
    /// The collision windows: a candidate inside the cooldown of the last one placed waits in a group, and of each
    /// group only the heaviest definition (the later among equals) is sent, at the window's end.
    /// </summary>
    public List<PushNotifTyped> GetNotificationsToSchedule(List<PushNotifTyped> sorted)
    {
        var result = new List<PushNotifTyped>();
        var group = new List<PushNotifTyped>();
        long windowStart = Now.Ticks;
        long cooldown = 0;
        foreach (PushNotifTyped candidate in sorted)
        {
            if (candidate.localPushNotification is not { } notification)
                continue;
            long windowEnd = windowStart + cooldown;
            if (notification.sendDateTicks <= windowEnd)
            {
                group.Add(candidate);
                continue;
            }
            if (group.Count == 0)
            {
                Place(result, candidate, notification.sendDateTicks);
                windowStart = notification.sendDateTicks;
                cooldown = CooldownOf(candidate);
                continue;
            }
            PushNotifTyped chosen = Heaviest(group);
            cooldown = CooldownOf(chosen);
            windowStart = windowEnd;
            Place(result, chosen, windowStart);
            group.Clear();
            if (notification.sendDateTicks > windowStart + cooldown)
            {
                Place(result, candidate, notification.sendDateTicks);
                windowStart = notification.sendDateTicks;
                cooldown = CooldownOf(candidate);
            }
            else
            {
                group.Add(candidate);
            }
        }
        if (group.Count > 0)
            Place(result, Heaviest(group), windowStart + cooldown);
        return result;
    }

    private long CooldownOf(PushNotifTyped typed) => TimeSpan.FromSeconds(GetNotificationDefinitionById(typed.localPushNotification?.idDefinition)?.cooldownDuration ?? 0).Ticks;

    private PushNotifTyped Heaviest(List<PushNotifTyped> group)
    {
        PushNotifTyped best = group[0];
        int bestWeight = int.MinValue;
        foreach (PushNotifTyped member in group)
        {
            int weight = GetNotificationDefinitionById(member.localPushNotification?.idDefinition)?.weight ?? 0;
            if (weight >= bestWeight)
                (best, bestWeight) = (member, weight);
        }
        return best;
    }

    private static void Place(List<PushNotifTyped> result, PushNotifTyped candidate, long ticks)
    {
        LocalPushNotification copy = new ProtoSerializer().DeepClone(candidate.localPushNotification!);
        copy.sendDateTicks = ticks;
        result.Add(new PushNotifTyped(copy, candidate.typePushNotification));
    }

    /// <summary>Keeps what is still to come and meant for the player's segment.</summary>
    public List<PushNotifTyped> RemoveOldPushNotifAndSegments(List<PushNotifTyped> list)
    {
        long now = Now.Ticks;
        var kept = new List<PushNotifTyped>();
        foreach (PushNotifTyped typed in list)
        {
            if (typed.localPushNotification is not { } notification || notification.sendDateTicks <= now)
                continue;
            if (GetNotificationDefinitionById(notification.idDefinition) is { } definition && !IsEligibleToSegment(definition))
            {
                LogManager.DebugLog("Prevent push notif : [" + definition.id + "] segment= " + definition.segment + " ", LogTag);
                continue;
            }
            kept.Add(typed);
        }
        return kept;
    }

    public static bool IsEligibleToSegment(LocalPushNotificationDefinition definition)
        => string.IsNullOrEmpty(definition.segment) || PlayerHelpers.PlayerHasSegmentation(definition.segment);

    /// <summary>The delay rules: a notification too soon after an accepted one of a type that restricts its own is dropped.</summary>
    public List<PushNotifTyped> RemoveWithDelayRestrictionToPushNotif(List<PushNotifTyped> list)
    {
        if (GameConfiguration.pushNotifDelayObject is null)
            return list;
        SortLocalPushNotificationTimeTable(list);
        var lastByType = new Dictionary<string, long>();
        var kept = new List<PushNotifTyped>();
        foreach (PushNotifTyped typed in list)
        {
            if (typed.localPushNotification is not { } notification)
            {
                PlatformLog.Warning("Problem push notif null");
                continue;
            }
            if (!CanSendThisNotif(typed, lastByType))
            {
                LogManager.DebugLog("[Delay push notif] [NOT] SENT : " + new DateTime(notification.sendDateTicks) + " " + notification.idDefinition + " " + typed.typePushNotification, LogTag);
                continue;
            }
            lastByType[typed.typePushNotification] = notification.sendDateTicks;
            kept.Add(typed);
        }
        return kept;
    }

    public static bool CanSendThisNotif(PushNotifTyped typed, Dictionary<string, long> lastByType)
    {
        if (lastByType.Count == 0 || typed.localPushNotification is not { } notification)
            return true;
        PushNotifDelayObject? delays = GameConfiguration.pushNotifDelayObject;
        foreach ((string type, long last) in lastByType)
        {
            PushNotifDelayRestriction restriction = GetDelayRestrictionFromType(delays, type);
            PushNotifDelayRestrictionItem? item = restriction.delayBeforeNotification.Find(i => i.typeNotificationPrevious == typed.typePushNotification);
            if (item is not null && notification.sendDateTicks < last + TimeSpan.FromSeconds(item.delayBeforeThisNotification).Ticks)
                return false;
        }
        return true;
    }

    public static PushNotifDelayRestriction GetDelayRestrictionFromType(PushNotifDelayObject? delays, string type)
    {
        PushNotifDelayRestriction[] entries = delays?.definitions ?? [];
        foreach (PushNotifDelayRestriction entry in entries)
        {
            if (entry?.typeNotification == type)
                return entry;
        }
        PlatformLog.Warning("Problem config PushNotifDelayObject, cant find type " + type + " " + entries.Length);
        return new PushNotifDelayRestriction();
    }

    /// <summary>Builds one notification's text and sends it; a refused text is sent again without its emoji.</summary>
    public void ScheduleNotification(LocalPushNotification notification, int id)
    {
        LocalPushNotificationDefinition? definition = GetNotificationDefinitionById(notification.idDefinition);
        string key = (definition?.i18nStringId ?? notification.idDefinition) + "_" + notification.formatStringIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string raw = I18N.FormatWithoutFix(key, notification.argsStringFormat.Cast<object?>().ToArray()) ?? "";
        long delaySeconds = (long)Math.Round((notification.sendDateTicks - Now.Ticks) / (double)TimeSpan.TicksPerSecond);
        string text = FormatWithEmoji(raw);
        int result = SendNotification(id, delaySeconds, text, notification.idDefinition);
        if (result == 0)
        {
            text = RemoveEmoji(raw);
            result = SendNotification(id, delaySeconds, text, notification.idDefinition);
        }
        Game.currentGameState?.notificationIds.Add(result);
        LogManager.DebugLog("Scheduled Notif: [" + result + "." + id + "] " + notification.idDefinition + " at " + new DateTime(notification.sendDateTicks) + " " + text, LogTag);
    }

    public int SendNotification(int id, long delaySeconds, string text, string velmoraNotificationId)
        => LocalNotificationNew.SendNotification(id, delaySeconds * 1000, Title, text, LargeIcon, velmoraNotificationId);

    /// <summary>Cancels every scheduled id and everything of the application; the id file is written at once when asked.</summary>
    public void CancelAllScheduledNotifications(bool withImmediateSave)
    {
        if (Game.currentGameState is { } state)
        {
            foreach (int id in state.notificationIds)
                LocalNotificationNew.CancelNotification(id);
            state.notificationIds.Clear();
            if (withImmediateSave)
                Game.ForceImmediatelySavePushNotifs();
        }
        LocalNotificationNew.ClearNotifications();
        m_scheduled = false;
    }

    /// <summary>Puts each known emoji in place of its "&lt;id&gt;"; unknown ids stay as they are.</summary>
    public static string FormatWithEmoji(string text)
    {
        if (GameConfiguration.emojiObject is not { } emojis || !s_Placeholder.IsMatch(text))
            return text;
        return s_Placeholder.Replace(text, match => GetEmoji(emojis, match.Groups[1].Value) is { Length: > 0 } emoji ? emoji : match.Value);
    }

    /// <summary>Takes every "&lt;id&gt;" out; with no emoji table the text is left alone.</summary>
    public static string RemoveEmoji(string text)
        => GameConfiguration.emojiObject is null ? text : s_Placeholder.Replace(text, "");

    /// <summary>The emoji of an id; the empty text for an unknown id.</summary>
    public static string GetEmoji(EmojiObject emojis, string id)
        => Array.Find(emojis.definitions ?? [], d => d?.emojiId == id)?.GetText() ?? "";

    internal static void ResetForTests()
    {
        if (s_Instance is { m_Listening: true } manager)
        {
            ApplicationPause.RemovePauseListener(manager.OnApplicationPause);
            ApplicationPause.RemoveQuitListener(manager.OnApplicationQuit);
        }
        s_Instance = null;
        LocalNotificationNew.ResetForTests();
    }
}
