/*
 * Checks the calendar side of PlayerHelpers: searching for weeks, converting calendar weeks to
 * playable weeks, and reading ranks, points and past opponents around a tournament. Each test that
 * needs a calendar creates a PlayerFixture, registers a FakeTournaments and then writes ranking
 * logs or saves into the fixture's state before calling the helper. Two numberings are in play:
 * calendar weeks count the holes, playable weeks skip them, so with holes at 4 and 7 calendar week
 * 8 is playable week 6.
 */
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

[Collection(GameServiceCollection.Name)]
public sealed class CalendarTests
{
    private const int S = 1;

    /// <summary>Weeks 1-10 of a season: weeks 4 and 7 are holes, week 10 is playable and holds the finals.</summary>
    private static FakeTournaments TenWeeks(int season = S) => new FakeTournaments().Season(season, 10, holes: [4, 7], finals: [10]);

    /// <summary>
    /// Names the helper a case calls, since attribute arguments must be constants and can't hold a
    /// delegate. It has to be public because it is a parameter type of a public test method.
    /// </summary>
    public enum Search { NextJump, PrevJump, NextHole, OldSystem }

    /// <summary>
    /// The jumps step over a hole, 3 to 5 and 8 to 6, and from week 9 the next one passes the
    /// finals and wraps to week 1. The hole search starts after the given week, so 4 gives 7, and
    /// it returns -1 when none is left. The old-system conversion subtracts the holes passed: 8 − 2
    /// = 6.
    /// </summary>
    [Theory]
    [InlineData(Search.NextJump, 3, 5)]
    [InlineData(Search.NextJump, 9, 1)]
    [InlineData(Search.NextJump, 6, 8)]
    [InlineData(Search.PrevJump, 5, 3)]
    [InlineData(Search.PrevJump, 2, 1)]
    [InlineData(Search.PrevJump, 8, 6)]
    [InlineData(Search.NextHole, 1, 4)]
    [InlineData(Search.NextHole, 3, 4)]
    [InlineData(Search.NextHole, 4, 7)]
    [InlineData(Search.NextHole, 8, -1)]
    [InlineData(Search.NextHole, 10, -1)]
    [InlineData(Search.OldSystem, 1, 1)]
    [InlineData(Search.OldSystem, 5, 4)]
    [InlineData(Search.OldSystem, 8, 6)]
    public void Week_searches_skip_holes_and_finals(Search search, int week, int expected)
    {
        using var fixture = new PlayerFixture();
        Tennis.Tournaments.Register(TenWeeks());

        int result = search switch
        {
            Search.NextJump => PlayerHelpers.GetNextWeekJumpHole(S, week),
            Search.PrevJump => PlayerHelpers.GetPrevWeekJumpHole(S, week),
            Search.NextHole => PlayerHelpers.GetNextWeekHole(S, week),
            _ => PlayerHelpers.ConvertWeekForOldSystem(S, week),
        };

        Assert.Equal(expected, result);
    }

    [Fact]
    public void A_week_without_definitions_stops_the_hole_search_with_an_error()
    {
        using var fixture = new PlayerFixture();
        var calendar = new FakeTournaments();
        // Leaves week 2 without any definition. The search from week 1 meets that gap first and
        // gives up there, with -1 and a logged error, instead of going on to week 3.
        calendar.Week(S, 1);
        calendar.Week(S, 3);
        Tennis.Tournaments.Register(calendar);

        Assert.Equal(-1, PlayerHelpers.GetNextWeekHole(S, 1));
        Assert.True(fixture.Logged("GetNextWeekHole> Error could not find tournament to determine hole week index"));
    }

    [Fact]
    public void A_week_is_playable_when_all_its_definitions_are()
    {
        var playable = new TournamentDefinition { weekPlayable = 1 };
        var hole = new TournamentDefinition { weekPlayable = 0 };

        // An empty week counts as playable, since no definition in it says otherwise; a caller
        // that needs a real tournament must check for one separately.
        Assert.True(PlayerHelpers.IsPlayableWeek([]));
        Assert.True(PlayerHelpers.IsPlayableWeek([playable, playable]));
        Assert.False(PlayerHelpers.IsPlayableWeek([playable, hole]));
    }

