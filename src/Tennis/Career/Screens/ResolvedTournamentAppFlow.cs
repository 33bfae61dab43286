using _Game;
using _Router;
using _Tournaments;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// From a finished tournament to the next week: the final bracket, then the end-of-week screen, then, when the
/// week turned the season, the end-of-season screen, then the week's narration (none after a live-event
/// tournament). It also forwards the end-of-week, end-of-season and NPC retirement routes to their flows.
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
    public const string HomeRoute = "/home";

    /// <summary>Its own bracket flow, set not to reroute finished tournaments.</summary>
    public TournamentBracketAppFlow? m_TournamentBracketAppFlow;
    /// <summary>The end-of-week flow: exits with <see cref="EndOfWeekAppFlow.ExitStatus.Next"/> when the week has moved on.</summary>
    public AppFlow<EndOfWeekAppFlow.ExitStatus>? m_EndOfWeekAppFlow;
    /// <summary>The end-of-season flow: exits once its counter has been seen.</summary>
    public AppFlow<bool>? m_EndOfSeasonAppFlow;
    public AppFlow? m_NPCRetirementAppFlow;
    public AppFlow? m_CalendarNarrationAppFlow;

    private State m_CurrentState;
    /// <summary>The season when the end-of-week screen opened, to tell a season turn when it exits.</summary>
    private int m_SeasonBeforeWeekEnd;
    /// <summary>Listening for the end of week's exit, so that opening it again adds no second listener.</summary>
    private bool m_WaitingForEndOfWeek;

    public ResolvedTournamentAppFlow() => m_MainRoute = "/tournament/resolved";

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
                // however the end of week was opened (the bracket, the calendar), its exit comes back here
                if (m_CurrentState != State.EndOfWeek)
                {
                    m_SeasonBeforeWeekEnd = Game.currentGameState?.currentSeason ?? 0;
                    // the narration shows this tournament after the week has moved on
                    PersistentData.Instance.lastActiveTournament = Tournaments.GetActiveTournament();
                }
                void ShowEndOfWeek()
                {
                    currentState = State.EndOfWeek;
                    if (m_EndOfWeekAppFlow)
                        m_EndOfWeekAppFlow!.Dispatch(request);
                }
                if (m_WaitingForEndOfWeek || !m_EndOfWeekAppFlow)
                {
                    ShowEndOfWeek();
                    break;
                }
                m_WaitingForEndOfWeek = true;
                m_EndOfWeekAppFlow!.HandOver(ShowEndOfWeek, status =>
                {
                    m_WaitingForEndOfWeek = false;
                    return status == EndOfWeekAppFlow.ExitStatus.Next;
                }, 0, _ => DispatchNext());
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
            Router.DispatchTo(new Request(m_EndOfWeekAppFlow!.mainRoute), true);
            return;
        }
        if (m_CurrentState == State.EndOfWeek)
        {
            if (Tournaments.IsEventTournament())
            {
                currentState = State.None;
                Dismiss();
                return;
            }
            if (m_EndOfSeasonAppFlow && (Game.currentGameState?.currentSeason ?? 0) > m_SeasonBeforeWeekEnd)
            {
                AppFlow<bool> endOfSeason = m_EndOfSeasonAppFlow!;
                endOfSeason.HandOver(() => Router.DispatchTo(new Request(endOfSeason.mainRoute), true), _ => true, 0, _ => DispatchNext());
                return;
            }
        }
        else if (m_CurrentState != State.EndOfSeason)
        {
            return;
        }
        if (!m_CalendarNarrationAppFlow)
        {
            // without the week's narration the new week starts at home
            PlatformLog.Warning("ResolvedTournamentAppFlow> No calendar narration: going home");
            currentState = State.None;
            Router.DispatchTo(new Request(HomeRoute), true);
            return;
        }
        currentState = State.CalendarNarration;
        m_CalendarNarrationAppFlow!.Dispatch(request);
    }

    // back from a sub-flow: this flow's next step
    private void DispatchNext() => Router.DispatchTo(new Request(m_MainRoute + HASH_NEXT), false);

    public override void Dismiss()
    {
        currentState = State.None;
        base.Dismiss();
    }
}
