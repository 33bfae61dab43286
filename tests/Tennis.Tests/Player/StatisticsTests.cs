/*
 * Checks how PlayerHelpers condenses match facts into averages and weekly history, and how it
 * counts ranks, matches and titles over careers. The averaging tests hand over lists built by
 * Match and need no game state. The counting tests each create a PlayerFixture, fill its state and
 * dispose of it on leaving, because the helpers read the current game state. One test depends on
 * no such state being present.
 */
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

[Collection(GameServiceCollection.Name)]
public sealed class StatisticsTests
{
    /// <summary>
    /// The opponent's fastest serve is half the player's in integer division, so 205 gives 102.
    /// Fields not named here stay at zero.
    /// </summary>
    private static MatchFactsStats Match(int season, int week, int aces = 0, float doubleFaults = 0f, int fastest = 0, int averageFirst = 0)
        => new()
        {
            seasonNumber = season, weekNumber = week, acesPlayer = aces, doubleFaultsPlayer = doubleFaults,
            fastestServePlayer = fastest, fastestServeOpponent = fastest / 2, averageFirstServePlayer = averageFirst,
        };

    [Fact]
    public void An_average_is_fixed_point_with_integer_fields_truncated()
    {
        // Averages are stored times 1000. Aces give 9 / 3 = 3, stored as 3000. First serves give
        // 542 / 3 = 180.666..., and the integer field drops the rest to hold 180666, where
        // rounding would give 180667. Double faults are a float and keep the fraction.
        var average = PlayerHelpers.GetAverageOfMatchFactsInList(
            [Match(1, 1, aces: 2, doubleFaults: 1f, averageFirst: 180), Match(1, 1, aces: 3, doubleFaults: 1f, averageFirst: 181), Match(1, 1, aces: 4, doubleFaults: 2f, averageFirst: 181)]);

        Assert.True(average.isHistory);
        Assert.Equal(3000, average.acesPlayer);
        Assert.Equal(4000f / 3f, average.doubleFaultsPlayer, 3);
        Assert.Equal(180666, average.averageFirstServePlayer);
        // An average over several matches belongs to no single week or round, so these stay zero.
        Assert.Equal((0, 0, 0), (average.seasonNumber, average.weekNumber, average.roundNumber));
        // 3 aces in 2 matches is 1.5, and the scale of 1000 keeps the half in an integer field.
        Assert.Equal(1500, PlayerHelpers.GetAverageOfMatchFactsInList([Match(1, 1, aces: 1), Match(1, 1, aces: 2)]).acesPlayer);
    }

    [Fact]
    public void Fastest_serves_are_the_largest_seen_and_never_scaled()
    {
        List<MatchFactsStats> matches = [Match(1, 1, fastest: 190), Match(1, 1, fastest: 205), Match(1, 2, fastest: 198)];

        // The largest serve stands second in the list, so neither the first nor the last match can
        // pass for the maximum.
        Assert.Equal(205, PlayerHelpers.GetAverageOfMatchFactsInList(matches).fastestServePlayer);
        Assert.Equal(102, PlayerHelpers.GetAverageOfMatchFactsInList(matches).fastestServeOpponent);
        Assert.Equal(205, PlayerHelpers.GetAverageOfMatchFactsStatsHistoryForPlayerProfileOldCareer(matches).fastestServePlayer);
    }

    [Fact]
    public void The_weekly_history_has_one_average_per_run_of_a_week()
    {
        List<MatchFactsStats> matches = [Match(1, 1, aces: 1), Match(1, 1, aces: 3), Match(1, 2, aces: 5), Match(1, 3, aces: 2), Match(1, 3, aces: 4), Match(1, 1, aces: 9)];
        // Copied before the call, so that the later comparison shows the caller's matches were not
        // altered by the averaging.
        var input = matches.Select(m => m.acesPlayer).ToList();

        var history = PlayerHelpers.CompressedMatchFactsHistory(matches);

        // Only neighbouring matches of the same week are merged. Week 1 returns at the end of the
        // list and gets an entry of its own, so its 9 aces do not join the average of 1 and 3.
        Assert.Equal([(1, 1), (1, 2), (1, 3), (1, 1)], history.Select(h => (h.seasonNumber, h.weekNumber)));
        Assert.Equal([2000, 5000, 3000, 9000], history.Select(h => h.acesPlayer));
        Assert.All(history, h => Assert.True(h.isHistory));
        Assert.Equal(input, matches.Select(m => m.acesPlayer));
        Assert.Empty(PlayerHelpers.CompressedMatchFactsHistory([]));
    }

    [Fact]
    public void The_career_average_takes_the_serve_speeds_of_the_last_match()
    {
        // With a single match the average equals its values, so any difference is the scale alone:
        // 6 aces become 6000, while the serve speeds 175 and 201 stay as they are.
        var single = Match(2, 7, aces: 6, doubleFaults: 2f, fastest: 201, averageFirst: 175);
        single.breakPointsBallsTotalPlayer = 4;

        var average = PlayerHelpers.GetAverageOfMatchFactsStatsHistoryForPlayerProfileOldCareer([single]);

        Assert.Equal(6000, average.acesPlayer);
        Assert.Equal(2000f, average.doubleFaultsPlayer);
        Assert.Equal(4000, average.breakPointsBallsTotalPlayer);
        Assert.Equal(175, average.averageFirstServePlayer);
        Assert.Equal(201, average.fastestServePlayer);
        // The mean of 150 and 180 would be 165; the expected 180 is the speed of the last match.
        Assert.Equal(180, PlayerHelpers.GetAverageOfMatchFactsStatsHistoryForPlayerProfileOldCareer([Match(1, 1, averageFirst: 150), Match(1, 2, averageFirst: 180)]).averageFirstServePlayer);
    }

