/*
 * Draws repeatedly from an energy range whose lower bound exceeds its higher one, checking that
 * the bounds still hold.
 */
using DataModel;

namespace Tennis.Tests.MatchScreens;

public sealed class OpponentEnergyRangeTests
{
    [Fact]
    public void A_range_written_upside_down_draws_between_its_bounds()
    {
        var range = new OpponentEnergyRange { tournamentCategory = "ID_CAT", opponentMinRank = 1, opponentMaxRank = 100, lowerBoundEnergyRange = 10f, higherBoundEnergyRange = -5f };
        var random = new Random(5);
        var drawn = new HashSet<float>();
        for (int draw = 0; draw < 200; draw++)
        {
            float energy = SimulationRunner.OpponentBaseEnergy([range], "ID_CAT", 50, 50f, 0, random)!.Value;
            // Base 50 with bounds -5 and 10 gives 45 at the lowest; 59 stays one below 60.
            Assert.InRange(energy, 45f, 59f);
            drawn.Add(energy);
        }
        Assert.True(drawn.Count > 5);
    }
}
