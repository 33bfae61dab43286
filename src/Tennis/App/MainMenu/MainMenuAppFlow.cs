using System.Collections;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// "/home", the hub of the main menu: it turns a request into one section, dispatches that section's flow and
/// keeps the section as its state; on the next frame it closes the section it left and lights the navigation
/// button. On the way to the home screen it loads the main-menu scene the first time, resolves an ended
/// tournament and sends a player who is in the tutorial to the tutorial's screen.
/// </summary>
public sealed partial class MainMenuAppFlow : AppFlow, _Scheduler.IUpdatable
{
    public enum State
    {
        None, Worldmap, TournamentBracket, Training, Staff, Tactics, Equipment, Ranking, Settings, Grinding, GrindingDetails,
        Sponsors, PlayerPortrait, NPCDebug, CalendarMainPage, CalendarDetailsPage, SocialTennisClub, AdWorldMap, SpecialOffer,
        PlayerProfile, EndOfCareer, NewTournamentCategoryUnlocked, BackupRestoredPopup, ShareImage, HallOfFame,
        FTUENewCareerPreCreation, FTUENewCareerPostCreation, FacebookLikePopup, FacebookLikeSuccessPopup, ChangeLanguage,
        SendSave, ApplySave, DownloadSave, CommunityGift, CodeContentPopup, LevelUpMainMenu, InGameEventPopup,
        LootPieceUnlocked, TournamentSimulationTool, TournamentSimulationToolResults, GDPRPopup, FUOIPopup,
        FUOINoConnectionPopup, AnticheatPopup, HCDiscount,
    }

    public readonly record struct RequestMatch(RequestMatch.Type type, MainMenuSection? section)
    {
        public enum Type
        {
            None, ShowWorldmap, ShowTournamentBracket, ShowStaff, ShowTraining, ShowTactics, ShowEquipment, ShowRanking,
            ShowSettings, ShowGrinding, ShowGrindingDetails, Sponsors, ShowPlayerCustomization, ShowNPCDebug,
            ShowCalendarMainPage, ShowCalendarDetailsPage, SocialTennisClub, ShowAdWorldMap, SpecialOffer, ShowPlayerProfile,
            EndOfCareer, NewTournamentCategoryUnlocked, ShowBackupRestoredPopup, ShowHallOfFame, ShareImage,
            ShowFTUENewCareerPreCreation, ShowFTUENewCareerPostCreation, FacebookLikePopup, FacebookLikeSuccessPopup,
            ShowChangeLanguageAppFlow, ShowSendSave, ShowApplySave, ShowDownloadSave, ShowTournamentSimulationTool,
            CommunityGift, CodeContentPopup, LevelUpMainMenu, InGameEventPopup, LootPieceUnlocked,
            ShowTournamentSimulationToolResults, GDPRPopup, FUOIPopup, FUOINoConnectionPopup, AnticheatPopup, HCDiscount,
        }
    }

    /// <summary>
    /// Popups the hub opens over the section on the screen: that section stays under them, dimmed by their backdrop,
    /// until the hub moves on to another one; opened with no section on the screen (at boot, by a link into the
    /// game), they open over the world map. A popup that always goes back to one section (the language list to the
    /// settings) names it: opened over another, it brings that section under it.
    /// </summary>
    public static readonly IReadOnlyDictionary<State, State> PopupsOverSection = new Dictionary<State, State>
    {
        [State.BackupRestoredPopup] = State.None, [State.AdWorldMap] = State.None, [State.AnticheatPopup] = State.None,
        [State.Sponsors] = State.None, [State.LevelUpMainMenu] = State.None, [State.GDPRPopup] = State.None,
        [State.SendSave] = State.None, [State.DownloadSave] = State.None, [State.CommunityGift] = State.None,
        [State.ChangeLanguage] = State.Settings,
    };

    /// <summary>
    /// Popup-like screens that go back home: each stands over the world map and, unlike a popup, stays under the
    /// popups opened over it, the map under both.
    /// </summary>
    public static readonly IReadOnlySet<State> ScreensOverSection = new HashSet<State> { State.Settings };

