/*
 * Routes the home screen's requests: ParseRequest turns a request into a RequestMatch, and Match,
 * PrepareDispatch and Dispatch each parse it anew. Dispatch then opens the map, a popup or a
 * sub-flow and records which one as the current state. A state change runs OnStateEnd for the old
 * state, which closes its popup or sub-flow, then OnStateStart for the new one, which sets the
 * map's mode. OnStateStart does nothing until the view has been found and kept in m_Instance, so a
 * state that changes the map needs the view live first. EnterTournament hands the drawn tournament
 * to Tournaments; GoToBracket and PlayNextMatch post it along a route and end the flow.
 */
using System.Text.RegularExpressions;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// The home screen's flow: the world map in its choose-a-tournament or tournament-in-progress mode, the start popup
/// of a tapped tournament and the continue popup of the one in progress. It starts tournaments (the entry rule is
/// checked here, whoever asks), and leaves for the bracket or the player's next match.
/// </summary>
public sealed class WorldMapFlow : AppFlow<bool>
{
    /// <summary>
    /// What the flow has in force. A popup state lies over the map, and EnergyPopup may lie over a
    /// tournament popup as well, which is why OnStateEnd treats it apart.
    /// </summary>
    public enum State
    {
        None = 0,
        MapStartTournament = 1,
        MapTournamentInProgress = 2,
        StartTournamentPopup = 3,
        ContinueTournamentPopup = 4,
        EnergyPopup = 5,
        FTUECreateProfileAppFlow = 6,
        FTUEGetStaffAppFlow = 7,
        FTUEFirstTournamentSelectAppFlow = 8,
        FTUEFirstTournamentStartAppFlow = 9,
        FTUEFirstMatchCompletedPopupAppFlow = 10,
        FTUENotificationAuthorizationPopupAppFlow = 11,
    }

    /// <summary>
    /// What ParseRequest made of a request. The type picks the case in Dispatch; the other values
    /// are null unless that type needs them: the tournament for the in-progress types, the
    /// definition for starting one, the sub-flow for forwarding. A default value has type None,
    /// which means the request is not for this flow.
    /// </summary>
    public readonly record struct RequestMatch(RequestMatch.Type type, Tournament? tournament, TournamentDefinition? tournamentDefinition,
        TournamentMatch? match, AppFlow? subflow)
    {
        /// <summary>
        /// The order of the values counts: Dispatch dismisses the sub-flows for the range 1 to 11.
        /// ForwardToSubflow (13) lies outside it, so the sub-flow about to receive a request is not
        /// dismissed just before. A new type that opens something of its own belongs inside the
        /// range.
        /// </summary>
        public enum Type
        {
            None = 0,
            ShowMapStartTournament = 1,
            ShowMapContinueTournament = 2,
            ShowPopupStartTournament = 3,
            ShowPopupTournamentInProgress = 4,
            ShowPopupNotEnoughEnergy = 5,
            ShowFTUECreateProfileAppFlow = 6,
            ShowFTUEGetStaffAppFlow = 7,
            ShowFTUEFirstTournamentSelectAppFlow = 8,
            ShowFTUEFirstTournamentStartAppFlow = 9,
            ShowFTUEFirstMatchCompletedPopupAppFlow = 10,
            ShowFTUENotificationAuthorizationPopupAppFlow = 11,
            ActionPrevious = 12,
            ForwardToSubflow = 13,
        }

        public RequestMatch(Type type, Tournament? tournament = null, TournamentDefinition? definition = null) : this(type, tournament, definition, null, null)
        {
        }

        public RequestMatch(AppFlow subflow) : this(Type.ForwardToSubflow, null, null, null, subflow)
        {
        }
    }

    public const string URL_SHOW_TOURNAMENT_IN_PROGRESS = "tournament/show/inProgress";
    /// <summary>
    /// ParseRequest compares the whole URL with this form and the one without the slash.
    /// </summary>
    private const string RootedInProgressUrl = "/" + URL_SHOW_TOURNAMENT_IN_PROGRESS;
    public const string URL_SHOWTOURNAMENT = "tournament/show/{0}";
    public const string PostKeyTournamentDefinition = "tournamentDefinition";
    /// <summary>What the profile-creation screen's requests carry.</summary>
    public const string CreateProfileRouteMark = "createProfile/create";
    /// <summary>
    /// Not tied to the start of the URL, so a leading "/" does no harm. "/tournament/show/open_12"
    /// gives the id "open_12", while "tournament/show/open-12" does not match because of the
    /// hyphen. "tournament/show/inProgress" matches too, with the id "inProgress", so ParseRequest
    /// has to test for that URL first.
    /// </summary>
    public static readonly Regex REGEX_URL_SHOWTOURNAMENT = new(@"tournament/show/(?<tournamentId>\w+)$");

