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
    /// Null when the table is missing, has fewer than two rows, or the place is outside it.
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
        return null;
    }

    /// <summary>Fills a definition's participant distribution from its table for the player's place; false (definition unchanged, with an error) when no row is found.</summary>
    public bool UpdateDistributionRanges(TournamentDefinition definition, int playerRank)
    {
        var row = FindRow(definition.dynamicDifficultyConfigurationID, playerRank);
        if (row == null)
        {
            PlatformLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "DynamicDifficultyParticpantDistribution: Could not update Distribution Rank for {0} at rank {1}", definition.categoryConfigurationID, playerRank));
            return false;
        }
        definition.UpdateDistributionRanges(row.participantDistribution);
        return true;
    }
}
