using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The configuration asset "default.RankVelmoraPoints.asset"; its last row reaches rank 1000.</summary>
public sealed class RankVelmoraPointsObject
{
    public RankVelmoraPoints[] m_Definitions { get; set; } = [];
    public RankVelmoraPoints[] definitions => m_Definitions;

    /// <summary>The factor of a rank, interpolated between the two rows around it; 0 and an error line outside 1 to 1000.</summary>
    public float GetFactorFromRank(int rank)
    {
        if (rank < 1 || rank > LeaderBoardManager.LastRank || !FindDefinitionIndexPerRank(rank, out int defIndex, out int prevDefIndex))
        {
            PlatformLog.Error("RankVelmoraPointsObject> can't find " + rank + " in RankVelmoraPoints");
            return 0f;
        }
        RankVelmoraPoints row = definitions[defIndex];
        RankVelmoraPoints previous = definitions[prevDefIndex];
        if (defIndex == prevDefIndex || row.rank == previous.rank)
            return row.factorVelmoraPoints;
        return Util.LerpClamped(rank, previous.rank, row.rank, previous.factorVelmoraPoints, row.factorVelmoraPoints);
    }

    /// <summary>
    /// The first row whose rank reaches <paramref name="rank"/> and the row before it (the same row for the first).
    /// A table that ends before the rank is invalid: its last row stands for both, and the answer is false.
    /// </summary>
    public bool FindDefinitionIndexPerRank(int rank, out int defIndex, out int prevDefIndex)
    {
        RankVelmoraPoints[] rows = definitions ?? [];
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i] is { } row && row.rank >= rank)
            {
                defIndex = i;
                prevDefIndex = Math.Max(i - 1, 0);
                return rows[prevDefIndex] is not null;
            }
        }
        defIndex = prevDefIndex = Math.Max(rows.Length - 1, 0);
        return false;
    }
}
