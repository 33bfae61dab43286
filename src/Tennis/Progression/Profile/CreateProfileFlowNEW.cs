using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The profile-creation screen's flow: its route shows the screen and starts generating the new world on a
/// worker thread; "#submit" installs the new game state with the created player and goes home, or, for the player
/// of a new career, to the new career's last pages. Opened from the profile to change the existing player's details,
/// it edits them instead: each change after the free ones costs hard currency, and the screen stays open.
/// </summary>
public sealed class CreateProfileFlowNEW : SimplePrefabAppFlow<bool, CreateProfileFlowViewNEW>
{
    public enum RequestMatchType { None = 0, Main = 1, Submit = 2 }

    /// <summary>The route of the profile's edit button and of the new-career tutorial.</summary>
    public const string EditRoute = "/home/ftue/createProfile/create";

    public string m_HashForSubmitAction = "#submit";
    public string m_DispatchRouteForSubmit = "/home";
    /// <summary>Where the player of a new career goes once created: the new career's last pages.</summary>
    public string m_DispatchRouteForNewCareerSubmit = "/home/newcareerftue/post";
    private PlayerProfile? m_CurrentPlayerProfile;
    private bool m_DispatchedAnalytics;

    /// <summary>The profile the screen fills, made on first need and kept while the flow lives.</summary>
    public PlayerProfile pendingProfile => m_CurrentPlayerProfile ??= new PlayerProfile();

    public RequestMatchType ParseRequest(Request request)
    {
        if (!IsURLMatching(request.baseURL))
            return RequestMatchType.None;
        return request.hash == m_HashForSubmitAction ? RequestMatchType.Submit : RequestMatchType.Main;
    }

    public override bool Match(Request request) => ParseRequest(request) != RequestMatchType.None;

    /// <summary>The screen changes the existing player's details rather than creating one.</summary>
    public static bool editMode => PersistentData.Instance.EditPlayerFromPlayerProfile && savedPlayer is not null;

    /// <summary>The saved player whose details are edited; null without a game state.</summary>
    public static PlayerProfile? savedPlayer => Game.currentGameState?.playerProfileDB?.player;

    /// <summary>The price of the next change of the player's details; −1 without a price list.</summary>
    public static int editPrice => GameConfiguration.playerProfileParametersObject?.GetPriceForEditTime(Game.currentGameState?.nbTimesPlayerNameEdited ?? 0) ?? -1;

    public override void PrepareDispatch(Request request)
    {
        _ = pendingProfile;
        base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        switch (ParseRequest(request))
        {
            case RequestMatchType.Main:
                Show(request);
                break;
            case RequestMatchType.Submit:
                Submit();
                break;
        }
    }

    public override void Dismiss()
    {
        base.Dismiss();
        m_DispatchedAnalytics = false;
    }

    /// <summary>The pre-tutorial screen the keep-alive reports while a player is created.</summary>
    public const string KeepAlivePreFtueScreen = "FTUE_CreatePlayerProfile";

    /// <summary>The retirement's source reported when a new career's player is created.</summary>
    public const string NewCareerSource = nameof(AppAnalytics.ScreenName.NewCareerFtue);

    private void Show(Request request)
    {
        if (!m_DispatchedAnalytics)
        {
            m_DispatchedAnalytics = true;
            AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.CreatePlayer);
            if (Game.currentGameState is null)
                PersistentData.Instance.actualScreenName = AppAnalytics.ScreenName.CreatePlayer;
            // the tutorial step belongs to a creation, not to editing the profile of a running career
            if (!editMode)
                AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueCreatePlayerScreen);
        }
        if (!editMode)
        {
            Game.PrepareNewGameState();
            KeepAliveAnalytics.Instance.m_CurrentPreFtueScreen = KeepAlivePreFtueScreen;
            KeepAliveAnalytics.Instance.m_CurrentFtueStepName = AppAnalytics.StepName.ftueCreatePlayerScreen;
        }
        _ = pendingProfile;
        // a view placed in the scene has no owner until its flow claims it
        bool shown = EnsureInstanceIsLive(false) && instance!.gameObject.activeInHierarchy;
        if (instance is { } view)
        {
            view.owner = this;
            if (!editMode)
                view.GetComponent<FTUEStartAnalytics>()?.StartFtueAnalytics();
        }
        base.Dispatch(request);
        // a view already shown is not enabled again: it is set up for this showing here
        if (shown)
            instance!.InitCost();
    }

    private void Submit()
    {
        Audio.Play("ID_AUDIO_SFX_CREATE_PLAYER_CREATED");
        _ = pendingProfile;
        if (editMode)
        {
            EditPlayer();
            return;
        }
        if (!GenerateGameState())
        {
            // the screen stays, with its details, and the create button tries again
            instance?.ShowCreationFailed();
            return;
        }
        LeaderBoardManager.Instance.UpdateCachedVelmorapoints();
        if (PersistentData.Instance.FTUENewCareerInProgress && Game.currentGameState is { } state)
        {
            AppAnalytics.PlayerRetired(NewCareerSource, PersistentData.Instance.EndOfCareerRequestedStatus.ToString());
            // saved at once, so a restart opens the new career's last pages
            state.currentNTUEStep = GameState.NTUECheckPoint.PlayerCreated;
            Game.SaveGameState();
            Router.DispatchTo(new Request(m_DispatchRouteForNewCareerSubmit), true);
            return;
        }
        // saved at once, so a restart comes back to the tutorial's first step with the name, country and hands chosen
        Game.SaveGameState();
        Router.ForwardTo(new Request(m_DispatchRouteForSubmit));
    }

    /// <summary>Pays for the change and copies the pending details into the saved player; without enough hard currency, the missing-gems popup instead.</summary>
    public void EditPlayer()
    {
        if (savedPlayer?.personal is not { } saved || Game.currentGameState is not { } state || PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        int price = editPrice;
        if (!PlayerHelpers.HasEnoughHC(price) || !player.inventory.DebitHC(Math.Max(0, price)))
        {
            BankManager.Instance.ShowNoHCPopup(AppAnalytics.ScreenName.CreatePlayer);
            return;
        }
        state.nbTimesPlayerNameEdited++;
        PlayerProfile.PersonalInformation pending = pendingProfile.personal;
        saved.backHand = pending.backHand;
        saved.countryCode = pending.countryCode;
        saved.mainHand = pending.mainHand;
        saved.weight = pending.weight;
        saved.height = pending.height;
        saved.firstName = pending.firstName;
        saved.lastName = pending.lastName;
        Game.SaveGameState();
        if (instance is { } view)
        {
            view.InitCost();
            view.PerformUpdate();
        }
    }

    /// <summary>
    /// The pending profile becomes the playable player of a new game state, with the configured base energy; false when
    /// the world could not be generated, the pending profile then kept for another try.
    /// </summary>
    public bool GenerateGameState()
    {
        PlayerProfile profile = pendingProfile;
        profile.id = new PlayerProfileId { id = "player", type = ProfileType.PLAYABLE };
        profile.gameplay = new PlayerProfile.GameplayState { energy = GameConfiguration.energyConfiguration?.m_BaseEnergy ?? 100f };
        if (!Game.NewGameState(BootGame.savegameId, profile) || Game.currentGameState is not { } state)
            return false;
        EnergyRecovery.Init(state.flow, state.playerProfileDB);
        m_CurrentPlayerProfile = null;
        return true;
    }
}
