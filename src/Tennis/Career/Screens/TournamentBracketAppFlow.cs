using _Game;
using _GameConfiguration;
using _Router;
using _Tournaments;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The bracket screen: shows the draw of the tournament in progress, starts the player's next match from it
/// ("#startmatch"), sends a finished tournament on to the resolved-tournament screen and puts the energy popup in
/// front of a match when the player is too tired.
/// </summary>
public sealed class TournamentBracketAppFlow : AppFlow<bool>
{
    public enum State
    {
        None = 0,
        Bracket = 1,
        NotEnoughEnergyPopup = 2,
        FTUEFirstMathStartAppFlow = 3,
    }

    public sealed record RequestMatch(RequestMatch.Type type, Tournament? tournament = null, TournamentMatch? match = null)
    {
        public enum Type
        {
            None = 0,
            ShowBracket = 1,
            ActionStartMatch = 2,
            ShowNotEnoughEnergyPopup = 3,
            ShowFTUEFirstMatchStartAppFlow = 4,
            DispatchToResolvedTournament = 5,
        }
    }

    public const string HASH_STARTMATCH = "#startmatch";

    public string m_ActionRoute_StartMatch = "/tournament/match/play";
    public string m_PostKey_Tournament = "tournament";
    public string m_PostKey_Match = "match";
    public string m_PostKey_FTUE = "FTUE";
    public bool m_RerouteOnResolved = true;
    public string m_ResolvedTournamentDispatchRoute = "/tournament/resolved";
    public string m_TournamentPostKeyResolvedTournament = "tournament";
    /// <summary>
    /// On for the bracket reached past the hub (a finished tournament's): the hub's header and navigation bar come
    /// with the draw and go with it, so that the screens after it (the end of the week) are not framed by them.
    /// </summary>
    public bool m_BringsMainMenuFrame;
    /// <summary>The not-enough-energy popup; a match starts without it.</summary>
    public AppFlow? m_PopupEnergyAppFlow;
    public TournamentBracketAppFlowView? m_View;
    /// <summary>The tutorial's step pointing at the first match.</summary>
    public FTUEFirstMatchStartAppFlow? m_FTUEFirstMatchStartAppFlow;

    private State m_CurrentState;
    /// <summary>The hub's frame this bracket showed, to take away with it.</summary>
    private MainMenuAppFlowView? m_FrameShown;

    public TournamentBracketAppFlow() => m_MainRoute = "/tournament/bracket";

    public State currentState
    {
        get => m_CurrentState;
        set
        {
            if (m_CurrentState == value)
                return;
            if (m_CurrentState == State.NotEnoughEnergyPopup && m_PopupEnergyAppFlow)
                m_PopupEnergyAppFlow!.Dismiss();
            m_CurrentState = value;
        }
    }

    public TournamentBracketAppFlowView? instance
    {
        get
        {
            if (!m_View)
                PlatformLog.Error("cant find TournamentBracketAppFlowView 0");
            return m_View ? m_View : null;
        }
    }

    public RequestMatch ParseRequest(Request request)
    {
        bool own = IsURLMatching(request.baseURL);
        if (own && request.hash == HASH_STARTMATCH && NextMatch() is { } next)
            return new RequestMatch(RequestMatch.Type.ActionStartMatch, next.tournament, next.match);
        if (own)
        {
            Tournament? tournament = request.GetPost<Tournament?>(m_PostKey_Tournament, null);
            if (tournament is null && Game.isAvailable && Game.hasActiveTournament)
                tournament = Tournaments.GetActiveTournament();
            if (tournament is not null)
                return new RequestMatch(tournament.isOver && m_RerouteOnResolved ? RequestMatch.Type.DispatchToResolvedTournament : RequestMatch.Type.ShowBracket, tournament);
        }
        if (m_PopupEnergyAppFlow && m_PopupEnergyAppFlow!.Match(request))
            return new RequestMatch(RequestMatch.Type.ShowNotEnoughEnergyPopup);
        return new RequestMatch(RequestMatch.Type.None);
    }

