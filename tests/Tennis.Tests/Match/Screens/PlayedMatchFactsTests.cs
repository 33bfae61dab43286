/*
 * Plays a whole seeded match and recounts its breaks from the game logs, independently of
 * MatchFactsRecord, then compares both results. The log has to be attached to the match before the
 * facts are asked for, because For receives the match and not the log.
 */
using DataModel;
using Platform;

namespace Tennis.Tests.MatchScreens;

/// <summary>The facts after a match played point by point, as the match screen plays it.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class PlayedMatchFactsTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void The_break_points_won_are_the_breaks_of_the_match_and_serves_are_never_zero(int seed)
    {
        using var world = new MatchScreensWorld();
        // Seeded before the runner is built, so each seed gives the same match again.
        GlobalRandom.InitState(seed);
        SimulationRunner runner = world.NewRunner();
        runner.StartSimulation();
        world.PlayOut(runner);
        MatchLog log = runner.matchLog!;
        Assert.True(log.hasAWinner);
        world.match.matchLog = log;

        // a break: a game other than a tie-break won by the side that did not serve in it
        int[] breaks = new int[2];
        foreach (GameLog game in log.setLogs.SelectMany(s => s.gameLogs).Where(g => g.gameType == GameLog.GameType.Normal))
        {
            // In a normal game one side serves throughout, so a serve counted for side 0 makes it
            // the server and none makes it side 1. In a tie-break both serve, which is why those
            // games are filtered out.
            int server = game.playerStatistics!.GetValue(0, PlayerStatistic.StatisticType.Serve) > 0 ? 0 : 1;
            if (game.winningPlayerIndex != server)
                breaks[game.winningPlayerIndex]++;
        }
        int me = world.match.participants.FindIndex(p => p.profileId == world.career.player.id);
        MatchFactsStats facts = MatchFactsRecord.For(world.match, new MatchFactsHelpers());

        // The breaks are counted by participant index but the facts by player and opponent, so me
        // turns one order into the other.
        Assert.Equal((breaks[me], breaks[1 - me]), (facts.breakPointsBallsWonPlayer, facts.breakPointsBallsWonOpponent));
        Assert.True(breaks.Sum() > 0, "a whole match without a break: pick another seed");
        Assert.True(facts.breakPointsBallsTotalPlayer >= facts.breakPointsBallsWonPlayer);
        Assert.True(facts.fastestServePlayer > 0 && facts.fastestServeOpponent > 0, "serve speeds drawn, not 0");
    }
}
