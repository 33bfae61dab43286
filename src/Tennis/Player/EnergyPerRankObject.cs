/*
 * Keeps one price table and answers each price query by handing the whole table and the rank to a
 * static lookup on EnergyPerRank. The balancing printout goes through the same queries, so it logs
 * what callers get.
 */
using DataModel;
using Platform;

namespace Tennis;

/// <summary>Energy prices by ranking position, rows in ascending rank ("default.energyRank.asset").</summary>
public sealed class EnergyPerRankObject
{
    public EnergyPerRank[] m_Definitions { get; set; } = [];

    /// <summary>
    /// The same array, not a copy: changing a row here changes the prices.
    /// </summary>
    public EnergyPerRank[] definitions => m_Definitions;

    public int GetPriceEnergyDrink(int playerRank) => EnergyPerRank.GetEnergyDrinkPrice(m_Definitions, playerRank);

    public int GetPriceEnergy3Matches(int playerRank) => EnergyPerRank.GetEnergy3MatchesPrice(m_Definitions, playerRank);

    public int GetPriceEnergy10Matches(int playerRank) => EnergyPerRank.GetEnergy10MatchesPrice(m_Definitions, playerRank);

    /// <summary>Balancing aid: the three price lists for ranks 1000 down to 1, one price per line.</summary>
    public void PrintAllPrices()
    {
        PlatformLog.Info(PriceList("\n10 matches", GetPriceEnergy10Matches));
        PlatformLog.Info(PriceList("\n3 matches", GetPriceEnergy3Matches));
        PlatformLog.Info(PriceList("\nDrink", GetPriceEnergyDrink));
    }

    private static string PriceList(string heading, Func<int, int> price)
    {
        var text = new System.Text.StringBuilder(heading);
        // Ranks are not written, so position tells them: price line n is rank 1001 - n.
        for (int rank = 1000; rank >= 1; rank--)
            text.Append('\n').Append(price(rank));
        return text.ToString();
    }
}
