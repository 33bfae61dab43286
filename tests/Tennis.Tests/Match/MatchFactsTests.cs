using DataModel;
using Platform;
using Tennis;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.MatchEngine;

[Collection(GameServiceCollection.Name)]
public sealed class MatchFactsTests
{
    /// <summary>Games-won range 0..100, base aces per game 0.1 to 0.5, first serve 50 to 70 percent; no noise and no skill effects.</summary>
    private static MatchFactsFactorsObject Factors(params (string id, float value)[] extra)
    {
        (string, float)[] factors =
        [
            ("PERCENT_GAMES_WON_MIN", 0f), ("PERCENT_GAMES_WON_MAX", 100f),
            ("BASE_ACES_GAME_MIN", 0.1f), ("BASE_ACES_GAME_MAX", 0.5f),
            ("BASE_FIRST_SERVE_PERCENT_MIN", 50f), ("BASE_FIRST_SERVE_PERCENT_MAX", 70f),
        ];
        return new MatchFactsFactorsObject
        {
            m_Definitions = factors.Concat(extra).Select(f => new MatchFactsFactors { factorID = f.Item1, factorValue = f.Item2 }).ToArray(),
        };
    }

    /// <summary>A finished match's statistics: games won and break points of both sides.</summary>
    private static MatchLog Finished(int games0, int games1, int breaksWon0 = 0, int breaksPlayed0 = 0)
    {
        var log = MatchLog.New();
        PlayerStatistics statistics = log.playerStatistics!;
        statistics[0, PlayerStatistic.StatisticType.GameWon] = games0;
        statistics[1, PlayerStatistic.StatisticType.GameWon] = games1;
        statistics[0, PlayerStatistic.StatisticType.BreakPointWon] = breaksWon0;
        statistics[0, PlayerStatistic.StatisticType.BreakPointPlayed] = breaksPlayed0;
        return log;
    }

    [Fact]
    public void FactsOfASixFourSixFourWinFollowTheShareOfGames()
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_matchFactsFactors = Factors();
        GlobalRandom.InitState(5);

        MatchFactsStats facts = new MatchFactsHelpers().CreateMatchFacts("SURFACE", Finished(12, 8, 3, 5), MatchSimulatorFixture.UniformSkills(60f),
            "STYLE", weekNumber: 4, seasonNumber: 2, roundNumber: 3, isGrindingMatch: false, playerIndex: 0, opponentIndex: 1);

        Assert.Equal(7, facts.acesPlayer); // 20 games × 0.34
        Assert.Equal(5, facts.acesOpponent); // 20 games × 0.26
        Assert.InRange(facts.firstServePercentPlayer, 62f, 63f); // 62 plus a draw in [0, 1]
        Assert.Equal((3, 5), (facts.breakPointsBallsWonPlayer, facts.breakPointsBallsTotalPlayer));
        Assert.Equal((4, 2, 3), (facts.weekNumber, facts.seasonNumber, facts.roundNumber));
        Assert.Same(facts, Assert.Single(fixture.state.matchFactsCareer));
        Assert.Empty(fixture.state.matchFactsTraining);
    }

    [Fact]
    public void AMatchWithoutGamesGivesZerosNotNumbersThatAreNone()
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_matchFactsFactors = Factors();

        MatchFactsStats facts = new MatchFactsHelpers().CreateMatchFacts("SURFACE", MatchLog.New(), null, "STYLE", 1, 1, 1, true, 0, 1);

        Assert.Equal(0, facts.acesPlayer);
        Assert.Equal(0f, facts.firstServePercentPlayer);
        Assert.Equal(0f, facts.winnersOpponent);
        Assert.Single(fixture.state.matchFactsTraining);
    }

    [Fact]
    public void AMissingFactorCountsAsZeroAndIsLogged()
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_matchFactsFactors = Factors();
        new MatchFactsHelpers().CreateMatchFacts("SURFACE_NOT_LISTED", Finished(6, 0), null, "STYLE", 1, 1, 1, false, 0, 1);
        Assert.Contains(fixture.log, line => line.message.Contains("Cant find SURFACE_NOT_LISTED", StringComparison.Ordinal));
    }
}
