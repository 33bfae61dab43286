/*
 * Checks how the winner of a tournament nobody plays is drawn from a ranking list. Calendar
 * supplies a service with one category whose weight curve is given by the test, and Entries
 * supplies a ranking whose profile ids repeat the ranks, so a winner's id tells its rank. Draws
 * use GlobalRandom, which the tests seed where a random result matters.
 */
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TournamentWinnerSimulatorTests
{
    /// <summary>
    /// The curve is a flat list of rank and weight pairs: 1, 100, 10, 50 means weight 100 at rank 1
    /// falling to 50 at rank 10.
    /// </summary>
    private static (_Tournaments.TournamentsImpl service, TournamentDefinition definition) Calendar(int minimumRank, params float[] curve)
    {
        var category = new DataModel.TournamentCategory { tournamentCategoryConfigurationId = "WIN" };
        category.winnerSimulationConfiguration.AddRange(curve);
        var service = new _Tournaments.TournamentsImpl().Initialize([], [category]);
        return (service, new TournamentDefinition { categoryConfigurationID = "WIN", minimumRankRequired = minimumRank });
    }

    private static List<RankingEntry> Entries(int count)
        => Enumerable.Range(1, count).Select(rank => new RankingEntry { rank = rank, profileId = new PlayerProfileId { id = "r" + rank } }).ToList();

    [Fact]
    public void OnlyRanksAboveTheMinimumRankWin()
    {
        var (service, definition) = Calendar(60, 1, 100, 10, 50, 50, 10, 100, 0);
        // Indexed by rank, so 201 slots are needed for ranks 1 to 200 and slot 0 stays unused.
        var wins = new int[201];
        for (int seed = 1; seed <= 400; seed++)
        {
            // A seed per draw makes the 400 results the same on each run.
            GlobalRandom.InitState(seed);
            PlayerProfileId winner = TournamentWinnerSimulator.SimulateWinner(definition, Entries(200), service, null)!;
            wins[int.Parse(winner.id[1..])]++;
        }
        // Skip(60) starts at rank 60 itself, so the minimum rank is exclusive: 59 may win, 60 may
        // not.
        Assert.Equal(0, wins.Skip(60).Sum());
        // ranks 1 to 10 weigh 50 to 100 each, ranks 11 to 50 at most 50, ranks 51 to 59 at most 10
        Assert.True(wins.Skip(1).Take(10).Sum() > wins.Skip(51).Take(9).Sum());
    }

    /// <summary>
    /// With no weights to draw from, rank 1 wins. An unknown category or an empty ranking gives
    /// null.
    /// </summary>
    [Fact]
    public void EmptyCurveCrownsTheBestRanked()
    {
        var (service, definition) = Calendar(1000);
        Assert.Equal("r1", TournamentWinnerSimulator.SimulateWinner(definition, Entries(10), service, null)!.id);
        Assert.Null(TournamentWinnerSimulator.SimulateWinner(new TournamentDefinition { categoryConfigurationID = "NONE" }, Entries(10), service, null));
        Assert.Null(TournamentWinnerSimulator.SimulateWinner(definition, [], service, null));
    }

    [Fact]
    public void WinnerLeavesBothListsSoNobodyWinsTwiceInAWeek()
    {
        var (service, definition) = Calendar(30, 1, 50, 20, 50);
        GlobalRandom.InitState(5);
        List<RankingEntry> entries = Entries(40);
        // A separate list with its own entries, so removal from it has to match the winner by
        // value and not by object.
        List<RankingEntry> reference = Entries(40);
        var winners = new HashSet<string>();
        for (int i = 0; i < 5; i++)
        {
            PlayerProfileId winner = TournamentWinnerSimulator.SimulateWinner(definition, entries, service, reference)!;
            Assert.True(winners.Add(winner.id));
            Assert.DoesNotContain(entries, e => e.profileId!.id == winner.id);
            Assert.DoesNotContain(reference, e => "r" + e.rank == winner.id);
        }
        // Five winners leave 40 - 5 = 35 entries in each list.
        Assert.Equal(35, entries.Count);
        Assert.Equal(35, reference.Count);
    }
}
