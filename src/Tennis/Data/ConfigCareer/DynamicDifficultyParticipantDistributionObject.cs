using DataModel;
using Platform;

namespace Tennis;

/// <summary>The dynamic-difficulty tables ("Default.dynamicDifficultyParticipantDistribution").</summary>
public sealed class DynamicDifficultyParticipantDistributionObject
{
    public DynamicDifficultyParticipantDistribution[] m_Definitions { get; set; } = [];

    /// <summary>
    /// The row of a table for the player's place <paramref name="playerRank"/>: with rows in descending order of
    /// place, the row with the smallest place still at or above the player's (the last row only on equality).
    /// Null, with an error, when the table is missing, has fewer than two rows, or the place is outside it.
    /// </summary>
    public ParticipantDistributionPerRank? FindRow(string tableId, int playerRank)
    {
        var table = Array.Find(m_Definitions, t => t.dynamicDifficultyParticipantDistributionId == tableId);
        var rows = table?.distributionPerRank;
        if (rows != null && rows.Count >= 2)
        {
            for (var j = 0; j < rows.Count - 1; j++)
            {
                if (rows[j].rank >= playerRank && rows[j + 1].rank < playerRank)
                    return rows[j];
                if (rows[j + 1].rank == playerRank)
                    return rows[j + 1];
            }
        }
        PlatformLog.Error($"DynamicDifficultyParticipantDistributionObject> No distribution in {tableId} for rank {playerRank}");
        return null;
    }

    /// <summary>Fills a definition's participant distribution from its table for the player's place; false (definition unchanged) when no row is found.</summary>
    public bool FillDistribution(TournamentDefinition definition, int playerRank)
    {
        var row = FindRow(definition.dynamicDifficultyConfigurationID, playerRank);
        if (row == null)
            return false;
        definition.UpdateDistributionRanges(row.participantDistribution);
        return true;
    }
}