    /// <summary>
    /// The routes by which the flow leaves, and the keys under which it posts the match, the
    /// tournament and the tutorial mark. Whatever answers these routes reads the same keys, so both
    /// ends must change together.
    /// </summary>
    public string m_ActionRoute_TournamentBracket = "/tournament/bracket";
    public string m_ActionRoute_PlayMatch = "/tournament/match/play";
    public string m_PostKey_Match = "match";
    public string m_PostKey_Tournament = "tournament";
    public string m_ActionRoute_PlayMatchFTUE = "/match/play";
    public string m_PostKey_FTUE = "FTUE";
    /// <summary>The not-enough-energy popup; each sub-flow below may be missing, and its step is then skipped.</summary>
    public AppFlow? m_PopupEnergyAppFlow;
    public AppFlow? m_FTUECreateProfileAppFlow;
    public AppFlow? m_FTUEGetStaffAppFlow;
    public AppFlow? m_FTUEFirstTournamentSelectAppFlow;
    public AppFlow? m_FTUEFirstTournamentStartAppFlow;
    public AppFlow? m_FTUEFirstMatchCompletedPopupAppFlow;
    public AppFlow? m_FTUENotificationAuthorizationPopupAppFlow;

    /// <summary>
    /// Null until EnsureInstanteIsLive finds the view; code that draws on the map goes through that
    /// method first or checks for null.
    /// </summary>
    private WorldMapFlowView? m_Instance;
    private State m_CurrentState;

    /// <summary>
    /// StartInProgressPopup also goes back to this route when it has to drop the active tournament.
    /// </summary>
    public WorldMapFlow() => m_MainRoute = "/home";

    public State currentState
    {
        get => m_CurrentState;
        set
        {
            // Setting the state already in force does nothing. A popup that is opened again
            // therefore stays open, where ForceCurrentState would run OnStateEnd and dismiss it.
            if (value != m_CurrentState)
                ForceCurrentState(value);
        }
    }

    public WorldMapFlowView? view => m_Instance;

    /// <summary>Ends the state in force and starts <paramref name="newState"/>, even when it is the same.</summary>
    public void ForceCurrentState(State newState)
    {
        // While OnStateEnd runs, currentState still gives the old state; while OnStateStart runs,
        // it gives the new one.
        State previous = m_CurrentState;
        OnStateEnd(previous, newState);
        m_CurrentState = newState;
        OnStateStart(newState);
    }

    public bool IsCharacterCreationRequest(Request request) => Accepts(m_FTUECreateProfileAppFlow, request);

