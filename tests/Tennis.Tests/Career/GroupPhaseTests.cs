/*
 * Checks the group phase of a tournament from the draw to the final: who is put in which group,
 * the order of the matches, the tables and their sorting, the group names, and the way into the
 * semi-finals. Some tests draw real finals in a CareerWorld; others build a small Tournament by
 * hand, attach match logs, raise groupDayCount and call GetGroupsPlayersResults to bring the
 * tables up to date. That order matters, because the count follows groupDayCount and the logs
 * present at the time of the call. The helpers turn matches and table rows into short strings and
 * tuples that can be compared in one assertion.
 */
using _Tournaments;
using DataModel;

namespace Tennis.Tests.Career;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class GroupPhaseTests
{
    /// <summary>
    /// Writes each match as "first-second", keeping the order of the participants, so a swapped
    /// pair fails the comparison as well.
    /// </summary>
    private static string[] Pairs(IEnumerable<TournamentMatch> matches, Func<string, string> name)
        => matches.Select(m => name(m.participants[0].profileId!.id) + "-" + name(m.participants[1].profileId!.id)).ToArray();

    [Fact]
    public void FinalsSplitTheBestEightIntoTwoGroupsPlayedOverThreeDays()
    {
        using var world = new CareerWorld(playerRank: 3);
        Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_FIN"), groupNamesSeed: 42);

        Assert.Equal(2, tournament.turns.Count);
        Assert.All(tournament.turns, turn => Assert.True(turn.isGroupTurn));
        Assert.Equal(1, tournament.playerGroup);
        // The lookup needs the profile type as well as the id, and only "player" is PLAYABLE in
        // this world.
        string Rank(string id) => world.state.ranking.GetRank(new PlayerProfileId { id = id, type = id == "player" ? ProfileType.PLAYABLE : ProfileType.NONPLAYABLE })!.rank.ToString();
        // The best eight are dealt alternately: odd ranks to the first group, even ranks to the
        // second. Two neighbouring matches form a day, so day one of the first group is 1-3 and
        // 5-7, and nobody plays twice in a day.
        Assert.Equal(["1-3", "5-7", "1-5", "3-7", "1-7", "3-5"], Pairs(tournament.turns[0].matches, Rank));
        Assert.Equal(["2-4", "6-8", "2-6", "4-8", "2-8", "4-6"], Pairs(tournament.turns[1].matches, Rank));
        // group seeds are the world ranks
        Assert.Equal(3, tournament.turns[0].matches[0].participants[1].distributedSeed);

        // at the draw every table lists its members in order of first appearance, all counts zero
        Assert.Equal(2, tournament.groupPhaseResults.Count);
        Assert.Equal(["1", "3", "5", "7"], tournament.groupPhaseResults[0].results.Select(r => Rank(r.playerId!.id)));
        Assert.All(tournament.groupPhaseResults.SelectMany(t => t.results), r => Assert.Equal(0, r.matchesWon + r.matchesLost + r.setsWon + r.gamesLost));
        Assert.NotEqual(tournament.groupPhaseResults[0].groupNameId, tournament.groupPhaseResults[1].groupNameId);
    }

    [Theory]
    // a player below the best eight who plays anyway takes the eighth place
    [InlineData(true, new[] { 1, 2, 3, 4, 5, 6, 7, 30 }, 2)]
    // the field without him: the best eight of the ranking, and he is in no group
    [InlineData(false, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 0)]
    public void TheFinalsGroupsHoldTheBestOfTheRankingAndThePlayerOnlyWhenHeEnters(bool playerEnters, int[] ranks, int playerGroup)
    {
        // The player's rank of 30 is far outside the best eight. When he enters he takes the
        // eighth place, which the alternate deal puts into the second group, hence playerGroup 2.
        // A value of 0 means he is in no group.
        using var world = new CareerWorld(npcCount: 50, playerRank: 30);
        Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_FIN"), groupNamesSeed: 42, playerEnters);

        Assert.Equal(ranks, tournament.groupPhaseResults.SelectMany(t => t.results)
            .Select(r => world.state.playerProfileDB.GetPlayerProfile(r.playerId)!.gameplay.rank).Order());
        Assert.Equal(playerGroup, tournament.playerGroup);
    }

