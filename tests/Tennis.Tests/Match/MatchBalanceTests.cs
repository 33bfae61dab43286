using DataModel;

namespace Tennis.Tests.MatchEngine;

/// <summary>
/// Seeded matches between computer players on the built-in configuration land in the figures of the pro tour:
/// servers win 60-68 % of their points and hold 75-88 % of their games, 15-25 % of sets between equals go to a
/// tie-break, the better-ranked player wins most matches but not all, and tiredness takes at most a few points off
/// the holds of the last set.
/// </summary>
[Collection("Game service")]
public sealed class MatchBalanceTests : IDisposable
{
    // enough for the figures of every pairing, measured on samples of 3,000 matches, to sit about three standard errors
    // of a 500-match sample or more inside the asserted ranges; few enough to keep the test to seconds
    private const int Matches = 500;

    private readonly MatchSimulatorFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData(50, 50)]
    [InlineData(10, 10)]
    public void EqualPlayersHoldServeAndPlayTieBreaksAsOnTheTour(int rank0, int rank1)
    {
        MatchBalance balance = MatchBalance.Play(m_Fixture.configuration, rank0, rank1, Matches, 1);
        AssertServeAndHolds(balance);
        AssertBetween(balance.tieBreakSets, 0.15, 0.25, "tie-break sets", balance);
        Assert.True(balance.holdDecline < 4.0, $"holds fall by {balance.holdDecline:0.0} points from the first set to the third: {balance}");
    }

    [Theory]
    [InlineData(20, 60, 0.65, 0.80)]
    [InlineData(1, 100, 0.90, 0.99)]
    public void TheBetterRankedPlayerWinsMostMatchesButNotAll(int favourite, int underdog, double least, double most)
    {
        MatchBalance balance = MatchBalance.Play(m_Fixture.configuration, favourite, underdog, Matches, 1);
        AssertServeAndHolds(balance);
        AssertBetween(balance.favouriteWins, least, most, "favourite's wins", balance);
    }

    /// <summary>
    /// In a career, both computer players are balanced against the managed player's level (past his first week): a
    /// beginner's level compresses the field above him, a top player's barely moves it. The tour's figures hold.
    /// </summary>
    [Theory]
    [InlineData(58f, 50, 50)]
    [InlineData(58f, 10, 10)]
    [InlineData(58f, 20, 60)]
    [InlineData(64f, 20, 60)]
    [InlineData(70f, 20, 60)]
    [InlineData(85f, 20, 60)]
    public void TheFiguresHoldWithBothPlayersBalancedAgainstTheManagedPlayer(float managedLevel, int rank0, int rank1)
    {
        var state = new GameState { currentCareer = 1, currentSeason = 1, currentWeek = 2, playerProfileDB = new PlayerProfileDB() };
        state.playerProfileDB.AddOrUpdateProfile(MatchSimulatorFixture.Managed(managedLevel));
        Tennis.Game.Register(new Tennis.Tests.PlayerModel.FakeGame(state));
        PerformanceOptimizer.Instance.ResetTennisLevelCached();
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        try
        {
            MatchBalance balance = MatchBalance.Play(m_Fixture.configuration, rank0, rank1, Matches, 1);
            AssertServeAndHolds(balance);
            if (rank0 == rank1)
                AssertBetween(balance.tieBreakSets, 0.15, 0.25, "tie-break sets", balance);
            else
                AssertBetween(balance.favouriteWins, 0.65, 0.80, "favourite's wins", balance);
        }
        finally
        {
            Tennis.Game.Unregister(null);
            PerformanceOptimizer.Instance.ResetTennisLevelCached();
            PerformanceOptimizer.Instance.ResetPlayerContextCached();
        }
    }

    private static void AssertServeAndHolds(MatchBalance balance)
    {
        AssertBetween(balance.servePointsWon, 0.60, 0.68, "serve points won", balance);
        AssertBetween(balance.holds, 0.75, 0.88, "service games held", balance);
    }

    private static void AssertBetween(double share, double least, double most, string what, MatchBalance balance)
        => Assert.True(share > least && share < most, $"{what} {100.0 * share:0.0} % outside {100.0 * least:0} - {100.0 * most:0} %: {balance}");
}
