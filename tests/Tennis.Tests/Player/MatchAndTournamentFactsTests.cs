/*
 * Checks what PlayerHelpers tells about matches and tournaments: scores, who leads, the round
 * reached, titles, ranking points and qualification for the finals. xUnit builds a new instance of
 * the class for each test case, so each starts with its own PlayerFixture, calendar and English
 * texts. The private builders turn short lists of games, wins or ages into logs, saved weeks and
 * rankings, which the tests hand to the helpers or place in the fixture's state. Many expected
 * values are texts of the constructor's table, so an assertion also proves which text key the
 * helper composed.
 */
using _I18N;
using DataModel;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// Tests of one collection do not run in parallel with each other. The game, calendar and texts are
/// registered through static facades, so overlapping tests would replace each other's services.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class MatchAndTournamentFactsTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly FakeTournaments m_Tournaments = new();
    private readonly I18NImpl m_I18N;

    /// <summary>
    /// The field initialisers run first, so the fixture has already registered the game and
    /// configuration when the calendar and the texts are added here.
    /// </summary>
    public MatchAndTournamentFactsTests()
    {
        Tournaments.Register(m_Tournaments);
        m_I18N = TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            ["ID_TOURNAMENT_ROUNDNAME_5_3"] = "Quarter-final",
            ["ID_TOURNAMENT_ROUNDNAME_2_1"] = "Semi-final",
            ["ID_TOURNAMENT_ROUNDNAME_5_1"] = "First round",
            ["ID_TOURNAMENT_FINALRESULT_6"] = "Finalist",
            ["ID_TOURNAMENT_FINALRESULT_7"] = "Winner",
            ["ID_TOURNAMENT_DAY_NUMBER"] = "Day",
            ["ID_TOURNAMENT_GROUP_PLACE_2"] = "2nd of the group",
        });
    }

    /// <summary>
    /// The fixture unregisters the calendar along with its own services but not the texts, so these
    /// are removed here.
    /// </summary>
    public void Dispose()
    {
        I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    private static PlayerProfileId Id(string id, ProfileType type) => new() { id = id, type = type };

    private PlayerProfileId managedId => m_Fixture.player.id;

    /// <summary>A match log of the given sets, each (games won by participant 0, games won by participant 1); a set is won by the side with more games.</summary>
    private static MatchLog Log(int matchWinner, params (int p0, int p1)[] sets)
    {
        // The same index is written as player and team, since each side is one participant. A
        // matchWinner of -1 stands for a match still running.
        var log = MatchLog.New();
        log.winningPlayerIndex = matchWinner;
        log.winningTeamIndex = matchWinner;
        foreach (var (p0, p1) in sets)
        {
            var set = SetLog.New();
            // Level games go to participant 1, so (2, 2) counts as his set until the test of who
            // leads clears the winner of the last set.
            set.winningPlayerIndex = set.winningTeamIndex = p0 > p1 ? 0 : 1;
            // the games in an interleaved order: the count per side is what matters
            for (int i = 0; i < Math.Max(p0, p1); i++)
            {
                if (i < p0) set.gameLogs.Add(Game(0));
                if (i < p1) set.gameLogs.Add(Game(1));
            }
            log.setLogs.Add(set);
        }
        return log;
    }

    private static GameLog Game(int winner)
    {
        var game = GameLog.New();
        game.winningPlayerIndex = game.winningTeamIndex = winner;
        return game;
    }

    /// <summary>
    /// The order matters: a is participant 0 and b is participant 1, and the winner indexes of the
    /// log refer to these positions. Without a log the match is still to be played.
    /// </summary>
    private static TournamentMatch Match(PlayerProfileId a, PlayerProfileId b, MatchLog? log = null)
    {
        var match = new TournamentMatch { matchLog = log };
        match.participants.Add(new TournamentMatch.Participant { profileId = a });
        match.participants.Add(new TournamentMatch.Participant { profileId = b });
        return match;
    }

    /// <summary>
    /// The second match swaps the participants and also the games of each set, so the same player
    /// wins by the same score and both texts must be equal. The expected text keeps a space after
    /// the last set; a match without a log, or no match, gives an empty text.
    /// </summary>
    [Fact]
    public void Match_score_reads_from_the_winners_side_whichever_participant_won()
    {
        var npc = Id("npc", ProfileType.NONPLAYABLE);
        var wonByFirst = Match(managedId, npc, Log(0, (6, 4), (3, 6), (7, 5)));
        var wonBySecond = Match(npc, managedId, Log(1, (4, 6), (6, 3), (5, 7)));

        Assert.Equal("6-4 3-6 7-5 ", PlayerHelpers.GetMatchScore(wonByFirst));
        Assert.Equal("6-4 3-6 7-5 ", PlayerHelpers.GetMatchScore(wonBySecond));
        Assert.Equal("", PlayerHelpers.GetMatchScore(Match(managedId, npc)));
        Assert.Equal("", PlayerHelpers.GetMatchScore(null));
    }

    /// <summary>
    /// The set in progress counts as one for the side ahead in games. With (6, 4), (2, 3) that
    /// makes 1-1, a tie; with (6, 4), (3, 2) it makes 2-0, "True" for participant 0 and "False" for
    /// participant 1. At (2, 2) it counts for nobody, so the earlier 1-1 stands.
    /// </summary>
    public static TheoryData<string, int, (int, int)[], string> LeadingCases => new()
    {
        { "no set yet", 0, [], "Tie" },
        { "a set each way, the second in progress at 2-3", 0, [(6, 4), (2, 3)], "Tie" },
        { "a set up and the second in progress at 3-2", 0, [(6, 4), (3, 2)], "True" },
        { "seen from the other side", 1, [(6, 4), (3, 2)], "False" },
        { "games level in the set in progress", 0, [(6, 4), (6, 7), (2, 2)], "Tie" },
    };

    /// <summary>
    /// The first parameter only labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeadingCases))]
    public void Who_leads_counts_sets_and_the_set_in_progress_for_the_side_ahead_in_games(string _, int playerIndex, (int, int)[] sets, string expected)
    {
        // The match has no winner yet. An empty list of sets is allowed and gives a log without
        // sets, expected to be a tie.
        var log = Log(-1, sets);
        // the last set of the list is still being played
        if (sets.Length > 0)
            log.setLogs[^1].winningTeamIndex = log.setLogs[^1].winningPlayerIndex = -1;

        Assert.Equal(expected, PlayerHelpers.GetLeadingFromMatchLog(log, playerIndex, 1 - playerIndex));
        // read at every card the player plays: the lead is told without building anything
        Assert.Equal(0, Allocations.Cleanest(() => PlayerHelpers.GetLeadingFromMatchLog(log, playerIndex, 1 - playerIndex)));
    }

    /// <summary>
    /// The two special answers differ: "StartingMatch" when there is no log at all, "NA" when the
    /// log holds a null set.
    /// </summary>
    [Fact]
    public void Who_leads_without_a_log_or_with_a_missing_set()
    {
        Assert.Equal("StartingMatch", PlayerHelpers.GetLeadingFromMatchLog(null, 0, 1));
        var log = MatchLog.New();
        log.setLogs.Add(null!);
        Assert.Equal("NA", PlayerHelpers.GetLeadingFromMatchLog(log, 0, 1));
    }

    /// <summary>
    /// Each call puts a new definition at week 3 of season 1, replacing the one before, so the
    /// calendar finds the latest from the season, week and id of a save. Zero groups make a plain
    /// knockout.
    /// </summary>
    private TournamentDefinition Knockout(int rounds, int groups = 0, int groupParticipants = 0)
    {
        TournamentDefinition definition = m_Tournaments.Week(1, 3);
        definition.turnCount = rounds;
        definition.groupCount = groups;
        definition.totalGroupParticipants = groupParticipants;
        return definition;
    }

    /// <summary>
    /// One saved match per entry of wins, in playing order. The save is only returned, not stored
    /// in the calendar, so a test passes it to a helper or adds it to the game state itself.
    /// </summary>
    private TournamentCalendarSave Week(TournamentDefinition definition, params bool[] wins)
    {
        var save = new TournamentCalendarSave
        {
            seasonNumber = definition.seasonNumber,
            weekNumber = definition.weekNumber,
            tournamentDefinitionId = definition.tournamentDefinitionId,
        };
        foreach (bool won in wins)
            save.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { npc = Id("npc", ProfileType.NONPLAYABLE), playerWon = won });
        return save;
    }

    /// <summary>
    /// With five rounds, five wins read ID_TOURNAMENT_FINALRESULT_7 and a loss in the fifth match
    /// reads ID_TOURNAMENT_FINALRESULT_6. An earlier exit is named by rounds and matches played:
    /// out after three matches reads ID_TOURNAMENT_ROUNDNAME_5_3, after one
    /// ID_TOURNAMENT_ROUNDNAME_5_1.
    /// </summary>
    public static TheoryData<string, bool[], string> FinishedKnockoutCases => new()
    {
        { "every round won", [true, true, true, true, true], "Winner" },
        { "the final lost", [true, true, true, true, false], "Finalist" },
        { "out in the quarter-final", [true, true, false], "Quarter-final" },
        { "out in the first round", [false], "First round" },
    };

    [Theory]
    [MemberData(nameof(FinishedKnockoutCases))]
    public void Round_reached_in_a_finished_knockout_week(string _, bool[] wins, string expected)
    {
        TournamentDefinition definition = Knockout(5);
        Assert.Equal(expected, PlayerHelpers.GetTournamentRoundNameOfFinishedTournament(Week(definition, wins), groupDisplayingPosition: false));
    }

    [Fact]
    public void Round_reached_in_a_finished_week_with_groups()
    {
        // two groups of four: three group matches each, then two knock-out rounds
        TournamentDefinition definition = Knockout(2, groups: 2, groupParticipants: 8);
        // Two of the three group matches are played, so the week ended inside the group phase.
        TournamentCalendarSave outInGroups = Week(definition, true, false);
        // The position in this list is the standing: the managed player is added second, which
        // gives ID_TOURNAMENT_GROUP_PLACE_2. With groupDisplayingPosition false the day is told
        // instead, 2 for two matches.
        outInGroups.playerGroupResult.Add(new GroupPlayerResult { playerId = Id("npc", ProfileType.NONPLAYABLE) });
        outInGroups.playerGroupResult.Add(new GroupPlayerResult { playerId = managedId, matchesLost = 1 });

        Assert.Equal("2nd of the group", PlayerHelpers.GetTournamentRoundNameOfFinishedTournament(outInGroups, groupDisplayingPosition: true));
        Assert.Equal("Day 2", PlayerHelpers.GetTournamentRoundNameOfFinishedTournament(outInGroups, groupDisplayingPosition: false));
        // one knock-out match played after the group: rounds of (3 + 2 - 2) named by (4 - 2)
        texts("ID_TOURNAMENT_ROUNDNAME_3_2", "Final reached");
        Assert.Equal("Final reached", PlayerHelpers.GetTournamentRoundNameOfFinishedTournament(Week(definition, true, true, false, false), false));
        // A week without any match has no round to name.
        Assert.Equal("", PlayerHelpers.GetTournamentRoundNameOfFinishedTournament(Week(definition), false));
    }

    /// <summary>
    /// Loads an "en" table with this single entry while the test is running. The test calls it
    /// after its last assertion on the constructor's texts.
    /// </summary>
    private void texts(string key, string text)
    {
        var table = new I18NDictionary("en", "US");
        table.UpdateEntries(new Dictionary<string, string> { [key] = text });
        m_I18N.LoadDictionary("en", table);
    }

    [Fact]
    public void Round_of_a_running_tournament_names_the_knockout_round_or_the_group_day()
    {
        TournamentDefinition definition = Knockout(2, groups: 2, groupParticipants: 8);
        var npc = Id("npc", ProfileType.NONPLAYABLE);
        // The player is in a group, with one match logged and one still open in the first turn,
        // and the turn after it is empty. This must still read as the group phase.
        var tournament = new Tournament { definition = definition, playerGroup = 1, groupDayCount = 1 };
        tournament.turns.Add(new TournamentTurn());
        tournament.turns[0].matches.Add(Match(managedId, npc, Log(0, (6, 1), (6, 1))));
        tournament.turns[0].matches.Add(Match(managedId, npc));
        tournament.turns.Add(new TournamentTurn());

        Assert.Equal("Day 2", PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(tournament, false));

        tournament.turns.Add(new TournamentTurn());
        // A match in the third turn starts the knock-out phase. It is the first of two rounds, so
        // the key is ID_TOURNAMENT_ROUNDNAME_2_1.
        tournament.turns[2].matches.Add(Match(managedId, npc));
        Assert.Equal("Semi-final", PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(tournament, false));
        // already moved on and a match still to play: the round before, here the group phase
        Assert.Equal("Day 2", PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(tournament, true));
        Assert.Equal("N/A", PlayerHelpers.GetCurrentRoundName(null));
    }

    /// <summary>
    /// The grouped cases have seven matches: two groups of three players give two group matches,
    /// then come five rounds. The same single loss is forgiven when the standings count one group
    /// loss and costs the title when they count none. Four wins out of five rounds are not enough
    /// either.
    /// </summary>
    public static TheoryData<string, int, bool[], bool> WonCases => new()
    {
        { "every knock-out match won", 0, [true, true, true, true, true], true },
        { "one group loss counted, every other match won", 1, [true, false, true, true, true, true, true], true },
        { "no group loss counted and one lost match", 0, [true, false, true, true, true, true, true], false },
        { "a round short", 0, [true, true, true, true], false },
    };

    [Theory]
    [MemberData(nameof(WonCases))]
    public void Tournament_won_when_every_round_was_played_and_no_loss_beyond_the_group_losses(string _, int groupLosses, bool[] wins, bool expected)
    {
        // The third case counts no group loss but still has seven matches, so the length is tested
        // as well as the losses.
        TournamentDefinition definition = wins.Length == 7 || groupLosses > 0 ? Knockout(5, groups: 2, groupParticipants: 6) : Knockout(5);
        TournamentCalendarSave save = Week(definition, wins);
        // The plain knockout cases get this entry too, with no loss, so that the number of
        // forgiven losses is 0 there.
        save.playerGroupResult.Add(new GroupPlayerResult { playerId = managedId, matchesLost = groupLosses });

        Assert.Equal(expected, PlayerHelpers.HasPlayerWonTheTournament(save, definition));
    }

    /// <summary>
    /// The place comes from the position of the managed player in the list, and the answer is a
    /// text key, not the translated text.
    /// </summary>
    [Fact]
    public void Group_place_is_empty_when_the_managed_player_is_not_in_the_standings()
    {
        Assert.Equal("", PlayerHelpers.GetGroupPhasePlayerPositionID([new GroupPlayerResult { playerId = Id("npc", ProfileType.NONPLAYABLE) }]));
        Assert.Equal("ID_TOURNAMENT_GROUP_PLACE_1", PlayerHelpers.GetGroupPhasePlayerPositionID([new GroupPlayerResult { playerId = managedId }]));
    }

    /// <summary>
    /// A beaten player's index is the five rounds plus one, minus the turns passed: 4 gives 2 and 1
    /// gives 5. Seven turns would give -1, so the last case shows the index held at the finalist's
    /// 1. A winner reads index 0 whatever the turns.
    /// </summary>
    public static TheoryData<int, bool, int> PointsCases => new()
    {
        { 5, true, 0 },   // winner
        { 5, false, 1 },  // finalist
        { 4, false, 2 },  // out in the semi-final
        { 1, false, 5 },  // out in the first round
        { 7, true, 0 },   // more turns than rounds: still the winner's share
        { 7, false, 1 },
    };

    [Theory]
    [MemberData(nameof(PointsCases))]
    public void Ranking_points_index_the_category_table_from_the_winners_share(int turnPassed, bool isWinner, int expectedIndex)
    {
        // Six entries fit five rounds: the winner, then one for each round in which a player can
        // go out.
        int[] points = [500, 300, 180, 90, 45, 10];
        m_Tournaments.points.AddRange(points);
        Assert.Equal(points[expectedIndex], PlayerHelpers.GetScoreOfTournamentByCategory(Knockout(5), turnPassed, isWinner));
    }

    /// <summary>
    /// Three wins and a loss end in the semi-final, index 2, hence 180. Nothing is saved for an
    /// earlier season, so no older points are taken off.
    /// </summary>
    [Fact]
    public void Delta_points_in_the_first_season_are_the_full_points_of_the_week()
    {
        m_Tournaments.points.AddRange([500, 300, 180, 90, 45, 10]);
        TournamentDefinition definition = Knockout(5);
        Assert.Equal(180, PlayerHelpers.GetDeltaScoreCalendarOnly(definition, Week(definition, true, true, true, false), false));
    }

    [Fact]
    public void Official_matches_add_the_turns_passed_in_the_running_official_tournament()
    {
        var npc = Id("npc", ProfileType.NONPLAYABLE);
        // Both saves carry the same week, since Knockout reuses it, yet each counts: two weeks of
        // five matches give 10.
        for (int i = 0; i < 2; i++)
            m_Fixture.state.calendarTournaments.Add(Week(Knockout(5), true, true, true, true, false));
        var tournament = new Tournament { definition = Knockout(5) };
        for (int t = 0; t < 3; t++)
        {
            tournament.turns.Add(new TournamentTurn());
            tournament.turns[t].matches.Add(Match(managedId, npc));
        }
        m_Tournaments.activeTournament = tournament;

        // The running tournament counts only while the game reports an official one. Three turns
        // then add 2, because the current turn is not passed yet; cut down to one turn it adds
        // nothing, and the total is 10 again.
        Assert.Equal(10, PlayerHelpers.GetNumberOfOfficialMatchesPlayed());
        m_Fixture.game.hasOfficialActiveTournament = true;
        Assert.Equal(12, PlayerHelpers.GetNumberOfOfficialMatchesPlayed());
        tournament.turns.RemoveRange(1, 2);
        Assert.Equal(10, PlayerHelpers.GetNumberOfOfficialMatchesPlayed());
    }

    /// <summary>
    /// These helpers look at the turn before the current one. With a single turn there is none, so
    /// even a match already won in it is not reported.
    /// </summary>
    [Fact]
    public void A_single_turn_tournament_has_no_last_opponent_nor_last_match()
    {
        m_Fixture.AddNpc("npc");
        var tournament = new Tournament { definition = Knockout(5) };
        tournament.turns.Add(new TournamentTurn());
        tournament.turns[0].matches.Add(Match(managedId, Id("npc", ProfileType.NONPLAYABLE), Log(0, (6, 0), (6, 0))));

        Assert.Null(PlayerHelpers.GetLastOpponentProfile(tournament));
        Assert.Null(PlayerHelpers.GetLastMatch(tournament));
        Assert.False(PlayerHelpers.WasVictoriousAtLastMatch(tournament));
    }

    /// <summary>
    /// The managed player is participant 1 of the first match and its log names 1 as the winner, so
    /// the last match is a victory. The second turn holds the unplayed match that gives the next
    /// opponent. Both opponents must be in the profile database, and the helpers must hand back
    /// those same instances.
    /// </summary>
    [Fact]
    public void Last_match_and_opponent_of_a_running_knockout()
    {
        DataModel.PlayerProfile first = m_Fixture.AddNpc("first"), second = m_Fixture.AddNpc("second");
        var tournament = new Tournament { definition = Knockout(5) };
        tournament.turns.Add(new TournamentTurn());
        tournament.turns[0].matches.Add(Match(first.id, managedId, Log(1, (3, 6), (3, 6))));
        tournament.turns.Add(new TournamentTurn());
        tournament.turns[1].matches.Add(Match(managedId, second.id));

        Assert.Same(first, PlayerHelpers.GetLastOpponentProfile(tournament));
        Assert.Same(tournament.turns[0].matches[0], PlayerHelpers.GetLastMatch(tournament));
        Assert.True(PlayerHelpers.WasVictoriousAtLastMatch(tournament));
        Assert.Same(second, PlayerHelpers.GetNextOpponentProfile(tournament));
    }

    /// <summary>
    /// The number of best players goes to both categories, while the age limit and the exclusion
    /// reach only the finals of young players. The next-generation cases rely on the shared number
    /// for the overall top.
    /// </summary>
    private void SpecificRules(int bestPlayers, int ageLimit, bool excludeTop)
    {
        var rules = new TournamentCategorySpecificRulesObject
        {
            m_Definitions =
            [
                new TournamentCategorySpecificRules { tournamentCategoryId = "ID_TOURNAMENT_FINALS", bestPlayersCount = bestPlayers },
                new TournamentCategorySpecificRules
                {
                    tournamentCategoryId = "ID_TOURNAMENT_FINALS_NEXTGEN", bestPlayersCount = bestPlayers,
                    ageLimitForBestPlayers = ageLimit, excludeOverallTopPlayers = excludeTop,
                },
            ],
        };
        m_Fixture.configuration.m_TournamentCategorySpecificRulesObject = rules;
    }

    /// <summary>
    /// The limit is inclusive: rank 8 is in with eight places and rank 9 is out.
    /// </summary>
    [Theory]
    [InlineData(8, 8, true)]
    [InlineData(9, 8, false)]
    [InlineData(4, 4, true)]
    [InlineData(5, 4, false)]
    public void Season_finals_take_the_best_players_count_of_the_rules(int rank, int bestPlayers, bool expected)
    {
        SpecificRules(bestPlayers, 21, false);
        m_Fixture.player.gameplay.rank = rank;
        Assert.Equal(expected, PlayerHelpers.IsQualifiedForMasterFinals());
    }

    [Fact]
    public void Season_finals_fall_back_to_eight_players_without_rules()
    {
        m_Fixture.player.gameplay.rank = 8;
        Assert.True(PlayerHelpers.IsQualifiedForMasterFinals());
        m_Fixture.player.gameplay.rank = 9;
        Assert.False(PlayerHelpers.IsQualifiedForMasterFinals());
    }

    /// <summary>A ranking of computer players of the given ages at ranks 1, 2, ..., with the managed player at the end.</summary>
    private void RankingAbovePlayer(int playerAge, params int[] agesAbove)
    {
        // The rank is written both in the profiles and in the ranking entries, so the two sources
        // agree whichever a helper reads. Ages for four players put them at ranks 1 to 4 and the
        // managed player at 5.
        m_Fixture.state.ranking.entries.Clear();
        for (int i = 0; i < agesAbove.Length; i++)
        {
            DataModel.PlayerProfile npc = m_Fixture.AddNpc("npc" + i, i + 1);
            npc.personal.age = agesAbove[i];
            m_Fixture.state.ranking.entries.Add(new RankingEntry { profileId = npc.id, rank = i + 1 });
        }
        m_Fixture.player.personal.age = playerAge;
        m_Fixture.player.gameplay.rank = agesAbove.Length + 1;
        m_Fixture.state.ranking.entries.Add(new RankingEntry { profileId = managedId, rank = agesAbove.Length + 1 });
    }

    /// <summary>
    /// All cases use two places and an age limit of 21. Ages 30, 30, 19, 30 leave one young player
    /// above, so rank 5 is still in; with 30, 30, 19, 18 there are two and the player is out. In
    /// the exclusion case he is ranked 2, inside the overall top two, and is refused although
    /// nobody young is above him.
    /// </summary>
    public static TheoryData<string, int, int[], bool, bool> NextGenCases => new()
    {
        { "too old", 22, [30, 30, 30], false, false },
        { "two young players above, best two: out", 20, [19, 30, 18], false, false },
        { "one young player above, best two: in", 20, [30, 30, 19, 30], false, true },
        { "the young player directly above counts", 20, [30, 30, 19, 18], false, false },
        { "within the overall top with it excluded", 20, [30], true, false },
        { "ranked first", 20, [], false, true },
    };

    [Theory]
    [MemberData(nameof(NextGenCases))]
    public void Finals_of_young_players_count_the_young_players_ranked_above(string _, int age, int[] agesAbove, bool excludeTop, bool expected)
    {
        SpecificRules(2, 21, excludeTop);
        RankingAbovePlayer(age, agesAbove);
        Assert.Equal(expected, PlayerHelpers.IsQualifiedForNextGenFinals());
    }
}
