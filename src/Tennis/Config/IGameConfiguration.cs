using _Trainings;
using DataModel;
using Tennis;

namespace _GameConfiguration;

/// <summary>The configuration service: one read-only getter per section, and the lookups over them.</summary>
public partial interface IGameConfiguration
{
    NPCDefinition[]? startingPlayers { get; }
    SkillInterpolationObject? skillInterpolation { get; }
    TournamentFirstSeasonPreviousWinner[]? firstSeasonPreviousWinners { get; }
    MatchTacticCardClass[]? matchTacticCardClasses { get; }
    MatchTacticCardDeckConfigurationObject? tacticCardDeckConfiguration { get; }
    MatchSimulationDifficultyConfigurationObject? matchSimulationDifficultyConfiguration { get; }
    MatchGameplayConfigurationObject? matchGameplayConfigurationObject { get; }
    GameStateGenerator.Builder.PlayerBuilder? initialPlayerBuilder { get; }
    EconomicsConfigurationObject? economicsConfigurationObject { get; }
    MatchTacticCardClassObject? matchTacticCardClassObject { get; }
    List<ConfigurationVersion>? configurationVersion { get; }
    SectionUnlockPlaythroughObject? sectionUnlockPlaythrough { get; }
    BetaOnOffObject? betaOnOffObject { get; }
    MatchFactsFactorsObject? matchFactsFactors { get; }
    EndOfCareerParametersObject? endOfCareerParameters { get; }
    BackupSaveObject? backupSaveObject { get; }
    SaveParametersObject? saveParametersObject { get; }
    TacticFinalSetObject? TacticFinalSetObject { get; }

    /// <summary>The first entry for exactly that number of matches played; null for a negative count or none.</summary>
    MatchDifficultyConfiguration? GetMatchDifficultyConfiguration(int matchPlayedCount);
}
