using _Tournaments;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>The tournaments of one season of the calendar.</summary>
public sealed class TournamentDefinitionObject : System.Text.Json.Serialization.IJsonOnDeserialized
{
    // set once every definition found its category; the array is then left as it is for the life of the process
    private bool m_Completed;

    public TournamentDefinition[] m_Definitions { get; set; } = [];

    /// <summary>Read from a configuration asset or a bundle: each definition builds its ranges from its own distribution.</summary>
    public void OnDeserialized()
    {
        foreach (TournamentDefinition? definition in m_Definitions)
            definition?.OnAfterDeserialize();
    }

    /// <summary>The season's definitions, completed from their categories through the registered tournaments service.</summary>
    public TournamentDefinition[] definitions => CompletedDefinitions(Tournaments.instance);

    /// <summary>
    /// The season's definitions with each one's draw and match parameters copied from its category configuration,
    /// edited in place. Until every definition has found its category, each read tries again; without a service
    /// the array is returned as it is.
    /// </summary>
    public TournamentDefinition[] CompletedDefinitions(ITournaments? tournaments)
    {
        if (m_Completed || tournaments is null)
            return m_Definitions;
        bool allFound = true;
        foreach (TournamentDefinition definition in m_Definitions)
        {
            DataModel.TournamentCategory? category = tournaments.GetTournamentCategoryConfiguration(definition);
            if (category is null)
            {
                PlatformLog.Error("TournalentDefinitionObject: A category configuration could not be found for tournament: "
                    + definition.tournamentDefinitionId + ", with category configuration: " + definition.categoryConfigurationID);
                allFound = false;
                continue;
            }
            CopyFromCategory(definition, category);
        }
        m_Completed = allFound;
        return m_Definitions;
    }

    private static void CopyFromCategory(TournamentDefinition definition, DataModel.TournamentCategory category)
    {
        definition.minimumRankRequired = category.minRank;
        definition.starCount = category.starCount;
        definition.weekDuration = category.weekDuration;
        definition.turnCount = category.turnCount;
        definition.groupCount = category.groupCount;
        definition.totalGroupParticipants = category.totalGroupParticipants;
        definition.seedCount = category.seedCount;
        definition.playerInitialPosition = category.playerInitialPosition;
        definition.setsGagnants = category.setsGagnants;
        definition.tieBreakEnabledInLastSet = category.tieBreakEnabledInLastSet;
        // the distribution comes from the dynamic-difficulty table at the draw
        definition.ResetDistributionRanges();
    }
}