    /// <summary>
    /// The first test that accepts the request wins, so the order is part of the routing: tutorial
    /// sub-flows, then tournament URLs or the home route, then the energy popup, then any other
    /// sub-flow. It only reads, which matters because one request is parsed several times, and the
    /// answer depends on the game state at that moment.
    /// </summary>
    public RequestMatch ParseRequest(Request request)
    {
        if (Accepts(m_FTUECreateProfileAppFlow, request))
            return new RequestMatch(RequestMatch.Type.ShowFTUECreateProfileAppFlow);
        if (Accepts(m_FTUEGetStaffAppFlow, request))
            return new RequestMatch(RequestMatch.Type.ShowFTUEGetStaffAppFlow);
        if (Accepts(m_FTUENotificationAuthorizationPopupAppFlow, request))
            return new RequestMatch(RequestMatch.Type.ShowFTUENotificationAuthorizationPopupAppFlow);
        if (Accepts(m_FTUEFirstTournamentSelectAppFlow, request))
            return new RequestMatch(RequestMatch.Type.ShowFTUEFirstTournamentSelectAppFlow);
        if (Accepts(m_FTUEFirstMatchCompletedPopupAppFlow, request))
            return new RequestMatch(RequestMatch.Type.ShowFTUEFirstMatchCompletedPopupAppFlow);
        // Only tells that the URL has the right shape and a game state exists; whether the id
        // names a tournament is found out further down.
        bool hit = ParseStartTournamentRequest(request, out Match? match);
        // A first-tournament request whose URL carries no id is recognised here, without a
        // definition. One with an id goes on, so that its definition can be looked up and sent
        // along.
        if (!hit && Accepts(m_FTUEFirstTournamentStartAppFlow, request))
            return new RequestMatch(RequestMatch.Type.ShowFTUEFirstTournamentStartAppFlow);
        bool ready = Game.isAvailable && Game.currentGameState is not null;
        if (!IsURLMatching(request.baseURL))
        {
            // the whole URL, with or without the leading "/" the game's own routes carry
            if (request.url is URL_SHOW_TOURNAMENT_IN_PROGRESS or RootedInProgressUrl)
            {
                // With no official tournament active nothing is returned, and the request falls
                // through to the energy popup and sub-flow tests. Being the first branch, it also
                // keeps "inProgress" from being looked up as a tournament id.
                if (ready && Game.hasOfficialActiveTournament)
                    return new RequestMatch(RequestMatch.Type.ShowPopupTournamentInProgress, Tournaments.GetActiveTournament(Tournament.TournamentType.Normal));
            }
            else if (hit && ParseStartTournament(request, match!) is { } definition)
            {
                // The same URL serves the tutorial and the normal game: if the first-tournament
                // sub-flow accepts it, the tournament is started at once, otherwise its popup
                // opens.
                return new RequestMatch(Accepts(m_FTUEFirstTournamentStartAppFlow, request)
                    ? RequestMatch.Type.ShowFTUEFirstTournamentStartAppFlow : RequestMatch.Type.ShowPopupStartTournament, null, definition);
            }
        }
        else if (ready)
        {
            // The home route has no mode of its own; the active official tournament decides which
            // map is shown. Before a game state exists this branch is skipped and the later tests
            // get their turn.
            return Game.hasOfficialActiveTournament
                ? new RequestMatch(RequestMatch.Type.ShowMapContinueTournament, Tournaments.GetActiveTournament(Tournament.TournamentType.Normal))
                : new RequestMatch(RequestMatch.Type.ShowMapStartTournament);
        }
        if (Accepts(m_PopupEnergyAppFlow, request))
            return new RequestMatch(RequestMatch.Type.ShowPopupNotEnoughEnergy);
        if (GetSubflowForRequest(request) is { } subflow)
            return new RequestMatch(subflow);
        return new RequestMatch(RequestMatch.Type.None);
    }

    /// <summary>A "tournament/show/{id}" URL (letters, digits and underscores, at its end) with a game state to start from.</summary>
    public static bool ParseStartTournamentRequest(Request request, out Match? match)
    {
        match = REGEX_URL_SHOWTOURNAMENT.Match(request.url);
        return match.Success && Game.isAvailable && Game.currentGameState is not null;
    }

    /// <summary>The posted definition when it has an id, else the current season's definition of the captured id.</summary>
    public static TournamentDefinition? ParseStartTournament(Request request, Match match)
    {
        if (request.GetPost<TournamentDefinition?>(PostKeyTournamentDefinition, null) is { } posted && !string.IsNullOrEmpty(posted.tournamentDefinitionId))
            return posted;
        // Needs a current game state, which a successful ParseStartTournamentRequest has made sure
        // of. An id unknown to the season leaves ParseRequest without a definition, so no popup
        // opens for it.
        return Tournaments.GetTournament(Game.currentGameState!.currentSeason, match.Groups["tournamentId"].Value);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        // Looks the view up ahead of Dispatch for the types listed. The other types do without it
        // here; those of them that show the map find it through StartMainState.
        if (ParseRequest(request).type is RequestMatch.Type.ShowMapStartTournament or RequestMatch.Type.ShowMapContinueTournament
            or RequestMatch.Type.ShowPopupStartTournament or RequestMatch.Type.ShowPopupTournamentInProgress or RequestMatch.Type.ShowPopupNotEnoughEnergy
            or RequestMatch.Type.ShowFTUEFirstTournamentSelectAppFlow or RequestMatch.Type.ShowFTUENotificationAuthorizationPopupAppFlow)
            EnsureInstanteIsLive();
    }

