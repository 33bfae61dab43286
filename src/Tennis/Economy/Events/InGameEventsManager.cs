using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Decides which live events run. It keeps the current events (started and not yet gone; screens show the first)
/// and the collectable ones (whose currency matches pay, from a while before the start until they disappear),
/// caches each edition's layout, text, currency and reputation configuration, registers its asset bundle, and
/// keeps the save's record of which edition of each recurring event was last taken up. It saves nothing itself:
/// it edits the save's records in place and the flows that call it save.
/// </summary>
public sealed partial class InGameEventsManager
{
    private static InGameEventsManager? s_Instance;

    public int m_DownloadTimeout = 120;
    public float timeBetweenRefreshes = 3600f;
    public DateTime dateSinceLastRefresh;

    private readonly List<InGameEvent> m_CurrentEvents = [];
    private readonly List<InGameEvent> m_CollectableEvents = [];
    private readonly Dictionary<string, InGameEventLayoutConfiguration> m_CurrentEventsLayout = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InGameEventTextConfiguration> m_CurrentEventsText = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InGameEventCurrencyConfiguration> m_CurrentEventsCurrency = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InGameEventReputationConfiguration?> m_CurrentEventsReputation = new(StringComparer.Ordinal);
    private bool m_Initialized;
    // the editions a refresh found and their currencies, refilled by each refresh
    private readonly List<string> m_FoundCampaigns = [];
    private readonly List<string> m_FoundCurrencies = [];

    /// <summary>The manager, initialised first when it is not yet; null until the start-up made it.</summary>
    public static InGameEventsManager? Instance
    {
        get
        {
            // said once: a game without live events asks on every screen
            if (s_Instance is null && !s_ToldMissing)
            {
                PlatformLog.Warning("InGameEventsManager> Cannot access InGameEventsManager, Not created yet.");
                s_ToldMissing = true;
            }
            else if (s_Instance is { m_Initialized: false })
                s_Instance.Initialize();
            return s_Instance;
        }
        set
        {
            // a manager set again is reported again when it goes missing
            s_Instance = value;
            s_ToldMissing = false;
        }
    }

    private static bool s_ToldMissing;

    /// <summary>The manager when the start-up has made it, asked without a warning: for work that has nothing to do
    /// before then, such as forgetting a match reward no manager has drawn yet.</summary>
    public static InGameEventsManager? existing => s_Instance;

    /// <summary>The start-up's manager step: makes the manager when there is none, then its first refresh.</summary>
    public static InGameEventsManager Create()
    {
        s_Instance ??= new InGameEventsManager();
        s_Instance.Initialize();
        return s_Instance;
    }

    public bool initialized => m_Initialized;

    /// <summary>A manager that already holds these events, refreshed last now (tests).</summary>
    internal static InGameEventsManager ForTests(IEnumerable<InGameEvent> current, IEnumerable<InGameEvent> collectable)
    {
        var manager = new InGameEventsManager { m_Initialized = true, dateSinceLastRefresh = SystemClock.Now };
        manager.m_CurrentEvents.AddRange(current);
        manager.m_CollectableEvents.AddRange(collectable);
        return manager;
    }

    public IReadOnlyDictionary<string, InGameEventLayoutConfiguration> currentEventsLayout => m_CurrentEventsLayout;
    public IReadOnlyDictionary<string, InGameEventTextConfiguration> currentEventsText => m_CurrentEventsText;
    public IReadOnlyDictionary<string, InGameEventCurrencyConfiguration> currentEventsCurrency => m_CurrentEventsCurrency;
    public IReadOnlyDictionary<string, InGameEventReputationConfiguration?> currentEventsReputation => m_CurrentEventsReputation;

    /// <summary>The first refresh, once a game state and the event bundle service exist.</summary>
    public void Initialize()
    {
        if (m_Initialized || !Game.isAvailable || Game.currentGameState is null || BundleService() is null)
            return;
        RefreshCurrentInGameEvent(false, false);
    }

    // --- queries ------------------------------------------------------------------------------------

    public List<InGameEvent> currentEvents => GetCurrentInGameEvents();

    public List<InGameEvent> collectableEvents => GetCurrentCollectableInGameEvents();

