using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Estimated finishing positions of NPCs by category and rank ("default.NPCResultsEstim.asset"); the rows of a
/// category run from the worst rank to the best.
/// </summary>
public sealed class NPCResultsEstimObject
{
    // category id to its rank rows, the first record of a category winning; built on the first query
    private readonly Dictionary<string, List<SimulatePositionNPC>> m_SimulatedPositions = new(StringComparer.Ordinal);

    public SimulatePositionNPCTournament[] m_Definitions { get; set; } = [];

    public SimulatePositionNPCTournament[] definitions => m_Definitions;

    public List<SimulatePositionNPC>? GetRanksFromTournamentCategory(string categoryId)
    {
        if (m_SimulatedPositions.Count == 0)
        {
            foreach (var definition in m_Definitions)
                m_SimulatedPositions.TryAdd(definition.tournamentCategoryId, definition.item);
        }
        if (m_SimulatedPositions.TryGetValue(categoryId, out var rows))
            return rows;
        PlatformLog.Error("cant find " + categoryId);
        return null;
    }

    /// <summary>
    /// A finishing position index drawn by the weights of the NPC's rank, interpolated by rank between the two
    /// rows around it; -1 when the category is unknown or no row is at or better than the rank.
    /// </summary>
    public int GetPositionFromRankAndCategory(string categoryId, int rank)
    {
        var rows = GetRanksFromTournamentCategory(categoryId);
        if (rows == null)
            return -1;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.rank == rank || (row.rank < rank && i == 0))
                return Helpers.RandomIn(ToWeights(row.results));
            if (row.rank < rank)
                return Helpers.RandomIn(Interpolate(rows[i - 1], row, rank));
        }
        PlatformLog.Error("Cant find " + rank + " " + categoryId);
        return -1;
    }

    // weights of a rank between the rows of ranks b (worse, previous) and a (better): P + (r - b) / (a - b) × (Q - P),
    // over the positions both rows have
    private static float[] Interpolate(SimulatePositionNPC previous, SimulatePositionNPC next, int rank)
    {
        int count = Math.Min(previous.results.Count, next.results.Count);
        float t = (float)(rank - previous.rank) / (next.rank - previous.rank);
        var weights = new float[count];
        for (int j = 0; j < count; j++)
            weights[j] = previous.results[j] + t * (next.results[j] - previous.results[j]);
        return weights;
    }

    private static float[] ToWeights(List<int> results)
    {
        var weights = new float[results.Count];
        for (int j = 0; j < results.Count; j++)
            weights[j] = results[j];
        return weights;
    }
}
