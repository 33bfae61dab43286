/*
 * Checks when sets and matches are won, when points carry set and match point flags, when ends
 * change and when a tagged stronger side has a lost set turned in its favour. Tests bring a
 * MatchRulesFixture to a score with WinGames, WinGame, Points or GameScore, then ask the rules
 * directly or play one point through PlayPoint and read its flags. Teams are 0 and 1, and a list
 * of games names the winner of each game in order.
 */
using DataModel;
using Tennis;
using PointType = DataModel.PointLog.PointType;

namespace Tennis.Tests.MatchEngine;

public sealed class SetAndMatchRulesTests
{
    /// <summary>
    /// The rows stop just before and just after the set can end: 5-4 and 6-5 are still open, 6-4
    /// and 7-5 are won, and the thirteenth game decides from 6-6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1 }, false)] // 5-4
    [InlineData(new[] { 0, 0, 0, 0, 1, 1, 1, 1, 0, 0 }, true)] // 6-4
    [InlineData(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 0 }, false)] // 6-5
    [InlineData(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 0, 0 }, true)] // 7-5
    [InlineData(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 0, 1, 0 }, true)] // 7-6 through the tie-break
    public void SetIsWonBySixWithTwoClearOrSevenAtTheLimit(int[] games, bool won)
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        match.WinGames(games);
        Assert.Equal(won, match.match.setLogs[0].hasAWinner);
        if (won)
            Assert.Equal(0, match.match.setLogs[0].winningTeamIndex);
    }

    [Fact]
    public void TheGameAtSixAllIsATieBreakThatWinsTheSetSevenSix()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        // Twelve alternating games make 6-6, and the tie-break must be recognised before its first
        // point; the next game won then closes the set.
        match.WinGames(0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1);
        Assert.True(GameRulesSimulator.IsSingleTieBreak(match.state, match.rules));
        match.WinGame(1);
        SetLog set = match.match.setLogs[0];
        Assert.Equal(GameLog.GameType.TieBreak, set.gameLogs[^1].gameType);
        Assert.Equal("6-7", match.SetScores());
        Assert.Equal(1, set.winningTeamIndex);
    }

    [Fact]
    public void SetPointFlagGoesOnThePointThatMakesTheNextOneASetPoint()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        match.WinGames(0, 1, 0, 1, 0, 1, 0, 1, 0); // 5-4 for team 0, team 1 now serves
        // The points bring the game to 30-30, so one more point for team 0 makes 40-30.
        match.Points(0, 0, 1, 1);
        PointLog toThirtyForty = PlayPoint(match, 0); // 40-30 for the side with five games
        Assert.True(toThirtyForty.pointType.HasFlag(PointType.SetPoint));
        // This point takes the set 6-4, and with no set point to follow it must not carry the flag
        // itself.
        PointLog winning = PlayPoint(match, 0);
        Assert.False(winning.pointType.HasFlag(PointType.SetPoint));
        Assert.Equal("6-4", match.SetScores());
    }

    [Fact]
    public void AtSixFiveAGamePointOfTheLeaderIsASetPoint()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        match.WinGames(0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0); // 6-5
        // GameScore sets points won, not tennis figures: 3 to 0 is 40-0.
        match.GameScore(3, 0);
        Assert.True(SetRulesSimulator.IsSetPointFor(match.state, match.rules, 0));
    }

    [Fact]
    public void DecidingSetWithoutTieBreakGoesOnUntilATwoGameLead()
    {
        // Two sets win a standard match, so one set each makes the third the deciding one.
        var match = new MatchRulesFixture(MatchRulesFixture.Standard(), tieBreakLastSet: false);
        match.WinGames(0, 0, 0, 0, 0, 0); // set 1
        match.WinGames(1, 1, 1, 1, 1, 1); // set 2: the third set decides
        match.WinGames(0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1); // 6-6
        Assert.False(GameRulesSimulator.IsSingleTieBreak(match.state, match.rules));
        // At 6-6 the game would only bring 7-6, a lead of one, so 40-0 is no set point; at 7-6 the
        // same score is one, because 8-6 leads by two.
        match.GameScore(3, 0);
        Assert.False(SetRulesSimulator.IsSetPointFor(match.state, match.rules, 0));
        // Takes the score back to 0-0 so that WinGame plays a full game and not the rest of the
        // one set up above.
        match.GameScore(0, 0);
        match.WinGame(0); // 7-6
        match.GameScore(3, 0);
        Assert.True(SetRulesSimulator.IsSetPointFor(match.state, match.rules, 0));
        match.GameScore(0, 0);
        match.WinGame(0);
        Assert.Equal("6-0 0-6 8-6", match.SetScores());
        Assert.Equal(0, match.match.winningTeamIndex);
    }

    [Fact]
    public void ChangeOfEndsFollowsOddGamesButNotTheGameThatEndsTheSet()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        var changes = new List<int>();
        int[] games = [0, 1, 0, 1, 0, 1, 0, 0, 0]; // the ninth game ends the set 6-3
        for (int i = 0; i < games.Length; i++)
        {
            match.WinGame(games[i]);
            // The events must be those of the latest game only, or game 1's change would be
            // counted again after game 2. Game 9 is odd too, but it ends the set and so is missing
            // from the result.
            if (match.setEvents.Any(e => e.eventType == EventLog.EventType.ChangeSide))
                changes.Add(i + 1);
        }
        Assert.Equal(new[] { 1, 3, 5, 7 }, changes);
    }

    [Fact]
    public void OneWinningSetEndsTheMatchWithoutMatchPoints()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard(setsToWin: 1));
        match.WinGames(0, 0, 0, 0, 0);
        match.GameScore(3, 0);
        // The point is lost from 40-0, yet 40-15 at 5-0 leaves team 0 one point from the set. With
        // a single set to win that is also one point from the match, and still only the set point
        // flag is given.
        PointLog point = PlayPoint(match, 1); // 40-15: still a game point, so the next point is a set point
        Assert.True(point.pointType.HasFlag(PointType.SetPoint));
        Assert.False(point.pointType.HasFlag(PointType.MatchPoint));
        match.WinGame(0);
        Assert.Equal(0, match.match.winningTeamIndex);
    }

    [Fact]
    public void MatchPointIsASetPointOfASideOneSetFromTheMatch()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        match.WinGames(0, 0, 0, 0, 0, 0);
        match.WinGames(0, 0, 0, 0, 0);
        match.GameScore(2, 0);
        // From 30-0 the point makes 40-0, three chances in a row, and the single, double and
        // triple flags are set together. The comparison is exact, so an extra flag fails as well.
        PointLog point = PlayPoint(match, 0); // 40-0 at 5-0 up a set: triple set and match point
        Assert.Equal(PointType.SetPoint | PointType.DoubleSetPoint | PointType.TripleSetPoint
            | PointType.MatchPoint | PointType.DoubleMatchPoint | PointType.TripleMatchPoint, point.pointType);
    }

    [Fact]
    public void StrongerOpponentTaggedForStraightSetsTakesTheSetHeWouldLose()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        // Team 0 carries the tag and the level of 70 against 50. Team 1 wins six of the nine
        // games, but the set is given to team 0 and the games are swapped with it, so 3-6 reads
        // 6-3.
        foreach (int team in new[] { 1, 0, 1, 0, 1, 0, 1, 1, 1 }) // 6-3 for team 1
            match.WinGame(team, NPCWinTag.StraightsetWin_Against_Weaker, NPCWinTag.NoNPCWinTag, 70f, 50f);
        SetLog set = match.match.setLogs[0];
        Assert.Equal("6-3", match.SetScores());
        Assert.Equal(0, set.winningTeamIndex);
        Assert.Equal(1, match.state.teamMatchScores[0]);
    }

    [Fact]
    public void StrongerOpponentTaggedToWinTheMatchPlaysOnWhenHeWouldLoseIt()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        int[] set = [1, 1, 1, 1, 1, 1];
        // This tag lets the first set go at 0-6 and steps in only at the second, which would lose
        // the match: it turns into 6-0 and the sets stand at one each.
        foreach (int team in set.Concat(set))
            match.WinGame(team, NPCWinTag.Win_Against_Weaker, NPCWinTag.NoNPCWinTag, 70f, 50f);
        Assert.Equal(1, match.state.teamMatchScores[0]);
        Assert.Equal(1, match.state.teamMatchScores[1]);
        Assert.Equal(0, match.match.setLogs[1].winningTeamIndex);
        Assert.Equal("0-6 6-0", match.SetScores());
        Assert.False(match.match.hasAWinner);
    }

    [Fact]
    public void EqualLevelsForceNothingWhateverTheTag()
    {
        var match = new MatchRulesFixture(MatchRulesFixture.Standard());
        // The same tag as in the straight sets test, but at 60 against 60 there is no stronger
        // side, so team 1 keeps its 6-0.
        for (int i = 0; i < 6; i++)
            match.WinGame(1, NPCWinTag.StraightsetWin_Against_Weaker, NPCWinTag.NoNPCWinTag, 60f, 60f);
        Assert.Equal(1, match.match.setLogs[0].winningTeamIndex);
    }

    /// <summary>One point as the simulator plays it: flags, statistics, scoring, then the set and match rules of the step.</summary>
    private static PointLog PlayPoint(MatchRulesFixture match, int winner)
    {
        // The same object is placed in the event and returned, so flags the rules add while
        // scoring can be read by the caller.
        var point = new PointLog { winningPlayerIndex = winner, winningTeamIndex = winner, serviceResult = ServiceResult.FirstService };
        var events = new List<EventLog> { new() { eventType = EventLog.EventType.ClassicRally, pointLog = point } };
        GameRulesSimulator.SimulateGameFromPointLog(match.state, match.rules, null, null, match.game, events, new List<EventLog>());
        // Runs after the game scoring, because set and match rules need to know whether the point
        // ended the game.
        match.EndStep(events);
        return point;
    }
}