    /// <summary>Sections that set their state even when their flow is missing.</summary>
    private static readonly HashSet<State> s_StateWithoutFlow =
        [State.TournamentBracket, State.Training, State.Staff, State.Tactics, State.Equipment, State.GDPRPopup];

    public LoadingFlow? m_LoadMainMenuFlow;
    public string m_ResolvedTournamentBracketRoute = "/tournament/resolved";
    public string m_MusicConfigId = "ID_AUDIO_WORLD_MAP_DIPLAYED";
    public string m_TrainingRoute = "/home/training";
    public string m_StaffRoute = "/home/staff";
    public string m_NewCareerPreCreationRoute = "/home/newcareerftue/pre";
    public string m_NewCareerPostCreationRoute = "/home/newcareerftue/post";

    private State m_PreviousState = State.None;
    private State m_CurrentState = State.None;
    private MainMenuAppFlowView? m_MainMenuAppFlowView;
    private bool m_WorldMapInitialized;
    private Scene? m_SectionsSceneSetUp;
    // what is on the screen, from the bottom: a section, then the popup-like screen over it, then the popup over
    // them, each there only when shown
    private readonly List<State> m_Shown = new();
    // counts the hub's dispatches, so a section knows when its flow sent the player on elsewhere
    private int m_Dispatches;

    public MainMenuAppFlow() => m_MainRoute = "/home";

    /// <summary>Writing it asks for one state change on the next frame; several writes in a frame give one.</summary>
    public State currentState
    {
        get => m_CurrentState;
        set
        {
            m_CurrentState = value;
            Scheduler.Schedule(this);
        }
    }

    public MainMenuAppFlowView? mainMenuAppFlowView
        => m_MainMenuAppFlowView ? m_MainMenuAppFlowView : m_MainMenuAppFlowView = GameObject.FindAnyObjectByType<MainMenuAppFlowView>();

    public RequestMatch ParseRequest(Request request)
    {
        if (IsURLMatching(request.baseURL))
        {
            foreach (MainMenuSection section in Sections)
            {
                if (section.fragment.Length > 0 && section.fragment == request.hash)
                    return new RequestMatch(section.type, section);
            }
            return new RequestMatch(RequestMatch.Type.ShowWorldmap, null);
        }
        if (m_WorldMapFlow && m_WorldMapFlow!.BaseMatch(request))
            return new RequestMatch(RequestMatch.Type.ShowWorldmap, null);
        foreach (MainMenuSection section in Sections)
        {
            if (section.flow(this) is { } flow && flow && flow.BaseMatch(request))
                return new RequestMatch(section.type, section);
        }
        return new RequestMatch(RequestMatch.Type.None, null);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
    }

    public override void Dispatch(Request request)
    {
        m_Dispatches++;
        BindPlayer();
        HandleMainMenuAppFlowVisibility(request);
        RequestMatch parsed = ParseRequest(request);
        bool worldMapMusic = parsed.type != RequestMatch.Type.None;
        if (parsed.type == RequestMatch.Type.ShowWorldmap)
            ShowWorldmap(request);
        else if (parsed.section is { } section)
        {
            if (MustLoadMainMenuFirst())
                DispatchSectionAfterLoad(section, request);
            else
            {
                InitializeSectionFlowsForThisScene();
                DispatchSection(section, request);
            }
            worldMapMusic = !section.keepsMusic;
        }

        PersistentData data = PersistentData.Instance;
        if (worldMapMusic)
            data.m_CurrentPlayingMusic = PersistentData.PlayingMusic.WorldMap;
        if (data.m_CurrentPlayingMusic == PersistentData.PlayingMusic.Event || data.m_OverrideAudioWorldMapEvent)
            InGameEventsManager.Instance?.PlayEventMusic();
        else
            PlayMusic();
    }

    /// <summary>The open section closes on the next frame; the view leaves at once.</summary>
    public override void Dismiss()
    {
        currentState = State.None;
        if (mainMenuAppFlowView is { } view)
            view.Dismiss();
    }