    /// <summary>The current events themselves (not a copy), refreshed first when due; empty before initialisation.</summary>
    public List<InGameEvent> GetCurrentInGameEvents()
    {
        if (!m_Initialized)
            return [];
        RefreshWhenDue();
        return m_CurrentEvents;
    }

    public List<InGameEvent> GetCurrentCollectableInGameEvents()
    {
        if (!m_Initialized)
            return [];
        RefreshWhenDue();
        return m_CollectableEvents;
    }

    public InGameEvent? GetFirstInGameEvent() => GetCurrentInGameEvents().FirstOrDefault();

    public InGameEvent? GetFirstCollectableInGameEvent() => GetCurrentCollectableInGameEvents().FirstOrDefault();

    public InGameEvent? GetInGameEvent(string? campaignID) => GetCurrentInGameEvents().Find(e => e.definition?.campaignID == campaignID);

    public InGameEvent? GetCollectableInGameEvent(string? campaignID) => GetCurrentCollectableInGameEvents().Find(e => e.definition?.campaignID == campaignID);

    /// <summary>The event that uses a currency: a current one first, else a collectable one.</summary>
    public InGameEvent? GetActiveEventFromCurrencyID(string? eventCurrencyID)
    {
        InGameEvent? found = GetCurrentInGameEvents().Find(e => e.definition?.eventCurrencyID == eventCurrencyID)
            ?? GetCurrentCollectableInGameEvents().Find(e => e.definition?.eventCurrencyID == eventCurrencyID);
        if (found is null)
            PlatformLog.Error("InGameEventsManager: failed to find an event associated to a currency ID: " + eventCurrencyID);
        return found;
    }

    public InGameEvent? GetInGameEventForThisTournament(string? idTournamentDefinition)
        => GetCurrentInGameEvents().Find(e => e.definition?.eventTournamentID == idTournamentDefinition);

    public List<string>? GetFirstEventLootPieces() => GetFirstInGameEvent()?.definition?.eventLootPieces;

    public static bool DoesLootPieceBelongToEvent(InGameEvent? inGameEvent, string? lootPieceId)
        => inGameEvent?.definition?.eventLootPieces.Contains(lootPieceId ?? "") ?? false;

    public InGameEventLayoutConfiguration? GetEventLayoutConfig(string? campaignID) => Cached(m_CurrentEventsLayout, campaignID, "Layout");

    public InGameEventTextConfiguration? GetEventTextConfig(string? campaignID) => Cached(m_CurrentEventsText, campaignID, "Text");

    public InGameEventCurrencyConfiguration? GetEventCurrencyConfig(string? campaignID) => Cached(m_CurrentEventsCurrency, campaignID, "Currency");

    public InGameEventReputationConfiguration? GetEventReputationConfig(string? campaignID) => Cached(m_CurrentEventsReputation, campaignID, "Reputation");

    public InGameEventLayoutConfiguration? GetFirstEventLayoutConfig() => GetFirstInGameEvent()?.definition is { } d ? GetEventLayoutConfig(d.campaignID) : null;

    public InGameEventTextConfiguration? GetFirstEventTextConfig() => GetFirstInGameEvent()?.definition is { } d ? GetEventTextConfig(d.campaignID) : null;

    public InGameEventCurrencyConfiguration? GetFirstEventCurrencyConfig() => GetFirstInGameEvent()?.definition is { } d ? GetEventCurrencyConfig(d.campaignID) : null;

    public InGameEventReputationConfiguration? GetFirstReputationConfig() => GetFirstInGameEvent()?.definition is { } d ? GetEventReputationConfig(d.campaignID) : null;

    private static T? Cached<T>(Dictionary<string, T> cache, string? campaignID, string kind) where T : class?
    {
        if (campaignID is not null && cache.TryGetValue(campaignID, out T? found) && found is not null)
            return found;
        PlatformLog.Warning("InGameEventManager: a " + kind + " config was requested but could not be found");
        return null;
    }

    // --- refresh ------------------------------------------------------------------------------------

    /// <summary>Makes the next query refresh (the week moved on).</summary>
    public void TriggerRefresh() => dateSinceLastRefresh = dateSinceLastRefresh.AddSeconds(-timeBetweenRefreshes);