    [Fact]
    public void A_saved_week_counts_only_with_a_definition_of_that_week()
    {
        using var fixture = new PlayerFixture();
        var calendar = TenWeeks();
        calendar.Save(new TournamentCalendarSave { seasonNumber = S, weekNumber = 5, tournamentDefinitionId = "T_1_5" });
        // Saves week 6 with the id of week 5's definition. The helper compares the definition's
        // week with the one asked for, and on a mismatch returns neither the definition nor the
        // save.
        calendar.Save(new TournamentCalendarSave { seasonNumber = S, weekNumber = 6, tournamentDefinitionId = "T_1_5" });
        Tennis.Tournaments.Register(calendar);

        var found = PlayerHelpers.GetBySeasonAndWeekDoneTournamentDefinition(S, 5);
        var misplaced = PlayerHelpers.GetBySeasonAndWeekDoneTournamentDefinition(S, 6);

        Assert.Equal("T_1_5", found.First!.tournamentDefinitionId);
        Assert.Equal(5, found.Second!.weekNumber);
        Assert.Null(misplaced.First);
        Assert.Null(misplaced.Second);
    }

    [Fact]
    public void A_finished_week_is_found_in_the_playable_week_numbering()
    {
        using var fixture = new PlayerFixture();
        Tennis.Tournaments.Register(TenWeeks());
        var week8 = new TournamentCalendarSave { seasonNumber = S, weekNumber = 8, tournamentDefinitionId = "T_1_8" };
        fixture.state.calendarTournaments.Add(week8);

        // Asks in playable weeks: 6 is calendar week 8 once holes 4 and 7 are taken out, so the
        // save is found. Playable week 7 is calendar week 9, which has no save.
        Assert.Same(week8, PlayerHelpers.GetTournamentCalendarSaveBySeasonTime(S, 6));
        Assert.Null(PlayerHelpers.GetTournamentCalendarSaveBySeasonTime(S, 7));
    }

    /// <summary>
    /// AddWeekLog takes the score before the season and week, and the rank last. Callers name rank
    /// and score, which keeps these plain integers from being swapped unnoticed.
    /// </summary>
    private static void LogWeek(PlayerFixture fixture, int season, int week, int rank, int score) =>
        fixture.state.ranking.AddWeekLog(fixture.player.id, score, season, week, rank);

    [Fact]
    public void Rank_and_points_around_a_tournament_come_from_the_surrounding_weeks()
    {
        using var fixture = new PlayerFixture();
        Tennis.Tournaments.Register(TenWeeks());
        LogWeek(fixture, S, 3, rank: 300, score: 100);
        LogWeek(fixture, S, 5, rank: 280, score: 140);
        LogWeek(fixture, S, 6, rank: 250, score: 190);

        // Points and ranks are read one step apart. Points come from weeks 3 and 5, stepping over
        // the hole at 4; ranks come from weeks 5 and 6.
        var changes = PlayerHelpers.GetAllChangesTournament(S, 5);

        Assert.Equal((100, 140), (changes.pointsBeforeTournament, changes.pointsAfterTournament));
        Assert.Equal((280, 250), (changes.rankBeforeTournament, changes.rankAfterTournament));
    }

    [Fact]
    public void Rank_and_points_of_an_old_save_are_read_in_the_playable_week_numbering()
    {
        using var fixture = new PlayerFixture();
        Tennis.Tournaments.Register(TenWeeks());
        // calendar weeks 3, 5 and 6 are playable weeks 3, 4 and 5 (week 4 is a hole)
        LogWeek(fixture, S, 3, rank: 300, score: 100);
        // Week 4 is a hole in the calendar but a real week in the old numbering. The test asks for
        // calendar week 5, which converts to 4, so points come from logs 3 and 4 and ranks from 4
        // and 5. Without the conversion the points after would be 190.
        LogWeek(fixture, S, 4, rank: 280, score: 140);
        LogWeek(fixture, S, 5, rank: 250, score: 190);

        var changes = PlayerHelpers.GetAllChangesTournementWithOldSystemWeek(S, 5);

        Assert.Equal((100, 140), (changes.pointsBeforeTournament, changes.pointsAfterTournament));
        Assert.Equal((280, 250), (changes.rankBeforeTournament, changes.rankAfterTournament));
    }

