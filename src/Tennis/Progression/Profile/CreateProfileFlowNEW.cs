using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The profile-creation screen's flow: its route shows the screen and starts generating the new world on a
/// worker thread; "#submit" installs the new game state with the created player and goes home.
/// </summary>
public sealed class CreateProfileFlowNEW : SimplePrefabAppFlow<bool, CreateProfileFlowViewNEW>
{
    public enum RequestMatchType { None = 0, Main = 1, Submit = 2 }

    public string m_HashForSubmitAction = "#submit";
    public string m_DispatchRouteForSubmit = "/home";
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

    private void Show(Request request)
    {
        if (!m_DispatchedAnalytics)
        {
            m_DispatchedAnalytics = true;
            AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.CreatePlayer);
            // the tutorial step belongs to a first creation, not to editing the profile of a running career
            if (Game.currentGameState is null)
            {
                PersistentData.Instance.actualScreenName = AppAnalytics.ScreenName.CreatePlayer;
                AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueCreatePlayerScreen);
            }
        }
        Game.PrepareNewGameState();
        _ = pendingProfile;
        // a view placed in the scene has no owner until its flow claims it
        if (EnsureInstanceIsLive(false))
            instance!.owner = this;
        base.Dispatch(request);
    }

    private void Submit()
    {
        Audio.Play("ID_AUDIO_SFX_CREATE_PLAYER_CREATED");
        GenerateGameState();
        Router.ForwardTo(new Request(m_DispatchRouteForSubmit));
    }

    /// <summary>The pending profile becomes the playable player of a new game state, with the configured base energy.</summary>
    public void GenerateGameState()
    {
        PlayerProfile profile = pendingProfile;
        profile.id = new PlayerProfileId { id = "player", type = ProfileType.PLAYABLE };
        profile.gameplay = new PlayerProfile.GameplayState { energy = GameConfiguration.energyConfiguration?.m_BaseEnergy ?? 100f };
        Game.NewGameState(BootGame.savegameId, profile);
        if (Game.currentGameState is { } state)
            EnergyRecovery.Init(state.flow, state.playerProfileDB);
        else
            PlatformLog.Error("CreateProfileFlowNEW> No game state after creating the player");
        m_CurrentPlayerProfile = null;
    }
}
