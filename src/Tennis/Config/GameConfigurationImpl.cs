/*
 * Holds the core rules, match simulation, ranking, energy, save, training and staff sections and
 * unwraps many of them, so readers get the inner value instead of the object around it. Missing
 * sections come out as null, except for tennisRules, which falls back to a default value. The
 * match simulation asset feeds four properties, and energyConfiguration is the one that does work
 * on reading: it first has the asset set up from the energy threshold and economics tables.
 * GetMatchDifficultyConfiguration picks a difficulty entry by the exact number of matches played.
 */
using _Trainings;
using DataModel;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// Holds one reference per configuration section and hands the sections out; every reader gets the same
/// object. Sections change only during start-up, so readers on other threads need no lock.
/// </summary>
public sealed partial class GameConfigurationImpl : IGameConfiguration
{
    public NPCDefinitionObject? m_StartingPlayers;
    public NPCConfigurationObject? m_NPCConfigurationObject;
    public AIBehaviourDefinitionObject? m_AIBehaviour;
    public AIDeckDefinitionObject? m_AIDecks;
    public RankingConfigurationObject? m_RankingPointsConfiguration;
    public RankingGeneralConfigurationObject? m_RankingGeneralConfiguration;
    public RankingSimulationConfigurationObject? m_RankingSimulationConfigurationObject;
    public RankingCorrectionConfigurationObject? m_RankingCorrectionConfiguration;
    public NPCResultsEstimObject? m_NPCResultsEstimObject;
    public SkillInterpolationObject? m_SkillInterpolation;
    public TournamentFirstSeasonPreviousWinnersObject? m_TournamentFirstSeasonPreviousWinnersObject;
    /// <summary>
    /// Served in two shapes: matchTacticCardClasses gives its entries and
    /// matchTacticCardClassObject the object itself, so both change together when this is replaced.
    /// </summary>
    public MatchTacticCardClassObject? m_MatchTacticCardClassObject;
    public MatchTacticCardDeckConfigurationObject? m_TacticCardDeckConfiguration;
    public MatchSimulationDifficultyConfigurationObject? m_MatchSimulationDifficultyConfiguration;
    public MatchGameplayConfigurationObject? m_MatchGameplayConfigurationObject;
    public GameStateGeneratorConfigurationObject? m_GameStateGeneratorConfigurationObject;
    public EconomicsConfigurationObject? m_EconomicsConfigurationObject;

    /// <summary>
    /// Source of energyConfiguration, pointSimulationConfiguration, gameSimulationConfiguration and
    /// pointWonDecisionConfiguration; without it all four are null. A newly assigned asset gets its
    /// energy setup at the next read of energyConfiguration, which calls Initialize on it.
    /// </summary>
    public MatchSimulationConfigurationObject? m_MatchConfigurationSimulation;
    public TimeSimulationConfigurationObject? m_TimeSimulationConfigurationObject;
    public TennisRulesObject? m_TennisRules;
    public GameEventDefinitionObject? m_GameEventDefinitionObject;
    /// <summary>
    /// Input for the energy setup, together with m_EnergyConfigurationObject. Both must be assigned
    /// before energyConfiguration is first read, because the setup takes the tables as they are at
    /// that read.
    /// </summary>
    public EnergyThresholdsObject? m_EnergyThresholdsObject;
    /// <summary>
    /// Despite its name, this does not back energyConfiguration. It holds the entries that
    /// energyEconomics returns; energyConfiguration comes from the match simulation asset.
    /// </summary>
    public EnergyEconomicsConfiguration? m_EnergyConfigurationObject;
    public GrindingEnergyUsageObject? m_GrindingEnergyUsageObject;
    public FTUEMatchScriptObject? m_FTUEMatchScriptObject;
    public EnergyRecoveryConfigurationObject? m_EnergyRecoveryConfiguration;
    public EnergyPerRankObject? m_EnergyPerRankObject;
    public ConfigurationVersionTable? m_ConfigurationVersionTable;
    public SectionUnlockPlaythroughObject? m_SectionUnlockPlaythroughObject;
    public BetaOnOffObject? m_BetaOnOffObject;
    public MatchFactsFactorsObject? m_matchFactsFactors;
    public EndOfCareerParametersObject? m_EndOfCareerParameters;
    public BackupSaveObject? m_BackupSaveObject;
    public SaveParametersObject? m_SaveParametersObject;
    public TacticFinalSetObject? m_TacticFinalSetObject;
    public PlayerPortraitObject? m_PlayerPortraitObject;
    public PlayerProfileConfigurationObject? m_PlayerProfileConfiguration;
    public TrainingClassObject? m_TrainingClassObject;
    public TrainingLimitsObject? m_TrainingLimitsObject;
    public TrainingDisplayDecimalsObject? m_TrainingDisplayDecimalsObject;
    public _Staff.StaffClassObject? m_StaffClassObject;
    public TournamentCategorySpecificRulesObject? m_TournamentCategorySpecificRulesObject;
    public GroupNamesConfigurationObject? m_GroupNamesConfigurationObject;
    public DynamicDifficultyParticipantDistributionObject? m_DynamicDifficultyParticipantDistributionObject;

