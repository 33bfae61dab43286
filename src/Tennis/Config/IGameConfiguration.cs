/*
 * Gives the rest of the program one typed access point to the game's configuration, so a reader
 * depends on this contract and not on how a section is loaded. Every section getter is nullable
 * except tennisRules, where a missing asset shows as zeros and a null test reveals nothing. The
 * contract has no load call and no ready flag, so for a nullable section null is the one sign of
 * absence, and callers must check it before use.
 */
using _Trainings;
using DataModel;
using Tennis;

namespace _GameConfiguration;

/// <summary>The configuration service: one read-only getter per section, and the lookups over them.</summary>
public interface IGameConfiguration
{
    /// <summary>
    /// For the array sections null and empty differ: a foreach over null throws, while an empty
    /// array just yields no turns. Reading startingPlayers?.Length ?? 0 gives 0 in both cases.
    /// </summary>
    NPCDefinition[]? startingPlayers { get; }
    NPCConfigurationObject? npcConfiguration { get; }
    AIBehaviour[]? aiBehaviours { get; }
    AIDeck[]? aiDecks { get; }
    RankingConfiguration? rankingPointsConfiguration { get; }
    RankingGeneralConfiguration? rankingGeneralConfiguration { get; }
    /// <summary>
    /// Exposes the nested Step array and not a RankingSimulationConfiguration, so callers work on
    /// the steps directly.
    /// </summary>
    RankingSimulationConfiguration.Step[]? rankingSimulationConfiguration { get; }
    RankingCorrectionConfiguration[]? rankingCorrectionConfigurationDefinitions { get; }
    NPCResultsEstimObject? NPCResultsEstimObject { get; }
    SkillInterpolationObject? skillInterpolation { get; }
    TournamentFirstSeasonPreviousWinner[]? firstSeasonPreviousWinners { get; }
    MatchTacticCardClass[]? matchTacticCardClasses { get; }
    MatchTacticCardDeckConfigurationObject? tacticCardDeckConfiguration { get; }
    MatchSimulationDifficultyConfigurationObject? matchSimulationDifficultyConfiguration { get; }
    MatchGameplayConfigurationObject? matchGameplayConfigurationObject { get; }
    GameStateGenerator.Builder.PlayerBuilder? initialPlayerBuilder { get; }
    EconomicsConfigurationObject? economicsConfigurationObject { get; }
    EnergySimulator.EnergySimulationConfiguration? energyConfiguration { get; }
    /// <summary>
    /// Nullable separately from matchTacticCardClasses, so a check on one does not cover the other.
    /// </summary>
    MatchTacticCardClassObject? matchTacticCardClassObject { get; }
    /// <summary>
    /// A List, unlike the array sections: the missing setter stops callers replacing it, but not
    /// adding or removing entries, so treat it as read-only.
    /// </summary>
    List<ConfigurationVersion>? configurationVersion { get; }
    SectionUnlockPlaythroughObject? sectionUnlockPlaythrough { get; }
    BetaOnOffObject? betaOnOffObject { get; }
    MatchFactsFactorsObject? matchFactsFactors { get; }
    EndOfCareerParametersObject? endOfCareerParameters { get; }
    BackupSaveObject? backupSaveObject { get; }
    SaveParametersObject? saveParametersObject { get; }
    TacticFinalSetObject? TacticFinalSetObject { get; }
    TacticsCraftingDefinition[]? tacticsCraftingDefinitions { get; }
    PlayerPortraitObject? playerPortraitObject { get; }
    _Players.PlayerProfileConfiguration? playerProfileConfiguration { get; }
    TrainingClass[]? trainingClasses { get; }
    TrainingLimitsObject? trainingLimitsObject { get; }
    TrainingDisplayDecimalsObject? trainingDisplayDecimalsObject { get; }
    StaffClass[]? staffClasses { get; }

    PointSimulationConfiguration? pointSimulationConfiguration { get; }
    GameRulesSimulator.GameSimulationConfiguration? gameSimulationConfiguration { get; }
    GameEventSimulator.EventDecisions? pointWonDecisionConfiguration { get; }
    TimeSimulationConfiguration? timeSimulationConfiguration { get; }

    /// <summary>The rules of "Razid Uvovur Rules.asset"; all zero when the asset is missing.</summary>
    TennisRules tennisRules { get; }
    /// <summary>
    /// The energy sections are nullable one by one: finding thresholds here does not prove that
    /// energyEconomics or grindingEnergyUsage is present.
    /// </summary>
    EnergyThreshold[]? energyThresholds { get; }
    EnergyEconomics[]? energyEconomics { get; }
    GrindingEnergyUsageDefinition[]? grindingEnergyUsage { get; }
    FTUEMatchScriptObject? FTUEMatchScriptObject { get; }
    EnergyRecoveryConfiguration? energyRecoveryConfiguration { get; }
    EnergyPerRankObject? energyPerRankObject { get; }
    TournamentCategorySpecificRulesObject? tournamentCategorySpecificRulesObject { get; }
    GroupNamesConfigurationObject? groupNamesConfigurationObject { get; }
    DynamicDifficultyParticipantDistributionObject? dynamicDifficultyParticipantDistributionObject { get; }

    /// <summary>The first entry for exactly that number of matches played; null for a negative count or none.</summary>
    MatchDifficultyConfiguration? GetMatchDifficultyConfiguration(int matchPlayedCount);
}
