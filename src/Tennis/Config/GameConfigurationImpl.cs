using _Trainings;
using DataModel;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// Holds one reference per configuration section and hands the sections out; every reader gets the same
/// object. Sections change only during start-up, so readers on other threads need no lock.
/// </summary>
public sealed class GameConfigurationImpl : IGameConfiguration
{
    public NPCDefinitionObject? m_StartingPlayers;
    public NPCConfigurationObject? m_NPCConfiguration;
    public AIBehavioursObject? m_AIBehaviours;
    public AIDecksObject? m_AIDecks;
    public RankingConfigurationObject? m_RankingConfiguration;
    public RankingGeneralConfigurationObject? m_RankingGeneralConfiguration;
    public RankingSimulationConfigurationObject? m_RankingSimulationConfiguration;
    public RankingCorrectionConfigurationObject? m_RankingCorrectionConfiguration;
    public NPCResultsEstimObject? m_NPCResultsEstimObject;
    public SkillInterpolationObject? m_SkillInterpolation;
    public TournamentFirstSeasonPreviousWinnersObject? m_TournamentFirstSeasonPreviousWinnersObject;
    public MatchTacticCardClassObject? m_MatchTacticCardClassObject;
    public MatchTacticCardDeckConfigurationObject? m_TacticCardDeckConfiguration;
    public MatchSimulationDifficultyConfigurationObject? m_MatchSimulationDifficultyConfiguration;
    public MatchGameplayConfigurationObject? m_MatchGameplayConfigurationObject;
    public GameStateGeneratorConfigurationObject? m_GameStateGeneratorConfigurationObject;
    public EconomicsConfigurationObject? m_EconomicsConfigurationObject;

    /// <summary>The match's energy settings: the match simulation asset's, or their defaults without it.</summary>
    public EnergySimulator.EnergySimulationConfiguration? m_EnergyConfiguration = new();
    public MatchSimulationConfigurationObject? m_MatchSimulationConfigurationObject;
    public TimeSimulationConfigurationObject? m_TimeSimulationConfigurationObject;
    public TennisRulesObject? m_TennisRulesObject;
    public EnergyThresholdsObject? m_EnergyThresholdsObject;
    public EnergyEconomicsConfiguration? m_EnergyEconomicsConfiguration;
    public GrindingEnergyUsageObject? m_GrindingEnergyUsageObject;
    public FTUEMatchScriptObject? m_FTUEMatchScriptObject;
    public EnergyRecoveryConfigurationObject? m_EnergyRecoveryConfigurationObject;
    public EnergyPerRankObject? m_EnergyPerRankObject;
    public ConfigurationVersionTable? m_ConfigurationVersionTable;
    public SectionUnlockPlaythroughObject? m_SectionUnlockPlaythroughObject;
    public BetaOnOffObject? m_BetaOnOffObject;
    public MatchFactsFactorsObject? m_matchFactsFactors;
    public EndOfCareerParametersObject? m_EndOfCareerParameters;
    public BackupSaveObject? m_BackupSaveObject;
    public SaveParametersObject? m_SaveParametersObject;
    public TacticFinalSetObject? m_TacticFinalSetObject;
    public TacticsCraftingDefinitionObject? m_TacticsCraftingDefinitionObject;
    public PlayerPortraitObject? m_PlayerPortraitObject;
    public PlayerProfileConfigurationObject? m_PlayerProfileConfigurationObject;
    public TrainingClassObject? m_TrainingClassObject;
    public TrainingLimitsObject? m_TrainingLimitsObject;
    public TrainingDisplayDecimalsObject? m_TrainingDisplayDecimalsObject;
    public _Staff.StaffClassObject? m_StaffClassObject;
    public TournamentCategorySpecificRulesObject? m_TournamentCategorySpecificRulesObject;
    public GroupNamesConfigurationObject? m_GroupNamesConfigurationObject;
    public DynamicDifficultyParticipantDistributionObject? m_DynamicDifficultyParticipantDistributionObject;

    public NPCDefinition[]? startingPlayers => m_StartingPlayers?.m_Definitions;
    public NPCConfigurationObject? npcConfiguration => m_NPCConfiguration;
    public AIBehaviour[]? aiBehaviours => m_AIBehaviours?.m_Definitions;
    public AIDeck[]? aiDecks => m_AIDecks?.m_Definitions;
    public RankingConfiguration? rankingPointsConfiguration => m_RankingConfiguration?.configuration;
    public RankingGeneralConfiguration? rankingGeneralConfiguration => m_RankingGeneralConfiguration?.generalConfiguration;
    public RankingSimulationConfiguration.Step[]? rankingSimulationConfiguration => m_RankingSimulationConfiguration?.definitions;
    public RankingCorrectionConfiguration[]? rankingCorrectionConfigurationDefinitions => m_RankingCorrectionConfiguration?.definitions;
    public NPCResultsEstimObject? NPCResultsEstimObject => m_NPCResultsEstimObject;
    public SkillInterpolationObject? skillInterpolation => m_SkillInterpolation;
    public TournamentFirstSeasonPreviousWinner[]? firstSeasonPreviousWinners => m_TournamentFirstSeasonPreviousWinnersObject?.m_Definitions;
    public MatchTacticCardClass[]? matchTacticCardClasses => m_MatchTacticCardClassObject?.m_Definitions;
    public MatchTacticCardDeckConfigurationObject? tacticCardDeckConfiguration => m_TacticCardDeckConfiguration;
    public MatchSimulationDifficultyConfigurationObject? matchSimulationDifficultyConfiguration => m_MatchSimulationDifficultyConfiguration;
    public MatchGameplayConfigurationObject? matchGameplayConfigurationObject => m_MatchGameplayConfigurationObject;
    public GameStateGenerator.Builder.PlayerBuilder? initialPlayerBuilder => m_GameStateGeneratorConfigurationObject?.m_PlayerBuilder;
    public EconomicsConfigurationObject? economicsConfigurationObject => m_EconomicsConfigurationObject;

