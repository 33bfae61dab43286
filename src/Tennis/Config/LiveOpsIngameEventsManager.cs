using _Audio;
using _Sprites;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// The live events' own bundles of pictures and sounds, downloaded one at a time when the player opens an event
/// not yet on the device, cached, and handed to the sprite and audio services; and the shared bundle of persistent
/// event sprites, checked at start-up and downloaded after an event bundle or alone from the settings.
/// A download that fails, writes nothing, does not open or holds a dictionary that does not read ends in
/// <see cref="LiveOpsIngameEventDownloadState.DownloadFailed"/>.
/// The settings download started while an event bundle is on its way comes first; the event bundle is then taken
/// over, so success is only reported once it is on the device.
/// </summary>
public sealed class LiveOpsIngameEventsManager : Component, IUpdatable
{
    public enum LiveOpsIngameEventDownloadState
    {
        Waiting = 0,
        EventBundleDownloadInProgress = 1,
        StartPersistentSpritesDownload = 2,
        PersistentSpritesDownloadInProgress = 3,
        AllDownloadsCompletedSuccess = 4,
        DownloadFailed = 5,
    }

    public const string PersistentSpritesDictionaryName = "EventPersistentSpritesdefault-dictionary";
    public const string PersistentVersionAssetName = "default.ConfigurationVersion.asset";
    private const string LogTag = "LiveOps";

    private static LiveOpsIngameEventsManager? m_Instance;

    /// <summary>The persistent event sprites bundle (file name, folder); scene data.</summary>
    public LiveOpsBundle m_PersistentSpriteBundle = new();

    private readonly Dictionary<int, LiveOpsBundle> m_LiveOpsBundles = [];
    private readonly Dictionary<int, string> m_ToUseSpriteBundleAssetNameByEventId = [];
    private readonly Dictionary<int, string> m_ToUseAudioBundleAssetNameByEventId = [];
    private readonly Dictionary<int, bool> m_AssetLoadedByEventId = [];
    private LiveOpsBundle? m_CurrentBundleInDownload;
    private float m_CurrentDownloadProgress;
    private bool m_PersistentBundleSoloDownload;
    private LiveOpsIngameEventDownloadState m_CurrentState = LiveOpsIngameEventDownloadState.Waiting;

    public static LiveOpsIngameEventsManager? Instance
    {
        get
        {
            if (m_Instance is not { } known || !known)
                m_Instance = GameObject.FindAnyObjectByType<LiveOpsIngameEventsManager>();
            if (m_Instance is null)
                PlatformLog.Error("LiveOpsIngameEventsManager> Cannot access LiveOpsIngameEventsManager, Not created yet.");
            return m_Instance;
        }
    }

    public LiveOpsIngameEventDownloadState currentState => m_CurrentState;

    /// <summary>0 to 1.</summary>
    public float GetDownloadProgress() => m_CurrentDownloadProgress;

    /// <summary>
    /// Registers an event's bundle: its address is root + name + "_ANDROID", its cached file the file name inside
    /// "SaveBundles". The names come from the server: a file name that is not a plain name is refused. The first
    /// registration of an id is kept; the same bundle registered again (every refresh of the events does so) is
    /// quietly ignored, another bundle under a known id is warned about.
    /// </summary>
    public void AddEventBundle(int eventId, string bundleName, string bundleFileName, string bundleRootUrl, string spriteBundleAssetName, string audioBundleAssetName)
    {
        if (m_LiveOpsBundles.TryGetValue(eventId, out LiveOpsBundle? known))
        {
            bool same = known.m_BundleName == bundleName && known.m_BundleFileName == bundleFileName && known.m_UrlRoot == bundleRootUrl
                && m_ToUseSpriteBundleAssetNameByEventId.GetValueOrDefault(eventId) == spriteBundleAssetName
                && m_ToUseAudioBundleAssetNameByEventId.GetValueOrDefault(eventId) == audioBundleAssetName;
            if (!same)
                PlatformLog.Warning("LiveOpsEventManager> Error can't add 2 bundles of the same type!");
            return;
        }
        if (!BundleFileName.IsPlain(bundleFileName))
        {
            PlatformLog.Error("LiveOpsEventManager> Refused bundle file name \"" + bundleFileName + "\" of event " + eventId);
            return;
        }
        var bundle = new LiveOpsBundle(LiveOpsConfigurationBundle.EventBundle, eventId, bundleName, bundleFileName);
        bundle.SetBundleUrlRoot(bundleRootUrl);
        m_LiveOpsBundles[eventId] = bundle;
        m_ToUseSpriteBundleAssetNameByEventId[eventId] = spriteBundleAssetName;
        m_ToUseAudioBundleAssetNameByEventId[eventId] = audioBundleAssetName;
        m_AssetLoadedByEventId[eventId] = false;
    }

