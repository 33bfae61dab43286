/*
 * Checks what happens between finishing a tournament and starting the next week: the ranking
 * update, the week's advance, the save, the exit and, at a season's end, the change of season.
 * Most flow tests build a disposable career world, hang the flows under one root object and drive
 * them with URL requests, then read the outcome from the world's state. The category, trigger and
 * sound tests need no world, as they call static functions directly. The flows reach static state
 * such as the router and the persistent data, so the class belongs to a shared xUnit collection,
 * whose tests do not run in parallel with one another.
 */
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Tests.Career.Screens;

/// <summary>The end-of-week flow over a played tournament: the ranking update once, the next week once, the unlocked category.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class EndOfWeekFlowTests
{
    /// <summary>
    /// The flow hangs under the caller's root, so destroying that root in the test's finally block
    /// takes the flow with it.
    /// </summary>
    private static EndOfWeekAppFlow Flow(GameObject root) => new GameObject("EndOfWeek", root).AddComponent<EndOfWeekAppFlow>();

    [Fact]
    public void NextAdvancesTheWeekOnceSavesAfterItAndExitsOnce()
    {
        using var world = new CareerWorld(npcCount: 200, playerRank: 100);
        var root = new GameObject("Flows");
        try
        {
            Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_A250"));
            world.PlayOut(tournament);
            Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, world.state);
            Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
            // The career's week must match the drawn tournament's own week, because any playable
            // A250 may come from another point of the calendar.
            world.state.currentWeek = tournament.definition!.weekNumber;
            EndOfWeekAppFlow flow = Flow(root);
            var exits = new List<EndOfWeekAppFlow.ExitStatus>();
            flow.onExit.AddListener(exits.Add);
            int week = world.state.currentWeek;

            flow.Dispatch(new Request("/endofweek#next"));
            // This is the counter's total, not a difference. Expecting 1 below therefore also
            // requires that drawing, playing and activating the tournament requested no save.
            int saves = world.game.saveRequests;

            Assert.True(world.state.currentWeek > week);
            Assert.Null(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, world.state));
            Assert.Equal([EndOfWeekAppFlow.ExitStatus.Next], exits);
            Assert.Equal(1, saves);

            // a second tap finds the week already moved on
            int advanced = world.state.currentWeek;
            flow.Dispatch(new Request("/endofweek#next"));
            Assert.Equal(advanced, world.state.currentWeek);
            Assert.Single(exits);
            Assert.Equal(saves, world.game.saveRequests);
        }
        finally
        {
            GameObject.DestroyImmediate(root);
        }
    }

    [Fact]
    public void NextIsNotTakenWithoutTheFlowRecordAndAnyOtherFragmentShows()
    {
        using var world = new CareerWorld(npcCount: 50, playerRank: 10);
        var root = new GameObject("Flows");
        try
        {
            EndOfWeekAppFlow flow = Flow(root);
            // Only the path decides between Show and None: a missing or unknown fragment still
            // shows the screen, while another path is not this flow's request.
            Assert.Equal(EndOfWeekAppFlow.RequestMatch.Type.Show, flow.ParseRequest(new Request("/endofweek")).type);
            Assert.Equal(EndOfWeekAppFlow.RequestMatch.Type.Show, flow.ParseRequest(new Request("/endofweek#other")).type);
            Assert.Equal(EndOfWeekAppFlow.RequestMatch.Type.None, flow.ParseRequest(new Request("/tournament/resolved")).type);
            // The state's flow record is removed last, since it is the condition under test: with
            // it gone, even the well-formed next request must not match.
            world.state.flow = null!;
            Assert.False(flow.Match(new Request("/endofweek#next")));
        }
        finally
        {
            GameObject.DestroyImmediate(root);
        }
    }

    [Fact]
    public void WithoutNarrationTheRankingIsStillUpdatedOnceAWeek()
    {
        using var world = new SeasonWorld(60);
        PersistentData.Instance.MustSkipNarration = true;
        world.state.currentWeek = 3;
        world.PlayTournament();
        PlayerProfileId player = world.state.playerProfileDB.player!.id;

        // The static update is called directly, with no flow object. The log count and the
        // player's score are taken after the first call, so a second call that added a log or
        // awarded points again would show as a difference.
        EndOfWeekAppFlow.CalculateAndUpdateRankingLogs();
        int logs = world.state.ranking.weekLogs.Count;
        int score = world.state.ranking.GetRank(player)!.score;
        EndOfWeekAppFlow.CalculateAndUpdateRankingLogs();

        Assert.True(Ranking.IsRankingUpdatedForCurrentWeek(world.state));
        Assert.Equal(logs, world.state.ranking.weekLogs.Count);
        Assert.Equal(score, world.state.ranking.GetRank(player)!.score);
    }

    [Fact]
    public void ShowingTwiceInAWeekUpdatesTheRankingOnceAndKeysTheWeekWithTheCareer()
    {
        using var world = new SeasonWorld(60);
        var root = new GameObject("Flows");
        try
        {
            world.state.currentWeek = 3;
            world.PlayTournament();
            EndOfWeekAppFlow flow = Flow(root);

            flow.Dispatch(new Request("/endofweek"));
            // The key ends in the week set above, 3, and its leading digit follows the career:
            // with season and week unchanged, career 2 turns 10103 into 20103.
            Assert.Equal(10103, world.state.achievementsCareerSeasonWeekEndOfWeek);
            Assert.True(Ranking.IsRankingUpdatedForCurrentWeek(world.state));
            int logs = world.state.ranking.weekLogs.Count;
            flow.Dispatch(new Request("/endofweek"));
            Assert.Equal(logs, world.state.ranking.weekLogs.Count);

            // the career is part of the week's key
            world.state.currentCareer = 2;
            flow.Dispatch(new Request("/endofweek"));
            Assert.Equal(20103, world.state.achievementsCareerSeasonWeekEndOfWeek);
        }
        finally
        {
            GameObject.DestroyImmediate(root);
        }
    }

    /// <summary>
    /// A category is crossed when its minRank lies below the previous rank and at or above the
    /// current one. From 120 to 80 only 100 is crossed; from 120 to 50 both 100 and 50 are, as
    /// reaching the limit exactly counts. An unchanged or worse rank crosses nothing and gives
    /// null.
    /// </summary>
    public static TheoryData<int, int, string?> CategoryCases => new()
    {
        { 120, 80, "C100" },
        { 120, 40, "C50" },
        { 120, 120, null },
        { 80, 120, null },
        // of two crossed categories with the same entry rank the later wins
        { 120, 50, "C50b" },
    };

    [Theory]
    [MemberData(nameof(CategoryCases))]
    public void TheNewlyReachedCategoryIsTheCrossedOneOfTheSmallestEntryRank(int previous, int current, string? expected)
    {
        DataModel.TournamentCategory[] categories =
        [
            new() { tournamentCategoryId = "C100", minRank = 100 },
            new() { tournamentCategoryId = "C50", minRank = 50 },
            new() { tournamentCategoryId = "C50b", minRank = 50 },
            new() { tournamentCategoryId = "C10", minRank = 10 },
        ];
        // The 120 to 40 case keeps just C100 and C50, so it tests the smallest entry rank without
        // a tie. With C50b left in, the tie rule would pick that one instead.
        if (current == 40)
            categories = categories[..2];
        Assert.Equal(expected, EndOfWeekAppFlow.NewlyReachedCategory(categories, previous, current)?.tournamentCategoryId);
    }

    [Theory]
    [InlineData(Tournament.TournamentType.Normal, "IsBaseCategory")]
    [InlineData(Tournament.TournamentType.FinalsNormal, "IsVODFinalsCategory")]
    [InlineData(Tournament.TournamentType.FinalsNextGen, "IsVODFinalsNextGenCategory")]
    [InlineData(Tournament.TournamentType.EventTournament, "IsEventCategory")]
    public void EachKindOfTournamentFiresItsOwnTrigger(Tournament.TournamentType type, string trigger)
        => Assert.Equal(trigger, EndOfWeekAppFlowView.CategoryTrigger(type));

    /// <summary>
    /// Levels 0 and 8 sit just outside the accepted range and must give null rather than an id
    /// built from the number.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "ID_AUDIO_EOW_CHEST1_APPEARS")]
    [InlineData(3, "ID_AUDIO_EOW_CHEST3_APPEARS")]
    [InlineData(7, "ID_AUDIO_EOW_CHEST7_APPEARS")]
    [InlineData(8, null)]
    public void OnlyChestLevelsOneToSevenHaveASound(int level, string? sound)
    {
        Assert.Equal(sound, AudioEndOfWeek.ChestSoundId(new ChestClass { chestLevel = level }));
        Assert.Null(AudioEndOfWeek.ChestSoundId(null));
    }

    /// <summary>
    /// Notes each URL the flows send and answers false without acting on it, so the test has to
    /// dispatch every following step itself.
    /// </summary>
    private sealed class Recorder(List<string> sent) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            sent.Add(request.url);
            return false;
        }
    }

    [Fact]
    public void TheLastWeekOfASeasonGoesThroughTheCounterToTheNewSeasonAndHome()
    {
        using var world = new SeasonWorld(60);
        var root = new GameObject("Flows");
        var router = new _Router.RouterImpl();
        var sent = new List<string>();
        Router.Register(router);
        router.Register(new Recorder(sent), false);
        try
        {
            // One less than the season's maximum is the week from which advancing rolls over into
            // season 2. It is set before the tournament is played so that the tournament belongs
            // to that week.
            world.state.currentWeek = Tournaments.GetSeasonMaxWeek(1) - 1;
            Tournament tournament = world.PlayTournament();
            var resolved = new GameObject("Resolved", root).AddComponent<ResolvedTournamentAppFlow>();
            // The resolved-tournament flow is given both sub-flows by hand, and the later
            // end-of-week and end-of-season requests are dispatched to it rather than to them.
            resolved.m_EndOfWeekAppFlow = Flow(root);
            EndOfSeasonAppFlow endOfSeason = new GameObject("EndOfSeason", root).AddComponent<EndOfSeasonAppFlow>();
            resolved.m_EndOfSeasonAppFlow = endOfSeason;

            resolved.Dispatch(new Request("/tournament/resolved").SetPost("tournament", tournament));
            resolved.Dispatch(new Request("/tournament/resolved#next"));
            resolved.Dispatch(new Request("/endofweek"));
            resolved.Dispatch(new Request("/endofweek#next"));
            Assert.Equal(2, world.state.currentSeason);
            // The same next request is dispatched three times and leads somewhere else each time:
            // to the end of week, here to the end of season, and finally home. The career's
            // progress decides, not the request, so the order of these steps matters.
            resolved.Dispatch(new Request("/tournament/resolved#next"));
            resolved.Dispatch(new Request("/endofseason"));
            Assert.Equal(1, world.state.currentWeek);
            Assert.Equal(1, world.state.flow.lastEndOfSeasonShown);
            // Leaving the season screen is done by calling its exit directly, which accounts for
            // the second "/tournament/resolved#next" in the recorded list.
            endOfSeason.ExitFlow(true);
            resolved.Dispatch(new Request("/tournament/resolved#next"));

            Assert.Equal(["/endofweek", "/tournament/resolved#next", "/endofseason", "/tournament/resolved#next", "/home"], sent);
        }
        finally
        {
            // The router is registered statically and would outlive the test, so it is removed
            // even when an assertion fails; otherwise later tests would still send their URLs to
            // this recorder.
            Router.Unregister((IRouter?)null);
            GameObject.DestroyImmediate(root);
        }
    }
}
