/*
 * Drives the bracket flow and the resolved-tournament flow by dispatching URLs straight to them,
 * then reads what they send to the router and the state they end in. A test enters a drawn
 * tournament, builds its flows under one root object, wires their sub-flows by assigning fields,
 * and dispatches. The recorder on the router notes requests without claiming them, so the tests
 * play the router's part and dispatch the follow-up URL to the flow themselves. Stub flows stand
 * in for the end of week and the end of season, and the tests raise their exit events by hand to
 * move the road on.
 */
using _Router;
using _Tournaments;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Tests.Career.Screens;

/// <summary>The bracket and resolved-tournament flows on a drawn tournament, with the router recording what they dispatch.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class BracketFlowTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);
    private readonly RouterImpl m_Router = new();
    /// <summary>
    /// Collects the requests in the order they were sent, which is why tests read the newest one as
    /// requests[^1].
    /// </summary>
    private readonly Recorder m_Sent = new();
    private readonly GameObject m_Root = new("Flows");

    /// <summary>
    /// The test framework builds a new instance per test, so each test starts with an empty
    /// recorder. The router is made current first, and the recorder is then attached to that same
    /// router.
    /// </summary>
    public BracketFlowTests()
    {
        Router.Register(m_Router);
        m_Router.Register(m_Sent, false);
    }

    /// <summary>
    /// The flows go first, while the router and the world they work with are still in place; the
    /// world goes last.
    /// </summary>
    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Root);
        Router.Unregister((IRouter?)null);
        m_World.Dispose();
    }

    private sealed class Recorder : IRouteHandler
    {
        public readonly List<Request> requests = [];

        /// <summary>
        /// Answers false after noting the request, so the recorder does not claim it and the list
        /// holds what was sent, whatever happens to it next.
        /// </summary>
        public bool OnURL(Request request)
        {
            requests.Add(request);
            return false;
        }
    }

    /// <summary>
    /// Puts the flow on an object of its own under m_Root, so destroying the root in Dispose takes
    /// it along. The component exists before its sub-flows are assigned, so a test has to set those
    /// fields before its first dispatch.
    /// </summary>
    private T Flow<T>(string name) where T : AppFlow, new() => new GameObject(name, m_Root).AddComponent<T>();

    /// <summary>
    /// Makes a drawn tournament the one being played. That takes three settings: the active
    /// tournament in the state, the current tournament type, and the game's own flag. The returned
    /// object is the one put in the state, so tests can compare posted tournaments by reference.
    /// </summary>
    private Tournament Enter(string category = "ID_CATEGORY_CONFIGURATION_A250")
    {
        Tournament tournament = m_World.Draw(m_World.Definition(category));
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_World.state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        m_World.game.hasActiveTournament = true;
        return tournament;
    }

    private static Request Url(string url) => new(url);

    /// <summary>
    /// With 100 energy the popup is wired but stays out of the way. The test configures no start
    /// route, so the URL it expects is the flow's built-in one.
    /// </summary>
    [Fact]
    public void StartMatchPostsTheMatchTheTournamentAndNoTutorial()
    {
        Tournament tournament = Enter();
        m_World.player.gameplay.energy = 100f;
        var bracket = Flow<TournamentBracketAppFlow>("Bracket");
        bracket.m_PopupEnergyAppFlow = Flow<Tennis.Tests.App.Shell.RecordingFlow>("Energy");
        bracket.m_PopupEnergyAppFlow.m_MainRoute = "/popup/energy";
        bool exited = false;
        // Stores the status itself instead of a plain true, so an exit with false fails the later
        // check just as a missing exit does.
        bracket.onExit.AddListener(status => exited = status);

        bracket.Dispatch(Url("/tournament/bracket#startmatch"));

        Request sent = Assert.Single(m_Sent.requests);
        Assert.Equal("/tournament/match/play", sent.url);
        Assert.Same(tournament.GetNextMatchToPlayFor(m_World.player.id), sent.GetPost<TournamentMatch?>("match", null));
        Assert.Same(tournament, sent.GetPost<Tournament?>("tournament", null));
        // The fallback is true, the opposite of what is expected, so a request without an FTUE
        // post fails here too.
        Assert.False(sent.GetPost("FTUE", true));
        Assert.True(exited);
        Assert.Equal(TournamentBracketAppFlow.State.None, bracket.currentState);
    }

    /// <summary>
    /// At zero energy the start request turns into the popup's own main route. Comparing the whole
    /// list also proves that no match route was sent beside it, and the bracket stays open because
    /// its exit event is not raised.
    /// </summary>
    [Fact]
    public void TiredPlayerGetsOnlyTheEnergyPopup()
    {
        Enter();
        m_World.player.gameplay.energy = 0f;
        var bracket = Flow<TournamentBracketAppFlow>("Bracket");
        bracket.m_PopupEnergyAppFlow = Flow<Tennis.Tests.App.Shell.RecordingFlow>("Energy");
        bracket.m_PopupEnergyAppFlow.m_MainRoute = "/popup/energy";
        bool exited = false;
        // Ignores the status: an exit of either kind would break this test.
        bracket.onExit.AddListener(_ => exited = true);

        bracket.Dispatch(Url("/tournament/bracket#startmatch"));

        Assert.Equal(["/popup/energy"], m_Sent.requests.Select(r => r.url));
        Assert.False(exited);
    }

    /// <summary>
    /// The popup field is left unset. The flow then logs the gap and goes on to the match route, so
    /// a missing popup cannot keep a tired player from playing.
    /// </summary>
    [Fact]
    public void WithoutTheEnergyPopupTheMatchStillStarts()
    {
        Enter();
        m_World.player.gameplay.energy = 0f;
        var bracket = Flow<TournamentBracketAppFlow>("Bracket");
        // Capture has to begin before the dispatch, as the message is written during it.
        using var log = new LogCapture();

        bracket.Dispatch(Url("/tournament/bracket#startmatch"));

        Assert.Equal(["/tournament/match/play"], m_Sent.requests.Select(r => r.url));
        Assert.Contains("Missing NotEnoughEnergy popup flow", log.Lines);
    }

    /// <summary>
    /// Covers both configured routes in one run. The first dispatch comes while the player's match
    /// is open and reaches the start route; PlayOut then finishes the tournament, so the second
    /// dispatch reaches the resolved route. An empty route gives a log line and neither a request
    /// nor an exit.
    /// </summary>
    [Fact]
    public void EmptyConfiguredRoutesDispatchNothing()
    {
        Tournament tournament = Enter();
        var bracket = Flow<TournamentBracketAppFlow>("Bracket");
        bracket.m_ActionRoute_StartMatch = "";
        bracket.m_ResolvedTournamentDispatchRoute = "";
        bool exited = false;
        bracket.onExit.AddListener(_ => exited = true);
        using var log = new LogCapture();

        bracket.Dispatch(Url("/tournament/bracket#startmatch"));
        m_World.PlayOut(tournament);
        bracket.Dispatch(Url("/tournament/bracket").SetPost("tournament", tournament));

        Assert.Empty(m_Sent.requests);
        Assert.False(exited);
        Assert.Contains("TournamentBracketAppFlow> Empty m_ActionRoute_StartMatch: nothing dispatched", log.Lines);
        Assert.Contains("TournamentBracketAppFlow> Empty m_ResolvedTournamentDispatchRoute: nothing dispatched", log.Lines);
    }

    /// <summary>
    /// The same request is parsed twice with a different outcome, because m_RerouteOnResolved is
    /// looked at during parsing. While it holds its default, a finished tournament goes on to
    /// /tournament/resolved with the tournament posted along; once it is false, the bracket shows
    /// the tournament itself.
    /// </summary>
    [Fact]
    public void FinishedTournamentIsReroutedUnlessTheFlowShowsResolvedOnes()
    {
        Tournament tournament = Enter();
        m_World.PlayOut(tournament);
        var bracket = Flow<TournamentBracketAppFlow>("Bracket");
        Request show = Url("/tournament/bracket").SetPost("tournament", tournament);

        Assert.Equal(TournamentBracketAppFlow.RequestMatch.Type.DispatchToResolvedTournament, bracket.ParseRequest(show).type);
        bracket.Dispatch(show);
        Request sent = Assert.Single(m_Sent.requests);
        Assert.Equal("/tournament/resolved", sent.url);
        Assert.Same(tournament, sent.GetPost<Tournament?>("tournament", null));

        bracket.m_RerouteOnResolved = false;
        Assert.Equal(TournamentBracketAppFlow.RequestMatch.Type.ShowBracket, bracket.ParseRequest(show).type);
    }

    /// <summary>
    /// Shows the fallback of "#startmatch": when the player has no match left to play, the request
    /// is parsed as a plain request for the bracket.
    /// </summary>
    [Fact]
    public void StartMatchWithoutAnOpenMatchShowsTheBracket()
    {
        Tournament tournament = Enter();
        // Relies on the fresh draw holding an open match for the player; without one this line
        // throws.
        tournament.GetNextMatchToPlayFor(m_World.player.id)!.matchLog = new MatchLog { winningPlayerIndex = 0 };
        // Closes what is left of the first round. The ??= keeps the player's log set just above
        // and fills the matches that have none.
        tournament.turns[0].matches.ForEach(m => m.matchLog ??= new MatchLog { winningPlayerIndex = 0 });
        var bracket = Flow<TournamentBracketAppFlow>("Bracket");

        Assert.Equal(TournamentBracketAppFlow.RequestMatch.Type.ShowBracket, bracket.ParseRequest(Url("/tournament/bracket#startmatch")).type);
    }

    /// <summary>
    /// Stands in for the end-of-week flow. Dispatched URLs and "dismiss" go into one list, and
    /// onExit comes from the base class, so a test can raise it in place of the player's choice.
    /// </summary>
    private sealed class EndOfWeek : AppFlow<EndOfWeekAppFlow.ExitStatus>
    {
        public readonly List<string> calls = [];

        public override void Dispatch(Request request) => calls.Add(request.url);

        public override void PrepareDispatch(Request request)
        {
        }

        public override void Dismiss() => calls.Add("dismiss");
    }

    /// <summary>
    /// Rerouting is off because the bracket is here a part of the resolved flow and has to show the
    /// finished tournament instead of sending it back to /tournament/resolved. The view must be
    /// active first, or its being hidden at the end would prove nothing.
    /// </summary>
    [Fact]
    public void TheResolvedBracketIsHiddenOnceTheEndOfWeekTakesOver()
    {
        Tournament tournament = Enter();
        m_World.PlayOut(tournament);
        var bracket = Flow<TournamentBracketAppFlow>("Bracket");
        bracket.m_RerouteOnResolved = false;
        bracket.m_View = TournamentBracketAppFlowView.Build(m_Root, "BracketView");
        var resolved = Flow<ResolvedTournamentAppFlow>("Resolved");
        resolved.m_TournamentBracketAppFlow = bracket;
        var endOfWeek = Flow<EndOfWeek>("EndOfWeek");
        endOfWeek.m_MainRoute = "/endofweek";
        resolved.m_EndOfWeekAppFlow = endOfWeek;

        resolved.Dispatch(Url("/tournament/resolved").SetPost("tournament", tournament));
        Assert.True(bracket.m_View.gameObject.activeSelf);

        resolved.Dispatch(Url("/endofweek"));
        // The view goes after a delay, so time is stepped past m_HideDelay with 0.2 seconds to
        // spare.
        new FrameDriver().StepSeconds(bracket.m_View.m_HideDelay + 0.2f);

        Assert.False(bracket.m_View.gameObject.activeSelf);
    }

    /// <summary>
    /// Walks the whole road: bracket, end of week, narration. A step has two halves, a "#next" that
    /// makes the flow send a route, and the dispatch of that route, which changes the state.
    /// </summary>
    [Fact]
    public void ResolvedRoadGoesThroughTheEndOfWeekToTheNarration()
    {
        Tournament tournament = Enter();
        m_World.PlayOut(tournament);
        var resolved = Flow<ResolvedTournamentAppFlow>("Resolved");
        var endOfWeek = Flow<EndOfWeek>("EndOfWeek");
        endOfWeek.m_MainRoute = "/endofweek";
        resolved.m_EndOfWeekAppFlow = endOfWeek;
        var narration = Flow<Tennis.Tests.App.Shell.RecordingFlow>("Narration");
        resolved.m_CalendarNarrationAppFlow = narration;

        resolved.Dispatch(Url("/tournament/resolved").SetPost("tournament", tournament));
        Assert.Equal(ResolvedTournamentAppFlow.State.TournamentBracket, resolved.currentState);

        resolved.Dispatch(Url("/tournament/resolved#next"));
        Assert.Equal(["/endofweek"], m_Sent.requests.Select(r => r.url));
        // the router hands the end-of-week route back to this flow, which claims it
        Assert.True(resolved.Match(Url("/endofweek")));
        resolved.Dispatch(Url("/endofweek"));
        Assert.Equal(ResolvedTournamentAppFlow.State.EndOfWeek, resolved.currentState);

        // Raising the exit makes the resolved flow send its own "#next" to the router; it does not
        // move on until that URL is dispatched to it.
        endOfWeek.onExit.Invoke(EndOfWeekAppFlow.ExitStatus.Next);
        Assert.Equal("/tournament/resolved#next", m_Sent.requests[^1].url);
        resolved.Dispatch(Url("/tournament/resolved#next"));
        Assert.Equal(ResolvedTournamentAppFlow.State.CalendarNarration, resolved.currentState);
        // The narration receives the resolved flow's URL as it came, fragment included, and not
        // its own main route.
        Assert.Contains("dispatch /tournament/resolved#next", narration.calls);
        Assert.Contains("dismiss", endOfWeek.calls);

        // the exit listener went with its first event
        int sent = m_Sent.requests.Count;
        // A second exit must leave the count of requests as it was; a listener still attached
        // would add another "#next".
        endOfWeek.onExit.Invoke(EndOfWeekAppFlow.ExitStatus.Next);
        Assert.Equal(sent, m_Sent.requests.Count);
    }

    /// <summary>
    /// Does nothing when dispatched. It lends the resolved flow a main route to send and an exit
    /// event for the test to raise.
    /// </summary>
    private sealed class EndOfSeason : AppFlow<bool>
    {
        public override void Dispatch(Request request)
        {
        }

        public override void PrepareDispatch(Request request)
        {
        }
    }

    /// <summary>
    /// The season counter decides the branch: when it has risen over the end of week, "#next" leads
    /// to the end of season first. The narration has to wait until that has been left.
    /// </summary>
    [Fact]
    public void AWeekThatTurnsTheSeasonShowsTheEndOfSeasonBeforeTheNarration()
    {
        Tournament tournament = Enter();
        m_World.PlayOut(tournament);
        var resolved = Flow<ResolvedTournamentAppFlow>("Resolved");
        var endOfWeek = Flow<EndOfWeek>("EndOfWeek");
        endOfWeek.m_MainRoute = "/endofweek";
        resolved.m_EndOfWeekAppFlow = endOfWeek;
        var endOfSeason = Flow<EndOfSeason>("EndOfSeason");
        endOfSeason.m_MainRoute = "/endofseason";
        resolved.m_EndOfSeasonAppFlow = endOfSeason;
        var narration = Flow<Tennis.Tests.App.Shell.RecordingFlow>("Narration");
        resolved.m_CalendarNarrationAppFlow = narration;

        resolved.Dispatch(Url("/tournament/resolved").SetPost("tournament", tournament));
        resolved.Dispatch(Url("/tournament/resolved#next"));
        resolved.Dispatch(Url("/endofweek"));
        // "#next" of the end of week turned the season
        m_World.state.currentSeason++;
        endOfWeek.onExit.Invoke(EndOfWeekAppFlow.ExitStatus.Next);
        // This "#next" finds the season raised and sends /endofseason, where an unchanged season
        // would have gone to the narration.
        resolved.Dispatch(Url("/tournament/resolved#next"));
        Assert.Equal("/endofseason", m_Sent.requests[^1].url);
        Assert.True(resolved.Match(Url("/endofseason")));
        resolved.Dispatch(Url("/endofseason"));
        Assert.Equal(ResolvedTournamentAppFlow.State.EndOfSeason, resolved.currentState);
        Assert.Empty(narration.calls);

        endOfSeason.onExit.Invoke(true);
        Assert.Equal("/tournament/resolved#next", m_Sent.requests[^1].url);
        // The season is still the raised one, yet this "#next" goes on to the narration, so the
        // end of season is not shown twice.
        resolved.Dispatch(Url("/tournament/resolved#next"));
        Assert.Equal(ResolvedTournamentAppFlow.State.CalendarNarration, resolved.currentState);
        Assert.Contains("dispatch /tournament/resolved#next", narration.calls);
    }

    /// <summary>
    /// With m_CalendarNarrationAppFlow unset, the last "#next" has no screen to show. The flow
    /// sends /home, dismisses the end of week and falls back to state None.
    /// </summary>
    [Fact]
    public void WithoutTheNarrationTheNewWeekStartsAtHome()
    {
        Tournament tournament = Enter();
        m_World.PlayOut(tournament);
        var resolved = Flow<ResolvedTournamentAppFlow>("Resolved");
        var endOfWeek = Flow<EndOfWeek>("EndOfWeek");
        endOfWeek.m_MainRoute = "/endofweek";
        resolved.m_EndOfWeekAppFlow = endOfWeek;

        resolved.Dispatch(Url("/tournament/resolved").SetPost("tournament", tournament));
        resolved.Dispatch(Url("/tournament/resolved#next"));
        resolved.Dispatch(Url("/endofweek"));
        endOfWeek.onExit.Invoke(EndOfWeekAppFlow.ExitStatus.Next);
        resolved.Dispatch(Url("/tournament/resolved#next"));

        Assert.Equal("/home", m_Sent.requests[^1].url);
        Assert.Equal(ResolvedTournamentAppFlow.State.None, resolved.currentState);
        Assert.Contains("dismiss", endOfWeek.calls);
    }

    /// <summary>
    /// Starts at /endofweek, without the bracket step. Showing it twice must leave one exit
    /// listener behind: with two, a single exit would send "#next" twice and the list compared
    /// below would hold two entries.
    /// </summary>
    [Fact]
    public void AnEndOfWeekOpenedDirectlyAndTwiceStillLeadsOnOnce()
    {
        Tournament tournament = Enter();
        m_World.PlayOut(tournament);
        var resolved = Flow<ResolvedTournamentAppFlow>("Resolved");
        var endOfWeek = Flow<EndOfWeek>("EndOfWeek");
        endOfWeek.m_MainRoute = "/endofweek";
        resolved.m_EndOfWeekAppFlow = endOfWeek;
        var narration = Flow<Tennis.Tests.App.Shell.RecordingFlow>("Narration");
        resolved.m_CalendarNarrationAppFlow = narration;

        // the calendar opens it without the bracket, and it is shown again before the player goes on
        resolved.Dispatch(Url("/endofweek"));
        resolved.Dispatch(Url("/endofweek"));
        endOfWeek.onExit.Invoke(EndOfWeekAppFlow.ExitStatus.Next);

        Assert.Equal(["/tournament/resolved#next"], m_Sent.requests.Select(r => r.url));
        resolved.Dispatch(Url("/tournament/resolved#next"));
        Assert.Equal(ResolvedTournamentAppFlow.State.CalendarNarration, resolved.currentState);
    }

    /// <summary>
    /// Separates matching from acting. A posted tournament that is not finished is declined, while
    /// "#next" is matched even in state None, where dispatching it sends nothing and leaves the
    /// state alone.
    /// </summary>
    [Fact]
    public void ResolvedDeclinesAnUnfinishedPostedTournamentAndNextDoesNothingInNone()
    {
        Tournament finished = Enter();
        m_World.PlayOut(finished);
        var resolved = Flow<ResolvedTournamentAppFlow>("Resolved");
        // Drawn but neither made active nor played out, so it reaches the flow through the post
        // alone.
        Tournament unfinished = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));

        Assert.False(resolved.Match(Url("/tournament/resolved").SetPost("tournament", unfinished)));
        Assert.Equal(ResolvedTournamentAppFlow.RequestMatch.Type.ShowBracket, resolved.ParseRequest(Url("/tournament/resolved")).type);
        Assert.True(resolved.Match(Url("/tournament/resolved#next")));
        resolved.Dispatch(Url("/tournament/resolved#next"));
        Assert.Equal(ResolvedTournamentAppFlow.State.None, resolved.currentState);
        Assert.Empty(m_Sent.requests);
    }
}
