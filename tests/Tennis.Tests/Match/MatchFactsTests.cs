/*
 * Checks the figures that MatchFactsHelpers.CreateMatchFacts derives from a finished match: aces,
 * serve percentages, break points, winners and errors. Each test opens a PlayerFixture, puts a
 * factor table into its configuration and only then creates the facts, because the helper takes no
 * table as an argument. The result is both returned and stored in the fixture's state, in the
 * career or the training list. Three tests use a small table whose results can be worked out by
 * hand; the last runs the built-in table over many seeds and checks limits only.
 */
using DataModel;
using Platform;
using Tennis;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.MatchEngine;

/// <summary>
/// The helper reaches the configuration and the state without being handed them, and GlobalRandom
/// is shared too. xUnit doesn't run tests of one collection in parallel with each other, which
/// keeps another test of the collection from replacing them midway.
/// </summary>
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
        // Only totals are filled in and no set or game logs are added, so the facts have to come
        // from these statistics. Player 1's break points stay unset.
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
        // A fixed seed makes the noise in the first-serve figure the same on every run.
        GlobalRandom.InitState(5);

        MatchFactsStats facts = new MatchFactsHelpers().CreateMatchFacts("SURFACE", Finished(12, 8, 3, 5), MatchSimulatorFixture.UniformSkills(60f),
            "STYLE", weekNumber: 4, seasonNumber: 2, roundNumber: 3, isGrindingMatch: false, playerIndex: 0, opponentIndex: 1);

        // Player 0 won 12 of 20 games, a share of 60 %. The aces per game lie that far between 0.1
        // and 0.5: 0.1 + 0.6 × 0.4 = 0.34, so 6.8 in the match, rounded to 7. The opponent's 40 %
        // gives 0.26 and 5.2, rounded to 5.
        Assert.Equal(7, facts.acesPlayer); // 20 games × 0.34
        Assert.Equal(5, facts.acesOpponent); // 20 games × 0.26
        // The same share on the range 50 to 70 gives 50 + 0.6 × 20 = 62.
        Assert.InRange(facts.firstServePercentPlayer, 62f, 63f); // 62 plus a draw in [0, 1]
        Assert.Equal((3, 5), (facts.breakPointsBallsWonPlayer, facts.breakPointsBallsTotalPlayer));
        Assert.Equal((4, 2, 3), (facts.weekNumber, facts.seasonNumber, facts.roundNumber));
        // The stored facts must be the very object that was returned, and a match that isn't a
        // grinding match goes to the career list alone.
        Assert.Same(facts, Assert.Single(fixture.state.matchFactsCareer));
        Assert.Empty(fixture.state.matchFactsTraining);
    }

    [Fact]
    public void AMatchWithoutGamesGivesZerosNotNumbersThatAreNone()
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_matchFactsFactors = Factors();

        // With no games played, the share of games would be zero divided by zero. The skills are
        // null here as well, and the grinding flag sends the facts to the training list.
        MatchFactsStats facts = new MatchFactsHelpers().CreateMatchFacts("SURFACE", MatchLog.New(), null, "STYLE", 1, 1, 1, true, 0, 1);

        Assert.Equal(0, facts.acesPlayer);
        // Zero is expected and not the table's minimum of 50, so the base range isn't applied to
        // an empty match.
        Assert.Equal(0f, facts.firstServePercentPlayer);
        Assert.Equal(0f, facts.winnersOpponent);
        Assert.Single(fixture.state.matchFactsTraining);
    }

    [Fact]
    public void AMissingFactorCountsAsZeroAndIsLogged()
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_matchFactsFactors = Factors();
        // The surface name has no entry in the table. The call must still finish, and the log must
        // name the missing factor.
        new MatchFactsHelpers().CreateMatchFacts("SURFACE_NOT_LISTED", Finished(6, 0), null, "STYLE", 1, 1, 1, false, 0, 1);
        Assert.Contains(fixture.log, line => line.message.Contains("Cant find SURFACE_NOT_LISTED", StringComparison.Ordinal));
    }
    /// <summary>The built-in factors give figures a player can believe, from the weakest to the strongest skills and
    /// from a whitewash to a shut-out, whatever the noise draws: percentages within 0..100 and at most a few aces,
    /// double faults, winners and unforced errors a game, none below zero.</summary>
    [Theory]
    [InlineData(0f, 0, 12)]
    [InlineData(0f, 12, 0)]
    [InlineData(50f, 6, 6)]
    [InlineData(50f, 12, 9)]
    [InlineData(100f, 0, 12)]
    [InlineData(100f, 12, 0)]
    public void TheBuiltInFactorsGiveBelievableFigures(float skill, int gamesWon, int gamesLost)
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_matchFactsFactors = BuiltInConfiguration.Load<MatchFactsFactorsObject>("default.MatchFactsFactors.asset");
        // The two sets of skills always add up to 100, so a player at 0 meets an opponent at 100
        // and a player at 50 meets an equal.
        fixture.player.skills = MatchSimulatorFixture.UniformSkills(skill);
        int games = gamesWon + gamesLost;

        // Fifty seeds give each case fifty different draws of the noise, and the seed in the
        // failure message lets one of them be repeated.
        for (int seed = 0; seed < 50; seed++)
        {
            GlobalRandom.InitState(seed);
            MatchFactsStats facts = new MatchFactsHelpers().CreateMatchFacts("id_SURFACE_GRASS", Finished(gamesWon, gamesLost, 1, 3),
                MatchSimulatorFixture.UniformSkills(100f - skill), "id_AgressiveBaseliner", 1, 1, 1, false, 0, 1);
            (string name, float value)[] percentages =
            [
                ("first serve in", facts.firstServePercentPlayer), ("opponent's first serve in", facts.firstServePercentOpponent),
                ("first serve won", facts.firstServePointsWonPlayer), ("opponent's first serve won", facts.firstServePointsWonOpponent),
                ("second serve won", facts.secondServePointsWonPlayer), ("opponent's second serve won", facts.secondServePointsWonOpponent),
            ];
            (string name, float value, float perGame)[] counts =
            [
                ("aces", facts.acesPlayer, 1.2f), ("opponent's aces", facts.acesOpponent, 1.2f),
                ("double faults", facts.doubleFaultsPlayer, 1f), ("opponent's double faults", facts.doubleFaultsOpponent, 1f),
                ("winners", facts.winnersPlayer, 3f), ("opponent's winners", facts.winnersOpponent, 3f),
                ("unforced errors", facts.unforcedErrorsPlayer, 3f), ("opponent's unforced errors", facts.unforcedErrorsOpponent, 3f),
            ];
            // Comparisons with NaN are false, so a figure that isn't a number fails here too.
            Assert.All(percentages, fact => Assert.True(fact.value is >= 0f and <= 100f, $"{fact.name}, seed {seed}: {fact.value}"));
            // The limit grows with the length of the match: 1.2 aces a game allow 14.4 in 12 games
            // and 25.2 in 21.
            Assert.All(counts, fact => Assert.True(fact.value >= 0f && fact.value <= fact.perGame * games, $"{fact.name}, seed {seed}: {fact.value}"));
        }
    }
}
