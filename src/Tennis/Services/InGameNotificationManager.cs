using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The badges with a count that mark buttons, tabs and bank items holding something new. One counter per zone,
/// kept in the game state's own records (so changes reach the save without copying); features raise and clear
/// counts, display zones show them. A zone's configuration names the event raised when its count changes, the
/// zones that follow its additions and removals, and a lifetime limit on what may be added.
/// </summary>
public sealed class InGameNotificationManager
{
    private static InGameNotificationManager? s_Instance;

    private bool m_Initialized;
    private Dictionary<InGameNotificationZoneType, GameState.InGameNotificationEntity>? m_NotificationEntities;
    private GameState? m_Source;

    /// <summary>
    /// The manager, initialised first when a game state exists and it is not yet. A game state that replaced the
    /// one its counters were read from (another career, a restored save) is read anew, so no save ever receives
    /// the counters of another.
    /// </summary>
    public static InGameNotificationManager Instance
    {
        get
        {
            s_Instance ??= new InGameNotificationManager();
            if (s_Instance.m_Initialized && !ReferenceEquals(s_Instance.m_Source, Game.isAvailable ? Game.currentGameState : null))
            {
                s_Instance.m_Initialized = false;
                s_Instance.m_NotificationEntities = null;
            }
            if (!s_Instance.m_Initialized)
                s_Instance.Initialize();
            return s_Instance;
        }
    }

    public bool initialized => m_Initialized;

    /// <summary>Forgets the manager and its counters table (tests, a scene made anew).</summary>
    public static void ResetForTests() => s_Instance = null;

