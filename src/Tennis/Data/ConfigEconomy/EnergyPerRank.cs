/*
 * Holds one row of the rank price table, from which the price lookups interpolate between two
 * neighbouring rows.
 */
namespace DataModel;

/// <summary>A point of the energy price table by rank; rows in ascending rank.</summary>
[ProtoRecord]
public partial class EnergyPerRank
{
    [ProtoField(1)] public partial string energyRankId { get; set; }
    [ProtoField(2)] public partial int energyRank { get; set; }
    [ProtoField(3)] public partial int energyDrinkPrice { get; set; }
    /// <summary>
    /// Rounding step for energyDrinkPrice, read from the lower row of the pair; below 1 the price
    /// is only cut to a whole number.
    /// </summary>
    [ProtoField(4)] public partial int energyDrinkRound { get; set; }
    [ProtoField(5)] public partial int energy3MatchesPrice { get; set; }
    [ProtoField(6)] public partial int energy3MatchesRound { get; set; }
    [ProtoField(7)] public partial int energy10MatchesPrice { get; set; }
    [ProtoField(8)] public partial int energy10MatchesRound { get; set; }
}