    [Fact]
    public void A_first_week_of_a_season_takes_its_points_before_from_the_last_week_of_the_previous_season()
    {
        using var fixture = new PlayerFixture();
        // Both seasons must be in the calendar, because the step back from week 1 of season 2
        // needs the length of season 1 to land on its week 10.
        var calendar = TenWeeks(1);
        calendar.Season(2, 10, holes: [4, 7], finals: [10]);
        Tennis.Tournaments.Register(calendar);
        LogWeek(fixture, 1, 10, rank: 90, score: 700);
        LogWeek(fixture, 2, 1, rank: 88, score: 720);
        LogWeek(fixture, 2, 2, rank: 80, score: 760);

        // This overload takes season and start week from the tournament. The points before are the
        // 700 logged in week 10 of season 1, and the ranks come from weeks 1 and 2 of season 2.
        var changes = PlayerHelpers.GetAllChangesTournament(new Tournament { season = 2, startWeek = 1 });

        Assert.Equal((700, 720), (changes.pointsBeforeTournament, changes.pointsAfterTournament));
        Assert.Equal((88, 80), (changes.rankBeforeTournament, changes.rankAfterTournament));
    }

    /// <summary>
    /// In the finals cases the points are the 190 of week 9 on both sides, not the record's 140.
    /// The ranks there come from week 1 of the next season, 250, or from the record, 420, when that
    /// week isn't logged; week 9's own 255 is not used.
    /// </summary>
    public static TheoryData<string, int, bool, (int, int), (int, int)> RankChangeCases => new()
    {
        // a normal week with its logs: points from the week before and the week, ranks from the week and the next
        { "normal week, logs", 5, true, (100, 140), (280, 250) },
        // the week is the current one: nothing logged after it yet, so after is the player's record
        { "normal week, current", 5, false, (100, 140), (280, 420) },
        // the finals write no log: before and after are what the player took into the week
        { "finals week, logs", 10, true, (190, 190), (250, 250) },
        { "finals week, current", 10, false, (190, 190), (420, 420) },
    };

    [Theory]
    [MemberData(nameof(RankChangeCases))]
    public void Rank_and_points_around_a_week_are_what_the_player_took_into_it_and_out_of_it(string name, int week, bool weekAfterLogged, (int, int) points, (int, int) ranks)
    {
        using var fixture = new PlayerFixture();
        Tennis.Tournaments.Register(TenWeeks());
        // The record's rank of 420 appears in no log, so a 420 in the result can only come from
        // the fallback to the player's current state.
        fixture.player.gameplay.rank = 420;
        fixture.player.gameplay.score = 140;
        // The career's first rank, 870, is in no expected result: it would show up if a missing
        // week fell back to the start of the career.
        LogWeek(fixture, S, 1, rank: 870, score: 0);
        LogWeek(fixture, S, 3, rank: 300, score: 100);
        LogWeek(fixture, S, 5, rank: 280, score: 140);
        LogWeek(fixture, S, 8, rank: 260, score: 170);
        LogWeek(fixture, S, 9, rank: 255, score: 190);
        // Logs the week that follows either tested week: 6 after week 5, and week 1 of the next
        // season after the finals. The second needs a calendar that knows that season, so a longer
        // one is registered in place of the first.
        if (weekAfterLogged)
        {
            LogWeek(fixture, S, 6, rank: 250, score: 160);
            LogWeek(fixture, S + 1, 1, rank: 250, score: 200);
            Tennis.Tournaments.Register(TenWeeks().Season(S + 1, 10, holes: [4, 7], finals: [10]));
        }

        var changes = PlayerHelpers.GetAllChangesTournament(new TournamentCalendarSave { seasonNumber = S, weekNumber = week });

        // Compares whole tuples so that the case's name can serve as the failure message;
        // Assert.Equal has no such parameter for them.
        Assert.True(points == (changes.pointsBeforeTournament, changes.pointsAfterTournament), name);
        Assert.True(ranks == (changes.rankBeforeTournament, changes.rankAfterTournament), name);
    }