    public bool IsBundleExistant(int bundleTypeEventId)
    {
        if (!m_LiveOpsBundles.TryGetValue(bundleTypeEventId, out LiveOpsBundle? bundle))
            return false;
        string path = bundle.GetBundleFilePath();
        if (path.Length == 0 || !File.Exists(path))
            return false;
        LogManager.DebugLog("LiveOpsIngameEventsManager> TryLoadBundleFromSave Valid : " + (bundle.IsBundleValid ? "True" : "False"), LogTag);
        return true;
    }

    public bool IsBundleLoaded(int bundleTypeEventId) => m_LiveOpsBundles.TryGetValue(bundleTypeEventId, out LiveOpsBundle? bundle) && bundle.IsBundleValid;

    public bool TryLoadBundleFromSave(int bundleTypeEventId)
    {
        if (!m_LiveOpsBundles.TryGetValue(bundleTypeEventId, out LiveOpsBundle? bundle))
            return false;
        bundle.LoadBundleFromSave();
        LogManager.DebugLog("LiveOpsIngameEventsManager> TryLoadBundleFromSave Valid : " + (bundle.IsBundleValid ? "True" : "False"), LogTag);
        return bundle.IsBundleValid && LoadDataFromAssetBundle(bundle);
    }

    public void DownloadAndLoadBundle(int bundleTypeEventId)
    {
        if (!m_LiveOpsBundles.TryGetValue(bundleTypeEventId, out LiveOpsBundle? bundle))
        {
            PlatformLog.Error("LiveOpsEventManager> Could not find bundle " + bundleTypeEventId + " in the list of bundles !");
            return;
        }
        if (m_CurrentBundleInDownload is { m_BundleDownloadState: LiveOpsBundle.BundleDownloadState.InProgress })
        {
            PlatformLog.Error("LiveOpsEventManager> Error can't download 2 bundles at the same time!");
            return;
        }
        m_CurrentBundleInDownload = bundle;
        m_CurrentDownloadProgress = 0f;
        m_PersistentBundleSoloDownload = false;
        LogManager.DebugLog("LiveOpsIngameEventsManager> DownloadAndLoadBundle start download for id : " + bundleTypeEventId, LogTag);
        StartRoutine(bundle.DownloadAndCacheBundle());
        m_CurrentState = LiveOpsIngameEventDownloadState.EventBundleDownloadInProgress;
    }

    /// <summary>The settings screen's download button: the persistent sprites alone.</summary>
    public void DownloadPersistentSprites()
    {
        m_PersistentBundleSoloDownload = true;
        m_CurrentState = LiveOpsIngameEventDownloadState.StartPersistentSpritesDownload;
    }

    /// <summary>
    /// Takes an opened event bundle's sprite and audio dictionaries, then closes the bundle. When one of them does
    /// not read, neither is handed to the services and the event's assets are not loaded: false, logged.
    /// </summary>
    public bool LoadDataFromAssetBundle(LiveOpsBundle bundle)
    {
        int id = bundle.LiveOpsBundleIngameEventType;
        SpriteDictionaryObject? sprites = null;
        AudioDictionaryObject? audios = null;
        bool read = true;
        if (m_ToUseSpriteBundleAssetNameByEventId.TryGetValue(id, out string? spriteName))
            read = TakeFromBundle(bundle, spriteName, out sprites);
        if (read && m_ToUseAudioBundleAssetNameByEventId.TryGetValue(id, out string? audioName) && audioName.Length > 0)
            read = TakeFromBundle(bundle, audioName, out audios);
        bundle.UnloadBundle();
        if (!read)
        {
            PlatformLog.Error("LiveOpsEventManager> The bundle of event " + id + " holds no readable sprite or audio dictionary: its assets are not loaded");
            return false;
        }
        if (sprites is not null)
        {
            RegisterSprites(bundle, sprites, false);
            m_AssetLoadedByEventId[id] = true;
            LoadableAssetDictionnaryManager.Instance.AddDictionnaryAsLoaded(sprites, LoadableAssetDictionnaryManager.DictionnaryType.Event);
        }
        if (audios is not null)
        {
            RegisterAudios(bundle, audios);
            LoadableAssetDictionnaryManager.Instance.AddDictionnaryAsLoaded(audios, LoadableAssetDictionnaryManager.DictionnaryType.Event);
        }
        return true;
    }

    /// <summary>The bundle's sprite dictionary of that name, handed to the sprite service; null (logged) when it does not read.</summary>
    public SpriteDictionaryObject? LoadSpritesFromAssetBundle(LiveOpsBundle assetBundle, string assetName, bool mustUnloadBundle, bool replaceOldDictionary)
    {
        TakeFromBundle(assetBundle, assetName, out SpriteDictionaryObject? dictionary);
        if (dictionary is not null)
            RegisterSprites(assetBundle, dictionary, replaceOldDictionary);
        if (mustUnloadBundle)
            assetBundle.UnloadBundle();
        return dictionary;
    }