    [Fact]
    public void EightPlayersPlaySevenDaysOfFourMatches()
    {
        // The nested loops list the 8 * 7 / 2 = 28 pairs in plain order, 1-2, 1-3, 1-4 and so on,
        // which would have player 1 in the first seven matches.
        var matches = new List<TournamentMatch>();
        for (int j = 1; j <= 8; j++)
        {
            for (int k = j + 1; k <= 8; k++)
            {
                var match = new TournamentMatch();
                match.AddParticipant(new PlayerProfileId { id = j.ToString() }, 0, 0, 0);
                match.AddParticipant(new PlayerProfileId { id = k.ToString() }, 1, 0, 0);
                matches.Add(match);
            }
        }
        // Sorting works on the list itself. Afterwards each block of four matches is one day in
        // which all eight players appear once, for example 1-3, 2-4, 5-7, 6-8 on the second day.
        TournamentsImpl.SortGroupMatches(8, matches);
        Assert.Equal(
            ["1-2", "3-4", "5-6", "7-8", "1-3", "2-4", "5-7", "6-8", "1-4", "2-3", "5-8", "6-7", "1-5", "2-6", "3-7", "4-8",
             "1-6", "2-5", "3-8", "4-7", "1-7", "2-8", "3-5", "4-6", "1-8", "2-7", "3-6", "4-5"],
            Pairs(matches, id => id));
    }

    /// <summary>A group of two days' worth: players a, b, c, d, with the tables made at the draw.</summary>
    private static Tournament GroupOfFour()
    {
        // The pairs below are already in day order, two matches a day: indices 0 and 1 are day
        // one, 2 and 3 day two, 4 and 5 day three. Tests pick matches by these indices.
        var tournament = new Tournament { definition = new TournamentDefinition { groupCount = 1, totalGroupParticipants = 4, turnCount = 1, setsGagnants = 2 } };
        var turn = new TournamentTurn { isGroupTurn = true };
        foreach (var (x, y) in new[] { ("a", "b"), ("c", "d"), ("a", "c"), ("b", "d"), ("a", "d"), ("b", "c") })
        {
            var match = new TournamentMatch();
            match.AddParticipant(new PlayerProfileId { id = x, type = ProfileType.NONPLAYABLE }, 0, 0, 0);
            match.AddParticipant(new PlayerProfileId { id = y, type = ProfileType.NONPLAYABLE }, 1, 0, 0);
            turn.matches.Add(match);
        }
        tournament.turns.Add(turn);
        // groupDayCount is still 0 here, so this call only sets up the table with a row for each
        // of the four players; no match is counted yet.
        TournamentsImpl.GetGroupsPlayersResults(tournament, 5);
        return tournament;
    }

    /// <summary>A log won by team <paramref name="winnerTeam"/>, with the score entries given (team, score) in creation order.</summary>
    private static MatchLog Log(int winnerTeam, (int team, int score)[] sets, params (int team, int score)[][] games)
    {
        // Team 0 is the first participant of a match and team 1 the second. The sets argument
        // becomes the match score, and each games array becomes one set log in playing order.
        // Entries may be left out on purpose, to test score lists that name the winner only.
        MatchLog log = MatchLog.New();
        log.winningPlayerIndex = winnerTeam;
        log.winningTeamIndex = winnerTeam;
        foreach (var (team, score) in sets)
            log.teamMatchScores!.scoreEntries.Add(new TeamScore { teamNumber = team, score = score });
        foreach (var set in games)
        {
            var setLog = new SetLog { teamSetScores = new TeamScores() };
            foreach (var (team, score) in set)
                setLog.teamSetScores.scoreEntries.Add(new TeamScore { teamNumber = team, score = score });
            log.setLogs.Add(setLog);
        }
        return log;
    }

    /// <summary>
    /// Looks only in the first group. Single makes the test fail if a player is missing from the
    /// table or listed twice.
    /// </summary>
    private static GroupPlayerResult Row(Tournament tournament, string id) => tournament.groupPhaseResults[0].results.Single(r => r.playerId!.id == id);