    [Fact]
    public void A_week_without_any_log_around_it_is_the_current_record_never_the_first_rank()
    {
        using var fixture = new PlayerFixture();
        Tennis.Tournaments.Register(TenWeeks());
        fixture.player.gameplay.rank = 420;
        fixture.player.gameplay.score = 55;
        // The only log is the first week of the career. It must not be taken as the nearest
        // earlier value: weeks 3, 5 and 6 have none, so both sides fall back to the record, 55
        // points and rank 420.
        LogWeek(fixture, 1, 1, rank: 870, score: 0);

        var changes = PlayerHelpers.GetAllChangesTournament(new TournamentCalendarSave { seasonNumber = S, weekNumber = 5 });

        Assert.Equal((55, 55), (changes.pointsBeforeTournament, changes.pointsAfterTournament));
        Assert.Equal((420, 420), (changes.rankBeforeTournament, changes.rankAfterTournament));
        // The message names season 1, week 3: the week before 5 once the hole at 4 is stepped
        // over.
        Assert.True(fixture.Logged("No ranking found for 1 3"));
    }

    [Fact]
    public void The_first_rank_of_a_career_defaults_to_1000()
    {
        using var fixture = new PlayerFixture();

        // Read before any log exists to get the default; the same call then returns the rank
        // logged for week 1 of season 1.
        Assert.Equal(1000, PlayerHelpers.GetFirstRankOfCarreer());
        LogWeek(fixture, 1, 1, rank: 640, score: 0);
        Assert.Equal(640, PlayerHelpers.GetFirstRankOfCarreer());
    }

    [Fact]
    public void The_rank_evolution_lists_weekly_ranks_in_calendar_order_then_the_current_rank()
    {
        using var fixture = new PlayerFixture();
        fixture.state.ranking.SetScore(fixture.player.id, 10);
        fixture.state.currentWeek = 4;
        fixture.player.gameplay.rank = 690;
        LogWeek(fixture, 1, 3, rank: 700, score: 0);
        // Logs are written out of order, and week 2 twice, to show that the result is sorted by
        // week and that the later log of a week, 750, replaces the earlier 760.
        LogWeek(fixture, 1, 1, rank: 800, score: 0);
        LogWeek(fixture, 1, 2, rank: 760, score: 0);
        LogWeek(fixture, 1, 2, rank: 750, score: 0);
        // Goes straight into the list because LogWeek writes for the fixture's player only. This
        // rank of 5 belongs to another profile and must not enter the evolution.
        fixture.state.ranking.weekLogs.Add(new RankingWeekLog { seasonNumber = 1, weekNumber = 2, rank = 5, profileId = fixture.AddNpc("AIPlayer1").id });

        Assert.Equal([800, 750, 700, 690], PlayerHelpers.GetRankEvolution());
    }

    [Fact]
    public void The_rank_evolution_of_the_first_week_is_1000_and_bad_weeks_are_skipped()
    {
        using var fixture = new PlayerFixture();
        fixture.state.ranking.SetScore(fixture.player.id, 10);
        // Without any log the list holds the starting rank alone, and the player's current rank is
        // not added.
        Assert.Equal([1000], PlayerHelpers.GetRankEvolution());

        fixture.state.currentWeek = 3;
        fixture.player.gameplay.rank = 500;
        // Season 0 and week 0 don't exist, so this log and the next are skipped with a message
        // each. The first two numbers in a message are the week and the season less one: season 0,
        // week 2 gives "1 -1". The valid log, 510, still comes through, followed by the current
        // rank.
        LogWeek(fixture, 0, 2, rank: 1, score: 0);
        LogWeek(fixture, 1, 0, rank: 2, score: 0);
        LogWeek(fixture, 2, 1, rank: 510, score: 0);

        Assert.Equal([510, 500], PlayerHelpers.GetRankEvolution());
        Assert.True(fixture.Logged("Critical rank evolution : 1 -1 0"));
        Assert.True(fixture.Logged("Critical rank evolution : -1 0 0"));
    }

