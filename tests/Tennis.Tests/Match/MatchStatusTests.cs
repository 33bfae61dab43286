/*
 * Checks how a finished match is summed up and judged: the number of sets, the loser's games and
 * the tie-breaks, the victory shapes these are held against, and the status that follows. Match
 * writes a match log by hand from the games per set, with no simulation. Analyse puts such a match
 * into a small tournament and returns its analysis, which the shape tests pass to
 * MatchConfiguration. The last two tests call GetMatchStatus directly, once with the built-in
 * configuration and once without it.
 */
using DataModel;
using Tennis;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.MatchEngine;

[Collection(GameServiceCollection.Name)]
public sealed class MatchStatusTests
{
    /// <summary>A match of the managed player ("player", index 0) against "npc", with the games each side won per set.</summary>
    private static TournamentMatch Match(int winner, params (int player, int npc, bool tieBreak)[] sets)
    {
        var log = MatchLog.New();
        foreach ((int player, int npc, bool tieBreak) in sets)
        {
            var set = SetLog.New();
            // The player's games come first, then the opponent's, and a tie-break is the last game
            // of its set. For (7, 6, true) games 0 to 6 go to index 0, games 7 to 12 to index 1,
            // and game 12 is the tie-break.
            for (int i = 0; i < player + npc; i++)
            {
                var game = GameLog.New();
                game.winningPlayerIndex = i < player ? 0 : 1;
                game.gameType = tieBreak && i == player + npc - 1 ? GameLog.GameType.TieBreak : GameLog.GameType.Normal;
                set.gameLogs.Add(game);
            }
            log.setLogs.Add(set);
        }
        // With one player on each side, player and team share the same index.
        log.winningPlayerIndex = winner;
        log.winningTeamIndex = winner;
        var match = new TournamentMatch { matchLog = log };
        match.participants.Add(new TournamentMatch.Participant { profileId = new PlayerProfileId { id = "player", type = ProfileType.PLAYABLE } });
        match.participants.Add(new TournamentMatch.Participant { profileId = new PlayerProfileId { id = "npc", type = ProfileType.NONPLAYABLE } });
        return match;
    }

    /// <summary>The match won in the first round of a tournament where the player now waits in the second.</summary>
    private static MatchStatusHelpers.MatchAnalysis Analyse(PlayerFixture fixture, TournamentMatch match)
    {
        // the loser of a victory is the player's last opponent in the tournament
        fixture.AddNpc("npc");
        var tournament = new Tournament();
        var firstRound = new TournamentTurn();
        firstRound.matches.Add(match);
        var secondRound = new TournamentTurn();
        // The second match has no opponent yet; it only shows that the player is still in the
        // tournament.
        var next = new TournamentMatch();
        next.participants.Add(new TournamentMatch.Participant { profileId = fixture.player.id });
        secondRound.matches.Add(next);
        tournament.turns.AddRange([firstRound, secondRound]);
        return MatchStatusHelpers.MatchAnalysisFromMatch(tournament, MatchStatusHelpers.topic.VICTORY, match, 2);
    }

    [Theory]
    [InlineData(0, 0, true)] // no limits: every match
    [InlineData(1, 0, true)] // 6-0 6-0 with the loser allowed one game
    [InlineData(1, 1, false)] // 6-1 6-1
    public void ScoreShapesLimitTheLosersGames(int loserMaxGamesInAll, int loserGamesPerSet, bool accepted)
    {
        using var fixture = new PlayerFixture();
        // The limit applies to the whole match: 6-1 6-1 costs the loser one game per set, but 2 in
        // all, which is more than the 1 allowed.
        MatchStatusHelpers.MatchAnalysis analysis = Analyse(fixture, Match(0, (6, loserGamesPerSet, false), (6, loserGamesPerSet, false)));
        Assert.Equal(accepted, MatchStatusHelpers.MatchConfiguration(analysis, new VictoryConfiguration { loserMaxGamesInAll = loserMaxGamesInAll }));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ATieBreakShapeNamesItsSet(int tieBreakAtNthSet, bool accepted)
    {
        using var fixture = new PlayerFixture();
        MatchStatusHelpers.MatchAnalysis analysis = Analyse(fixture, Match(0, (6, 3, false), (7, 6, true)));
        // Sets are counted from 1, so the tie-break in the second set is reported as 2.
        Assert.Equal(new[] { 2 }, analysis.tieBreakSets);
        // Both game figures are the loser's: 3 + 6 makes 9 in all, and 6 is his best set. The
        // winner's 7 does not enter.
        Assert.Equal((2, 9, 6), (analysis.numberSets, analysis.GamesInAll, analysis.maxGamesPerSet));
        Assert.Equal(accepted, MatchStatusHelpers.MatchConfiguration(analysis, new VictoryConfiguration { tieBreakAtNthSet = tieBreakAtNthSet }));
    }

    [Fact]
    public void TheBuiltInShapesCallAStraightSetsWinEasy()
    {
        using var fixture = new PlayerFixture();
        // Loads the shapes that the status is chosen from; without them the result would be the
        // normal status, as the next test shows.
        _GameConfiguration.GameConfigurationHost.LoadBuiltInSections(fixture.configuration);
        var tournament = new Tournament { definition = new TournamentDefinition { setsGagnants = 2 } };

        MatchStatusHelpers.MatchStatus status = MatchStatusHelpers.GetMatchStatus(tournament, Match(0, (6, 0, false), (6, 1, false)));

        Assert.Equal((MatchStatusHelpers.VictoryStatus.EASY, MatchStatusHelpers.topic.VICTORY), (status.victoryStatus, status.topic));
        // The same scores mirrored, with index 1 winning: the topic is told from the managed
        // player's side and becomes a defeat.
        Assert.Equal(MatchStatusHelpers.topic.DEFEAT, MatchStatusHelpers.GetMatchStatus(tournament, Match(1, (0, 6, false), (1, 6, false))).topic);
    }

    [Fact]
    public void WithoutTheSocialFeedConfigurationTheStatusIsNormal()
    {
        using var fixture = new PlayerFixture();
        // The player did win this match, yet the topic stays NONE: without the configuration the
        // result is not looked at any further.
        MatchStatusHelpers.MatchStatus status = MatchStatusHelpers.GetMatchStatus(null, Match(0, (6, 0, false)));
        Assert.Equal((MatchStatusHelpers.VictoryStatus.NORMAL, MatchStatusHelpers.topic.NONE), (status.victoryStatus, status.topic));
    }
}