    /// <summary>
    /// The tuple reads won then lost, for matches, sets and games in turn.
    /// </summary>
    private static (int, int, int, int, int, int) Counts(GroupPlayerResult r) => (r.matchesWon, r.matchesLost, r.setsWon, r.setsLost, r.gamesWon, r.gamesLost);

    [Fact]
    public void ThreeSetWinCountsMatchesSetsAndGames()
    {
        Tournament tournament = GroupOfFour();
        // Player a wins 6-4, 3-6, 6-2, so his games are 6 + 3 + 6 = 15 won and 4 + 6 + 2 = 12
        // lost. The row of b must be the exact mirror.
        tournament.turns[0].matches[0].matchLog = Log(0, [(0, 2), (1, 1)], [(0, 6), (1, 4)], [(0, 3), (1, 6)], [(0, 6), (1, 2)]);
        // Raising the day count is what makes the next call count the matches of day one.
        tournament.groupDayCount = 1;
        TournamentsImpl.GetGroupsPlayersResults(tournament, 0);

        Assert.Equal((1, 0, 2, 1, 15, 12), Counts(Row(tournament, "a")));
        Assert.Equal((0, 1, 1, 2, 12, 15), Counts(Row(tournament, "b")));
    }

    [Fact]
    public void ScoreListsWithTheWinnerOnlyStillChargeTheLoser()
    {
        Tournament tournament = GroupOfFour();
        // d wins 2-0 and the lists hold d's entries only; a 6-0 set lists its winner only
        tournament.turns[0].matches[1].matchLog = Log(1, [(1, 2)], [(1, 6)], [(1, 7), (0, 5)]);
        tournament.groupDayCount = 1;
        TournamentsImpl.GetGroupsPlayersResults(tournament, 0);

        Assert.Equal((1, 0, 2, 0, 13, 5), Counts(Row(tournament, "d")));
        Assert.Equal((0, 1, 0, 2, 5, 13), Counts(Row(tournament, "c")));
    }

    [Fact]
    public void EqualWinsWithoutSetsPlayedAreOrderedByGames()
    {
        var rows = new List<GroupPlayerResult>
        {
            new() { playerId = new PlayerProfileId { id = "x" }, matchesWon = 1, gamesWon = 6, gamesLost = 6 },
            new() { playerId = new PlayerProfileId { id = "y" }, matchesWon = 1, setsWon = 2, gamesWon = 12, gamesLost = 2 },
            new() { playerId = new PlayerProfileId { id = "z" }, matchesWon = 2 },
        };
        var tournament = new Tournament { definition = new TournamentDefinition { groupCount = 1, totalGroupParticipants = 4 }, groupDayCount = 2 };
        // The turn has no matches, so the call can add nothing to the prepared rows and only their
        // order changes.
        tournament.turns.Add(new TournamentTurn { isGroupTurn = true });
        var table = new GroupPlayerResults { groupNameId = "G" };
        table.results.AddRange(rows);
        tournament.groupPhaseResults.Add(table);
        TournamentsImpl.GetGroupsPlayersResults(tournament, 0);
        Assert.Equal(["z", "y", "x"], table.results.Select(r => r.playerId!.id));
    }

    [Fact]
    public void EachDayIsCountedOnce()
    {
        Tournament tournament = GroupOfFour();
        tournament.turns[0].matches[0].matchLog = Log(0, [(0, 2), (1, 0)], [(0, 6), (1, 0)], [(0, 6), (1, 0)]);
        tournament.groupDayCount = 1;
        TournamentsImpl.GetGroupsPlayersResults(tournament, 0);
        // The second call with an unchanged day count must leave the table as it is; counting
        // again would show 2 matches and 24 games won.
        TournamentsImpl.GetGroupsPlayersResults(tournament, 0);
        Assert.Equal((1, 0, 2, 0, 12, 0), Counts(Row(tournament, "a")));

        // In a-c the winner is c, by 6-1 and 6-1. Player a adds 2 games won and 12 lost to the
        // 12-0 of day one, which gives 14 and 12.
        tournament.turns[0].matches[2].matchLog = Log(1, [(1, 2), (0, 0)], [(1, 6), (0, 1)], [(1, 6), (0, 1)]);
        tournament.groupDayCount = 2;
        TournamentsImpl.GetGroupsPlayersResults(tournament, 0);
        Assert.Equal((1, 1, 2, 2, 14, 12), Counts(Row(tournament, "a")));
        // The matches c-d and b-d carry no log, yet each is booked as a defeat for d, who is the
        // second participant in both. Two losses after two days also show that day one was not
        // counted again.
        Assert.Equal(0, Row(tournament, "d").matchesWon);
        Assert.Equal(2, Row(tournament, "d").matchesLost);
    }

