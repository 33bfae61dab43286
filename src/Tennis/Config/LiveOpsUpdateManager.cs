using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// The loading screen's start-up loader: once per run, one state per frame, it asks the live-operations server
/// for this player's parameters, downloads and applies newer configuration bundles (falling back to the ones an
/// earlier run cached), loads the save with its backups, applies the stored server parameters, refreshes the
/// computer players when asked, starts the managers and dispatches "/boot". With the server configuration off
/// it goes straight to loading the save on built-in and cached configuration.
/// </summary>
[ExecutionOrder(-200)]
public sealed partial class LiveOpsUpdateManager : Component, IUpdatable
{
    public enum LiveopsState
    {
        WaitDisplay = 0,
        StartServerUpdate = 1,
        ServerUpdateInProgress = 2,
        StartServerBundlesDownload = 3,
        ServerBundlesDownloadInProgress = 4,
        StartUpdate = 5,
        MatchVersionBundleDownloadInprogess = 6,
        MatchVersionBundleDownloaded = 7,
        GettingBundleUrl = 8,
        BundleDownloadInProgress = 9,
        BundleDownloaded = 10,
        LoadSaveGame = 11,
        PostLoadSaveGame = 12,
        UpdateNPCsInSave = 13,
        InitializeAppRouter = 14,
        WaitCloudSaveAnswer = 15,
        WaitCloudDownloadRetry = 16,
        Done = 17,
        WaitKeptSaveAnswer = 18,
    }

    public const string BootRoute = "/boot";
    private const float m_ProgressBarLerp = 5f;
    private const int _nbTimesNpcsLootpiecesNeedClear = 1;
    private const string PersistentSpritesVersionWithoutServer = "2220.0.0.1";

    /// <summary>Address of the match-version bundle without its platform suffix; taken from the server settings.</summary>
    public string BundleURL = "";
    public bool m_UseServerConfig = true;
    public bool m_ForceUseServerConfigOnRelease = true;
    public int m_ThisVersionIndexNPCUpdate = 27;
    /// <summary>The team's test devices; none counts as an empty list.</summary>
    public TestDevicesObject? m_ListDevicesDebugObject;
    public string m_LiveopsBundlesFolder = LiveOpsBundle.m_BundleDirectory;
    public string m_ServerBundlesFolder = "Server";
    public List<LiveOpsBundle> m_LiveOpsBundles = ConfigurationBundleList.Create();
    /// <summary>Seconds a waiting stretch may last before the loader falls back.</summary>
    public double m_TimeoutLiveops = 15;
    public string m_AnimatorFloatProperty_Progress = "Progress";
    public Animator? m_ProgressAnimator;
    public string m_UpdatingTextId = "ID_UPDATING";
    /// <summary>The save the loader loads.</summary>
    public string m_SavegameId = "Mockup";

    private LiveopsState m_LiveopsCurrentState;
    private MatchVersionBundle? m_MatchVersionBundle;
    private readonly List<LiveOpsBundle> m_ServerBundles = [];
    private List<LiveOpsBundle> m_ToDownloadLiveOpsBundles = [];
    private readonly List<string> m_ToDownloadServerBundlesNames = [];
    private readonly List<LiveOpsBundle> m_ToDownloadServerBundles = [];
    private bool m_CurrentOperationDone;
    private bool m_LoadGameStateSuccess;
    private bool m_newBundleDownloaded;
    private bool m_MustUpdateNpcInSave;
    private bool m_ServerConfigWritten;
    private bool m_ServerBundlesLoaded;
    private bool m_BackupsTried;
    private KeptSaveQuestion? m_KeptSaveQuestion;
    private EngineStopwatch m_StopWatch = new();
    private float m_CurrentProgressBarValue;
    private float m_TargetProgressBarValue;

    public LiveopsState liveopsCurrentState => m_LiveopsCurrentState;
    /// <summary>The progress shown, 0 to 1.</summary>
    public float currentProgress => m_CurrentProgressBarValue;
    /// <summary>What the loader waits for the player to answer about a refused save, while it waits.</summary>
    public KeptSaveQuestion? keptSaveQuestion => m_LiveopsCurrentState == LiveopsState.WaitKeptSaveAnswer ? m_KeptSaveQuestion : null;

