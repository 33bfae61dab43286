using _Game;
using _GameConfiguration;
using _Router;
using _Scheduler;
using _Tournaments;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The game as it starts: the boot scene checks the previous start-up and loads "ContextGame", which holds the
/// services, the start-up loader behind the loading screen, the app router with the boot, home and
/// profile-creation flows, the hub's frame, sections and popups; "/home" loads the "MainMenu" scene.
/// </summary>
public static class GameShell
{
    public const string BootScene = "Boot";
    public const string MainMenuScene = "MainMenu";
    public const string MainMenuLoadingRoute = "/loading/mainmenu";
    public const string CreateProfileRoute = "/createprofile";
    public const string PlayerPortraitRoute = "/home/playercustomization";
    /// <summary>The built-in quotes of the loading screen.</summary>
    public const string QuotesAsset = "default.LoadingQuotes.asset";

    /// <summary>The shared bundle of live-event sprites kept across events.</summary>
    private const string PersistentSpritesBundle = "eventpersistentsprites";

    /// <summary>Sorting orders of the shell's canvases: frame, sections, popups, loading on top.</summary>
    /// <summary>Build index of the match screens' scene, after the main menu's.</summary>
    private const int MatchSceneIndex = 3;

    private const int FrameOrder = 0, SectionsOrder = 10, PopupsOrder = 20, LoadingOrder = 30, NoticesOrder = 40;

    /// <summary>Adverts and the ad-consent question cover everything, the tutorial's lifted hint, hand and buttons (200 and up) included.</summary>
    private const int AdvertsOrder = 500;

    /// <summary>Builds and loads the boot scene; without a usable data folder, only a screen telling so.</summary>
    public static void Boot()
    {
        if (DataFolderProblem() is { } problem)
        {
            PlatformLog.Error($"GameShell> The game cannot write its data folder: {problem}. Check that XDG_DATA_HOME (or ~/.local/share) names a folder this user can write.");
            SceneManager.Register(BootScene, 0, _ => BuildDataFolderProblem(problem));
            SceneManager.LoadSceneAsync(BootScene);
            return;
        }
        ShellText.FollowLanguageChanges();
        ScreenCamera.Place();
        SceneManager.Register(BootScene, 0, _ => BuildBoot());
        SceneManager.Register(LoadingFlow.SharedScene, 1, _ => BuildContextGame());
        // the main menu's own content (the world map) comes with its screens; the frame lives in ContextGame
        SceneManager.Register(MainMenuScene, 2, _ => { });
        SceneManager.LoadSceneAsync(BootScene);
    }