    public NPCDefinition[]? startingPlayers => m_StartingPlayers?.m_Definitions;
    public NPCConfigurationObject? npcConfiguration => m_NPCConfigurationObject;
    public AIBehaviour[]? aiBehaviours => m_AIBehaviour?.m_Definitions;
    public AIDeck[]? aiDecks => m_AIDecks?.m_Definitions;
    public RankingConfiguration? rankingPointsConfiguration => m_RankingPointsConfiguration?.configuration;
    public RankingGeneralConfiguration? rankingGeneralConfiguration => m_RankingGeneralConfiguration?.generalConfiguration;
    public RankingSimulationConfiguration.Step[]? rankingSimulationConfiguration => m_RankingSimulationConfigurationObject?.definitions;
    public RankingCorrectionConfiguration[]? rankingCorrectionConfigurationDefinitions => m_RankingCorrectionConfiguration?.definitions;
    public NPCResultsEstimObject? NPCResultsEstimObject => m_NPCResultsEstimObject;
    public SkillInterpolationObject? skillInterpolation => m_SkillInterpolation;
    public TournamentFirstSeasonPreviousWinner[]? firstSeasonPreviousWinners => m_TournamentFirstSeasonPreviousWinnersObject?.m_Definitions;
    public MatchTacticCardClass[]? matchTacticCardClasses => m_MatchTacticCardClassObject?.m_Definitions;
    public MatchTacticCardDeckConfigurationObject? tacticCardDeckConfiguration => m_TacticCardDeckConfiguration;
    public MatchSimulationDifficultyConfigurationObject? matchSimulationDifficultyConfiguration => m_MatchSimulationDifficultyConfiguration;
    public MatchGameplayConfigurationObject? matchGameplayConfigurationObject => m_MatchGameplayConfigurationObject;
    /// <summary>
    /// Reads the template of GameStateGeneratorConfigurationObject, which starts out as a new
    /// PlayerBuilder, so null means the section is missing unless someone set the builder itself to
    /// null.
    /// </summary>
    public GameStateGenerator.Builder.PlayerBuilder? initialPlayerBuilder => m_GameStateGeneratorConfigurationObject?.m_PlayerBuilder;
    public EconomicsConfigurationObject? economicsConfigurationObject => m_EconomicsConfigurationObject;

    /// <summary>
    /// The match simulation asset's energy settings, none without the asset; the first read of an asset sets its
    /// energy curves and constants up from the thresholds and economics tables.
    /// </summary>
    public EnergySimulator.EnergySimulationConfiguration? energyConfiguration
    {
        get
        {
            // Runs ahead of the return on every read, since the energy settings are complete only
            // after the setup. Both tables are passed as they stand and can be null when their
            // sections are missing. Without the asset, the ?. skips the call and the tables are
            // not even read.
            m_MatchConfigurationSimulation?.Initialize(energyThresholds, energyEconomics);
            return m_MatchConfigurationSimulation?.energyConfiguration;
        }
    }