    public override void Dispatch(Request request)
    {
        // Cleared for each request dispatched here, forwarded ones included, before it is parsed.
        PersistentData.Instance.ZevirizodOfficialMatchStarted = false;
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type is >= RequestMatch.Type.ShowMapStartTournament and <= RequestMatch.Type.ShowFTUENotificationAuthorizationPopupAppFlow)
            DismissSubflows();
        switch (parsed.type)
        {
            case RequestMatch.Type.ShowMapStartTournament:
                WorldMapNewWeekEvent.SendOnce();
                // The view is made live first, since OnStateStart skips the map without it. The
                // state is then forced rather than set, so that coming home while the map is
                // already in this mode draws it again and closes both popups.
                StartMainState(State.MapStartTournament);
                ForceCurrentState(State.MapStartTournament);
                break;
            case RequestMatch.Type.ShowMapContinueTournament:
                StartMainState(State.MapTournamentInProgress);
                ForceCurrentState(State.MapTournamentInProgress);
                break;
            case RequestMatch.Type.ShowPopupStartTournament:
                // The popup opens before the state is set. If the start popup was already in
                // force, the setter does nothing and the new tournament's popup stays; coming from
                // the continue popup, OnStateEnd closes only that one.
                StartStartTournamentPopup(parsed.tournamentDefinition);
                currentState = State.StartTournamentPopup;
                AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.WorldMapTournament);
                break;
            case RequestMatch.Type.ShowPopupTournamentInProgress:
                // Sets the state itself, because it does so only when the popup really opens; an
                // unplayable tournament sends the player home instead.
                StartInProgressPopup();
                AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.WorldMapTournament);
                break;
            case RequestMatch.Type.ShowPopupNotEnoughEnergy:
                if (m_PopupEnergyAppFlow)
                {
                    // OnStateEnd leaves a tournament popup open when the next state is
                    // EnergyPopup, so the player finds it again underneath.
                    m_PopupEnergyAppFlow!.Dispatch(request);
                    currentState = State.EnergyPopup;
                }
                break;
            case RequestMatch.Type.ShowFTUECreateProfileAppFlow:
                // If the creation screen is already in force the setter leaves it alone, which
                // lets a submit reach the screen that sent it. A fresh creation therefore needs
                // the explicit dismissal below.
                currentState = State.FTUECreateProfileAppFlow;
                // a new player's creation starts afresh; its submit keeps the screen, which stays on a failed creation
                if (m_FTUECreateProfileAppFlow && request.url.Contains(CreateProfileRouteMark, StringComparison.Ordinal)
                    && !PersistentData.Instance.EditPlayerFromPlayerProfile && request.hash.Length == 0)
                    m_FTUECreateProfileAppFlow!.Dismiss();
                DispatchIfSet(m_FTUECreateProfileAppFlow, request);
                break;
            case RequestMatch.Type.ShowFTUEGetStaffAppFlow:
                currentState = State.FTUEGetStaffAppFlow;
                StartMainState(State.MapStartTournament);
                DispatchIfSet(m_FTUEGetStaffAppFlow, request);
                // the support desk has no campaigns to set up here; a career met first in this step gets its reminders
                PlatformLog.Info("SupportDeskManager> FTUE SET CAMPAIGNS");
                ReminderManager.InitReminderInGameState();
                break;
            case RequestMatch.Type.ShowFTUEFirstTournamentSelectAppFlow:
                // Has to come before the state: OnStateStart puts the map in its selection mode
                // for this step, and can do so only with a live view.
                StartMainState(State.MapStartTournament);
                currentState = State.FTUEFirstTournamentSelectAppFlow;
                DispatchIfSet(m_FTUEFirstTournamentSelectAppFlow, request);
                break;
            case RequestMatch.Type.ShowFTUEFirstTournamentStartAppFlow:
                // Without both a definition and the tutorial's record nothing is started.
                if (parsed.tournamentDefinition is { } definition && Game.currentGameState?.appStatistics?.ftue is { } ftue)
                {
                    // the first match opens at once and its tutorial pauses the game: the choice's card of the first
                    // opponent goes at once, not at the end of its animation
                    DismissIfSet(m_FTUEFirstTournamentSelectAppFlow);
                    m_FTUEFirstTournamentSelectAppFlow?.InitialDismiss();
                    ftue.performedActions |= FTUEType.TournamentStarted;
                    // Comes before StartTournament, whose entry check and fee debit both look at
                    // what the player can pay.
                    FTUEFirstTournamentStartAppFlow.GiveEntryFeeIfNecessary(definition);
                    // The bracket is skipped because the match follows directly; GoToBracket would
                    // route away and end the flow first.
                    StartTournament(definition, true);
                    PlayNextMatch(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal), true);
                }
                break;
            case RequestMatch.Type.ShowFTUEFirstMatchCompletedPopupAppFlow:
                currentState = State.FTUEFirstMatchCompletedPopupAppFlow;
                // This state has no case in OnStateStart, so the map is shown without a change of
                // mode.
                StartMainState(State.MapTournamentInProgress);
                // the "just unlocked" banners wait for the next arrival on the map, after the congratulations
                PersistentData.Instance.AllowTopNotificationDisplay = false;
                DispatchIfSet(m_FTUEFirstMatchCompletedPopupAppFlow, request);
                break;
            case RequestMatch.Type.ShowFTUENotificationAuthorizationPopupAppFlow:
                currentState = State.FTUENotificationAuthorizationPopupAppFlow;
                StartMainState(State.MapStartTournament);
                if (Accepts(m_FTUENotificationAuthorizationPopupAppFlow, request))
                    m_FTUENotificationAuthorizationPopupAppFlow!.Dispatch(request);
                break;
            case RequestMatch.Type.ForwardToSubflow:
                ForwardToSubflow(parsed.subflow, request);
                break;
        }
    }

    public override void Dismiss()
    {
        if (m_Instance)
            m_Instance!.Dismiss();
        // Going through the setter lets OnStateEnd close the popup or sub-flow still in force.
        currentState = State.None;
    }

    /// <summary>Finds the view in the loaded scenes the first time; "cant find WorldMapFlowView" without one.</summary>
    public bool EnsureInstanteIsLive()
    {
        if (!m_Instance)
        {
            m_Instance = GameObject.FindObjectsByType<WorldMapFlowView>().FirstOrDefault();
            if (!m_Instance)
                PlatformLog.Error("cant find WorldMapFlowView");
        }
        // Set on each call, not only when the view is first found, so its actions come back to
        // this flow.
        if (m_Instance)
            m_Instance!.owner = this;
        return m_Instance;
    }

    /// <summary>
    /// Shows the map with the season and week, but does not set the state: the argument only
    /// decides whether the tutorial may be completed, and callers set currentState themselves.
    /// </summary>
    public void StartMainState(State state)
    {
        // Runs before the view is looked for, so the tutorial ends even when no view is found.
        if (state is State.MapStartTournament or State.MapTournamentInProgress)
            CompleteTutorialOnce();
        if (!EnsureInstanteIsLive())
            return;
        m_Instance!.Show();
        if (Game.currentGameState is { } gameState)
            m_Instance.SetSeasonTime(gameState.currentSeason, gameState.currentWeek);
    }

    public void StartStartTournamentPopup(TournamentDefinition? definition)
    {
        if (!EnsureInstanteIsLive())
            return;
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        m_Instance!.Show();
        m_Instance.StartPopupStartTournament(definition, Game.currentGameState?.playerProfileDB?.player);
    }

    public void StartInProgressPopup()
    {
        if (!EnsureInstanteIsLive())
            return;
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        Tournament? active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal);
        PlayerProfile? player = Game.currentGameState?.playerProfileDB?.player;
        // A tournament can be continued only if the player has a match left in it. With a
        // tournament but no player id or no next match, the code below drops it.
        if (active is null || (player?.id is { } id && active.GetNextMatchToPlayFor(id) is not null))
        {
            m_Instance!.StartPopupContinueTournament(active, player);
            currentState = State.ContinueTournamentPopup;
            return;
        }
        PlatformLog.Error("ERROR> invalid active tournament! Resetting the active tournament");
        // Cleared before routing home, since ParseRequest picks the map's mode by the active
        // tournament and would otherwise meet the same one again.
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal);
        Router.DispatchTo(new Request(m_MainRoute), true);
    }

    /// <summary>Enters the tournament (<see cref="EnterTournament"/>), saves, and opens its bracket; a refused entry does nothing.</summary>
    public void StartTournament(TournamentDefinition? definition, bool skipBracket)
    {
        if (EnterTournament(definition) is null)
            return;
        Game.SaveGameState();
        if (!skipBracket)
            GoToBracket(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal));
    }

    /// <summary>
    /// Draws the tournament, takes its participation fee and makes it the active one; a refused entry logs and
    /// changes nothing (null). Saves nothing.
    /// </summary>
    public static Tournament? EnterTournament(TournamentDefinition? definition)
    {
        if (definition is null)
        {
            PlatformLog.Warning("Invalid argument");
            return null;
        }
        // The pattern matches any refusal but None and keeps it for the log.
        if (TournamentEntryRule.Check(definition) is not TournamentEntryRule.Refusal.None and var refusal)
        {
            PlatformLog.Warning("WorldMapFlow> " + definition.tournamentDefinitionId + " cannot be started: " + refusal);
            return null;
        }
        GameState state = Game.currentGameState!;
        // Drawn before the fee is taken, so a failed draw costs the player nothing.
        Tournament? tournament = Tournaments.CreateTournamentFrom(definition, state.ranking, state.playerProfileDB, state.currentSeason, state.currentWeek,
            GameConfiguration.tournamentCategorySpecificRulesObject, TournamentGroupNames.Seed(state));
        if (tournament is null)
        {
            PlatformLog.Error("WorldMapFlow> " + definition.tournamentDefinitionId + " could not be drawn");
            return null;
        }
        // the entry rule has made sure the player can pay it
        if (definition.participationFeeSC > 0 && Game.gameState?.players.firstPlayer?.inventory.DebitSC(definition.participationFeeSC) != true)
        {
            PlatformLog.Error("WorldMapFlow> The fee of " + definition.tournamentDefinitionId + " could not be taken");
            return null;
        }
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        // Reached only once the tournament is active, so a refused or failed entry leaves the
        // check mark and the group-name seed as they were.
        state.oneTimeVODUpdateCheck = true;
        state.tournamentGroupNamesSeed = 0;
        return tournament;
    }

    public void PlayNextMatch(Tournament? tournament, bool isFTUE)
    {
        // Asked before anything else. A tired player is sent to the energy popup and the method
        // returns without ExitFlow, so the flow and the popup underneath remain. Without the
        // energy sub-flow or its configuration the match goes ahead.
        if (m_PopupEnergyAppFlow && GameConfiguration.energyConfiguration is { } energy
            && Game.currentGameState?.playerProfileDB?.player is { } tired && energy.MustShowEnergyPopupBeforeMatchStart(tired))
        {
            Router.DispatchTo(new Request(m_PopupEnergyAppFlow!.mainRoute), true);
            return;
        }
        if (tournament is null || !Game.isAvailable || Game.currentGameState?.playerProfileDB?.player is not { } player)
        {
            PlatformLog.Warning("Invalid argument");
            return;
        }
        TournamentMatch? next = tournament.GetNextMatchToPlayFor(player.id);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_MATCH_LAUNCH, true);
        PersistentData.Instance.AllowTopNotificationDisplay = false;
        PersistentData.Instance.SetLoadingScreenAnalytics();
        // The tutorial's first match has its own route and carries the FTUE mark; otherwise both
        // requests post the same match and tournament.
        Request request = isFTUE
            ? new Request(m_ActionRoute_PlayMatchFTUE).SetPost(m_PostKey_Match, next).SetPost(m_PostKey_Tournament, tournament).SetPost(m_PostKey_FTUE, true)
            : new Request(m_ActionRoute_PlayMatch).SetPost(m_PostKey_Match, next).SetPost(m_PostKey_Tournament, tournament);
        Router.DispatchTo(request, true);
        ExitFlow(true);
    }

    public void GoToBracket(Tournament? tournament)
    {
        if (tournament is null)
        {
            PlatformLog.Warning("Invalid argument");
            return;
        }
        Router.DispatchTo(new Request(m_ActionRoute_TournamentBracket).SetPost(m_PostKey_Tournament, tournament), true);
        ExitFlow(true);
    }

    /// <summary>
    /// A sub-flow that is not set accepts nothing, so ParseRequest passes over its step.
    /// </summary>
    private static bool Accepts(AppFlow? flow, Request request) => flow && flow!.Match(request);

    private static void DispatchIfSet(AppFlow? flow, Request request)
    {
        if (flow)
            flow!.Dispatch(request);
    }

    /// <summary>Once the staff-and-training tutorial popup was read, the tutorial ends the first time the map shows.</summary>
    private static void CompleteTutorialOnce()
    {
        if (Game.currentGameState?.appStatistics?.ftue is not { } ftue
            || !PlayerHelpers.WasFtuePerformed(FTUEType.StaffAndTrainingCompletedPopupRead, true) || PlayerHelpers.WasFtuePerformed(FTUEType.FTUECompleted, true))
            return;
        // The flag is set before the save, so it is stored, and the check above then turns later
        // calls away: the coach, the save and the analytics happen once for a career.
        ftue.performedActions |= FTUEType.FTUECompleted;
        BankManager.Instance.ApplySpecialCoach();
        Game.SaveGameState();
        AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueWMTutorialCompleted);
        AppAnalytics.saFtueCompleted();
        KeepAliveAnalytics.Instance.m_CurrentFtueStepName = AppAnalytics.StepName.ftueWMTutorialCompleted;
        // the advert pacing starts with the career proper
        AdsUnitTimerManager.Instance.CreateTimers();
    }

    private void OnStateEnd(State previous, State next)
    {
        switch (previous)
        {
            // With EnergyPopup next, no case matches and the popup stays. For example, start
            // popup, energy popup, start popup again keeps it open throughout, while start popup,
            // energy popup, map closes it when the energy popup ends.
            case State.StartTournamentPopup when next != State.EnergyPopup:
                m_Instance?.DismissPopupStartTournament();
                break;
            case State.ContinueTournamentPopup when next != State.EnergyPopup:
                m_Instance?.DismissPopupContinueTournament();
                break;
            case State.EnergyPopup:
                DismissIfSet(m_PopupEnergyAppFlow);
                // the tournament's popup waited under the energy popup: it goes with it (the match started), unless
                // the energy popup closed back onto it
                if (next != State.StartTournamentPopup)
                    m_Instance?.DismissPopupStartTournament();
                if (next != State.ContinueTournamentPopup)
                    m_Instance?.DismissPopupContinueTournament();
                break;
            case State.FTUECreateProfileAppFlow:
                DismissIfSet(m_FTUECreateProfileAppFlow);
                break;
            case State.FTUEGetStaffAppFlow:
                DismissIfSet(m_FTUEGetStaffAppFlow);
                break;
            case State.FTUEFirstTournamentSelectAppFlow:
                DismissIfSet(m_FTUEFirstTournamentSelectAppFlow);
                break;
            case State.FTUEFirstTournamentStartAppFlow:
                DismissIfSet(m_FTUEFirstTournamentStartAppFlow);
                break;
            case State.FTUEFirstMatchCompletedPopupAppFlow:
                DismissIfSet(m_FTUEFirstMatchCompletedPopupAppFlow);
                break;
            case State.FTUENotificationAuthorizationPopupAppFlow:
                DismissIfSet(m_FTUENotificationAuthorizationPopupAppFlow);
                break;
        }
    }

    private static void DismissIfSet(AppFlow? flow)
    {
        if (flow)
            flow!.Dismiss();
    }

    /// <summary>
    /// Only the states that change the map's look have a case; for the others, Dispatch or
    /// StartInProgressPopup opens what is to be seen.
    /// </summary>
    private void OnStateStart(State next)
    {
        if (!m_Instance)
            return;
        WorldMapFlowView view = m_Instance!;
        switch (next)
        {
            case State.MapStartTournament:
            case State.FTUEFirstTournamentSelectAppFlow:
                // Both map modes also dismiss both popups, whatever the previous state was, so
                // none is left over a freshly drawn map.
                view.SetWorldMapSelectTournament();
                view.DismissPopupContinueTournament();
                view.DismissPopupStartTournament();
                break;
            case State.MapTournamentInProgress:
                view.SetWorldMapTournamentInProgress(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal));
                view.DismissPopupContinueTournament();
                view.DismissPopupStartTournament();
                break;
            case State.FTUEFirstTournamentStartAppFlow:
                view.SetWorldMapSelectTournament();
                break;
        }
    }
}