    [Fact]
    public void AGroupNamesSeedFixesTheNamesAndEveryLaterDrawOfTheSharedGenerator()
    {
        using var world = new CareerWorld(npcCount: 20, playerRank: 15);
        (string[] names, float next) Names(int stateBefore, int seed)
        {
            // The generator is put into a chosen state first, so a result that depended on it
            // would differ between the calls with 1 and 99.
            Platform.GlobalRandom.InitState(stateBefore);
            var tables = new List<GroupPlayerResults>();
            // Each new name is picked with the tables so far in hand, which is how names already
            // taken are kept out.
            for (int i = 0; i < 8; i++)
                tables.Add(new GroupPlayerResults { groupNameId = TournamentsImpl.PickGroupName(tables, seed) });
            // One more draw is returned with the names, because it reveals the state in which the
            // picking left the shared generator.
            return (tables.Select(t => t.groupNameId).ToArray(), Platform.GlobalRandom.value);
        }
        (string[] names, float next) first = Names(1, 17), again = Names(99, 17);
        Assert.Equal(first.names, again.names);
        // A seed other than 0 also fixes the generator for later draws, whatever its state was
        // before. Code that draws after a seeded pick therefore gets a repeatable sequence.
        Assert.Equal(first.next, again.next);
        // all eight names of the configuration come out, none twice: the search ends even for the last one
        Assert.Equal(Enumerable.Range(1, 8).Select(n => TournamentsImpl.GroupNamePrefix + n), first.names.Order());
        // without a seed the names come from the shared generator as it stands
        Assert.NotEqual(Names(1, 0).next, Names(99, 0).next);
    }

    [Fact]
    public void FinalsAreDecidedThroughTablesSemiFinalsAndFinal()
    {
        using var world = new CareerWorld(playerRank: 3);
        Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_FIN"), groupNamesSeed: 42);
        world.PlayOut(tournament);

        Assert.True(tournament.isOver);
        // Three group days are played inside the same two turns; the semi-finals and the final add
        // one turn each, which makes four.
        Assert.Equal(3, tournament.groupDayCount);
        Assert.Equal(4, tournament.turns.Count);
        Assert.All(tournament.turns.Take(2).SelectMany(t => t.matches), m => Assert.True(m.matchLog!.hasAWinner && m.matchLog.setLogs.Count >= 2));
        foreach (GroupPlayerResults table in tournament.groupPhaseResults)
        {
            // Four players meet in six matches, so a table holds six wins in total and every row
            // has three matches.
            Assert.Equal(6, table.results.Sum(r => r.matchesWon));
            Assert.All(table.results, r => Assert.Equal(3, r.matchesWon + r.matchesLost));
            // Comparing the wins with their own sorted copy proves that the table is in descending
            // order.
            Assert.Equal(table.results.Select(r => r.matchesWon).OrderDescending(), table.results.Select(r => r.matchesWon));
        }
        // each group's winner meets the other group's runner-up
        var semis = tournament.turns[2].matches;
        var g1 = tournament.groupPhaseResults[0].results;
        var g2 = tournament.groupPhaseResults[1].results;
        Assert.Equal([g1[0].playerId!.id, g2[1].playerId!.id], semis[0].participants.Select(p => p.profileId!.id));
        Assert.Equal([g1[1].playerId!.id, g2[0].playerId!.id], semis[1].participants.Select(p => p.profileId!.id));
        var final = Assert.Single(tournament.turns[3].matches);
        // The finalists stand in the order of the semi-finals they won.
        Assert.Equal(semis.Select(m => m.GetWinner()!.id), final.participants.Select(p => p.profileId!.id));
        Assert.Equal(final.GetWinner(), tournament.GetWinner());
        Assert.False(world.tournaments.CreateNextTurn(tournament));
    }
}
