using Platform;

namespace DataModel;

/// <summary>The reference score of each ranking place that the ranking points table describes.</summary>
public static class RankingRules
{
    /// <summary>Slot value of a place without a reference score.</summary>
    public const int NoReference = -1;

    /// <summary>
    /// The reference score of each place 1..<paramref name="rankingSize"/> (index place − 1): −1 by default, else the
    /// first points value of the last entry for that place (0 when it has none). Without a ranking or a
    /// configuration the table has 1000 slots of −1.
    /// </summary>
    public static int[] BuildReferenceScores(RankingConfiguration? configuration, int rankingSize)
    {
        var table = new int[configuration == null || rankingSize <= 0 ? 1000 : rankingSize];
        Array.Fill(table, NoReference);
        if (configuration == null || rankingSize <= 0)
            return table;
        foreach (var entry in configuration.entries)
        {
            if (entry.rank >= 1 && entry.rank <= table.Length)
                table[entry.rank - 1] = entry.points.Count > 0 ? entry.points[0] : 0;
        }
        return table;
    }

    /// <summary>The reference score of a place; −1 outside the table.</summary>
    public static int ReferenceOf(int[] table, int place) => place >= 1 && place <= table.Length ? table[place - 1] : NoReference;
}