    public void PerformUpdate()
    {
        if (m_PreviousState == m_CurrentState)
            return;
        List<State> shown = ShownWith(m_CurrentState);
        // what the hub leaves goes, each once; a popup opened over a section takes the place of the section's own popups
        foreach (State left in m_Shown.Distinct().Where(state => !shown.Contains(state)).ToArray())
        {
            if (FlowOfState(left) is { } ended && ended)
                ended.Dismiss();
        }
        if (m_PreviousState != State.None && shown.Count > 1 && shown[^2] == m_PreviousState && FlowOfState(m_PreviousState) is { } under && under)
            CloseSubflows(under);
        m_Shown.Clear();
        m_Shown.AddRange(shown);
        m_PreviousState = m_CurrentState;
        mainMenuAppFlowView?.SetNavigationBarState(m_CurrentState);
    }

    private static bool IsOverSection(State state) => PopupsOverSection.ContainsKey(state) || ScreensOverSection.Contains(state);

    /// <summary>
    /// What stays on the screen as the hub turns to <paramref name="state"/>, from the bottom: a section alone; a
    /// popup-like screen over the world map; a popup over the section shown, or over the map and the popup-like
    /// screen (the one it names kept, another popup it replaces gone). The world map stands in for a missing section.
    /// </summary>
    private List<State> ShownWith(State state)
    {
        if (!IsOverSection(state))
            return [state];
        if (ScreensOverSection.Contains(state))
            return [State.Worldmap, state];
        State home = PopupsOverSection[state];
        if (home != State.None && !ScreensOverSection.Contains(home))
            return [home, state];
        State screen = home != State.None ? home : m_Shown.FirstOrDefault(ScreensOverSection.Contains);
        if (screen != State.None)
            return [State.Worldmap, screen, state];
        return [m_Shown.Count > 0 && !IsOverSection(m_Shown[0]) ? m_Shown[0] : State.Worldmap, state];
    }

    private static void CloseSubflows(AppFlow flow)
    {
        foreach (AppFlow? popup in flow.subflows.ToArray())
        {
            if (popup)
                popup!.Dismiss();
        }
        flow.DismissSubflows();
    }

    public void PlayMusic()
    {
        if (Audio.isAvailable && !Audio.IsPlaying(m_MusicConfigId) && GameConfiguration.audioConfObj is not null)
            Audio.Play(m_MusicConfigId);
    }

    private void DispatchSection(MainMenuSection section, Request request)
    {
        AppFlow? flow = section.flow(this);
        if (!flow)
        {
            if (section.mode == MainMenuSection.Mode.Direct && s_StateWithoutFlow.Contains(section.state))
                currentState = section.state;
            return;
        }
        if (section.mode != MainMenuSection.Mode.Direct && request.baseURL != flow!.m_MainRoute)
        {
            Router.DispatchTo(new Request(flow.m_MainRoute), true);
            return;
        }
        State shown = currentState;
        OpenSectionUnder(section.state);
        if (section.mode == MainMenuSection.Mode.OwnRouteStateFirst)
            currentState = section.state;
        int dispatches = m_Dispatches;
        flow!.Dispatch(request);
        // a code's popup with no contents to show leaves the hub on the screen it showed
        if (currentState == section.state && flow is CodeContentPopupFlow { isShowing: false })
            currentState = shown;
        // a flow that sent the player on (a notice's OK back home) leaves the state to the request it sent
        if (section.mode != MainMenuSection.Mode.OwnRouteStateFirst && dispatches == m_Dispatches)
            currentState = section.state;
    }

    // a popup opened with no section on the screen, and a popup-like screen, show the world map under them; a popup
    // that names its section, opened over another one (by a link into the game), shows that section under it
    private void OpenSectionUnder(State popup)
    {
        if (!IsOverSection(popup))
            return;
        State home = PopupsOverSection.GetValueOrDefault(popup);
        bool overScreen = ScreensOverSection.Contains(popup) || ScreensOverSection.Contains(home);
        bool sectionShown = m_Shown.Count > 0 && !IsOverSection(m_Shown[0]);
        bool mapNeeded = overScreen ? !m_Shown.Contains(State.Worldmap) : home == State.None && !sectionShown;
        if (mapNeeded && m_WorldMapFlow is { } map && map)
        {
            map.Dispatch(new Request(map.m_MainRoute));
            m_Shown.Insert(0, State.Worldmap);
        }
        if (home == State.None || m_Shown.Contains(home))
            return;
        if (FlowOfState(home) is { } flow && flow)
        {
            flow.Dispatch(new Request(flow.m_MainRoute));
            m_Shown.Add(home);
        }
    }

