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
    public SkillInterpolationObject? m_SkillInterpolation;
    public TournamentFirstSeasonPreviousWinnersObject? m_TournamentFirstSeasonPreviousWinnersObject;
    public MatchTacticCardClassObject? m_MatchTacticCardClassObject;
    public MatchTacticCardDeckConfigurationObject? m_TacticCardDeckConfiguration;
    public MatchSimulationDifficultyConfigurationObject? m_MatchSimulationDifficultyConfiguration;
    public MatchGameplayConfigurationObject? m_MatchGameplayConfigurationObject;
    public GameStateGeneratorConfigurationObject? m_GameStateGeneratorConfigurationObject;
    public EconomicsConfigurationObject? m_EconomicsConfigurationObject;
    public ConfigurationVersionTable? m_ConfigurationVersionTable;
    public SectionUnlockPlaythroughObject? m_SectionUnlockPlaythroughObject;
    public BetaOnOffObject? m_BetaOnOffObject;
    public MatchFactsFactorsObject? m_matchFactsFactors;
    public EndOfCareerParametersObject? m_EndOfCareerParameters;
    public BackupSaveObject? m_BackupSaveObject;
    public SaveParametersObject? m_SaveParametersObject;
    public TacticFinalSetObject? m_TacticFinalSetObject;

    public NPCDefinition[]? startingPlayers => m_StartingPlayers?.m_Definitions;
    public SkillInterpolationObject? skillInterpolation => m_SkillInterpolation;
    public TournamentFirstSeasonPreviousWinner[]? firstSeasonPreviousWinners => m_TournamentFirstSeasonPreviousWinnersObject?.m_Definitions;
    public MatchTacticCardClass[]? matchTacticCardClasses => m_MatchTacticCardClassObject?.m_Definitions;
    public MatchTacticCardDeckConfigurationObject? tacticCardDeckConfiguration => m_TacticCardDeckConfiguration;
    public MatchSimulationDifficultyConfigurationObject? matchSimulationDifficultyConfiguration => m_MatchSimulationDifficultyConfiguration;
    public MatchGameplayConfigurationObject? matchGameplayConfigurationObject => m_MatchGameplayConfigurationObject;
    public GameStateGenerator.Builder.PlayerBuilder? initialPlayerBuilder => m_GameStateGeneratorConfigurationObject?.m_PlayerBuilder;
    public EconomicsConfigurationObject? economicsConfigurationObject => m_EconomicsConfigurationObject;
    public MatchTacticCardClassObject? matchTacticCardClassObject => m_MatchTacticCardClassObject;
    public List<ConfigurationVersion>? configurationVersion => m_ConfigurationVersionTable?.m_ConfigurationVersion;
    public SectionUnlockPlaythroughObject? sectionUnlockPlaythrough => m_SectionUnlockPlaythroughObject;
    public BetaOnOffObject? betaOnOffObject => m_BetaOnOffObject;
    public MatchFactsFactorsObject? matchFactsFactors => m_matchFactsFactors;
    public EndOfCareerParametersObject? endOfCareerParameters => m_EndOfCareerParameters;
    public BackupSaveObject? backupSaveObject => m_BackupSaveObject;
    public SaveParametersObject? saveParametersObject => m_SaveParametersObject;
    public TacticFinalSetObject? TacticFinalSetObject => m_TacticFinalSetObject;

    public MatchDifficultyConfiguration? GetMatchDifficultyConfiguration(int matchPlayedCount)
    {
        if (matchPlayedCount < 0 || m_MatchSimulationDifficultyConfiguration is null)
            return null;
        // no nearest or last entry: a count that no entry names gives null
        return Array.Find(m_MatchSimulationDifficultyConfiguration.m_Configurations, c => c.numberOfMatchesPlayed == matchPlayedCount);
    }
}