    /// <summary>
    /// Reads the counters of the current game state once; the first counter of a zone wins, later duplicates are
    /// dropped. Nothing happens without a game state: a later access tries again.
    /// </summary>
    public void Initialize()
    {
        if (m_Initialized || !Game.isAvailable || Game.currentGameState is not { } state)
            return;
        var table = new Dictionary<InGameNotificationZoneType, GameState.InGameNotificationEntity>();
        foreach (GameState.InGameNotificationEntity? entity in state.notificationEntities)
        {
            if (entity is not null)
                table.TryAdd(entity.notificationType, entity);
        }
        m_NotificationEntities = table;
        m_Source = state;
        // marked first: a badge that reads its count on this event must see the counters, not start this again
        m_Initialized = true;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, true);
    }

    /// <summary>The zone's count now; 0 before initialisation or for a zone without a counter.</summary>
    public int GetNotificationDisplayCount(InGameNotificationZoneType zone)
    {
        if (!m_Initialized)
            return 0;
        if (m_NotificationEntities is null)
        {
            PlatformLog.Error(CriticalLine(this));
            return 0;
        }
        return m_NotificationEntities.TryGetValue(zone, out GameState.InGameNotificationEntity? entity) ? entity.notificationCount : 0;
    }

    /// <summary>The zone's configured update event id; empty before initialisation, without configuration or entry.</summary>
    public string GetNotificationEventName(InGameNotificationZoneType zone)
    {
        if (!m_Initialized)
            return "";
        if (Definitions() is not { } definitions)
        {
            PlatformLog.Error("NotificationManager: notificationConfigurationObject is null, are you misssing a configuration?");
            return "";
        }
        if (!definitions.TryGetValue(zone, out InGameNotificationConfiguration? entry))
        {
            PlatformLog.Error("NotificationManager> Error, could not find: " + zone);
            return "";
        }
        return entry.onUpdateEventName ?? "";
    }

    /// <summary>Adds to the zone and, when asked, to its affiliated zones (each zone once per call: a cycle ends).</summary>
    public void AddNotification(InGameNotificationZoneType zone, int count, bool bounceOnAffiliates)
        => Add(zone, count, bounceOnAffiliates, new HashSet<InGameNotificationZoneType>());

    /// <summary>Clears the zone; its affiliates lose what it held.</summary>
    public void ResetNotification(InGameNotificationZoneType zone, bool bounceOnAffiliates)
    {
        if (!m_Initialized)
            return;
        GameState.InGameNotificationEntity entity = Counter(zone);
        int previous = entity.notificationCount;
        entity.notificationCount = 0;
        if (Definitions() is not { } definitions || !definitions.TryGetValue(zone, out InGameNotificationConfiguration? entry))
        {
            PlatformLog.Error("InGameNotificationManager: Unknown Key " + zone + " in definitions");
            return;
        }
        Raise(entry, 0);
        if (previous != 0 && bounceOnAffiliates)
        {
            var visited = new HashSet<InGameNotificationZoneType> { zone };
            foreach (InGameNotificationZoneType affiliate in entry.affiliatedZones)
                Remove(affiliate, previous, true, visited);
        }
    }

    /// <summary>Takes count off the zone (never below 0); affiliates lose the requested count, not what the zone lost.</summary>
    public void RemoveNotification(InGameNotificationZoneType zone, int count, bool bounceOnAffiliates)
    {
        if (!m_Initialized)
            return;
        Remove(zone, count, bounceOnAffiliates, new HashSet<InGameNotificationZoneType>());
    }

    /// <summary>
    /// The frame's check that the manager is initialised exactly when it holds its counters table; a mismatch
    /// (badges that would read nothing, or counters read from no save) is logged, and the check says so.
    /// </summary>
    public static bool CheckIntegrity()
    {
        if (s_Instance is not { } manager || manager.m_Initialized == (manager.m_NotificationEntities is not null))
            return true;
        PlatformLog.Error("[NOTIF BUG 1867] CRITICAL call TC m_Initialized " + manager.m_Initialized + " table " + (manager.m_NotificationEntities is not null) + " " + Describe(manager));
        PlatformLog.Error(CriticalLine(manager));
        return false;
    }

    private static string CriticalLine(InGameNotificationManager manager)
        => "[NOTIF BUG 1867] CRITICAL call TC " + manager.m_Initialized + " table " + (manager.m_NotificationEntities is not null) + " " + Describe(manager);

    private static string Describe(InGameNotificationManager? manager) => manager is null
        ? "m_Instance.Instance null InGameNotificationManager.Instance null"
        : nameof(InGameNotificationManager) + " " + manager.m_Initialized + " " + manager.GetHashCode();

    /// <summary>Writes every counter of the table back into the game state's list (before each save).</summary>
    public void ReconstructEntitiesForSave()
    {
        if (m_NotificationEntities is null || m_Source is not { } state || !ReferenceEquals(state, Game.isAvailable ? Game.currentGameState : null))
            return;
        state.notificationEntities.Clear();
        state.notificationEntities.AddRange(m_NotificationEntities.Values);
    }

    private void Add(InGameNotificationZoneType zone, int count, bool bounceOnAffiliates, HashSet<InGameNotificationZoneType> visited)
    {
        if (!m_Initialized)
        {
            PlatformLog.Error("NotificationManager: tried to AddNotification before the manager was initialized");
            return;
        }
        if (Definitions() is not { } definitions)
        {
            PlatformLog.Error("NotificationManager: notificationConfigurationObject is null, are you misssing a configuration ?");
            return;
        }
        if (!visited.Add(zone))
            return;
        definitions.TryGetValue(zone, out InGameNotificationConfiguration? entry);
        if (m_NotificationEntities!.TryGetValue(zone, out GameState.InGameNotificationEntity? entity))
        {
            if (entry is not null)
            {
                if (entry.notificationCountLimit != -1 && entity.totalNotificationCount >= entry.notificationCountLimit)
                    return;
                entity.notificationCount += count;
                entity.totalNotificationCount += count;
            }
        }
        else
        {
            // the first addition creates the counter whatever the limit
            m_NotificationEntities[zone] = new GameState.InGameNotificationEntity { notificationType = zone, notificationCount = count, totalNotificationCount = count };
        }
        if (entry is null)
        {
            PlatformLog.Error("cant find " + zone);
            return;
        }
        Raise(entry, m_NotificationEntities[zone].notificationCount);
        if (count != 0 && bounceOnAffiliates)
        {
            foreach (InGameNotificationZoneType affiliate in entry.affiliatedZones)
                Add(affiliate, count, true, visited);
        }
    }

    private void Remove(InGameNotificationZoneType zone, int count, bool bounceOnAffiliates, HashSet<InGameNotificationZoneType> visited)
    {
        if (!visited.Add(zone))
            return;
        GameState.InGameNotificationEntity entity = Counter(zone);
        int previous = entity.notificationCount;
        entity.notificationCount = Math.Max(0, previous - count);
        if (Definitions() is not { } definitions || !definitions.TryGetValue(zone, out InGameNotificationConfiguration? entry))
        {
            PlatformLog.Error("InGameNotificationManager: Unknown Key " + zone + " in definitions");
            return;
        }
        Raise(entry, entity.notificationCount);
        if (previous != 0 && bounceOnAffiliates)
        {
            foreach (InGameNotificationZoneType affiliate in entry.affiliatedZones)
                Remove(affiliate, count, true, visited);
        }
    }

    // a zone without a counter gets one at zero
    private GameState.InGameNotificationEntity Counter(InGameNotificationZoneType zone)
    {
        if (!m_NotificationEntities!.TryGetValue(zone, out GameState.InGameNotificationEntity? entity))
        {
            entity = new GameState.InGameNotificationEntity { notificationType = zone };
            m_NotificationEntities[zone] = entity;
        }
        return entity;
    }

    private static void Raise(InGameNotificationConfiguration entry, int count)
    {
        if (!string.IsNullOrEmpty(entry.onUpdateEventName))
            GlobalEvents.PushEvent(entry.onUpdateEventName, count);
    }

    private static Dictionary<InGameNotificationZoneType, InGameNotificationConfiguration>? Definitions()
        => (GameConfiguration.isAvailable ? GameConfiguration.inGameNotificationConfigurationObject : null)?.dictDefinitions;
}