    private static bool TakeFromBundle<T>(LiveOpsBundle bundle, string assetName, out T? asset) where T : class
    {
        asset = null;
        return BundleAssets.LoadAssetFromBundle(bundle.AssetBundle, assetName, ref asset);
    }

    private static void RegisterSprites(LiveOpsBundle bundle, SpriteDictionaryObject dictionary, bool replaceOldDictionary)
    {
        LogManager.DebugLog("LiveOpsIngameEventsManager> Sprite dictionary loaded for type " + bundle.LiveOpsBundleType + "  - id : " + bundle.LiveOpsBundleIngameEventType, LogTag);
        Sprites.LoadDictionary(dictionary.m_Dictionary, replaceOldDictionary);
    }

    private static void RegisterAudios(LiveOpsBundle bundle, AudioDictionaryObject dictionary)
    {
        LogManager.DebugLog("LiveOpsIngameEventsManager> Audio dictionary loaded for type " + bundle.LiveOpsBundleType + "  - id : " + bundle.LiveOpsBundleIngameEventType, LogTag);
        Audio.LoadDictionary(dictionary.m_Dictionary);
    }

    /// <summary>
    /// The start-up check: the cached persistent sprites are loaded, and a download is asked for when there is no
    /// cached copy, or when the chosen version entry is newer than the copy.
    /// </summary>
    public void InitializePersistentAssetsBundle()
    {
        m_PersistentSpriteBundle.LoadBundleFromSave();
        if (m_PersistentSpriteBundle.AssetBundle is not { } opened)
        {
            if (PersistentData.PersistentSpritesVersionInformationsFound)
            {
                m_PersistentSpriteBundle.SetBundleUrlRoot(PersistentData.PersistentSpritesBundleUrl);
                PersistentData.MustDownloadPersistentSprites = true;
                BadgeTheDownloadButton();
            }
            return;
        }
        ConfigurationVersionTable? table = opened.Contains(PersistentVersionAssetName) ? opened.LoadAsset<ConfigurationVersionTable>(PersistentVersionAssetName) : null;
        string version = table?.m_ConfigurationVersion is [{ } first, ..] ? first.bundleVersion : "";
        if (version.Length == 0)
        {
            m_PersistentSpriteBundle.UnloadBundle();
            return;
        }
        bool needed = PersistentData.PersistentSpritesVersionInformationsFound
            && PersistentData.PersistentSpritesVersion is { } wanted
            && VersionCode(version) < wanted.confVersionCode;
        if (LoadSpritesFromAssetBundle(m_PersistentSpriteBundle, PersistentSpritesDictionaryName, true, true) is null)
        {
            // a cached copy whose pictures do not read is no copy: it goes, and is downloaded again when it can be
            m_PersistentSpriteBundle.DeleteSavedBundle();
            needed = PersistentData.PersistentSpritesVersionInformationsFound;
        }
        if (needed)
            m_PersistentSpriteBundle.SetBundleUrlRoot(PersistentData.PersistentSpritesBundleUrl);
        PersistentData.MustDownloadPersistentSprites = needed;
        if (needed)
            BadgeTheDownloadButton();
    }

    // one badge at the settings' download button, counted on its tab once whatever earlier start-ups raised
    private static void BadgeTheDownloadButton()
    {
        InGameNotificationManager notifications = InGameNotificationManager.Instance;
        notifications.Initialize();
        if (!notifications.initialized)
            return;
        notifications.ResetNotification(DataModel.InGameNotificationZoneType.SettingsDownloadPersistentAssets, true);
        notifications.AddNotification(DataModel.InGameNotificationZoneType.SettingsDownloadPersistentAssets, 1, true);
    }

    protected override void Awake() => m_Instance ??= this;

    public void Update()
    {
        switch (m_CurrentState)
        {
            case LiveOpsIngameEventDownloadState.EventBundleDownloadInProgress: StepEventBundle(); break;
            case LiveOpsIngameEventDownloadState.StartPersistentSpritesDownload:
                StartRoutine(m_PersistentSpriteBundle.DownloadAndCacheBundle());
                m_CurrentState = LiveOpsIngameEventDownloadState.PersistentSpritesDownloadInProgress;
                break;
            case LiveOpsIngameEventDownloadState.PersistentSpritesDownloadInProgress: StepPersistentSprites(); break;
        }
    }

