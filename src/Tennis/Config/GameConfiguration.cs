/*
 * Passes configuration reads on to whichever IGameConfiguration is registered at that moment.
 * GameConfigurationHost registers its service when enabled and unregisters it when disabled, so a
 * read outside that span finds none. Section getters ask s_Registration through ForProperty and
 * the lookups through ForResult, and the null-conditional operator then turns a missing service
 * into a null result, except in tennisRules, which falls back to a default. Nothing is cached
 * here, so a caller that keeps a section goes on holding the one of that moment.
 */
using _Trainings;
using DataModel;
using _GameConfiguration;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The one place the game reads its configuration from. Without a registered service the section getters
/// warn "Access to unavailable service: " and give null, and the lookups name the service in the warning.
/// </summary>
public static class GameConfiguration
{
    /// <summary>
    /// The one piece of state, shared by the members below. Being readonly fixes the registration
    /// object, not the service in it, which Register and Unregister change at run time.
    /// </summary>
    private static readonly ServiceRegistration<IGameConfiguration> s_Registration = new("GameConfiguration");

    /// <summary>
    /// Null while nothing is registered. Code that needs several sections of the same service can
    /// read this once and keep it, since each getter below looks the service up anew.
    /// </summary>
    public static IGameConfiguration? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    /// <summary>
    /// The host calls this from OnEnable, once its sections were filled by Awake or by the
    /// background read. Registering a service before it is filled would let readers meet null
    /// sections.
    /// </summary>
    public static void Register(IGameConfiguration value) => s_Registration.Register(value);

    /// <summary>Clears the registration whatever value is passed.</summary>
    public static void Unregister(IGameConfiguration? value) => s_Registration.Unregister(value);

    /// <summary>
    /// A null can mean that no service is registered, or that the registered one lacks the section,
    /// for instance because its asset was missing at load. isAvailable tells the two apart.
    /// </summary>
    public static NPCDefinition[]? startingPlayers => s_Registration.ForProperty()?.startingPlayers;
    public static NPCConfigurationObject? npcConfiguration => s_Registration.ForProperty()?.npcConfiguration;
    public static AIBehaviour[]? aiBehaviours => s_Registration.ForProperty()?.aiBehaviours;
    public static AIDeck[]? aiDecks => s_Registration.ForProperty()?.aiDecks;
    public static RankingConfiguration? rankingPointsConfiguration => s_Registration.ForProperty()?.rankingPointsConfiguration;
    public static RankingGeneralConfiguration? rankingGeneralConfiguration => s_Registration.ForProperty()?.rankingGeneralConfiguration;
    public static RankingSimulationConfiguration.Step[]? rankingSimulationConfiguration => s_Registration.ForProperty()?.rankingSimulationConfiguration;
    public static RankingCorrectionConfiguration[]? rankingCorrectionConfigurationDefinitions => s_Registration.ForProperty()?.rankingCorrectionConfigurationDefinitions;
    /// <summary>
    /// The property bears the name of its own type. C# allows this, because in a type position the
    /// name is looked up as a type.
    /// </summary>
    public static NPCResultsEstimObject? NPCResultsEstimObject => s_Registration.ForProperty()?.NPCResultsEstimObject;
    public static SkillInterpolationObject? skillInterpolation => s_Registration.ForProperty()?.skillInterpolation;
    public static TournamentFirstSeasonPreviousWinner[]? firstSeasonPreviousWinners => s_Registration.ForProperty()?.firstSeasonPreviousWinners;
    /// <summary>
    /// Gives the bare array of classes; matchTacticCardClassObject below gives the section object
    /// instead.
    /// </summary>
    public static MatchTacticCardClass[]? matchTacticCardClasses => s_Registration.ForProperty()?.matchTacticCardClasses;
    public static MatchTacticCardDeckConfigurationObject? tacticCardDeckConfiguration => s_Registration.ForProperty()?.tacticCardDeckConfiguration;
    public static MatchSimulationDifficultyConfigurationObject? matchSimulationDifficultyConfiguration => s_Registration.ForProperty()?.matchSimulationDifficultyConfiguration;
    public static MatchGameplayConfigurationObject? matchGameplayConfigurationObject => s_Registration.ForProperty()?.matchGameplayConfigurationObject;
    public static GameStateGenerator.Builder.PlayerBuilder? initialPlayerBuilder => s_Registration.ForProperty()?.initialPlayerBuilder;
    public static EconomicsConfigurationObject? economicsConfigurationObject => s_Registration.ForProperty()?.economicsConfigurationObject;
    public static EnergySimulator.EnergySimulationConfiguration? energyConfiguration => s_Registration.ForProperty()?.energyConfiguration;
    public static MatchTacticCardClassObject? matchTacticCardClassObject => s_Registration.ForProperty()?.matchTacticCardClassObject;
    /// <summary>
    /// ConfigurationVersionTable starts with an empty list and the set's version is that of the
    /// first entry, so test for null and for a count of zero before reading index 0.
    /// </summary>
    public static List<ConfigurationVersion>? configurationVersion => s_Registration.ForProperty()?.configurationVersion;
    public static SectionUnlockPlaythroughObject? sectionUnlockPlaythrough => s_Registration.ForProperty()?.sectionUnlockPlaythrough;
    public static BetaOnOffObject? betaOnOffObject => s_Registration.ForProperty()?.betaOnOffObject;
    public static MatchFactsFactorsObject? matchFactsFactors => s_Registration.ForProperty()?.matchFactsFactors;
    public static EndOfCareerParametersObject? endOfCareerParameters => s_Registration.ForProperty()?.endOfCareerParameters;
    public static BackupSaveObject? backupSaveObject => s_Registration.ForProperty()?.backupSaveObject;
    public static SaveParametersObject? saveParametersObject => s_Registration.ForProperty()?.saveParametersObject;
    public static TacticFinalSetObject? TacticFinalSetObject => s_Registration.ForProperty()?.TacticFinalSetObject;
    public static TacticsCraftingDefinition[]? tacticsCraftingDefinitions => s_Registration.ForProperty()?.tacticsCraftingDefinitions;
    public static PlayerPortraitObject? playerPortraitObject => s_Registration.ForProperty()?.playerPortraitObject;
    public static _Players.PlayerProfileConfiguration? playerProfileConfiguration => s_Registration.ForProperty()?.playerProfileConfiguration;
    public static TrainingClass[]? trainingClasses => s_Registration.ForProperty()?.trainingClasses;
    public static TrainingLimitsObject? trainingLimitsObject => s_Registration.ForProperty()?.trainingLimitsObject;
    public static TrainingDisplayDecimalsObject? trainingDisplayDecimalsObject => s_Registration.ForProperty()?.trainingDisplayDecimalsObject;
    public static StaffClass[]? staffClasses => s_Registration.ForProperty()?.staffClasses;

