using _Game;
using _Router;
using _Tournaments;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// From a finished tournament to the next week: the final bracket, then the end-of-week screen, then the week's
/// narration (none after a live-event tournament). It also forwards the end-of-week, end-of-season and NPC
/// retirement routes to their flows.
/// </summary>
public sealed class ResolvedTournamentAppFlow : AppFlow<bool>
{
    public enum State
    {
        None = 0,
        TournamentBracket = 1,
        EndOfWeek = 2,
        EndOfSeason = 3,
        CalendarNarration = 4,
        NPCRetirement = 5,
    }

    public sealed record RequestMatch(RequestMatch.Type type, Tournament? resolvedTournament = null)
    {
        public enum Type
        {
            None = 0,
            ShowBracket = 1,
            ActionNext = 2,
            ForwardToEndOfWeek = 3,
            ForwardToEndOfSeason = 4,
            ShowNPCRetirement = 5,
        }
    }

    public const string POSTKEY_TOURNAMENT = "tournament";
    public const string HASH_NEXT = "#next";

    /// <summary>Its own bracket flow, set not to reroute finished tournaments.</summary>
    public TournamentBracketAppFlow? m_TournamentBracketAppFlow;
    /// <summary>The end-of-week flow: exits with <see cref="EndOfWeekExit"/> when the week has moved on.</summary>
    public AppFlow<EndOfWeekExit>? m_EndOfWeekAppFlow;
    public AppFlow? m_EndOfSeasonAppFlow;
    public AppFlow? m_NPCRetirementAppFlow;
    public AppFlow? m_CalendarNarrationAppFlow;

    private State m_CurrentState;

    public ResolvedTournamentAppFlow() => m_MainRoute = "/tournament/resolved";

    /// <summary>The end-of-week screen's only way out.</summary>
    public enum EndOfWeekExit
    {
        Next = 0,
    }

    public State currentState
    {
        get => m_CurrentState;
        set
        {
            if (m_CurrentState == value)
                return;
            FlowOf(m_CurrentState)?.Dismiss();
            m_CurrentState = value;
        }
    }

    private AppFlow? FlowOf(State state) => state switch
    {
        State.TournamentBracket => m_TournamentBracketAppFlow ? m_TournamentBracketAppFlow : null,
        State.EndOfWeek => m_EndOfWeekAppFlow ? m_EndOfWeekAppFlow : null,
        State.EndOfSeason => m_EndOfSeasonAppFlow ? m_EndOfSeasonAppFlow : null,
        State.NPCRetirement => m_NPCRetirementAppFlow ? m_NPCRetirementAppFlow : null,
        _ => null,
    };

    public RequestMatch ParseRequest(Request request)
    {
        if (IsURLMatching(request.baseURL))
        {
            if (request.hash == HASH_NEXT)
                return new RequestMatch(RequestMatch.Type.ActionNext);
            Tournament? tournament = request.GetPost<Tournament?>(POSTKEY_TOURNAMENT, null);
            if (tournament is null && Game.isAvailable && Game.hasActiveTournament)
                tournament = Tournaments.GetActiveTournament();
            if (tournament is { isOver: true })
                return new RequestMatch(RequestMatch.Type.ShowBracket, tournament);
        }
        if (m_EndOfWeekAppFlow && m_EndOfWeekAppFlow!.Match(request))
            return new RequestMatch(RequestMatch.Type.ForwardToEndOfWeek);
        if (m_EndOfSeasonAppFlow && m_EndOfSeasonAppFlow!.Match(request))
            return new RequestMatch(RequestMatch.Type.ForwardToEndOfSeason);
        if (m_NPCRetirementAppFlow && m_NPCRetirementAppFlow!.Match(request))
            return new RequestMatch(RequestMatch.Type.ShowNPCRetirement);
        return new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        switch (parsed.type)
        {
            case RequestMatch.Type.ShowBracket:
                currentState = State.TournamentBracket;
                if (m_TournamentBracketAppFlow)
                    m_TournamentBracketAppFlow!.Dispatch(new Request(m_TournamentBracketAppFlow.mainRoute).SetPost(POSTKEY_TOURNAMENT, parsed.resolvedTournament));
                break;
            case RequestMatch.Type.ForwardToEndOfWeek:
                currentState = State.EndOfWeek;
                if (m_EndOfWeekAppFlow)
                    m_EndOfWeekAppFlow!.Dispatch(request);
                break;
            case RequestMatch.Type.ForwardToEndOfSeason:
                currentState = State.EndOfSeason;
                if (m_EndOfSeasonAppFlow)
                    m_EndOfSeasonAppFlow!.Dispatch(request);
                break;
            case RequestMatch.Type.ShowNPCRetirement:
                currentState = State.NPCRetirement;
                if (m_NPCRetirementAppFlow)
                    m_NPCRetirementAppFlow!.Dispatch(request);
                break;
            case RequestMatch.Type.ActionNext:
                Next(request);
                break;
        }
    }

    private void Next(Request request)
    {
        if (m_CurrentState == State.TournamentBracket && m_EndOfWeekAppFlow)
        {
            // the narration shows this tournament after the week has moved on
            PersistentData.Instance.lastActiveTournament = Tournaments.GetActiveTournament();
            // once the end-of-week screen has moved the week on, come back here for the narration
            AppFlow<EndOfWeekExit> endOfWeek = m_EndOfWeekAppFlow!;
            void OnExit(EndOfWeekExit status)
            {
                endOfWeek.onExit.RemoveListener(OnExit);
                if (status == EndOfWeekExit.Next)
                    Router.DispatchTo(new Request(m_MainRoute + HASH_NEXT), false);
            }
            endOfWeek.onExit.AddListener(OnExit);
            Router.DispatchTo(new Request(endOfWeek.mainRoute), true);
            return;
        }
        if (m_CurrentState != State.EndOfWeek)
            return;
        if (Tournaments.IsEventTournament())
        {
            currentState = State.None;
            Dismiss();
            return;
        }
        currentState = State.CalendarNarration;
        if (m_CalendarNarrationAppFlow)
            m_CalendarNarrationAppFlow!.Dispatch(request);
    }

    public override void Dismiss()
    {
        currentState = State.None;
        base.Dismiss();
    }
}