    [Fact]
    public void Scores_by_rank_are_minus_one_outside_the_ranking()
    {
        using var fixture = new PlayerFixture();
        fixture.state.ranking.SetScore(fixture.player.id, 321);
        // Ranks are assigned here from the scores, so it has to follow SetScore. They start at 1,
        // which makes 0 a rank outside the list.
        fixture.state.ranking.UpdateRanking(fixture.state.playerProfileDB);

        Assert.Equal(321, PlayerHelpers.GetScoreForRank(1));
        Assert.Equal(-1, PlayerHelpers.GetScoreForRank(0));
    }

    [Fact]
    public void The_three_most_faced_opponents_come_last_by_matches_played()
    {
        using var fixture = new PlayerFixture();
        var database = fixture.state.playerProfileDB;
        string[] opponents = ["A", "B", "C", "D"];
        // Pairs with the opponents by index. B and C tie at 3 and keep their order of appearance,
        // D with 1 falls outside the three, and the result runs from fewest to most: B, C, A.
        int[] meetings = [5, 3, 3, 1];
        foreach (var id in opponents)
            fixture.AddNpc(id, rank: 40);
        var weeks = new List<TournamentCalendarSave>();
        for (int o = 0; o < opponents.Length; o++)
        {
            var week = new TournamentCalendarSave();
            for (int m = 0; m < meetings[o]; m++)
                week.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { npc = database.GetPlayerProfile(opponents[o], ProfileType.NONPLAYABLE)!.id, playerWon = m % 2 == 0 });
            weeks.Add(week);
        }
        // Adds a match against an id the database doesn't know. It is logged and left out, and the
        // other matches of that week still count.
        weeks[0].playerTournamentMatchs.Add(new TournamentMatchCalendarSave { npc = new PlayerProfileId { id = "GONE", type = ProfileType.NONPLAYABLE } });
        var ranking = new RankingModel();
        // Only C has a ranking entry, so its 7 replaces the 40 of its profile, while A and B fall
        // back to the profile's rank.
        ranking.entries.Add(new RankingEntry { profileId = database.GetPlayerProfile("C", ProfileType.NONPLAYABLE)!.id, rank = 7 });

        var result = PlayerHelpers.GetMostFacedOpponents(weeks, null, database, ranking);

        Assert.Equal(["B", "C", "A"], result.Select(r => r.opponent!.id.id));
        // Even match numbers were won, so A's five matches, 0 to 4, give three wins (0, 2, 4) and
        // two losses (1, 3).
        Assert.Equal((3, 2), (result[2].nbWin, result[2].nbLoss));
        Assert.Equal([40, 7, 40], result.Select(r => r.rank));
        Assert.True(fixture.Logged("Can't find GONE"));
    }

    [Fact]
    public void Decided_matches_of_the_active_tournament_count_as_meetings()
    {
        using var fixture = new PlayerFixture();
        var database = fixture.state.playerProfileDB;
        var npc = fixture.AddNpc("E", rank: 12);
        var tournament = new Tournament();
        var turn = new TournamentTurn();
        // Builds the same match twice and gives a winner to the first only. An unfinished match
        // must not count, neither as a meeting nor as a loss, hence one win and no loss below.
        foreach (bool decided in new[] { true, false })
        {
            var match = new TournamentMatch { matchLog = MatchLog.New() };
            match.AddParticipant(fixture.player.id, 0, 0, 0);
            match.AddParticipant(npc.id, 1, 0, 0);
            // Index 0 in team 0 is the fixture's player, added first above, so the decided match
            // is a win for the player.
            if (decided)
                (match.matchLog.winningPlayerIndex, match.matchLog.winningTeamIndex) = (0, 0);
            turn.matches.Add(match);
        }
        tournament.turns.Add(turn);

        // There are no past weeks, so the meeting can only come from the active tournament. The
        // ranking is null, and the rank of 12 is read from the opponent's profile.
        var result = PlayerHelpers.GetMostFacedOpponents([], tournament, database, null);

        Assert.Single(result);
        Assert.Equal((1, 0, 12), (result[0].nbWin, result[0].nbLoss, result[0].rank));
    }
}