    private static (Tournament tournament, TournamentMatch match)? NextMatch()
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state || !Game.hasActiveTournament)
            return null;
        if (Tournaments.GetActiveTournament() is not { } tournament || state.playerProfileDB?.player?.id is not { } id)
            return null;
        return tournament.GetNextMatchToPlayFor(id) is { } match ? (tournament, match) : null;
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        if (ParseRequest(request).type is RequestMatch.Type.ShowBracket or RequestMatch.Type.ShowNotEnoughEnergyPopup)
            _ = instance;
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        switch (parsed.type)
        {
            case RequestMatch.Type.None:
                currentState = State.None;
                break;
            case RequestMatch.Type.ShowBracket:
                PersistentData.Instance.EndLoadingScreenAnalytics(AppAnalytics.ScreenName.TournamentBracket, 0);
                PersistentData.Instance.StartLoadingScreenAnalytics(AppAnalytics.ScreenName.TournamentBracket);
                currentState = State.Bracket;
                Show(parsed.tournament!);
                AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.TournamentBracket);
                FTUEHost.Offer([m_FTUEFirstMatchStartAppFlow], request);
                break;
            case RequestMatch.Type.ActionStartMatch:
                currentState = State.None;
                StartMatch(parsed.match!, parsed.tournament!);
                break;
            case RequestMatch.Type.ShowNotEnoughEnergyPopup:
                currentState = State.NotEnoughEnergyPopup;
                if (m_PopupEnergyAppFlow)
                    m_PopupEnergyAppFlow!.Dispatch(new Request(m_PopupEnergyAppFlow.mainRoute));
                break;
            case RequestMatch.Type.DispatchToResolvedTournament:
                if (IsSet(m_ResolvedTournamentDispatchRoute, nameof(m_ResolvedTournamentDispatchRoute)))
                    Router.DispatchTo(new Request(m_ResolvedTournamentDispatchRoute).SetPost(m_TournamentPostKeyResolvedTournament, parsed.tournament), true);
                break;
        }
    }

    public void Show(Tournament tournament)
    {
        if (!Game.isAvailable || Game.currentGameState?.playerProfileDB?.player is not { } player)
        {
            PlatformLog.Warning("Missing GameState with current player");
            return;
        }
        if (instance is not { } view)
            return;
        view.Initialize(tournament, player, false);
        view.Show();
        if (m_BringsMainMenuFrame && GameObject.FindAnyObjectByType<MainMenuAppFlowView>() is { } frame)
        {
            frame.Show();
            frame.SetPlayer(player);
            m_FrameShown = frame;
        }
    }

    public void StartMatch(TournamentMatch match, Tournament tournament)
    {
        if (!IsSet(m_ActionRoute_StartMatch, nameof(m_ActionRoute_StartMatch)) || ApplyNotEnoughEnergyPopupRule())
            return;
        // started while the tutorial points at it, the match is the scripted one; the first start marks the step either way
        bool ftue = m_FTUEFirstMatchStartAppFlow is { isRunning: true };
        if (m_FTUEFirstMatchStartAppFlow)
        {
            m_FTUEFirstMatchStartAppFlow!.Complete();
            m_FTUEFirstMatchStartAppFlow.Dismiss();
        }
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_MATCH_LAUNCH, false);
        PersistentData.Instance.AllowTopNotificationDisplay = false;
        PersistentData.Instance.SetLoadingScreenAnalytics();
        Router.DispatchTo(new Request(m_ActionRoute_StartMatch).SetPost(m_PostKey_Match, match).SetPost(m_PostKey_Tournament, tournament).SetPost(m_PostKey_FTUE, ftue), true);
        ExitFlow(true);
    }

    /// <summary>True when the energy popup went up instead of the match; a missing configuration never blocks a match.</summary>
    public bool ApplyNotEnoughEnergyPopupRule()
    {
        if (!GameConfiguration.isAvailable || GameConfiguration.energyConfiguration is not { } energy)
        {
            PlatformLog.Warning("Missing Energy configuration");
            return false;
        }
        if (!m_PopupEnergyAppFlow)
        {
            PlatformLog.Warning("Missing NotEnoughEnergy popup flow");
            return false;
        }
        if (!IsSet(m_PopupEnergyAppFlow!.mainRoute, "energy popup route"))
            return false;
        if (!Game.isAvailable || Game.currentGameState?.playerProfileDB?.player is not { } player)
        {
            PlatformLog.Warning("Invalid game state: missing current player");
            return false;
        }
        if (!energy.MustShowEnergyPopupBeforeMatchStart(player))
            return false;
        Router.DispatchTo(new Request(m_PopupEnergyAppFlow!.mainRoute), true);
        return true;
    }

    /// <summary>A route of the configuration must name somewhere to go: an empty one is logged and not dispatched.</summary>
    private static bool IsSet(string? route, string what)
    {
        if (!string.IsNullOrEmpty(route))
            return true;
        PlatformLog.Error("TournamentBracketAppFlow> Empty " + what + ": nothing dispatched");
        return false;
    }

    public override void Dismiss()
    {
        // the view's own Dismiss is its buttons' way back to this flow: the flow hides the view itself
        if (instance is { } view)
            view.DismissView();
        // a screen of the hub taking over shows the frame again as it opens, after this
        if (m_FrameShown)
            m_FrameShown!.Dismiss();
        m_FrameShown = null;
        base.Dismiss();
    }
}
