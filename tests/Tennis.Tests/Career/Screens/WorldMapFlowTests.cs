/*
 * Checks the home screen's flow: how it parses addresses, starts a tournament, sends the player to
 * his next match and hands requests to its tutorial steps. The tests call ParseRequest,
 * StartTournament, PlayNextMatch or Dispatch on a flow attached to a real career, then read the
 * career's state, the save count and the requests caught by Recorder. Sub-flows are RecordingFlow
 * objects placed under m_Root, which note the calls they get. The constructor registers the router
 * before it creates the flow, and Dispose destroys m_Root with the flows below it before the
 * router and the world go.
 */
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.App.Shell;
using Type = Tennis.WorldMapFlow.RequestMatch.Type;

namespace Tennis.Tests.Career.Screens;

/// <summary>The home screen's flow on a career behind the facades, with the router recording what it dispatches.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class WorldMapFlowTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);
    private readonly RouterImpl m_Router = new();
    private readonly Recorder m_Sent = new();
    private readonly GameObject m_Root = new("Flows");
    private readonly WorldMapFlow m_Flow;

    public WorldMapFlowTests()
    {
        Router.Register(m_Router);
        m_Router.Register(m_Sent, false);
        // Created under m_Root, so that destroying the root in Dispose removes the flow too.
        m_Flow = new GameObject("WorldMap", m_Root).AddComponent<WorldMapFlow>();
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Root);
        Router.Unregister((IRouter?)null);
        m_World.Dispose();
    }

    /// <summary>
    /// Keeps whole requests and not just addresses, since the tests also look at the objects posted
    /// with them.
    /// </summary>
    private sealed class Recorder : IRouteHandler
    {
        public readonly List<Request> requests = [];

        public bool OnURL(Request request)
        {
            requests.Add(request);
            return false;
        }
    }

    /// <summary>
    /// Finds a tournament of the first week by its city. That is the week the career stands in, so
    /// these can be started, whereas one from week 2 is refused.
    /// </summary>
    private TournamentDefinition WeekOne(string city) => Tournaments.GetTournaments(1, 1).First(d => d.cityId == city);

    /// <summary>
    /// The show address may have anything before it, but the id must end it: "/more" after the id
    /// gives None, and so does an id with hyphens. The inProgress address gives None here because
    /// no tournament is under way.
    /// </summary>
    [Theory]
    [InlineData("tournament/show/ID_TOURNAMENT_BRISBANE", Type.ShowPopupStartTournament)]
    [InlineData("/anything/before/tournament/show/ID_TOURNAMENT_BRISBANE", Type.ShowPopupStartTournament)]
    [InlineData("tournament/show/ID_TOURNAMENT_BRISBANE/more", Type.None)]
    [InlineData("tournament/show/ID-TOURNAMENT", Type.None)]
    [InlineData("tournament/show/inProgress", Type.None)]
    [InlineData("/tournament/show/inProgress", Type.None)]
    [InlineData("/home", Type.ShowMapStartTournament)]
    [InlineData("/elsewhere", Type.None)]
    public void RequestsAreParsedByTheirUrl(string url, Type expected) => Assert.Equal(expected, m_Flow.ParseRequest(new Request(url)).type);

    [Fact]
    public void APostedDefinitionWinsOverTheIdInTheUrl()
    {
        TournamentDefinition posted = WeekOne("HONG_KONG");
        // The address names Brisbane while the posted definition is Hong Kong, so the result tells
        // which of the two was used.
        WorldMapFlow.RequestMatch parsed = m_Flow.ParseRequest(new Request("tournament/show/ID_TOURNAMENT_BRISBANE").SetPost(WorldMapFlow.PostKeyTournamentDefinition, posted));
        Assert.Same(posted, parsed.tournamentDefinition);
    }

    [Fact]
    public void WithATournamentUnderWayHomeShowsItAndItsMarkerOpensTheContinuePopup()
    {
        m_Flow.StartTournament(WeekOne("BRISBANE"), true);
        // The test game holds this as a flag of its own, so it is set by hand after the start.
        m_World.game.hasOfficialActiveTournament = true;

        Assert.Equal(Type.ShowMapContinueTournament, m_Flow.ParseRequest(new Request("/home")).type);
        WorldMapFlow.RequestMatch inProgress = m_Flow.ParseRequest(new Request(WorldMapFlow.URL_SHOW_TOURNAMENT_IN_PROGRESS));
        Assert.Equal(Type.ShowPopupTournamentInProgress, inProgress.type);
        Assert.Equal(Type.ShowPopupTournamentInProgress, m_Flow.ParseRequest(new Request("/" + WorldMapFlow.URL_SHOW_TOURNAMENT_IN_PROGRESS)).type);
        // only the whole URL names the tournament under way
        Assert.NotEqual(Type.ShowPopupTournamentInProgress, m_Flow.ParseRequest(new Request("/elsewhere/" + WorldMapFlow.URL_SHOW_TOURNAMENT_IN_PROGRESS)).type);
        Assert.Equal("ID_TOURNAMENT_BRISBANE", inProgress.tournament!.definition!.tournamentDefinitionId);
    }

    [Fact]
    public void StartingDrawsSavesClearsTheGroupSeedAndOpensTheBracket()
    {
        // Any value other than 0 would do: the start must bring it back to 0, and a seed already
        // at 0 would prove nothing.
        m_World.state.tournamentGroupNamesSeed = 77;
        bool exited = false;
        m_Flow.onExit.AddListener(status => exited = status);

        // With false as second argument the start goes on to open the bracket. With true, as other
        // tests use it, no request is sent, which leaves the recorder empty for the step under
        // test.
        m_Flow.StartTournament(WeekOne("BRISBANE"), false);

        Tournament? active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, m_World.state);
        Assert.Equal("ID_TOURNAMENT_BRISBANE", active?.definition?.tournamentDefinitionId);
        Assert.Equal(0, m_World.state.tournamentGroupNamesSeed);
        Assert.True(m_World.state.oneTimeVODUpdateCheck);
        Assert.Equal(1, m_World.game.saveRequests);
        Request sent = Assert.Single(m_Sent.requests);
        Assert.Equal("/tournament/bracket", sent.url);
        // The very tournament stored in the state is posted, not a copy, so the bracket works on
        // the same object.
        Assert.Same(active, sent.GetPost<Tournament?>("tournament", null));
        Assert.True(exited);
    }

    /// <summary>
    /// Brisbane takes rank 400 but not 500, and costs nothing, as 0 coins suffice. Canberra costs
    /// 150: 149 coins are refused and exactly 150 are enough.
    /// </summary>
    [Theory]
    [InlineData("BRISBANE", 500, 0, TournamentEntryRule.Refusal.Rank)]
    [InlineData("CANBERRA", 100, 149, TournamentEntryRule.Refusal.Fee)]
    [InlineData("CANBERRA", 100, 150, TournamentEntryRule.Refusal.None)]
    [InlineData("BRISBANE", 400, 0, TournamentEntryRule.Refusal.None)]
    public void EntryNeedsTheRankAndTheFee(string city, int rank, int softCurrency, TournamentEntryRule.Refusal expected)
    {
        // Rank and coins are written straight into the career, so the check is tested without
        // playing up to them.
        m_World.state.ranking.GetRank(m_World.player.id)!.rank = rank;
        m_World.player.currency.softCurrency = softCurrency;
        Assert.Equal(expected, TournamentEntryRule.Check(WeekOne(city)));
    }

    [Theory]
    // the participation fee is taken once, when the tournament starts; a free one takes nothing
    [InlineData("CANBERRA", 150, 0)]
    [InlineData("CANBERRA", 400, 250)]
    [InlineData("BRISBANE", 400, 400)]
    public void StartingTakesTheParticipationFeeOnce(string city, int coins, int left)
    {
        m_World.state.ranking.GetRank(m_World.player.id)!.rank = 100;
        DataModelView.PlayerProfile.Inventory inventory = Tennis.Game.gameState!.players.firstPlayer!.inventory;
        // Empties the purse through the inventory before crediting, so the player holds exactly
        // the row's amount whatever the career began with.
        inventory.DebitSC(inventory.softCurrency);
        inventory.CreditSC(coins);

        // With 400 coins the Canberra fee of 150 leaves 250, and with 150 it leaves 0.
        m_Flow.StartTournament(WeekOne(city), true);
        Assert.NotNull(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, m_World.state));
        Assert.Equal(left, inventory.softCurrency);

        // a second start is refused while the first runs: nothing more is taken
        m_Flow.StartTournament(WeekOne(city), true);
        Assert.Equal(left, inventory.softCurrency);
    }

    [Fact]
    public void ARefusedStartLogsAndChangesNothing()
    {
        // Week 2's tournament while the career is in week 1 is what makes the start refused, and
        // the logged reason names the week.
        TournamentDefinition otherWeek = Tournaments.GetTournaments(1, 2).First();
        using var log = new LogCapture();

        m_Flow.StartTournament(otherWeek, false);

        Assert.Null(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, m_World.state));
        Assert.Empty(m_Sent.requests);
        Assert.Equal(0, m_World.game.saveRequests);
        // The refusal throws nothing, so the log line is the one trace it leaves besides the
        // unchanged state.
        Assert.Contains(log.Lines, line => line.Contains("cannot be started: Week"));
    }

    [Fact]
    public void ATournamentUnderWayIsNotThrownAwayByAnotherStart()
    {
        m_Flow.StartTournament(WeekOne("BRISBANE"), true);
        // Hong Kong belongs to the same week, so the tournament already running is the reason it
        // is refused. The single save below belongs to the first start.
        m_Flow.StartTournament(WeekOne("HONG_KONG"), true);

        Assert.Equal("ID_TOURNAMENT_BRISBANE", Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, m_World.state)?.definition?.tournamentDefinitionId);
        Assert.Equal(1, m_World.game.saveRequests);
    }

    [Fact]
    public void PlayingPostsThePlayersNextMatch()
    {
        m_Flow.StartTournament(WeekOne("BRISBANE"), true);
        Tournament tournament = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, m_World.state)!;
        // Full energy keeps the energy popup out of the way, so the request goes to the match.
        m_World.player.gameplay.energy = 100f;

        m_Flow.PlayNextMatch(tournament, false);

        Request sent = Assert.Single(m_Sent.requests);
        Assert.Equal("/tournament/match/play", sent.url);
        // The match posted is the same object the tournament gives as the player's next one, so
        // the result will be written into the bracket's own match.
        Assert.Same(tournament.GetNextMatchToPlayFor(m_World.player.id), sent.GetPost<TournamentMatch?>("match", null));
    }

    [Fact]
    public void ATiredPlayerGetsTheEnergyPopupInsteadOfHisMatch()
    {
        m_Flow.StartTournament(WeekOne("BRISBANE"), true);
        // No energy at all makes the flow send the player to the popup's main route; the match
        // request must not be sent as well, so the whole list is compared.
        m_World.player.gameplay.energy = 0f;
        m_Flow.m_PopupEnergyAppFlow = new GameObject("Energy", m_Root).AddComponent<Tennis.Tests.App.Shell.RecordingFlow>();
        m_Flow.m_PopupEnergyAppFlow.m_MainRoute = "/popup/energy";

        m_Flow.PlayNextMatch(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, m_World.state), true);

        Assert.Equal(["/popup/energy"], m_Sent.requests.Select(r => r.url));
    }

    [Fact]
    public void TheContinuePopupShowsThePlayerAndHisOpponent()
    {
        m_Flow.StartTournament(WeekOne("BRISBANE"), true);
        Tournament tournament = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, m_World.state)!;

        (PlayerProfile? player, PlayerProfile? opponent) = WorldMapFlowView.PlayersOfNextMatch(tournament, m_World.player);

        Assert.Same(m_World.player, player);
        Assert.NotNull(opponent);
        Assert.Equal(ProfileType.NONPLAYABLE, opponent!.id.type);
    }

    [Fact]
    public void TheNewWeekEventIsRecordedForItsWeekWithoutASave()
    {
        DataModelView.IFlow flow = m_World.game.gameState!.flow;
        Assert.False(flow.HasSendNewWeekEventFor(1, 1));

        // Marks the event as sent for season 1, week 1 in the career's state, but asks for no save
        // of its own, so the mark is stored with whatever save comes next.
        WorldMapNewWeekEvent.SendOnce();

        Assert.True(flow.HasSendNewWeekEventFor(1, 1));
        Assert.False(flow.HasSendNewWeekEventFor(1, 2));
        Assert.Equal((1, 1), (m_World.state.flow.lastNewWeekStartEventSeasonNb, m_World.state.flow.lastNewWeekStartEventWeekNb));
        Assert.Equal(0, m_World.game.saveRequests);
    }

    /// <summary>The get-staff step of the tutorial hands over to its flow and gives a career without reminders its record, keeping one it has.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGetStaffStepGivesTheCareerItsRemindersOnce(bool hasReminders)
    {
        // The values differ from a new record's, so a replaced record would be noticed.
        var reminders = new ReminderSystem { displayNotifICloud = true, lastWeekNumberRemindICloud = 7 };
        m_World.state.reminderSystem = hasReminders ? reminders : null;
        var getStaff = new GameObject("GetStaff", m_Root).AddComponent<Tennis.Tests.App.Shell.RecordingFlow>();
        // Makes the recording flow accept the request whatever its address, so that the map can
        // hand it over.
        getStaff.forcedMatch = true;
        m_Flow.m_FTUEGetStaffAppFlow = getStaff;

        // Dispatching does two things: it moves the map to the get-staff state with the request
        // passed on, and it creates the reminder record if the career has none. An existing record
        // must stay the same object.
        m_Flow.Dispatch(new Request("/home/ftue/getStaff"));

        Assert.Equal(WorldMapFlow.State.FTUEGetStaffAppFlow, m_Flow.currentState);
        Assert.Contains("dispatch /home/ftue/getStaff", getStaff.calls);
        Assert.NotNull(m_World.state.reminderSystem);
        if (hasReminders)
            Assert.Same(reminders, m_World.state.reminderSystem);
        else
            Assert.Equal((false, false, 0), (m_World.state.reminderSystem!.displayNotifICloud, m_World.state.reminderSystem.displayNotifSettingsICloud, m_World.state.reminderSystem.lastWeekNumberRemindICloud));
    }

    [Fact]
    public void WritingTheSameStateDoesNothingAndForcingItRestartsIt()
    {
        var energy = new GameObject("Energy", m_Root).AddComponent<Tennis.Tests.App.Shell.RecordingFlow>();
        m_Flow.m_PopupEnergyAppFlow = energy;
        m_Flow.currentState = WorldMapFlow.State.EnergyPopup;
        // Repeats the state already set. Nothing is dismissed, so a sub-flow on screen is not
        // disturbed by a second write.
        m_Flow.currentState = WorldMapFlow.State.EnergyPopup;
        Assert.Empty(energy.calls);

        // Forcing the same state goes past that check and dismisses the sub-flow, so it begins
        // again.
        m_Flow.ForceCurrentState(WorldMapFlow.State.EnergyPopup);
        Assert.Equal(["dismiss"], energy.calls);
    }

    /// <summary>
    /// Builds the chain a creation request travels: the map holds the profile step, and the step
    /// holds the screen as a sub-flow, recognised by its main route.
    /// </summary>
    private (FTUECreateProfileAppFlow step, RecordingFlow screen) ProfileStep()
    {
        FTUECreateProfileAppFlow step = new GameObject("CreateProfileStep", m_Root).AddComponent<FTUECreateProfileAppFlow>();
        step.m_DispatchRouteOnFTUE = "/createprofile";
        RecordingFlow screen = new GameObject("CreateProfile", m_Root).AddComponent<RecordingFlow>();
        screen.m_MainRoute = CreateProfileFlowNEW.EditRoute;
        step.subflows.Add(screen);
        m_Flow.m_FTUECreateProfileAppFlow = step;
        return (step, screen);
    }

    /// <summary>With a game, home is the map's own: the profile step takes only the creation screen's requests.</summary>
    [Fact]
    public void WithAGameHomeIsNotTakenByTheProfileStep()
    {
        (FTUECreateProfileAppFlow step, _) = ProfileStep();
        // The premise of the test: a game is loaded. The profile step then leaves "/home" alone
        // and the map answers it.
        Assert.NotNull(Tennis.Game.currentGameState);
        Assert.Equal(FTUECreateProfileAppFlow.RequestMatch.Type.None, step.ParseRequest(new Request("/home")).type);
        Assert.Equal(Type.ShowMapStartTournament, m_Flow.ParseRequest(new Request("/home")).type);
    }

    /// <summary>
    /// The profile-creation screen's requests reach it through the map's profile step: a new player's creation starts
    /// afresh (the screen dismissed first), its submit and the profile's edit keep the screen as it stands (a failed
    /// creation leaves the player on it).
    /// </summary>
    [Theory]
    [InlineData(CreateProfileFlowNEW.EditRoute, false, "dismiss", "dispatch " + CreateProfileFlowNEW.EditRoute)]
    [InlineData(CreateProfileFlowNEW.EditRoute + "#submit", false, "dispatch " + CreateProfileFlowNEW.EditRoute + "#submit", null)]
    [InlineData(CreateProfileFlowNEW.EditRoute, true, "dispatch " + CreateProfileFlowNEW.EditRoute, null)]
    public void TheCreationScreenIsReachedThroughTheProfileStep(string url, bool edit, string first, string? second)
    {
        (FTUECreateProfileAppFlow step, RecordingFlow screen) = ProfileStep();
        // The edit flag is shared between tests, so its old value is kept and restored even when
        // an assertion fails.
        bool editing = PersistentData.Instance.EditPlayerFromPlayerProfile;
        PersistentData.Instance.EditPlayerFromPlayerProfile = edit;
        try
        {
            var request = new Request(url);
            Assert.Equal(Type.ShowFTUECreateProfileAppFlow, m_Flow.ParseRequest(request).type);
            m_Flow.Dispatch(request);
            // The exact list is compared, so an unwanted dismiss fails. It is expected for the
            // plain address without the edit flag, and neither for "#submit" nor when editing.
            Assert.Equal(second is null ? [first] : [first, second], screen.calls);
            // Confirms that the request went through the step to the screen and not straight from
            // the map.
            Assert.Same(screen, step.lastForwardedFlow);
        }
        finally
        {
            PersistentData.Instance.EditPlayerFromPlayerProfile = editing;
        }
    }
}