    public static PointSimulationConfiguration? pointSimulationConfiguration => s_Registration.ForProperty()?.pointSimulationConfiguration;
    public static GameRulesSimulator.GameSimulationConfiguration? gameSimulationConfiguration => s_Registration.ForProperty()?.gameSimulationConfiguration;
    public static GameEventSimulator.EventDecisions? pointWonDecisionConfiguration => s_Registration.ForProperty()?.pointWonDecisionConfiguration;
    public static TimeSimulationConfiguration? timeSimulationConfiguration => s_Registration.ForProperty()?.timeSimulationConfiguration;
    /// <summary>
    /// The result type is not nullable, so a missing service yields default(TennisRules) instead of
    /// null. The value alone does not show that the rules were never loaded; a caller that must
    /// know checks isAvailable.
    /// </summary>
    public static TennisRules tennisRules => s_Registration.ForProperty()?.tennisRules ?? default;
    /// <summary>
    /// A foreach over a null array throws, so callers of this and the other array getters need a
    /// null test or an empty fallback first.
    /// </summary>
    public static EnergyThreshold[]? energyThresholds => s_Registration.ForProperty()?.energyThresholds;
    public static EnergyEconomics[]? energyEconomics => s_Registration.ForProperty()?.energyEconomics;
    public static GrindingEnergyUsageDefinition[]? grindingEnergyUsage => s_Registration.ForProperty()?.grindingEnergyUsage;
    public static FTUEMatchScriptObject? FTUEMatchScriptObject => s_Registration.ForProperty()?.FTUEMatchScriptObject;
    public static EnergyRecoveryConfiguration? energyRecoveryConfiguration => s_Registration.ForProperty()?.energyRecoveryConfiguration;
    public static EnergyPerRankObject? energyPerRankObject => s_Registration.ForProperty()?.energyPerRankObject;
    public static TournamentCategorySpecificRulesObject? tournamentCategorySpecificRulesObject => s_Registration.ForProperty()?.tournamentCategorySpecificRulesObject;
    public static GroupNamesConfigurationObject? groupNamesConfigurationObject => s_Registration.ForProperty()?.groupNamesConfigurationObject;
    public static DynamicDifficultyParticipantDistributionObject? dynamicDifficultyParticipantDistributionObject => s_Registration.ForProperty()?.dynamicDifficultyParticipantDistributionObject;

    /// <summary>
    /// The count is passed on unchecked, so its range is for the service to judge. With no service
    /// registered the call is skipped and the result is null whatever the count.
    /// </summary>
    public static MatchDifficultyConfiguration? GetMatchDifficultyConfiguration(int matchPlayedCount)
        => s_Registration.ForResult()?.GetMatchDifficultyConfiguration(matchPlayedCount);
}