    protected override void OnEnable()
    {
        ConfigurationAssetTypes.Register();
        if (BundleURL.Length == 0)
            BundleURL = ServerSettings.current.bundleUrl;
        m_CurrentOperationDone = false;
        m_LoadGameStateSuccess = false;
        m_BackupsTried = false;
        m_newBundleDownloaded = false;
        m_LiveopsCurrentState = LiveopsState.WaitDisplay;
        PersistentData.localizationBundle = GetLiveOpsBundle(LiveOpsConfigurationBundle.I18N);
        // the loading view it runs under says that the game is being brought up to date
        if (GetComponent<LoadingFlowView>() is { } view)
        {
            view.m_LoadingTextId = m_UpdatingTextId;
            view.PerformUpdate();
        }
    }

    /// <summary>The run's one entry point, called by the loading screen once it is displayed.</summary>
    public void StartUpdate()
    {
        PlatformLog.Info("[VEROVOV] StartUpdate " + Time.frameCount);
        PersistentData data = PersistentData.Instance;
        data.UpdateInternetAvaibility();
        data.InitializeEventAnalytics();
        data.InitializeGamesAnalyticsSdk();
        data.InitializeSecondAnalytics();
        data.InitializeAttributionSdk();
        data.InitializeFacebook();
        SendSaveToQuenaro.Instance.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.BeginningLiveOps);
        m_CurrentProgressBarValue = 0f;
        m_TargetProgressBarValue = 0f;
        PersistentData.DownloadedAssetBundlesCount = 0;
        try
        {
            if (BuildInfo.isRelease || m_ForceUseServerConfigOnRelease)
                m_UseServerConfig = true;
            if (!ServerSettings.current.hasLiveOps || BundleURL.Length == 0)
            {
                // no server set up: built-in and cached configuration only
                LogManager.DebugLog("StartUpdate> No live-operations server is set: server configuration off", "LiveOps", true);
                m_UseServerConfig = false;
            }
            PersistentData.m_IsTestDevice = IsTestDeviceLiveops();
        }
        catch (Exception e)
        {
            FallBackOffline(e);
            return;
        }
        if (m_UseServerConfig)
        {
            m_LiveopsCurrentState = LiveopsState.StartServerUpdate;
            return;
        }
        GoOffline();
    }

    public void Update()
    {
        Step();
        UpdateLerpProgressBar();
    }

    /// <summary>The first entry of the list of that type, or none (logged).</summary>
    public LiveOpsBundle? GetLiveOpsBundle(LiveOpsConfigurationBundle bundleType)
    {
        LiveOpsBundle? found = m_LiveOpsBundles.Find(b => b.LiveOpsBundleType == bundleType);
        if (found is null)
            PlatformLog.Error("LiveoOpsUpdateManager> Could find bundle " + bundleType);
        return found;
    }

    private void Step()
    {
        if (m_LiveopsCurrentState is > LiveopsState.WaitDisplay and < LiveopsState.LoadSaveGame)
        {
            try
            {
                RunState();
            }
            catch (Exception e)
            {
                FallBackOffline(e);
            }
            return;
        }
        RunState();
    }

    private void RunState()
    {
        switch (m_LiveopsCurrentState)
        {
            case LiveopsState.WaitDisplay:
                m_StopWatch = new EngineStopwatch();
                m_StopWatch.Start();
                break;
            case LiveopsState.StartServerUpdate: StepStartServerUpdate(); break;
            case LiveopsState.ServerUpdateInProgress: StepServerUpdateInProgress(); break;
            case LiveopsState.StartServerBundlesDownload: StepStartServerBundlesDownload(); break;
            case LiveopsState.ServerBundlesDownloadInProgress: StepServerBundlesDownloadInProgress(); break;
            case LiveopsState.StartUpdate: StepStartUpdate(); break;
            case LiveopsState.MatchVersionBundleDownloadInprogess: StepMatchVersionBundleDownloadInProgress(); break;
            case LiveopsState.MatchVersionBundleDownloaded: StepMatchVersionBundleDownloaded(); break;
            case LiveopsState.GettingBundleUrl: StepGettingBundleUrl(); break;
            case LiveopsState.BundleDownloadInProgress: StepBundleDownloadInProgress(); break;
            case LiveopsState.BundleDownloaded: StepBundleDownloaded(); break;
            case LiveopsState.LoadSaveGame: StepLoadSaveGame(); break;
            case LiveopsState.PostLoadSaveGame: StepPostLoadSaveGame(); break;
            case LiveopsState.UpdateNPCsInSave: StepUpdateNPCsInSave(); break;
            case LiveopsState.InitializeAppRouter: StepInitializeAppRouter(); break;
            case LiveopsState.WaitKeptSaveAnswer: StepWaitKeptSaveAnswer(); break;
            default:
                // cloud waits are never entered; Done only animates the bar
                break;
        }
    }

    // the server states may meet anything a server or a bundle holds: a failure among them ends in the offline start
    private void FallBackOffline(Exception e)
    {
        PlatformLog.Error($"LiveOps> The update failed in {m_LiveopsCurrentState} ({e.GetType().Name}: {e.Message}); starting offline");
        m_UseServerConfig = false;
        GoOffline();
    }

    private void GoOffline()
    {
        PersistentData.PersistentSpritesVersionInformationsFound = true;
        PersistentData.PersistentSpritesBundleUrl = ServerSettings.current.eventBundleRootUrl;
        PersistentData.PersistentSpritesVersion = new VersionId(PersistentSpritesVersionWithoutServer);
        m_LiveopsCurrentState = LiveopsState.LoadSaveGame;
    }

    private bool TimedOut => m_StopWatch.ElapsedMilliseconds / 1000.0 >= m_TimeoutLiveops;

    // --- state 11: loading the save -------------------------------------------------------------

    private void StepLoadSaveGame()
    {
        PlatformLog.Info("[VEROVOV] LoadSaveGame " + Time.frameCount);
        DisableAnalyticsOnTestDevice();
        PersistentData.m_IsTestDevice = IsAnalyticsDisabledForDevice();
        QuenaroServerManager.Instance.InitializeServerUrl(PersistentData.m_IsTestDevice);
        PersistentData.m_IsTestDeviceForSupportDesk = IsTestDeviceForSupportDesk();
        // the calendar is indexed before any save reads it
        Tournaments.Initialize();
        PlayerHelpers.CheckSegmentAndLogoutFromFacebook();
        PlayerHelpers.CheckSegmentAndResetSupportDeskPopup();
        m_TargetProgressBarValue = 0.9f;
        if (!m_LoadGameStateSuccess)
        {
            m_LoadGameStateSuccess = Game.LoadGameState(m_SavegameId) && IsUnsignedSavePlausible();
            m_ServerConfigWritten = false;
        }
        GameState? state = Game.currentGameState;
        if (m_LoadGameStateSuccess && state is not null && PlayerHelpers.GetManagedPlayerProfile() is not null)
        {
            if (state.flow is not null && state.playerProfileDB is not null && GameConfiguration.energyConfiguration is not null)
                EnergyRecovery.Init(state.flow, state.playerProfileDB);
            if (state.currentCareer < 1)
                state.currentCareer = 1;
            bool valid = Game.isAvailable && BackupSaveManager.Instance.IsSaveValid(state);
            if (valid)
                BackupSaveManager.Instance.RefreshBackups(state);
            if (m_newBundleDownloaded)
                m_MustUpdateNpcInSave = true;
            if (valid)
            {
                m_LiveopsCurrentState = LiveopsState.PostLoadSaveGame;
                return;
            }
        }
        else
        {
            LogManager.DebugLog("Liveops> Load File Failed " + m_SavegameId, "LiveOps", true);
        }
        RestoreBackup();
    }

    private void DisableAnalyticsOnTestDevice()
    {
        PersistentData.m_IsAnalyticsDisabledSecondAttribution = IsAnalyticsDisabledForDevice();
        List<string> advertisingIds = PersistentData.m_TestDevicesAdvertisingIdsAnalyticsDisabled;
        foreach (TestDeviceUUID device in testDevices)
        {
            if (device.disableAnalytics && device.advertisingId.Length > 0 && !advertisingIds.Contains(device.advertisingId))
                advertisingIds.Add(device.advertisingId);
        }
        PersistentData.UpdateAnalyticsDisabledState();
    }

    // a save without a checksum file (one written before them, or edited by hand) carries nothing that shows the game
    // wrote it: its own logs must bear out its season and week
    private bool IsUnsignedSavePlausible()
    {
        if (File.Exists(UserData.GetSavegamePath(m_SavegameId) + UserData.ChecksumExtension)
            || Game.currentGameState is not { } state || BackupSaveManager.WhyOutOfStep(state) is not { } reason)
            return true;
        PlatformLog.Warning($"Liveops> {m_SavegameId} is refused: {reason}");
        Game.ResetGameState();
        return false;
    }

    // the save was refused: its copies are tried once, and whatever the current state would be written over is kept
    // aside; the player is asked when the refused save still reads or when no copy does. A refused save that still
    // reads stays in its place until the player has answered, so a game ended while it asks asks again at its next start
    private void RestoreBackup()
    {
        m_ServerConfigWritten = false;
        if (m_BackupsTried)
        {
            m_LiveopsCurrentState = LiveopsState.PostLoadSaveGame;
            return;
        }
        m_BackupsTried = true;
        KeptSaves.Contents main = KeptSaves.Inspect(m_SavegameId);
        // a loaded state that is not valid goes on when no copy replaces it, as it did before
        bool goesOn = Game.currentGameState is not null;
        string? restored = BackupSaveManager.Instance.RestoreFromBackups(m_SavegameId, out (bool keptAside, bool fromNewerVersion) copies);
        bool replaced = restored is not null || !goesOn;
        if (restored is null)
            LogManager.DebugLog("Liveops> Backup load File failed ", "LiveOps", true);
        if (replaced && KeptSaves.IsPlausible(main.state))
        {
            Ask(new KeptSaveQuestion(restored is null ? KeptSaveQuestion.Kind.RefusedOrNewCareer : KeptSaveQuestion.Kind.RefusedOrBackup,
                main.state, Game.currentGameState));
            return;
        }
        bool kept = replaced && KeptSaves.KeepAside(m_SavegameId);
        if (restored is null && !goesOn && (kept || copies.keptAside))
            Ask(new KeptSaveQuestion(main.fromNewerVersion || copies.fromNewerVersion ? KeptSaveQuestion.Kind.NewerVersion : KeptSaveQuestion.Kind.Unreadable));
        else
            GoOnAfterRestore();
    }

    // with a state (restored, or kept) the load step runs again on it; without one a new career starts, and the games
    // service is searched for a copy of an earlier one to offer
    private void GoOnAfterRestore()
    {
        m_LoadGameStateSuccess = Game.currentGameState is not null;
        if (!m_LoadGameStateSuccess)
            GoogleCloudManager.TryGettingRestoreFileFirstLaunch = true;
        m_LiveopsCurrentState = m_LoadGameStateSuccess ? LiveopsState.LoadSaveGame : LiveopsState.PostLoadSaveGame;
    }

    private void Ask(KeptSaveQuestion question)
    {
        m_KeptSaveQuestion = question;
        m_LiveopsCurrentState = LiveopsState.WaitKeptSaveAnswer;
        KeptSaveQuestion.asker?.Invoke(question);
    }

    // the player's answer: the refused save goes on under the save's own id (its kept file stays aside), or the restored
    // backup does, or a new career starts; either choice names its copy, so the restore popup is not shown as well
    private void StepWaitKeptSaveAnswer()
    {
        if (m_KeptSaveQuestion is not { answer: not KeptSaveQuestion.Answer.None } question)
            return;
        // answered: the refused save leaves its place now, whichever copy goes on
        if (question.refused is not null)
            KeptSaves.KeepAside(m_SavegameId);
        if (question.answer == KeptSaveQuestion.Answer.RefusedSave)
        {
            Game.__SetGameState(m_SavegameId, question.refused, null);
            UserData.SaveSavegameNoFeedback(m_SavegameId, question.refused, null);
        }
        PersistentData.BackupPopupToShow = false;
        GoOnAfterRestore();
    }

    // --- state 12: after loading -----------------------------------------------------------------

    private void StepPostLoadSaveGame()
    {
        PlatformLog.Info("[VEROVOV] PostLoadSaveGame " + Time.frameCount);
        KeepAliveAnalytics.Instance.Initialize();
        if (!m_ServerConfigWritten)
            StoreGameStateConfigurationFromServer();
        OverrideGameConfigurationFromSave();
        PlatformLog.Info("[VEROVOV] LiveopsUpdate Mgr: HS INIT Campaigns ");
        SupportDeskManager.InitCampaigns();
        LoadLocalization();
        GameState? state = Game.currentGameState;
        if (state?.segmentationData is { } segmentation && !string.IsNullOrEmpty(PersistentData.m_AdvertisingId))
            segmentation.lastAdvertisingId = PersistentData.m_AdvertisingId;
        RepairFirstTimeFlow(state);
        if (state is not null && (m_MustUpdateNpcInSave || !state.npcRankUpdated || state.lastIndexNPCUpdated != m_ThisVersionIndexNPCUpdate))
        {
            state.lastIndexNPCUpdated = m_ThisVersionIndexNPCUpdate;
            m_LiveopsCurrentState = LiveopsState.UpdateNPCsInSave;
        }
        else
        {
            m_LiveopsCurrentState = LiveopsState.InitializeAppRouter;
        }
        OptimizeSaveFiles();
        LeaderBoardManager.Instance.UpdateCachedVelmorapoints();
        if (Preferences.HasKey(UserData.IgnoreCurrencyHashKey))
            Preferences.DeleteKey(UserData.IgnoreCurrencyHashKey);
    }

    /// <summary>
    /// The texts of the saved localisation bundle (language table and dictionaries, when its configuration is
    /// newer than the built-in one) and the server's texts kept in the save; then the language is chosen again.
    /// </summary>
    private static void LoadLocalization()
    {
        if (PersistentData.localizationBundle is not { } localization)
        {
            PlatformLog.Error("LocalizationBundle is null !");
            return;
        }
        localization.LoadBundleFromSave();
        // a saved language table is taken only with a configuration newer than the built-in one; without one (always
        // so offline) the built-in table stands and there is nothing to say about it
        if (PersistentData.canLoadBundleConfiguration)
            I18N.LoadBundle(localization.AssetBundle, true);
        LoadServerI18N();
        I18N.instance?.SetLanguageFromSaveOrSystem(localization.AssetBundle, PersistentData.canLoadBundleConfiguration);
        localization.UnloadBundle();
    }

    private static void LoadServerI18N()
    {
        if (Game.currentGameState?.segmentationData is { } segmentation)
            I18N.instance?.CreateCustomDictionnaries(segmentation.serverI18NConfig);
    }

    private static void RepairFirstTimeFlow(GameState? state)
    {
        if (state?.appStatistics.ftue is not { } ftue)
            return;
        if (PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap, true)
            && !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.MatchCompleted, true))
            ftue.performedActions = (AppStatistics.FTUE.FTUEType)992;
    }

    /// <summary>Trims what the save need not keep: the feed history, the computer players' loot history once, the pending log.</summary>
    public void OptimizeSaveFiles()
    {
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        if (state is null)
            return;
        EmptyZazededHistory();
        if (state.nbTimesNpcsLootpiecesHistoryWasCleared < _nbTimesNpcsLootpiecesNeedClear)
        {
            state.nbTimesNpcsLootpiecesHistoryWasCleared++;
            ClearNpcsLootpiecesHistory(false);
        }
        state.pendingLog = null;
    }

    public static void EmptyZazededHistory()
    {
        if (Game.currentGameState is { tweetInstancesSaved.Count: > 0 } state)
            state.tweetInstancesSaved.Clear();
    }

    public static void ClearNpcsLootpiecesHistory(bool debug)
    {
        if (Game.currentGameState?.playerProfileDB?.npcs is not { } npcs)
        {
            PlatformLog.Error("ClearNpcsLootpiecesHistory> Error: invalid gameState");
            return;
        }
        foreach (PlayerProfile npc in npcs)
        {
            if (npc.id.type == ProfileType.NONPLAYABLE)
                npc.inventory.lootPieceHistoryList.Clear();
        }
    }

    // --- state 13: computer players ----------------------------------------------------------------

    private void StepUpdateNPCsInSave()
    {
        m_TargetProgressBarValue = 0.98f;
        GameState? state = Game.currentGameState;
        if (state is not null)
        {
            GameStateGenerator generator = new GameStateGenerator.Builder().SetNPCs(GameConfiguration.startingPlayers).Build();
            state.playerProfileDB.Initialize();
            generator.UpdateNPCs(state);
            if (state.playerProfileDB.npcs.Count > 0 && state.playerProfileDB.npcs[0].inventory.lootPieceHistoryList.Count > 0)
                ClearNpcsLootpiecesHistory(false);
            PlayerHelpers.GetManagedPlayerProfile()?.inventory.InitializeTrainings();
            Game.SaveGameState();
        }
        m_LiveopsCurrentState = LiveopsState.InitializeAppRouter;
    }

    // --- state 14: managers and hand-off -------------------------------------------------------------

    private void StepInitializeAppRouter()
    {
        Tournaments.InitializeSavedData(false);
        RetrocompatibilityAge();
        BankManager.Instance.Initialize();
        BankManager.Instance.ApplySpecialCoach();
        SpecialOfferManager.Instance.Initialize();
        PushNotificationManager.Instance.Initialize();
        AdsUnitTimerManager.Create().LoadFromSave();
        LiveEventsServer.Apply();
        InGameEventsManager.Create();
        LiveOpsIngameEventsManager.Instance?.InitializePersistentAssetsBundle();
        if (Game.currentGameState is not null)
        {
            AchievementsManager.Instance.Initialize();
            AchievementsManager.Instance.RetroCompatibilityAchievements();
        }
        try
        {
            SendUserInfoAnalytics();
            PersistentData.Instance.RegisterAppOpened();
        }
        catch (Exception e)
        {
            PlatformLog.Error("Exception while sending User infos analytics : " + e.Message);
        }
        UnloadBundles();
        m_CurrentProgressBarValue = 1f;
        m_TargetProgressBarValue = 1f;
        LoadableAssetDictionnaryManager.Instance.ChangeContext(LoadableAssetDictionnaryManager.ContextLoadDictionnary.Init, null, HandOver);
        m_StopWatch.Stop();
        AppAnalytics.LiveopsFinished(m_StopWatch.ElapsedMilliseconds / 1000f, true);
        ReminderManager.InitReminderInGameState();
        SendSaveToQuenaro.Instance.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.EndLiveOps);
        if (PersistentData.m_IsTestDevice && AdsMediationManager.IsInitialized)
            AdsMediationManager.Instance.DebugValidateIntegration();
        m_LiveopsCurrentState = LiveopsState.Done;
    }

    /// <summary>"/boot", then the match left unfinished when there is one.</summary>
    private static void HandOver()
    {
        Router.DispatchTo(new Request(BootRoute));
        if (Game.currentGameState is not null && AntiCheatMatchManager.HasMatchToLoad())
            AntiCheatMatchManager.LaunchMatchAntiCheat();
    }

    private static void RetrocompatibilityAge()
    {
        GameState? state = Game.currentGameState;
        if (state?.playerProfileDB?.player is not { } player || GameConfiguration.economicsConfigurationObject?.m_InitialPlayerParameters is not { } initial)
            return;
        int expected = initial.startAge + state.currentSeason - 1;
        if (player.personal.age == expected)
            return;
        PlatformLog.Error("Problem age : " + player.personal.age + " vs " + expected);
        player.personal.age = expected;
    }

    // --- test devices ------------------------------------------------------------------------------

    public bool IsTestDeviceLiveops() => IsListedDevice(d => d.useLiveopsTest);

    public bool IsTestDeviceForSupportDesk() => Array.Exists(testDevices, d => d.deviceUUID == DeviceInfo.deviceUniqueIdentifier);

    private TestDeviceUUID[] testDevices => m_ListDevicesDebugObject?.testDevices ?? [];

    private bool IsAnalyticsDisabledForDevice() => IsListedDevice(d => d.disableAnalytics);

    // by the device id only: the advertising id kept in the save can be edited by anyone, and would give any
    // device the test devices' server and tools
    private bool IsListedDevice(Func<TestDeviceUUID, bool> flag)
    {
        string deviceId = DeviceInfo.deviceUniqueIdentifier;
        return Array.Exists(testDevices, device => device.deviceUUID == deviceId && flag(device));
    }

    // --- progress bar ---------------------------------------------------------------------------------

    private void UpdateLerpProgressBar()
    {
        float t = Math.Min(1f, m_ProgressBarLerp * Time.deltaTime);
        m_CurrentProgressBarValue += (m_TargetProgressBarValue - m_CurrentProgressBarValue) * t;
        m_ProgressAnimator?.SetFloat(m_AnimatorFloatProperty_Progress, m_CurrentProgressBarValue);
    }
}