    /// <summary>
    /// Adds finished careers only. The current career's best rank is set apart from them, in
    /// maxRankAttained.
    /// </summary>
    private static void EndedCareers(PlayerFixture fixture, params int[] bestRanks)
    {
        foreach (int rank in bestRanks)
            fixture.state.careerHistory.Add(new GameState.CareerHistory { bestRank = rank });
    }

    /// <summary>
    /// Best means the smallest number: 12 out of 40, 12 and 15, or 9 when the current career beats
    /// the ended ones. Without an ended career the answer is -1 even though the current one has 9.
    /// A current rank of 0 means none was reached and must not win as the smallest.
    /// </summary>
    [Theory]
    [InlineData(new int[] { 40, 12 }, 15, 12)]
    [InlineData(new int[] { 40, 12 }, 9, 9)]
    [InlineData(new int[0], 9, -1)]
    [InlineData(new int[] { 30 }, 0, 30)]
    public void The_best_rank_is_over_ended_careers_and_the_current_one(int[] ended, int current, int best)
    {
        using var fixture = new PlayerFixture();
        EndedCareers(fixture, ended);
        fixture.player.maxRankAttained = current;

        Assert.Equal(best, PlayerHelpers.GetUserBestRank());
    }

    /// <summary>
    /// The limit is inclusive: with ended careers at 40 and 8, a current 10 makes two in the top 10
    /// and an 11 leaves one. A current rank of 0 is not counted, although it is below the limit.
    /// </summary>
    [Theory]
    [InlineData(new int[] { 40, 8 }, 10, 10, 2)]
    [InlineData(new int[] { 40, 8 }, 11, 10, 1)]
    [InlineData(new int[] { 1 }, 0, 1, 1)]
    public void Careers_in_the_top_count_the_current_one(int[] ended, int current, int rank, int count)
    {
        using var fixture = new PlayerFixture();
        EndedCareers(fixture, ended);
        fixture.player.maxRankAttained = current;

        Assert.Equal(count, PlayerHelpers.GetUserNbTop(rank));
    }

    /// <summary>
    /// Results are stored in the order given. The title test relies on that, because the last one
    /// decides the week.
    /// </summary>
    private static TournamentCalendarSave Week(int season, int week, params bool[] results)
    {
        var save = new TournamentCalendarSave { seasonNumber = season, weekNumber = week, tournamentDefinitionId = $"T_{season}_{week}" };
        foreach (bool won in results)
            save.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { playerWon = won });
        return save;
    }

    [Fact]
    public void Matches_and_victories_are_counted_over_the_finished_weeks()
    {
        using var fixture = new PlayerFixture();
        fixture.state.calendarTournaments.Add(Week(1, 1, true, true, false));
        fixture.state.calendarTournaments.Add(Week(1, 2, false));

        // 3 + 1 matches make 4; passing true counts only the 2 that were won.
        Assert.Equal(4, PlayerHelpers.GetUserNbMatches(false));
        Assert.Equal(2, PlayerHelpers.GetUserNbMatches(true));
        Assert.Equal(2, PlayerHelpers.GetTotalNumberWeekPlayed());
    }

    [Fact]
    public void Without_a_game_state_the_counters_are_neutral()
    {
        // No fixture is created here, so the helpers find no game state. Matches and best rank
        // then answer -1, while the weeks played answer 0.
        Assert.Equal(-1, PlayerHelpers.GetUserNbMatches(true));
        Assert.Equal(-1, PlayerHelpers.GetUserBestRank());
        Assert.Equal(0, PlayerHelpers.GetTotalNumberWeekPlayed());
    }

    [Fact]
    public void Titles_are_weeks_whose_last_match_was_won_by_kind()
    {
        using var fixture = new PlayerFixture();
        var calendar = new FakeTournaments();
        calendar.Week(1, 1, stars: 2);
        calendar.Week(1, 2, stars: 2);
        calendar.Week(1, 3, stars: 5);
        calendar.Week(1, 4, stars: 2);
        calendar.Week(1, 5, category: "ID_TOURNAMENT_FINALS");
        calendar.Week(1, 6, category: "ID_TOURNAMENT_FINALS_NEXTGEN");
        Tennis.Tournaments.Register(calendar);
        // Week 4 ends in a defeat and gives no title; week 6 starts with one but ends in a victory
        // and does. Five of the six weeks count.
        fixture.state.calendarTournaments.AddRange([Week(1, 1, true, true), Week(1, 2, true), Week(1, 3, true), Week(1, 4, true, false), Week(1, 5, true), Week(1, 6, false, true)]);

        Assert.Equal(5, PlayerHelpers.GetUserAllCareerTitles());
        // Weeks 1 and 2. Week 4 has two stars as well, but its last match was lost.
        Assert.Equal(2, PlayerHelpers.GetUserNbCareerTitles(Tournament.TournamentType.Normal, 2));
        Assert.Equal(1, PlayerHelpers.GetUserNbCareerTitles(Tournament.TournamentType.Normal, 5));
        Assert.Equal(0, PlayerHelpers.GetUserNbCareerTitles(Tournament.TournamentType.Normal, 7));
        // The finals have no star count in this calendar, so they are asked for with 0.
        Assert.Equal(1, PlayerHelpers.GetUserNbCareerTitles(Tournament.TournamentType.FinalsNormal, 0));
        Assert.Equal(1, PlayerHelpers.GetUserNbCareerTitles(Tournament.TournamentType.FinalsNextGen, 0));

        // built once per run: a title won later in the run is not counted again
        fixture.state.calendarTournaments.Add(Week(1, 3, true));
        Assert.Equal(5, PlayerHelpers.GetUserAllCareerTitles());
    }
}