    private void BindPlayer()
    {
        if (mainMenuAppFlowView is { } view && Game.isAvailable && Game.currentGameState?.playerProfileDB?.player is { } player)
            view.SetPlayer(player);
    }

    private void HandleMainMenuAppFlowVisibility(Request request)
    {
        if (mainMenuAppFlowView is not { } view)
            return;
        if (m_WorldMapFlow is WorldMapFlow worldMap && worldMap.IsCharacterCreationRequest(request))
            view.Dismiss();
        else
            view.Show();
        BindPlayer();
    }

    private void ShowWorldmap(Request request)
    {
        // the support desk counts its unread messages again, at most once per its delay
        SupportDeskManager.existing?.ForceUpdateCacheUnreadMessage();
        currentState = State.Worldmap;
        if (!m_LoadMainMenuFlow)
            return;
        m_WorldMapInitialized = false;
        LoadMainMenu(() => RouteArrival(request));
    }

    /// <summary>
    /// Shows the main menu's scene behind the loading screen (loading it when a match unloaded it), then runs
    /// <paramref name="then"/> two end-of-frame points after the loading screen left.
    /// </summary>
    private void LoadMainMenu(Action then)
    {
        LoadingFlow loading = m_LoadMainMenuFlow!;
        loading.HandOver(() =>
        {
            if (!loading.isSceneLoaded)
            {
                AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.LoadingInit);
                if (Game.currentGameState is null)
                    AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueInitialLoading);
            }
            loading.Dispatch(new Request(loading.m_MainRoute));
        }, _ => true, 2, _ => then());
    }

    /// <summary>
    /// A section asked for while the match's scene holds the main menu's place (the post-match screen's way back to
    /// the bracket): the menu's scene comes back first, as on the way home, then the section opens.
    /// </summary>
    private bool MustLoadMainMenuFirst() => m_LoadMainMenuFlow && !m_LoadMainMenuFlow!.isSceneLoaded
        && SceneManager.GetSceneByName(MatchScreens.MatchScene) is { isLoaded: true };

    private void DispatchSectionAfterLoad(MainMenuSection section, Request request) => LoadMainMenu(() =>
    {
        InitializeSectionFlowsForThisScene();
        ActivateMainMenuScene();
        DispatchSection(section, request);
    });

    /// <summary>
    /// The section flows start afresh once for each load of the main menu's scene, whoever loaded it: the hub itself,
    /// or the match screens on their way out.
    /// </summary>
    private void InitializeSectionFlowsForThisScene()
    {
        if (!m_LoadMainMenuFlow || SceneManager.GetSceneByName(m_LoadMainMenuFlow!.sceneToLoad) is not { isLoaded: true } scene
            || ReferenceEquals(scene, m_SectionsSceneSetUp))
            return;
        m_SectionsSceneSetUp = scene;
        foreach (AppFlow? flow in new[] { m_WorldMapFlow, m_TournamentBracketAppFlow, m_StaffAppFlow, m_TrainingAppFlow, m_TacticsAppFlow })
            InitializeFlow(flow);
    }

    /// <summary>The main menu's scene becomes the active one; false while it is not loaded.</summary>
    private bool ActivateMainMenuScene()
    {
        if (SceneManager.GetSceneByName(m_LoadMainMenuFlow!.sceneToLoad) is not { } scene || !scene.IsValid() || !scene.isLoaded)
            return false;
        SceneManager.SetActiveScene(scene);
        return true;
    }

    /// <summary>Runs at most once per arrival; false after an exception.</summary>
    private bool RouteArrival(Request request)
    {
        try
        {
            if (m_WorldMapInitialized)
                return true;
            m_WorldMapInitialized = true;
            InitializeSectionFlowsForThisScene();
            if (ActivateMainMenuScene())
            {
                if (Game.isAvailable && Game.currentGameState is not null && Game.isActiveTournamentOver && !PersistentData.BackupPopupToShow)
                {
                    ResolveEndedTournament(request);
                    return true;
                }
            }
            if (!m_WorldMapFlow)
                return true;
            ChooseScreen(request);
            HandleMainMenuAppFlowVisibility(request);
            return true;
        }
        catch (Exception e)
        {
            PlatformLog.Error("MainMenuAppFlow> Exception : " + e);
            return false;
        }
    }

    public enum EndedTournamentStep
    {
        /// <summary>A career tournament: its resolution at once.</summary>
        Resolve,
        /// <summary>An event tournament whose event no longer runs (or another event runs): the world map.</summary>
        WorldMap,
        /// <summary>The running event's own tournament: its resolution once the event's pictures and sounds are loaded.</summary>
        ResolveInEvent,
    }

    /// <summary>Where the arrival takes an ended tournament, given the first running live event (none when no event runs).</summary>
    public static EndedTournamentStep StepForEndedTournament(Tournament? active, InGameEvent? firstRunning)
    {
        if (!InGameEventsManager.IsThisTournamentFromEvent(active?.definition))
            return EndedTournamentStep.Resolve;
        return firstRunning?.definition?.eventTournamentID is { Length: > 0 } id && id == active!.definition!.tournamentDefinitionId
            ? EndedTournamentStep.ResolveInEvent
            : EndedTournamentStep.WorldMap;
    }

    private void ResolveEndedTournament(Request arrival)
    {
        InGameEvent? running = InGameEventsManager.Instance?.GetFirstInGameEvent();
        switch (StepForEndedTournament(Tournaments.GetActiveTournament(), running))
        {
            case EndedTournamentStep.WorldMap:
                m_WorldMapFlow?.Dispatch(arrival);
                HandleMainMenuAppFlowVisibility(arrival);
                break;
            case EndedTournamentStep.ResolveInEvent:
                InGameEventsManager.ChangeEventAssets(true, running!.definition,
                    () => Router.DispatchTo(new Request(m_ResolvedTournamentBracketRoute), true));
                break;
            default:
                Router.DispatchTo(new Request(m_ResolvedTournamentBracketRoute), true);
                break;
        }
    }

    private void ChooseScreen(Request request)
    {
        GameState? state = Game.currentGameState;
        if (state?.appStatistics?.ftue is not { } ftue)
        {
            m_WorldMapFlow!.Dispatch(request);
            return;
        }
        if (state.currentNTUEStep != GameState.NTUECheckPoint.NoNTUE)
        {
            if (state.currentNTUEStep == GameState.NTUECheckPoint.NTUEBegan)
            {
                currentState = State.FTUENewCareerPreCreation;
                Router.DispatchTo(new Request(m_NewCareerPreCreationRoute), true);
            }
            else if (state.currentNTUEStep == GameState.NTUECheckPoint.PlayerCreated)
            {
                currentState = State.FTUENewCareerPostCreation;
                Router.DispatchTo(new Request(m_NewCareerPostCreationRoute), true);
            }
            return;
        }
        if (PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true))
        {
            m_WorldMapFlow!.Dispatch(request);
            return;
        }
        switch (TutorialResumeState(ftue.performedActions))
        {
            case State.Training:
                currentState = State.Training;
                Router.DispatchTo(new Request(m_TrainingRoute), true);
                break;
            case State.Staff:
                currentState = State.Staff;
                Router.DispatchTo(new Request(m_StaffRoute), true);
                break;
            default:
                m_WorldMapFlow!.Dispatch(request);
                break;
        }
    }

    /// <summary>
    /// Where a tutorial under way resumes when the world map is asked for: the map with no step done, once the
    /// training is done or the tutorial is over; the training screen while the training runs; else the staff screen.
    /// </summary>
    public static State TutorialResumeState(AppStatistics.FTUE.FTUEType performed)
    {
        if (performed == 0 || performed.HasFlag(AppStatistics.FTUE.FTUEType.FTUECompleted)
            || (performed.HasFlag(AppStatistics.FTUE.FTUEType.TrainingStarted) && performed.HasFlag(AppStatistics.FTUE.FTUEType.TrainingCompleted)))
            return State.Worldmap;
        return performed.HasFlag(AppStatistics.FTUE.FTUEType.TrainingStarted) ? State.Training : State.Staff;
    }
}