    /// <summary>The first read sets the energy curves and constants up from the thresholds and economics tables.</summary>
    public EnergySimulator.EnergySimulationConfiguration? energyConfiguration
    {
        get
        {
            m_MatchSimulationConfigurationObject?.Initialize(energyThresholds, energyEconomics);
            return m_EnergyConfiguration;
        }
    }

    public PointSimulationConfiguration? pointSimulationConfiguration => m_MatchSimulationConfigurationObject?.pointConfiguration;
    public GameRulesSimulator.GameSimulationConfiguration? gameSimulationConfiguration => m_MatchSimulationConfigurationObject?.gameSimulationConfiguration;
    public GameEventSimulator.EventDecisions? pointWonDecisionConfiguration => m_MatchSimulationConfigurationObject?.pointWonDecisions;
    public TimeSimulationConfiguration? timeSimulationConfiguration => m_TimeSimulationConfigurationObject?.timeConfiguration;
    public TennisRules tennisRules => m_TennisRulesObject?.rules ?? default;
    public EnergyThreshold[]? energyThresholds => m_EnergyThresholdsObject?.energyThresholds;
    public EnergyEconomics[]? energyEconomics => m_EnergyEconomicsConfiguration?.definitions;
    public GrindingEnergyUsageDefinition[]? grindingEnergyUsage => m_GrindingEnergyUsageObject?.definitions;
    public FTUEMatchScriptObject? FTUEMatchScriptObject => m_FTUEMatchScriptObject;
    public EnergyRecoveryConfiguration? energyRecoveryConfiguration => m_EnergyRecoveryConfigurationObject?.energyRecoveryConfiguration;
    public EnergyPerRankObject? energyPerRankObject => m_EnergyPerRankObject;
    public MatchTacticCardClassObject? matchTacticCardClassObject => m_MatchTacticCardClassObject;
    public List<ConfigurationVersion>? configurationVersion => m_ConfigurationVersionTable?.m_ConfigurationVersion;
    public SectionUnlockPlaythroughObject? sectionUnlockPlaythrough => m_SectionUnlockPlaythroughObject;
    public BetaOnOffObject? betaOnOffObject => m_BetaOnOffObject;
    public MatchFactsFactorsObject? matchFactsFactors => m_matchFactsFactors;
    public EndOfCareerParametersObject? endOfCareerParameters => m_EndOfCareerParameters;
    public BackupSaveObject? backupSaveObject => m_BackupSaveObject;
    public SaveParametersObject? saveParametersObject => m_SaveParametersObject;
    public TacticFinalSetObject? TacticFinalSetObject => m_TacticFinalSetObject;
    public TacticsCraftingDefinition[]? tacticsCraftingDefinitions => m_TacticsCraftingDefinitionObject?.m_Definitions;
    public PlayerPortraitObject? playerPortraitObject => m_PlayerPortraitObject;
    public _Players.PlayerProfileConfiguration? playerProfileConfiguration => m_PlayerProfileConfigurationObject?.configuration;
    public TrainingClass[]? trainingClasses => m_TrainingClassObject?.definitions;
    public TrainingLimitsObject? trainingLimitsObject => m_TrainingLimitsObject;
    public TrainingDisplayDecimalsObject? trainingDisplayDecimalsObject => m_TrainingDisplayDecimalsObject;
    public StaffClass[]? staffClasses => m_StaffClassObject?.definitions;
    public TournamentCategorySpecificRulesObject? tournamentCategorySpecificRulesObject => m_TournamentCategorySpecificRulesObject;
    public GroupNamesConfigurationObject? groupNamesConfigurationObject => m_GroupNamesConfigurationObject;
    public DynamicDifficultyParticipantDistributionObject? dynamicDifficultyParticipantDistributionObject => m_DynamicDifficultyParticipantDistributionObject;

    public MatchDifficultyConfiguration? GetMatchDifficultyConfiguration(int matchPlayedCount)
    {
        if (matchPlayedCount < 0 || m_MatchSimulationDifficultyConfiguration is null)
            return null;
        // no nearest or last entry: a count that no entry names gives null
        return Array.Find(m_MatchSimulationDifficultyConfiguration.m_Configurations, c => c.numberOfMatchesPlayed == matchPlayedCount);
    }
}