    /// <summary>Why the data folder cannot be used, or null: the saves, the cache and the settings all live in it, so it must exist and take a file.</summary>
    public static string? DataFolderProblem()
    {
        try
        {
            string probe = Path.Combine(DataFolder.path, ".write-check");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }

    /// <summary>Frames the window of a start refused for a folder in use stays open: five seconds.</summary>
    public const int InUseFrames = 300;

    /// <summary>The one line a start refused for a data folder in use says.</summary>
    public static string InUseMessage(string folder)
        => $"Another game is already running on the data folder {folder}: this one does not start, and leaves it as it is.";

    /// <summary>The boot of a start refused for a folder in use: only a screen telling so, with no service that could write the folder.</summary>
    public static Action BootInUse(string message) => () =>
    {
        SceneManager.Register(BootScene, 0, _ => BuildNotice("InUse", "Already running", message));
        SceneManager.LoadSceneAsync(BootScene);
    };

    private static void BuildDataFolderProblem(string problem)
        => BuildNotice("DataFolder", "Cannot start",
            "The game cannot write its data folder: " + problem + ". Check that XDG_DATA_HOME (or ~/.local/share) names a folder this user can write.");

    private static void BuildNotice(string name, string title, string body)
    {
        // no service can run: the texts are the built-in English ones
        GameObject canvas = UIBuilder.Canvas("BootCanvas").gameObject;
        PlaceholderSectionView view = PlaceholderSectionView.Build(canvas, name, "warning", title, body, false, fullScreen: true);
        // shown once the scene is live: its animator does not run while the scene is still being built
        canvas.AddComponent<ShowOnStart>().m_View = view;
    }

    private sealed class ShowOnStart : Component
    {
        public BaseAnimatorAppFlowView? m_View;

        protected override void Start() => m_View?.Show();
    }

    /// <summary>
    /// The first scene, drawn on the first frame: the art and the bar alone. The services are built after that
    /// frame and the built-in configuration is read in the background with its progress on the bar (the calendar, the
    /// language table and the sounds are read or made beside it); then the services start and the boot checks the
    /// previous start-up.
    /// </summary>
    private static void BuildBoot()
    {
        Canvas canvas = UIBuilder.Canvas("BootCanvas");
        GameLoadingView bar = GameLoadingView.Build(canvas.gameObject, "BootLoading", texts: false);
        var boot = new GameObject("Boot");
        // the frame rate the game runs at, set as the boot scene comes
        boot.AddComponent<BootFpsSetting>();
        boot.AddComponent<BootStarter>().Set(bar, canvas.gameObject);
    }

    /// <summary>Builds the services, reads the configuration while the bar moves, starts the services, then the boot.</summary>
    private sealed class BootStarter : Component
    {
        private GameLoadingView? m_Bar;
        private GameObject? m_Canvas;

        public void Set(GameLoadingView bar, GameObject canvas) => (m_Bar, m_Canvas) = (bar, canvas);

        protected override void Start() => StartRoutine(StartUp());

        private System.Collections.IEnumerator StartUp()
        {
            yield return null;
            (GameObject services, IEnumerator<float> reading) = BuildServices();
            PendingReads? pending = services.GetComponent<PendingReads>();
            do
            {
                m_Bar!.SetProgress(reading.Current * ConfigurationShare);
                // with steady frames the reads end within this frame: the start-up then takes as many frames on any machine
                while (Time.steadyFrames && (reading.MoveNext() || pending is { done: false }))
                    Thread.Sleep(1);
                yield return null;
            }
            while (reading.MoveNext() || pending is { done: false });
            services.SetActive(true);
            var loader = gameObject.AddComponent<LoadSceneAndDispatch>();
            loader.m_SceneToLoad = LoadingFlow.SharedScene;
            gameObject.SetActive(false);
            BootApplication application = gameObject.AddComponent<BootApplication>();
            application.m_ScenesLoader = loader;
            (application.m_SendSavePopup, application.m_GetSavePopupBoot) = SupportScreens.BuildBootPopups(m_Canvas!);
            gameObject.SetActive(true);
        }
    }

    /// <summary>The share of the loading bar that reading the built-in configuration fills; the loader fills the rest.</summary>
    private const float ConfigurationShare = 0.4f;

    private static void BuildContextGame()
    {
        GameObject frameCanvas = UIBuilder.Canvas("Frame", FrameOrder).gameObject;
        GameObject sections = UIBuilder.Canvas("Sections", SectionsOrder).gameObject;
        GameObject popups = UIBuilder.Canvas("Popups", PopupsOrder).gameObject;
        GameObject loadingCanvas = UIBuilder.Canvas("LoadingCanvas", LoadingOrder).gameObject;

        MainMenuFrameView frame = MainMenuFrameView.Build(frameCanvas);
        GameObject notices = UIBuilder.Canvas("Notices", NoticesOrder).gameObject;
        SaveFailingBanner.Build(notices);
        SaveIndicatorView.Build(notices);
        // over the start-up loading screen, which stays up while the loader waits for the answer
        KeptSavePopup.Build(notices);
        AdvertOverlayView.BuildWithNetwork(UIBuilder.Canvas("Adverts", AdvertsOrder).gameObject);
        BlackFilterScreens.Build();
        // a finger's drag starts after the same share of the screen whatever its size
        EventSystem.current?.gameObject.AddComponent<EventSystemResolutionScaler>();

        var shell = new GameObject("AppShell");
        shell.SetActive(false);
        GameObject.DontDestroyOnLoad(shell);

        // the loading view: one shown at start-up over the loader and the main menu's first load, a template for the
        // later loads; every one shows the quotes
        LoadingQuotesObject? quotes = BuiltInConfiguration.Load<LoadingQuotesObject>(QuotesAsset);
        GameLoadingView startup = GameLoadingView.Build(loadingCanvas, "StartupLoading", quotes);
        LiveOpsUpdateManager liveOps = startup.gameObject.AddComponent<LiveOpsUpdateManager>();
        startup.progressSource = () => ConfigurationShare + (1f - ConfigurationShare) * liveOps.currentProgress;
        startup.gameObject.AddComponent<LoaderStarter>().m_Loader = liveOps;
        GameLoadingView template = GameLoadingView.Build(loadingCanvas, "LoadingTemplate", quotes);
        template.gameObject.SetActive(false);

        var loadMainMenu = new GameObject("LoadMainMenu", shell).AddComponent<LoadingFlow>();
        loadMainMenu.m_MainRoute = MainMenuLoadingRoute;
        loadMainMenu.m_SceneToLoad = MainMenuScene;
        loadMainMenu.m_PrefabView = template;
        loadMainMenu.Adopt(startup);
        loadMainMenu.m_GUIParent = loadingCanvas;
        // the start-up loading screen has been up for the whole loader: the main menu's first load needs no minimum time
        float minimumDuration = loadMainMenu.m_MinimumDurationBeforeExit;
        loadMainMenu.m_MinimumDurationBeforeExit = 0f;
        loadMainMenu.onExit.AddListener(_ =>
        {
            CloseStartupLoading();
            loadMainMenu.m_MinimumDurationBeforeExit = minimumDuration;
            GiveBackLoadingGarbage();
        });

        MainMenuAppFlow hub = new GameObject("MainMenu", shell).AddComponent<MainMenuAppFlow>();
        hub.m_LoadMainMenuFlow = loadMainMenu;
        OptimizationUiEventsAction.Place(frame, WorldMapScreens.Build(hub, shell, sections, popups));
        LiveEventScreens.Build(hub, shell, sections, popups);
        hub.m_EquipmentAppFlow = CalendarScreens.Flow<EquipmentAppFlow, EquipmentAppFlowView>(shell, sections, EquipmentAppFlowView.Build(sections, "Equipment"));
        hub.m_TrainingAppFlow = TrainingScreens.Build(shell, sections, popups);
        hub.m_StaffAppFlow = StaffScreens.Build(shell, sections, popups);
        // over the training and staff popups it may follow
        hub.m_LevelUpMainMenuFlow = LevelUpScreen(shell, popups);
        BankScreens.Build(popups, frame.m_PlayerEconomicsView);
        ChestScreens.Build(popups);
        AdsScreens.Build(hub, shell, popups);
        RatingPopupsView.Build(popups);
        RewardScreens.Build(hub, shell, sections, popups);
        hub.m_TacticsAppFlow = TacticsScreens.Build(shell, sections, popups);
        hub.m_PlayerPortraitAppFlow = PlayerPortrait(shell, sections);
        TournamentBracketAppFlowView bracketView = TournamentBracketAppFlowView.Build(sections, "TournamentBracket");
        var bracket = new GameObject("TournamentBracket", shell).AddComponent<TournamentBracketAppFlow>();
        bracket.m_View = bracketView;
        bracket.m_PopupEnergyAppFlow = EnergyPopupScreens.Build(shell, popups);
        hub.m_TournamentBracketAppFlow = bracket;
        FTUEFallbackAppFlow tutorial = TutorialScreens.Build(hub, bracket, shell, CreateProfileRoute);
        var resolved = new GameObject("ResolvedTournament", shell).AddComponent<ResolvedTournamentAppFlow>();
        var resolvedBracket = new GameObject("ResolvedBracket", resolved.gameObject).AddComponent<TournamentBracketAppFlow>();
        resolvedBracket.m_RerouteOnResolved = false;
        resolvedBracket.m_BringsMainMenuFrame = true;
        resolvedBracket.m_View = bracketView;
        resolved.m_TournamentBracketAppFlow = resolvedBracket;
        CareerEndScreens.Build(shell, sections, hub, resolved);
        CalendarScreens.Build(hub, resolved, shell, sections);
        ProfileScreens.Build(hub, shell, sections);
        var backup = new GameObject("BackupSave", shell).AddComponent<BackupSaveRestoredAppFlow>();
        BackupSaveRestoredAppFlowView.Build(popups);
        backup.m_UseInjection = true;
        backup.m_PathToView = "Popups/BackupSave";
        hub.m_BackupSaveRestoredPopup = backup;
        hub.m_AntiCheatInMatchPopupAppFlow = MatchScreens.AntiCheatPopup(shell, popups);
        // before the popups it opens (support, cloud, social, games service), so that they lie above it
        SettingsScreens.Build(hub, shell, sections, popups);
        SupportScreens.Build(hub, shell, popups);
        SocialScreens.Build(hub, shell, sections, popups);
        NotificationScreens.Build(hub, shell, popups);
        CommunityGiftScreens.Build(hub, shell, sections, popups);
        DebugScreens.Build();
        TestScenesScreens.Build();
        TournamentToolScreens.Build(hub, shell, sections, popups);
        NpcDebugScreens.Build(hub, shell, sections);

        var quit = shell.AddComponent<BackButtonAndroidQuitApplication>();
        quit.m_EnableOnURL.Add(hub.m_MainRoute);
        quit.m_PopupQuitApplication = KitPopupAppFlowView.Build(popups, "Quit", ShellText.Get("ID_SHELL_QUIT_TITLE"), ShellText.Get("ID_SHELL_QUIT_BODY"),
            null, (ShellText.Get("ID_SHELL_QUIT_STAY"), quit.OnClickDismiss), (ShellText.Get("ID_SHELL_QUIT_CONFIRM"), quit.OnClickApplicationQuit)).gameObject;
        // the quit controller answers the key over its own popup, with its own wait
        quit.m_PopupQuitApplication.GetComponentInChildren<BackButtonAndroidInvokeButton>(true)!.enabled = false;

        // back from any section goes home
        var back = shell.AddComponent<BackButtonAndroid>();
        back.m_EnableOnURLS.AddRange([hub.m_MainRoute + "#", hub.m_MainRoute + "/"]);
        back.m_CanContainOnlyPartOfURL = true;
        back.m_CheckBankMainPage = true;
        back.m_CheckConfirmBuyPopup = true;
        back.m_CheckNotEnoughSCPopup = true;
        back.m_CheckZazeded = true;
        back.m_CheckFacebook = true;
        back.URL = hub.m_MainRoute;

        // back from the pre-match screen, before the match starts: to the bracket (whose start request would only start
        // the match again), else to the screen that proposed the match (a practice partner's details, the live event)
        var preMatchBack = shell.AddComponent<BackButtonAndroid>();
        preMatchBack.m_EnableOnURLS.AddRange([PreMatchFlow.PreparationRoute, PreMatchFlow.TournamentPlayRoute]);
        preMatchBack.m_AlternateUrlsHistoryConditions = [TournamentBracketAppFlowView.StartMatchRoute];
        preMatchBack.m_AlternateUrls = [TournamentBracketAppFlowView.BracketRoute];
        preMatchBack.m_CanGoPreviousUrl = true;
        preMatchBack.m_CheckBankMainPage = true;
        preMatchBack.m_CheckConfirmBuyPopup = true;
        preMatchBack.m_CheckNotEnoughSCPopup = true;
        preMatchBack.m_CheckZazeded = true;
        preMatchBack.m_CheckFacebook = true;

        CreateProfileFlowNEW createProfile = CreateProfile(shell, sections, hub);

        AppRouter router = new GameObject("AppRouter", shell).AddComponent<AppRouter>();
        MatchFlow match = MatchScreens.AddTo(shell, loadingCanvas, TransitionScreens.MatchLoadingTemplate(loadingCanvas, quotes), MatchSceneIndex);
        router.m_RouteRules = [new GameObject("Boot", shell).AddComponent<BootAppFlow>(), tutorial, hub, resolved, createProfile, match];
        router.m_FlowTransitions = MatchReturnTransition.Build(router.gameObject, loadingCanvas, match, tutorial, hub, resolved);
        SimpleAppFlowTransition transition = router.gameObject.AddComponent<SimpleAppFlowTransition>();
        transition.m_FilterTransitions = false;
        router.m_DefaultFlowTransition = transition;
        shell.SetActive(true);
    }

    /// <summary>The level-up popup of the main menu, over the screen it was reached from.</summary>
    private static LevelUpMainMenuAppFlow LevelUpScreen(GameObject shell, GameObject popups)
    {
        LevelUpMainMenuAppFlow? flow = null;
        flow = CalendarScreens.Flow<LevelUpMainMenuAppFlow, LevelUpMainMenuFlowView>(shell, popups,
            LevelUpMainMenuFlowView.Build(popups, "LevelUp", () => flow!.OnPopupClosed()));
        return flow;
    }

    /// <summary>The portrait customisation section, between the hub's header and navigation bar.</summary>
    private static PlayerPortraitAppFlow PlayerPortrait(GameObject shell, GameObject sections)
    {
        const string name = "PlayerPortrait";
        PlayerPortraitAppFlow flow = new GameObject(name, shell).AddComponent<PlayerPortraitAppFlow>();
        flow.m_MainRoute = PlayerPortraitRoute;
        flow.m_UseInjection = true;
        flow.m_PathToView = sections.name + "/" + name;
        PlayerPortraitAppFlowView.Build(sections, name);
        return flow;
    }

    /// <summary>
    /// The profile-creation screen, full screen over the sections; the start-up loading screen gives way to it. The
    /// first start reaches it by its own route; the profile's edit button and the new-career tutorial by theirs,
    /// through the world map's profile step.
    /// </summary>
    private static CreateProfileFlowNEW CreateProfile(GameObject shell, GameObject sections, MainMenuAppFlow hub)
    {
        const string name = "CreateProfile";
        CreateProfileFlowNEW flow = new GameObject(name, shell).AddComponent<CreateProfileFlowNEW>();
        flow.m_MainRoute = "^(" + CreateProfileRoute + "|" + CreateProfileFlowNEW.EditRoute + ")$";
        flow.m_IsMainRouteRegex = true;
        flow.m_UseInjection = true;
        flow.m_PathToView = sections.name + "/" + name;
        TutorialScreens.HostProfileCreation(hub, sections, flow);
        CreateProfileFlowViewNEW.Build(sections, name).m_OnShowEvent.AddListener(CloseStartupLoading);
        return flow;
    }

    /// <summary>
    /// What a load read and decoded (the configuration's text, the save, the art rasterised) is garbage once the main menu
    /// shows: one full collection gives that memory back to the system instead of keeping the heap at the loading's peak.
    /// </summary>
    private static void GiveBackLoadingGarbage()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static void CloseStartupLoading()
    {
        if (GameObject.FindByPath("LoadingCanvas/StartupLoading") is { } startup)
            GameObject.Destroy(startup);
    }

    /// <summary>
    /// The services, kept across scenes and inactive until the configuration is read, so each starts with its data in
    /// place. The read starts in the background as soon as its host is there: <c>reading</c> follows it.
    /// </summary>
    private static (GameObject services, IEnumerator<float> reading) BuildServices()
    {
        var services = new GameObject("Services");
        services.SetActive(false);
        GameObject.DontDestroyOnLoad(services);
        services.AddComponent<LogManager>();
        services.AddComponent<SchedulerHost>();
        services.AddComponent<RouterHost>();
        IEnumerator<float> reading = services.AddComponent<GameConfigurationHost>().LoadBuiltInSectionsInBackground().GetEnumerator();
        reading.MoveNext();
        services.AddComponent<GameHost>();
        services.AddComponent<QuenaroServerManager>();
        services.AddComponent<_DebugMode.DebugModeHost>();
        services.AddComponent<_DevTools.DevToolsHost>();
        GameplayServices.AddTo(services);
        // the calendar is read beside the configuration
        services.GetComponent<TournamentsHost>()!.LoadBuiltInCalendarInBackground();
        GameScreenServices.AddTo(services);
        AnalyticsComponents.AddTo(services);
        services.AddComponent<InGameNotificationIntegrityCheck>();
        services.AddComponent<LiveOpsIngameEventsManager>().m_PersistentSpriteBundle = new LiveOpsBundle(
            LiveOpsConfigurationBundle.PersistentSprites, -1, PersistentSpritesBundle, PersistentSpritesBundle + LiveOpsBundle.PlatformSuffix);
        // pre-fills the bundle cache with the bundle its address names; this build ships none, so it asks nothing
        services.AddComponent<DownloadBundle>();
        return (services, reading);
    }


    /// <summary>Starts the loader once the loading screen has been drawn.</summary>
    private sealed class LoaderStarter : Component, Platform.IUpdatable
    {
        public LiveOpsUpdateManager? m_Loader;
        private int m_Frames;

        public void Update()
        {
            if (++m_Frames != 2 || m_Loader is null)
                return;
            m_Loader.StartUpdate();
            enabled = false;
        }
    }
}