    private void RefreshWhenDue()
    {
        if (m_Initialized && SystemClock.Now > dateSinceLastRefresh.AddSeconds(timeBetweenRefreshes))
            RefreshCurrentInGameEvent(false, false);
    }

    /// <summary>Rebuilds the two lists from the configuration: what is available and inside its window now.</summary>
    public void RefreshCurrentInGameEvent(bool debugBypassTime, bool debugBypassDownload)
    {
        dateSinceLastRefresh = SystemClock.Now;
        m_FoundCampaigns.Clear();
        m_FoundCurrencies.Clear();
        LiveOpsIngameEventsManager? bundles = BundleService();
        InGameEventConfigurationObject? configurations = GameConfiguration.isAvailable ? GameConfiguration.inGameEventConfigurationObject : null;
        if (bundles is null || configurations is null)
            return;
        foreach (InGameEventConfiguration? definition in configurations.definitions ?? [])
        {
            if (definition is null || !IsThisEventAvailableNoTimeCheck(definition) || !(debugBypassTime || IsInWindow(definition)))
                continue;
            InGameEvent? record = GetCurrent(definition.campaignID) ?? NewRecord(definition, debugBypassTime);
            if (record is null)
                continue;
            DateTime now = Now(definition);
            if (Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament) is { } active)
            {
                if (active.definition?.tournamentDefinitionId != definition.eventTournamentID || active.definition?.campaignID != definition.campaignID)
                    Tournaments.SetActiveTournament(null, Tournament.TournamentType.EventTournament);
                else
                    record.eventStatus = InGameEventStatus.TournamentStarted;
            }
            if (now > End(definition))
                record.eventStatus = InGameEventStatus.Finished;
            if (NeedsBundle(definition))
            {
                bundles.AddEventBundle(definition.assetBundleID, definition.remoteAssetBundleName ?? "", definition.bundleFileName,
                    definition.distantServerURL ?? "", definition.assetEventDictionaryName ?? "", definition.assetEventAudioDictionaryName ?? "");
                if (!bundles.IsBundleExistant(definition.assetBundleID) && !debugBypassDownload)
                    record.eventStatus = InGameEventStatus.ToBeDownloaded;
            }
            m_FoundCampaigns.Add(definition.campaignID ?? "");
            m_FoundCurrencies.Add(definition.eventCurrencyID ?? "");
            ResetEvent(definition);
        }
        for (int i = 0; i < m_CurrentEvents.Count;)
        {
            string campaign = m_CurrentEvents[i].definition?.campaignID ?? "";
            if (m_FoundCampaigns.Contains(campaign))
            {
                i++;
                continue;
            }
            m_CurrentEventsLayout.Remove(campaign);
            m_CurrentEventsText.Remove(campaign);
            m_CurrentEventsCurrency.Remove(campaign);
            while (Of(m_CollectableEvents, campaign) is { } collectable)
                m_CollectableEvents.Remove(collectable);
            m_CurrentEvents.RemoveAt(i);
        }
        InitializeCurrencies(m_FoundCampaigns, m_FoundCurrencies);
        m_Initialized = true;
        ParticleSystemManager.Instance?.DetectEventFX();
    }

    // a new record of an edition, into the lists its times allow; none when a companion configuration is missing
    private InGameEvent? NewRecord(InGameEventConfiguration definition, bool debugBypassTime)
    {
        InGameEventLayoutConfiguration? layout = GameConfiguration.inGameEventLayoutConfigurationObject?.GetLayoutDefinition(definition.eventLayoutConfigID);
        InGameEventTextConfiguration? text = GameConfiguration.inGameEventTextConfigurationObject?.GetTextDefinition(definition.eventTextConfigID);
        InGameEventCurrencyConfiguration? currency = GameConfiguration.inGameEventCurrencyConfigurationObject?.GetCurrencyDefinition(definition.eventCurrencyConfigID);
        InGameEventReputationConfiguration? reputation = GameConfiguration.inGameEventReputationConfigurationObject?.GetReputationDefinition(definition.eventReputationConfigID);
        if (layout is null || text is null || currency is null)
        {
            PlatformLog.Error("InGameEventsManager: Error when trying to create a Add a new event, one of the configuration was not found");
            return null;
        }
        string campaign = definition.campaignID ?? "";
        m_CurrentEventsLayout.TryAdd(campaign, layout);
        m_CurrentEventsText.TryAdd(campaign, text);
        m_CurrentEventsCurrency.TryAdd(campaign, currency);
        m_CurrentEventsReputation.TryAdd(campaign, reputation);
        var record = new InGameEvent { definition = definition, eventStatus = InGameEventStatus.Active };
        DateTime now = Now(definition);
        if (debugBypassTime || now > Start(definition))
            m_CurrentEvents.Add(record);
        if (Of(m_CollectableEvents, campaign) is null && (debugBypassTime || now < End(definition)))
            m_CollectableEvents.Add(record);
        return record;
    }

    private InGameEvent? GetCurrent(string? campaignID) => Of(m_CurrentEvents, campaignID);

    // an edition's record in a list, found without a closure: a refresh asks for each edition
    private static InGameEvent? Of(List<InGameEvent> events, string? campaignID)
    {
        foreach (InGameEvent record in events)
        {
            if (record.definition?.campaignID == campaignID)
                return record;
        }
        return null;
    }

    /// <summary>Whether the event may be shown to this player, leaving real time aside.</summary>
    public static bool IsThisEventAvailableNoTimeCheck(InGameEventConfiguration? config)
    {
        if (config is null || !config.enabled || (Game.isAvailable ? Game.currentGameState : null) is not { } state)
            return false;
        List<string> segments = config.segmentationList;
        string? segmentId = state.segmentationData?.segmentId;
        if (segments.Count > 0 && segments[0] != "" && !string.IsNullOrEmpty(segmentId))
        {
            string[] tokens = segmentId.Split(';');
            if (!segments.Exists(tokens.Contains))
                return false;
        }
        if (!state.CareerStartOver && state.currentCareer < 2)
        {
            int season = state.currentSeason, week = state.currentWeek;
            if (config.firstAvailableYear != -1 && season < config.firstAvailableYear)
                return false;
            if (season == config.firstAvailableYear && config.firstAvailableWeek != -1 && week < config.firstAvailableWeek)
                return false;
            if (config.lastAvailableYear != -1 && season > config.lastAvailableYear)
                return false;
            if (season == config.lastAvailableYear && config.lastAvailableWeek != -1 && week > config.lastAvailableWeek)
                return false;
        }
        int rank = state.playerProfileDB.player?.gameplay.rank ?? 0;
        if (config.firstAvailableRank != -1 && rank < config.firstAvailableRank)
            return false;
        return config.lastAvailableRank == -1 || rank <= config.lastAvailableRank;
    }

    // --- time ---------------------------------------------------------------------------------------

    /// <summary>Now on the edition's clock: the device's local time when its time reference is set, else UTC.</summary>
    public static DateTime Now(InGameEventConfiguration definition)
        => definition.timeReference != 0 ? DateTime.SpecifyKind(SystemClock.Now, DateTimeKind.Unspecified) : DateTime.SpecifyKind(SystemClock.UtcNow, DateTimeKind.Unspecified);

    /// <summary>The edition's start; a date that is no OLE Automation date starts it at the earliest date (and logs).</summary>
    public static DateTime Start(InGameEventConfiguration definition)
    {
        try
        {
            return DateTime.FromOADate(definition.startDate);
        }
        catch (ArgumentException)
        {
            PlatformLog.Error("InGameEventsManager> Not a start date: " + definition.startDate + " for " + definition.campaignID);
            return DateTime.MaxValue.AddYears(-1);
        }
    }

    public static DateTime End(InGameEventConfiguration definition) => AddSeconds(Start(definition), definition.timeDuration);

    /// <summary>The length of the about-to-end warning as the edition sets it; a negative one warns never.</summary>
    public static int WarningSeconds(InGameEventConfiguration definition) => Math.Max(definition.remainingTimeEventWarning, 0);

    // a date moved by seconds, held inside the calendar: a list's huge start or lengths must not throw
    private static DateTime AddSeconds(DateTime date, double seconds)
    {
        double room = seconds >= 0 ? (DateTime.MaxValue - date).TotalSeconds : (DateTime.MinValue - date).TotalSeconds;
        return Math.Abs(seconds) >= Math.Abs(room) ? (seconds >= 0 ? DateTime.MaxValue : DateTime.MinValue) : date.AddSeconds(seconds);
    }

    private static bool IsInWindow(InGameEventConfiguration definition)
    {
        DateTime now = Now(definition), start = Start(definition);
        DateTime early = AddSeconds(start, -Math.Max(definition.collectabilityPeriod, 0));
        DateTime gone = AddSeconds(End(definition), definition.disappearanceTime);
        return early <= now && now <= gone;
    }

    /// <summary>From now to the event's end, now read on the event's clock.</summary>
    public static TimeLimit GetTimeRemainingBeforeEnd(InGameEvent? inGameEvent)
    {
        if (inGameEvent?.definition is not { } definition)
            return TimeLimit.Now;
        // the countdown runs on UTC: the event's end moved by the gap between its clock and UTC
        DateTime now = Now(definition);
        TimeSpan left = End(definition) - now;
        DateTime utc = SystemClock.UtcNow;
        return new TimeLimit(utc, utc + left, 0);
    }

    public static bool IsThisEventAboutToEndWarning(InGameEvent? inGameEvent)
    {
        if (inGameEvent?.definition is not { } definition || inGameEvent.eventStatus is InGameEventStatus.Disappeared or InGameEventStatus.Finished)
            return false;
        DateTime now = Now(definition), end = End(definition);
        return AddSeconds(end, -WarningSeconds(definition)) <= now && now < end;
    }

    public static bool IsThisEventInEndingPhase(InGameEvent? inGameEvent)
    {
        if (inGameEvent?.definition is not { } definition || inGameEvent.eventStatus == InGameEventStatus.Disappeared)
            return false;
        DateTime now = Now(definition), end = End(definition);
        return end <= now && now < AddSeconds(end, definition.disappearanceTime);
    }

    // --- editions -----------------------------------------------------------------------------------

    /// <summary>
    /// An edition taken up: the world-map badge flags start again, and a new edition of a recurring event resets
    /// the chest rewards of its loot pieces and becomes the pair's edition.
    /// </summary>
    public static void ResetEvent(InGameEventConfiguration config)
    {
        if ((Game.isAvailable ? Game.currentGameState : null) is not { } state || state.lastEventCampaignIdEnabled == config.campaignID)
            return;
        state.lastEventCampaignIdEnabled = config.campaignID ?? "";
        InitializeInGameNotificationsForNewEvent();
        if (PlayerHelpers.GetManagedPlayerProfile()?.inventory is { } inventory)
        {
            foreach (EventCampaignIdPair pair in state.lastEventsCampaignIdsEnabled)
            {
                if (pair.eventCampaignConfigId != config.eventCampaignConfigID || pair.eventCampaignId == config.campaignID)
                    continue;
                foreach (string? piece in config.eventLootPieces)
                {
                    if (!string.IsNullOrEmpty(piece))
                        inventory.ResetChestReward(piece);
                }
                pair.eventCampaignId = config.campaignID ?? "";
            }
        }
        if (!Knows(state.lastEventsCampaignIdsEnabled, config.eventCampaignConfigID))
            state.lastEventsCampaignIdsEnabled.Add(new EventCampaignIdPair { eventCampaignConfigId = config.eventCampaignConfigID ?? "", eventCampaignId = config.campaignID ?? "" });
    }

    // whether the save holds a pair for the recurring event, without a closure: its capture would be built on each
    // refresh, before the edition already taken up returns
    private static bool Knows(List<EventCampaignIdPair> pairs, string? eventCampaignConfigId)
    {
        foreach (EventCampaignIdPair pair in pairs)
        {
            if (pair.eventCampaignConfigId == eventCampaignConfigId)
                return true;
        }
        return false;
    }

    public static void InitializeInGameNotificationsForNewEvent()
    {
        if ((Game.isAvailable ? Game.currentGameState : null) is not { } state)
            return;
        state.inGameEventNotificationOnWorldMapDuringEndingSeen = false;
        state.inGameEventNotificationOnWorldMapDuringWarningSeen = false;
        InGameNotificationManager.Instance.ResetNotification(InGameNotificationZoneType.InGameEventButtonWorldMap, true);
    }

    public void DebugResetEvent()
    {
        m_CurrentEvents.Clear();
        m_CollectableEvents.Clear();
        m_CurrentEventsLayout.Clear();
        m_CurrentEventsText.Clear();
        m_CurrentEventsCurrency.Clear();
        m_CurrentEventsReputation.Clear();
        RefreshCurrentInGameEvent(false, false);
    }

    public void DebugEvents(bool debugBypassTime, bool debugBypassDownload)
    {
        DebugResetEvent();
        RefreshCurrentInGameEvent(debugBypassTime, debugBypassDownload);
    }

    /// <summary>The first current event's music, unless it already plays.</summary>
    public void PlayEventMusic()
    {
        if (GetFirstInGameEvent()?.definition?.eventAudioID is not { Length: > 0 } audioId || !Audio.isAvailable || Audio.IsPlaying(audioId))
            return;
        Audio.Play(audioId);
    }

    // --- assets -------------------------------------------------------------------------------------

    // an edition that names a bundle, on the server or as its file on the device, has one to download; one that
    // names none plays with the built-in pictures, never held up by a download that could not be made
    private static bool NeedsBundle(InGameEventConfiguration definition)
        => definition.bundleFileName.Length > 0;

    /// <summary>Loads (or, leaving, lets go of) the event's own pictures and sounds, then goes on; an event without a bundle file goes on at once.</summary>
    public static void ChangeEventAssets(bool launch, InGameEventConfiguration? definition, Action then)
    {
        // without a bundle there is nothing on the device to open
        if (definition is null || definition.bundleFileName.Length == 0)
        {
            then();
            return;
        }
        LoadableAssetDictionnaryManager.Instance.ChangeContext(
            launch ? LoadableAssetDictionnaryManager.ContextLoadDictionnary.LaunchEvent : LoadableAssetDictionnaryManager.ContextLoadDictionnary.EndEvent,
            launch ? definition : null, then);
    }

    // the bundle service, looked up without the error its own lookup logs (a test or tool scene has none)
    private static LiveOpsIngameEventsManager? BundleService()
        => GameObject.FindAnyObjectByType<LiveOpsIngameEventsManager>() is { } found && found ? LiveOpsIngameEventsManager.Instance : null;

    /// <summary>Starts the download of an event's bundle; its time-out, or 0 for an event that needs none.</summary>
    public float StartDownload(InGameEvent? eventToDownload)
    {
        if (eventToDownload?.definition is not { } definition || eventToDownload.eventStatus != InGameEventStatus.ToBeDownloaded || BundleService() is not { } bundles)
            return 0f;
        bundles.DownloadAndLoadBundle(definition.assetBundleID);
        // a holder gone with the scenes of an earlier start (the engine started again in one process) is made anew
        GameObject watch = s_Watch is { } held && held ? held : new GameObject(nameof(InGameEventsManager) + "Download");
        s_Watch = watch;
        GameObject.DontDestroyOnLoad(watch);
        (watch.GetComponent<RoutineHost>() ?? watch.AddComponent<RoutineHost>()).StartRoutine(DownloadInProgress(eventToDownload, bundles));
        return m_DownloadTimeout;
    }

    private static GameObject? s_Watch;

    private sealed class RoutineHost : Component
    {
    }

    /// <summary>Watches the bundle download: Downloaded when it completes, nothing (and an error) when it fails or times out.</summary>
    public System.Collections.IEnumerator DownloadInProgress(InGameEvent eventToDownload, LiveOpsIngameEventsManager bundles)
    {
        for (float counter = 0f; counter < m_DownloadTimeout;)
        {
            bool failed = bundles.currentState == LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.DownloadFailed;
            if (failed)
                break;
            if (bundles.GetDownloadProgress() >= 1f)
            {
                eventToDownload.eventStatus = InGameEventStatus.Downloaded;
                if (Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament) is not null)
                    eventToDownload.eventStatus = InGameEventStatus.TournamentStarted;
                if (eventToDownload.definition is { } definition && Now(definition) > End(definition))
                    eventToDownload.eventStatus = InGameEventStatus.Finished;
                ParticleSystemManager.Instance?.DetectEventFX();
                yield break;
            }
            yield return new WaitSeconds(0.1f);
            counter += 0.2f;
        }
        PlatformLog.Error("InGameEventsManager: download failed, timeOut");
    }
}
