namespace DataModel;

public partial class EnergyPerRank
{
    /// <summary>Price of one energy drink at <paramref name="rank"/>, from rows in ascending rank.</summary>
    public static int GetEnergyDrinkPrice(IReadOnlyList<EnergyPerRank> rows, int rank) =>
        GetPrice(rows, rank, row => row.energyDrinkPrice, row => row.energyDrinkRound);

    /// <summary>Price of unlimited energy for 3 matches at <paramref name="rank"/>.</summary>
    public static int GetEnergy3MatchesPrice(IReadOnlyList<EnergyPerRank> rows, int rank) =>
        GetPrice(rows, rank, row => row.energy3MatchesPrice, row => row.energy3MatchesRound);

    /// <summary>Price of unlimited energy for 10 matches at <paramref name="rank"/>.</summary>
    public static int GetEnergy10MatchesPrice(IReadOnlyList<EnergyPerRank> rows, int rank) =>
        GetPrice(rows, rank, row => row.energy10MatchesPrice, row => row.energy10MatchesRound);

    private static int GetPrice(IReadOnlyList<EnergyPerRank> rows, int rank, Func<EnergyPerRank, int> price, Func<EnergyPerRank, int> step)
    {
        if (rows.Count == 0)
        {
            return 0;
        }
        int upperIndex = 0;
        while (upperIndex < rows.Count - 1 && rows[upperIndex].energyRank < rank)
        {
            upperIndex++;
        }
        var upper = rows[upperIndex];
        var lower = rows[upperIndex > 0 ? upperIndex - 1 : 0];
        float t = upper.energyRank == lower.energyRank ? 1f : (float)(rank - lower.energyRank) / (upper.energyRank - lower.energyRank);
        float value = price(lower) + (price(upper) - price(lower)) * t;
        value = Math.Clamp(value, Math.Min(price(lower), price(upper)), Math.Max(price(lower), price(upper)));
        int whole = (int)value;
        int rounding = step(lower);
        if (rounding < 1)
        {
            return whole;
        }
        // nearest multiple of the step; an exact half goes up
        return (int)Math.Floor((double)whole / rounding + 0.5) * rounding;
    }
}
