/*
 * Checks the rules of a single game in GameRulesSimulator: game point, winning, change of server,
 * point flags, statistics, and the weights and skill modifiers that depend on the score. Each test
 * builds its own MatchRulesFixture, so no score passes from one test to the next. A test reaches
 * its position in one of two ways: Points sends every point through ApplyTennisRules, while
 * GameScore writes a score into the scoreboard and the game log without applying any rule. Scores
 * are counted in points, so 3 stands for 40 and 4 is the minimum to win.
 */
using DataModel;
using Tennis;
using PointType = DataModel.PointLog.PointType;

namespace Tennis.Tests.MatchEngine;

public sealed class GameRulesTests
{
    /// <summary>
    /// A side has game point when one more point gives it at least 4 points and the required lead.
    /// With a lead of 2, 3-3 would become only 4-3, so it is false; 4-3 would become 5-3, so it is
    /// true. With a lead of 1, 4-3 already wins.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3, false)] // deuce
    [InlineData(2, 4, 3, true)] // advantage
    [InlineData(2, 3, 2, true)] // 40-30
    [InlineData(2, 3, 0, true)] // 40-0
    [InlineData(2, 2, 3, false)] // 30-40: the other side's
    [InlineData(1, 3, 3, true)] // sudden death at 40-40
    public void GamePointNeedsTheLeadTheRulesAskFor(int delta, int team0, int team1, bool gamePoint)
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard(minPointDeltaToWin: delta));
        // A side with zero points gets no score entry, so the 40-0 case also covers a lookup for a
        // team that is missing from the scoreboard.
        match.GameScore(team0, team1);
        Assert.Equal(gamePoint, GameRulesSimulator.IsGamePointFor(match.state, match.rules, 0));
    }

    /// <summary>
    /// Each array lists the winning team of successive points. The first and last cases play the
    /// same seven points to 4-3, so only the required lead decides whether the game is over.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 1, 0, 1, 0, 1, 0 }, false)] // advantage, not won
    [InlineData(2, new[] { 0, 1, 0, 1, 0, 1, 0, 0 }, true)] // 5-3
    [InlineData(2, new[] { 0, 0, 0, 0 }, true)] // to love: the loser has no score entry
    [InlineData(1, new[] { 0, 1, 0, 1, 0, 1, 0 }, true)] // sudden death 4-3
    public void GameIsWonByTheLeadOverTheMinimum(int delta, int[] points, bool won)
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard(minPointDeltaToWin: delta));
        match.Points(points);
        Assert.Equal(won, match.game.hasAWinner);
        // An unfinished game keeps -1 as its winner, so index 0 can't be mistaken for a default
        // value.
        Assert.Equal(won ? 0 : -1, match.game.winningTeamIndex);
    }

    [Fact]
    public void AWonGameClearsTheScoreAndChangesTheServer()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        // Stops one point short of the win, to show that the server changes with the game and not
        // during it.
        match.Points(0, 0, 0);
        Assert.Equal(0, match.state.serverIndex);
        match.Points(0);
        Assert.Empty(match.state.teamGameScores.scoreEntries);
        // The log must still hold the 4 points after the scoreboard was emptied, so the score has
        // to reach the log before it is cleared.
        Assert.Equal(4, match.game.teamGameScores![0]);
        Assert.Equal(1, match.state.serverIndex);
        // The server index and the player tags describe the same fact and have to move together:
        // the old server loses the server tag and becomes the receiver.
        Assert.Contains(SimulationProperties.TAG_SERVER, match.state.playerTags[1]);
        Assert.DoesNotContain(SimulationProperties.TAG_SERVER, match.state.playerTags[0]);
        Assert.Contains(SimulationProperties.TAG_RECEIVER, match.state.playerTags[0]);
    }

    /// <summary>
    /// The scoreboard's entries are used again game after game: each game log still lists its teams in the order
    /// they first scored, with entries of its own, and a finished game's log keeps its score while the next is played.
    /// </summary>
    [Fact]
    public void EachGameLogKeepsItsOwnScoreInTheOrderTheTeamsFirstScored()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        // The logs are passed to ApplyTennisRules directly because the fixture's Points writes
        // only to its current game, and this test needs two games in a row on one scoreboard.
        var first = GameLog.New();
        var second = GameLog.New();
        foreach (int team in new[] { 1, 0, 0, 0, 0 })
            GameRulesSimulator.ApplyTennisRules(match.state, match.rules, first, team);
        foreach (int team in new[] { 0, 0, 1, 1, 1, 1 })
            GameRulesSimulator.ApplyTennisRules(match.state, match.rules, second, team);

        // Team 1 scored first in this game, so it comes first, and the scores follow the same
        // order: 1 for team 1, then 4 for team 0.
        Assert.Equal(new[] { 1, 0 }, first.teamGameScores!.teams);
        Assert.Equal(new[] { 1, 4 }, first.teamGameScores.scores);
        Assert.Equal(new[] { 0, 1 }, second.teamGameScores!.teams);
        Assert.Equal(new[] { 2, 4 }, second.teamGameScores.scores);
        Assert.Equal((0, 1), (first.winningTeamIndex, second.winningTeamIndex));
        Assert.Empty(match.state.teamGameScores.scoreEntries);
        // One point of a third game puts an entry back on the scoreboard. If a finished log shared
        // that entry, this point would change its score.
        GameRulesSimulator.ApplyTennisRules(match.state, match.rules, GameLog.New(), 1);
        Assert.DoesNotContain(match.state.teamGameScores.scoreEntries[0], first.teamGameScores.scoreEntries.Concat(second.teamGameScores.scoreEntries));
        Assert.Equal(new[] { 1, 4 }, first.teamGameScores.scores);
    }

    /// <summary>
    /// The server changes after points 1, 3, 5 and so on, which gives 1, 1, 0, 0, 1, 1, 0. The
    /// winning point overrides this pattern: at 7-0 the seventh point would hand the serve to
    /// player 0, yet player 1 is expected. All four lists therefore end in 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 1, 0, 0, 1, 1, 1 })] // 7-0
    [InlineData(1, new[] { 1, 1, 0, 0, 1, 1, 0, 1 })] // 7-1
    [InlineData(2, new[] { 1, 1, 0, 0, 1, 1, 0, 0, 1 })] // 7-2
    [InlineData(3, new[] { 1, 1, 0, 0, 1, 1, 0, 0, 1, 1 })] // 7-3: the serve changed after the last point but one
    public void TieBreakServerChangesAfterOddPointsAndTheNextSetOpensWithItsFirstReceiver(int loserPoints, int[] serverAfterEachPoint)
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        // Writes 6-6 straight into the set score, the score at which the standard rules call for a
        // tie-break, without playing twelve games.
        match.state.teamSetScores[0] = 6;
        match.state.teamSetScores[1] = 6;
        Assert.True(GameRulesSimulator.IsSingleTieBreak(match.state, match.rules));
        var servers = new List<int>();
        // The loser's points come first. With at most 3 of them, team 0 then wins on its seventh
        // point with a lead of at least 4, so the two-point margin never prolongs the tie-break.
        for (int i = 0; i < loserPoints; i++)
        {
            match.Points(1);
            servers.Add(match.state.serverIndex);
        }
        while (!match.game.hasAWinner)
        {
            match.Points(0);
            servers.Add(match.state.serverIndex);
        }
        // player 0 served the tie-break's first point, so player 1 serves first in the next set
        Assert.Equal(serverAfterEachPoint, servers);
    }

    /// <summary>
    /// Player 0 serves, so a chance for team 1 is a break point as well as a game point. The flags
    /// add up: 0-40 carries the single, double and triple flags together, because the receiver has
    /// three chances in a row.
    /// </summary>
    [Theory]
    [InlineData(1, 3, PointType.BreakPoint | PointType.GamePoint | PointType.DoubleBreakPoint | PointType.DoubleGamePoint)] // 15-40
    [InlineData(0, 3, PointType.BreakPoint | PointType.GamePoint | PointType.DoubleBreakPoint | PointType.DoubleGamePoint
        | PointType.TripleBreakPoint | PointType.TripleGamePoint)] // 0-40
    [InlineData(2, 3, PointType.BreakPoint | PointType.GamePoint)] // 30-40
    [InlineData(3, 1, PointType.GamePoint | PointType.DoubleGamePoint)] // 40-15 for the server
    [InlineData(3, 3, PointType.Normal)] // deuce
    public void PointFlagsShowWhatIsAtStakeBeforeThePoint(int serverPoints, int receiverPoints, PointType expected)
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        match.GameScore(serverPoints, receiverPoints);
        var point = new PointLog();
        GameRulesSimulator.UpdatePointLog(match.state, match.rules, point, match.game);
        Assert.Equal(expected, point.pointType);
    }

    [Fact]
    public void PointStatisticsCountServesBreakPointsAndTheFirstPointOfAGame()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        match.GameScore(0, 3);
        // The point is built by hand: server 0 loses a break point on a second serve. One call can
        // then be checked for both the played and the won counters of each side.
        var point = new PointLog { serviceResult = ServiceResult.SecondService, winningPlayerIndex = 1, pointType = PointType.BreakPoint | PointType.GamePoint };
        GameRulesSimulator.LogGameStatistics(match.state, point, match.game, false, match.rules);
        PlayerStatistics statistics = match.game.playerStatistics!;
        Assert.Equal(1, statistics[1, PlayerStatistic.StatisticType.BreakPointPlayed]);
        Assert.Equal(1, statistics[1, PlayerStatistic.StatisticType.BreakPointWon]);
        Assert.Equal(1, statistics[1, PlayerStatistic.StatisticType.PointWon]);
        Assert.Equal(0, statistics[0, PlayerStatistic.StatisticType.PointWon]);
        Assert.Equal(1, statistics[0, PlayerStatistic.StatisticType.PointPlayed]);
        Assert.Equal(1, statistics[0, PlayerStatistic.StatisticType.SecondServe]);
        // The second serve counts as played but not as won, because the receiver took the point.
        Assert.Equal(0, statistics[0, PlayerStatistic.StatisticType.SecondServeWon]);
        // the game log has no point events yet: this is the game's first point
        Assert.Equal(1, statistics[0, PlayerStatistic.StatisticType.NormalGameServed]);
        Assert.Equal(1, statistics[1, PlayerStatistic.StatisticType.NormalGamePlayed]);
    }

    [Fact]
    public void GameDepthWeightsGiveTheStrongerPlayerHisBonusPerGameOfTheSet()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        var set = SetLog.New();
        // Five game logs without points are enough, as the expected bonus depends on how many
        // games the set holds.
        for (int i = 0; i < 5; i++)
            set.gameLogs.Add(GameLog.New());
        var weights = new List<float>();
        GameRulesSimulator.CalculateGameWonWeights(match.state, new GameRulesSimulator.GameSimulationConfiguration(), null, set, -1, weights, null,
            60f, 40f, NPCWinTag.NoNPCWinTag, NPCWinTag.NoNPCWinTag);
        // The stronger player's weight rises from 60 by 1.5 over five games, which is 0.3 a game,
        // while the weaker player's stays at 40.
        Assert.Equal(61.5f, weights[0], 4);
        Assert.Equal(40f, weights[1]);
    }

    [Fact]
    public void GamePointModifiersGoWhenTheTableHasNoEntryForTheGap()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard(), player0: ProfileType.PLAYABLE);
        // Both players start with the modifier, since otherwise the null checks at the end would
        // pass even if nothing was removed.
        foreach (PlayerContext context in match.state.playerContexts)
            context.AddSkillModifier(new SkillsModifier(GameRulesSimulator.GamePointTennisLevelImpactSkillSource));
        match.GameScore(3, 0);
        var formula = new _Players.PlayerProfileConfiguration();
        var table = new MatchGameplayConfigurationObject(); // no GAMEPOINT entries
        GameRulesSimulator.ApplyTennisLevelGameImpact(match.state, match.rules, null, match.game, formula, table);
        Assert.All(match.state.playerContexts, context =>
            Assert.Null(context.GetUniqueSkillModifier(GameRulesSimulator.GamePointTennisLevelImpactSkillSource)));
    }
}