    /// <summary>
    /// Does not call Initialize, so reading this, the game settings or the point-won decisions does
    /// not trigger the energy setup. Code that needs the curves and constants must go through
    /// energyConfiguration.
    /// </summary>
    public PointSimulationConfiguration? pointSimulationConfiguration => m_MatchConfigurationSimulation?.pointConfiguration;
    public GameRulesSimulator.GameSimulationConfiguration? gameSimulationConfiguration => m_MatchConfigurationSimulation?.gameSimulationConfiguration;
    public GameEventSimulator.EventDecisions? pointWonDecisionConfiguration => m_MatchConfigurationSimulation?.pointWonDecisions;
    public TimeSimulationConfiguration? timeSimulationConfiguration => m_TimeSimulationConfigurationObject?.timeConfiguration;
    public GameEventSimulator.EventDefinitions? gameEventDefinitions => m_GameEventDefinitionObject?.definitions;
    /// <summary>
    /// The one property here that is not nullable. Without the section it gives the default of
    /// TennisRules, so a missing section cannot be told from rules that are all default; check
    /// m_TennisRules where that matters.
    /// </summary>
    public TennisRules tennisRules => m_TennisRules?.rules ?? default;
    public EnergyThreshold[]? energyThresholds => m_EnergyThresholdsObject?.energyThresholds;
    public EnergyEconomics[]? energyEconomics => m_EnergyConfigurationObject?.definitions;
    public GrindingEnergyUsageDefinition[]? grindingEnergyUsage => m_GrindingEnergyUsageObject?.definitions;
    public FTUEMatchScriptObject? FTUEMatchScriptObject => m_FTUEMatchScriptObject;
    public EnergyRecoveryConfiguration? energyRecoveryConfiguration => m_EnergyRecoveryConfiguration?.energyRecoveryConfiguration;
    public EnergyPerRankObject? energyPerRankObject => m_EnergyPerRankObject;
    public MatchTacticCardClassObject? matchTacticCardClassObject => m_MatchTacticCardClassObject;
    /// <summary>
    /// The table's own list, so a caller that adds or removes an entry changes it for all readers.
    /// </summary>
    public List<ConfigurationVersion>? configurationVersion => m_ConfigurationVersionTable?.m_ConfigurationVersion;
    public SectionUnlockPlaythroughObject? sectionUnlockPlaythrough => m_SectionUnlockPlaythroughObject;
    /// <summary>
    /// HideObjectPlatformDependance asks for switches under this name in Start and turns to its own
    /// object only when it gets null, so a section that is present wins over that fallback.
    /// </summary>
    public BetaOnOffObject? betaOnOffObject => m_BetaOnOffObject;
    public MatchFactsFactorsObject? matchFactsFactors => m_matchFactsFactors;
    public EndOfCareerParametersObject? endOfCareerParameters => m_EndOfCareerParameters;
    public BackupSaveObject? backupSaveObject => m_BackupSaveObject;
    public SaveParametersObject? saveParametersObject => m_SaveParametersObject;
    public TacticFinalSetObject? TacticFinalSetObject => m_TacticFinalSetObject;
    public PlayerPortraitObject? playerPortraitObject => m_PlayerPortraitObject;
    public _Players.PlayerProfileConfiguration? playerProfileConfiguration => m_PlayerProfileConfiguration?.configuration;
    public TrainingClass[]? trainingClasses => m_TrainingClassObject?.definitions;
    public TrainingLimitsObject? trainingLimitsObject => m_TrainingLimitsObject;
    public TrainingDisplayDecimalsObject? trainingDisplayDecimalsObject => m_TrainingDisplayDecimalsObject;
    public StaffClass[]? staffClasses => m_StaffClassObject?.definitions;
    public TournamentCategorySpecificRulesObject? tournamentCategorySpecificRulesObject => m_TournamentCategorySpecificRulesObject;
    public GroupNamesConfigurationObject? groupNamesConfigurationObject => m_GroupNamesConfigurationObject;
    public DynamicDifficultyParticipantDistributionObject? dynamicDifficultyParticipantDistributionObject => m_DynamicDifficultyParticipantDistributionObject;

    /// <summary>
    /// Finds the entry whose numberOfMatchesPlayed equals the count, taking the first if two are
    /// equal. With entries for 0, 1 and 5, a count of 5 gives the third entry, while 3 gives null.
    /// Callers therefore need their own answer for counts between or beyond the entries.
    /// </summary>
    public MatchDifficultyConfiguration? GetMatchDifficultyConfiguration(int matchPlayedCount)
    {
        // A negative count is turned away before the scan, so it gives null even if an entry
        // carried that number. Zero passes and can match.
        if (matchPlayedCount < 0 || m_MatchSimulationDifficultyConfiguration is null)
            return null;
        // no nearest or last entry: a count that no entry names gives null
        return Array.Find(m_MatchSimulationDifficultyConfiguration.m_Configurations, c => c.numberOfMatchesPlayed == matchPlayedCount);
    }
}
