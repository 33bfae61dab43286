/*
 * Covers what happens after the draw: playing matches without a screen and building the next round
 * from their winners. SimulateMatches decides the matches of a turn, SimulateMatch plays or
 * resumes a single one and returns its log, and CreateNextTurn reads the logs stored on the
 * matches to pair the winners. A result therefore counts for a match only once its log is assigned
 * to matchLog. Some tests use hand-made tournaments, others a CareerWorld whose profiles supply
 * the players.
 */
using _Tournaments;
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TournamentSimulationTests
{
    /// <summary>
    /// Builds a finished match without simulating it: the winner is participant 0 of team 0 and
    /// carries the seed, the loser is unseeded. Both winning indexes are set, so the log names the
    /// player and his team.
    /// </summary>
    private static TournamentMatch Decided(string winner, string loser, int seed)
    {
        var match = new TournamentMatch { matchLog = MatchLog.New() };
        match.AddParticipant(new PlayerProfileId { id = winner, type = ProfileType.NONPLAYABLE }, 0, seed, seed);
        match.AddParticipant(new PlayerProfileId { id = loser, type = ProfileType.NONPLAYABLE }, 1, 0, 0);
        match.matchLog!.winningPlayerIndex = 0;
        match.matchLog.winningTeamIndex = 0;
        return match;
    }

    [Fact]
    public void NextRoundPairsTheWinnersOfNeighbouringMatchesWithTheirSeeds()
    {
        var tournament = new Tournament { definition = new TournamentDefinition { turnCount = 4 } };
        var first = new TournamentTurn();
        for (int i = 0; i < 8; i++)
            first.matches.Add(Decided("w" + i, "l" + i, i + 1));
        tournament.turns.Add(first);
        var service = new TournamentsImpl();

        Assert.True(service.CreateNextTurn(tournament));
        var next = tournament.turns[1].matches;
        Assert.Equal(4, next.Count);
        for (int i = 0; i < 4; i++)
        {
            // Match i of the new round takes the winners of matches 2i and 2i + 1, so for i = 1
            // these are w2 and w3, who bring their seeds 3 and 4 along.
            Assert.Equal(["w" + 2 * i, "w" + (2 * i + 1)], next[i].participants.Select(p => p.profileId!.id));
            Assert.Equal([2 * i + 1, 2 * i + 2], next[i].participants.Select(p => p.distributedSeed));
        }
    }

    [Fact]
    public void NoNextRoundOnceAllRoundsExistAndNoneDuringAnUnfinishedGroupDay()
    {
        var service = new TournamentsImpl();
        var full = new Tournament { definition = new TournamentDefinition { turnCount = 1 } };
        full.turns.Add(new TournamentTurn());
        // This tournament already has as many turns as its turnCount. The next one has no turn at
        // all, so there are no winners to pair, and it is refused as well.
        Assert.False(service.CreateNextTurn(full));
        Assert.False(service.CreateNextTurn(new Tournament { definition = new TournamentDefinition { turnCount = 2 } }));

        using var world = new CareerWorld(playerRank: 4);
        Tournament finals = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_FIN"));
        // For the finals category the call made right after the draw succeeds and brings the
        // tournament to two turns.
        Assert.True(service.CreateNextTurn(finals));
        Assert.Equal(2, finals.turns.Count);
    }

    [Fact]
    public void KnockOutLeavesThePlayersMatchToHimUnlessForced()
    {
        using var world = new CareerWorld(playerRank: 300);
        Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        TournamentTurn turn = tournament.turns[0];
        TennisRules rules = DataModelView.TournamentClass.GetById(1, tournament.definition!).GetTennisRules();
        TournamentMatch playerMatch = turn.matches.Single(m => m.IsParticipant(world.player.id));

        // The last argument decides whether the player's own match is simulated. With false it
        // stays without a log, waiting to be played, while the other matches get a winner; the
        // second call passes true and decides it too.
        world.tournaments.SimulateMatches(world.state.playerProfileDB, turn, rules, tournament, true, null, 0, false);
        Assert.Null(playerMatch.matchLog);
        Assert.All(turn.matches.Where(m => m != playerMatch), m => Assert.True(m.matchLog!.hasAWinner));

        world.tournaments.SimulateMatches(world.state.playerProfileDB, turn, rules, tournament, true, null, 0, true);
        Assert.True(playerMatch.matchLog!.hasAWinner);
        Assert.Equal(2, playerMatch.matchLog.teamMatchScores![playerMatch.matchLog.winningTeamIndex]);
    }

    [Fact]
    public void MissingOpponentGivesAWalkover()
    {
        using var world = new CareerWorld(npcCount: 10, playerRank: 11);
        var match = new TournamentMatch();
        match.AddParticipant(new PlayerProfileId { id = "npc1", type = ProfileType.NONPLAYABLE }, 0, 1, 1);
        // No profile in this world has the id "retired", so the opponent cannot be found and npc1
        // wins without play. He is credited with the full number of sets needed, here 3.
        match.AddParticipant(new PlayerProfileId { id = "retired", type = ProfileType.NONPLAYABLE }, 1, 0, 0);
        TennisRules rules = DataModelView.TournamentClass.GetById(1, new TournamentDefinition { tournamentDefinitionId = "WALKOVER", setsGagnants = 3 }).GetTennisRules();

        MatchLog log = world.tournaments.SimulateMatch(world.state.playerProfileDB, match, rules, null, null, null)!;
        Assert.Equal(0, log.winningPlayerIndex);
        Assert.Equal(3, log.teamMatchScores![0]);
        // GetWinner reads the log on the match, and SimulateMatch was only asked to return one, so
        // it is assigned first.
        match.matchLog = log;
        Assert.Equal("npc1", match.GetWinner()!.id);
    }

    [Fact]
    public void ResumedMatchIsPlayedToItsEnd()
    {
        using var world = new CareerWorld(npcCount: 10, playerRank: 11);
        var match = new TournamentMatch();
        match.AddParticipant(new PlayerProfileId { id = "npc1", type = ProfileType.NONPLAYABLE }, 0, 1, 1);
        match.AddParticipant(new PlayerProfileId { id = "npc2", type = ProfileType.NONPLAYABLE }, 1, 2, 2);
        var definition = new TournamentDefinition { setsGagnants = 2, tieBreakEnabledInLastSet = true };
        TennisRules rules = DataModelView.TournamentClass.GetById(1, new TournamentDefinition { tournamentDefinitionId = "RESUME", setsGagnants = 2 }).GetTennisRules();

        // one set to team 0 (6-3), the second at 2-2
        MatchLog half = MatchLog.New();
        half.teamMatchScores![0] = 1;
        half.setLogs.Add(new SetLog { winningTeamIndex = 0, winningPlayerIndex = 0, teamSetScores = TeamScores.CreateFrom([6, 3]) });
        half.setLogs.Add(new SetLog { teamSetScores = TeamScores.CreateFrom([2, 2]) });

        // Play goes on from the given log: the finished 6-3 set stays as it is and the second set
        // continues from 2-2. If team 1 takes that set, the score is 1-1 and a third is needed, so
        // the winner's two sets are checked and not the number of sets.
        MatchLog resumed = world.tournaments.SimulateMatch(world.state.playerProfileDB, match, rules, null, definition, half)!;
        Assert.True(resumed.hasAWinner);
        Assert.Equal([6, 3], resumed.setLogs[0].teamSetScores!.scores);
        Assert.True(resumed.setLogs[1].teamSetScores![0] + resumed.setLogs[1].teamSetScores![1] >= 6);
        Assert.Equal(2, resumed.teamMatchScores![resumed.winningTeamIndex]);
        // The caller's log still shows one set for team 0, so the resumed match keeps its score
        // apart from the log it started from.
        Assert.Equal(1, half.teamMatchScores[0]);
        // the simulation's own builder decides no way of winning a point: those belong to matches on screen
        Assert.True(GameConfiguration.pointWonDecisionConfiguration is { } decisions && decisions);
        // The setting was just asserted to be on, so a count of zero cannot be explained by the
        // decision being switched off. Games without statistics count as zero.
        Assert.All(resumed.setLogs.SelectMany(set => set.gameLogs), game =>
            Assert.Equal(0, game.playerStatistics?.GetValue(0, PlayerStatistic.StatisticType.BasicPointWon) ?? 0));
    }
}