    private void StepEventBundle()
    {
        if (m_CurrentBundleInDownload is not { } bundle)
            return;
        if (bundle.IsDownloadCompleted)
        {
            LogManager.DebugLog("LiveOpsIngameEventsManager> Bundle downloaded id : " + bundle.LiveOpsBundleIngameEventType, LogTag);
            m_CurrentBundleInDownload = null;
            bundle.WriteAndUseBundle();
            if (!bundle.IsBundleValid)
            {
                // nothing usable was written: the player is told the download failed rather than shown an empty event
                PlatformLog.Error("LiveOpsEventManager> Problem with downloaded bundle ! (bundle invalid)");
                m_CurrentState = LiveOpsIngameEventDownloadState.DownloadFailed;
                return;
            }
            if (!LoadDataFromAssetBundle(bundle))
            {
                // its cached copy would pass for the event's pictures at the next refresh
                bundle.DeleteSavedBundle();
                m_CurrentState = LiveOpsIngameEventDownloadState.DownloadFailed;
                return;
            }
            if (PersistentData.MustDownloadPersistentSprites)
            {
                m_CurrentDownloadProgress = 0.5f;
                m_CurrentState = LiveOpsIngameEventDownloadState.StartPersistentSpritesDownload;
            }
            else
            {
                m_CurrentDownloadProgress = 1f;
                m_CurrentState = LiveOpsIngameEventDownloadState.AllDownloadsCompletedSuccess;
            }
            return;
        }
        if (bundle.IsDownloadFailed)
        {
            PlatformLog.Error("LiveOpsEventManager> Problem Could not download bundle id  : " + bundle.LiveOpsBundleIngameEventType);
            m_CurrentBundleInDownload = null;
            m_CurrentState = LiveOpsIngameEventDownloadState.DownloadFailed;
            return;
        }
        float progress = RunningProgress(bundle);
        m_CurrentDownloadProgress = PersistentData.MustDownloadPersistentSprites ? progress * 0.5f : progress;
    }

    private void StepPersistentSprites()
    {
        LiveOpsBundle bundle = m_PersistentSpriteBundle;
        if (bundle.IsDownloadCompleted)
        {
            LogManager.DebugLog("LiveOpsIngameEventsManager> Bundle persistent sprites downloaded!", LogTag);
            bundle.WriteAndUseBundle();
            if (!bundle.IsBundleValid)
            {
                // still wanted: the next start offers the download again
                PlatformLog.Error("LiveOpsEventManager> Problem with persistent sprites downloaded bundle ! (bundle invalid)");
                m_CurrentState = LiveOpsIngameEventDownloadState.DownloadFailed;
                return;
            }
            if (LoadSpritesFromAssetBundle(bundle, PersistentSpritesDictionaryName, true, true) is null)
            {
                // still wanted: the next start offers the download again
                PlatformLog.Error("LiveOpsEventManager> The persistent sprites bundle holds no readable sprite dictionary");
                bundle.DeleteSavedBundle();
                m_CurrentState = LiveOpsIngameEventDownloadState.DownloadFailed;
                return;
            }
            PersistentData.MustDownloadPersistentSprites = false;
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_BUNDLE_PERSISTANT_DOWNLOADED, true);
            if (m_CurrentBundleInDownload is not null)
            {
                // the event bundle this download cut short is taken over now
                m_CurrentDownloadProgress = 0.5f;
                m_CurrentState = LiveOpsIngameEventDownloadState.EventBundleDownloadInProgress;
                StepEventBundle();
                return;
            }
            m_CurrentDownloadProgress = 1f;
            m_CurrentState = LiveOpsIngameEventDownloadState.AllDownloadsCompletedSuccess;
            return;
        }
        if (bundle.IsDownloadFailed)
        {
            PlatformLog.Error("LiveOpsEventManager> Problem Could not download persistent sprites bundle ");
            m_CurrentState = LiveOpsIngameEventDownloadState.DownloadFailed;
            return;
        }
        float progress = RunningProgress(bundle);
        // with an event bundle still to take over, this step is the first half of the way
        if (m_CurrentBundleInDownload is not null)
            m_CurrentDownloadProgress = 0.5f * progress;
        else
            m_CurrentDownloadProgress = m_PersistentBundleSoloDownload ? progress : 0.5f + 0.5f * progress;
    }

    // a request's own progress reaches 1 a frame before its bundle is written; 1 is kept for the end of the way,
    // which the event's watcher reads as "downloaded"
    private static float RunningProgress(LiveOpsBundle bundle) => Math.Min(bundle.GetDownloadProgress, 0.99f);

    private static long VersionCode(string text)
    {
        try
        {
            return new VersionId(text).confVersionCode;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            PlatformLog.Warning("LiveOpsIngameEventsManager> Not a version: \"" + text + "\"");
            return 0;
        }
    }
}
