using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// Fills its service from the built-in assets when created (unless they were read in the background beforehand), and
/// registers it while enabled.
/// </summary>
[ExecutionOrder(-200)]
public sealed partial class GameConfigurationHost : ServiceHost<GameConfigurationImpl>
{
    /// <summary>The built-in sections in reading order, a few dozen files a step, so that a start-up can show how far the read is.</summary>
    private static readonly Action<GameConfigurationImpl>[] s_BuiltInSteps =
        [LoadCareerAndPlayerSections, LoadMatchSections, LoadEconomySections, LoadScreenAndSocialSections, LoadEventAndShopSections, LoadAppSections];

    private bool m_SectionsLoaded;

    protected override void Awake()
    {
        if (!m_SectionsLoaded)
            LoadBuiltInSections(service);
    }

    protected override void OnEnable() => GameConfiguration.Register(service);

    protected override void OnDisable() => GameConfiguration.Unregister(service);

    /// <summary>Every section from its built-in asset, by the asset's name; a missing asset leaves its section absent.</summary>
    public static void LoadBuiltInSections(GameConfigurationImpl impl)
    {
        foreach (Action<GameConfigurationImpl> step in s_BuiltInSteps)
            step(impl);
    }

    /// <summary>
    /// Reads the built-in sections into the service on worker threads while the frames go on, each step on its own
    /// (the steps fill different sections): each iteration is a frame's look at the share read so far (0 to 1), the
    /// last one 1 once every section is in; a failure of the read is thrown here, on the caller's thread. Once done,
    /// creating the host reads nothing again.
    /// </summary>
    /// <remarks>Nothing may use the service meanwhile: the host stays inactive, so it is not registered yet.</remarks>
    public IEnumerable<float> LoadBuiltInSectionsInBackground()
    {
        int read = 0;
        GameConfigurationImpl impl = service;
        Task reading = Task.WhenAll(s_BuiltInSteps.Select(step => Task.Run(() =>
        {
            step(impl);
            Interlocked.Increment(ref read);
        })));
        while (!reading.IsCompleted)
            yield return Volatile.Read(ref read) / (float)s_BuiltInSteps.Length;
        reading.GetAwaiter().GetResult();
        m_SectionsLoaded = true;
        yield return 1f;
    }

    private static void LoadCareerAndPlayerSections(GameConfigurationImpl impl)
    {
        impl.m_StartingPlayers = Load<NPCDefinitionObject>("Default.NPCDefinition.asset");
        impl.m_NPCConfigurationObject = NPCConfigurationObject.LoadBuiltIn("NPCConfigurationObject.asset");
        impl.m_AIBehaviour = Load<AIBehaviourDefinitionObject>("default.AIConfig.asset");
        impl.m_AIDecks = Load<AIDeckDefinitionObject>("default.tacticDeck.asset");
        impl.m_RankingPointsConfiguration = Load<RankingConfigurationObject>("default.rankingConfiguration.asset");
        impl.m_RankingGeneralConfiguration = Load<RankingGeneralConfigurationObject>("default.rankingGeneralConfiguration.asset");
        impl.m_RankingSimulationConfigurationObject = Load<RankingSimulationConfigurationObject>("Default.ranking.asset");
        impl.m_RankingCorrectionConfiguration = Load<RankingCorrectionConfigurationObject>("default.rankingCorrectionConfiguration.asset");
        impl.m_NPCResultsEstimObject = Load<NPCResultsEstimObject>("default.NPCResultsEstim.asset");
        impl.m_SkillInterpolation = Load<SkillInterpolationObject>("Default.skillInterpolation.asset");
        impl.m_TournamentFirstSeasonPreviousWinnersObject = Load<TournamentFirstSeasonPreviousWinnersObject>("Year0.PreviousWinnersDefinition.asset");
        impl.m_MatchTacticCardClassObject = Load<MatchTacticCardClassObject>("Default.tacticCardClass.asset");
        impl.m_TacticCardDeckConfiguration = Load<MatchTacticCardDeckConfigurationObject>("Default.tacticCardDeckConfiguration.asset");
        impl.m_MatchSimulationDifficultyConfiguration = Load<MatchSimulationDifficultyConfigurationObject>("MatchDifficultyConfiguration.asset");
        impl.m_MatchGameplayConfigurationObject = Load<MatchGameplayConfigurationObject>("Default.matchSimulation.asset");
        impl.m_GameStateGeneratorConfigurationObject = Load<GameStateGeneratorConfigurationObject>("GameStateGeneratorConfiguration.asset");
        impl.m_EconomicsConfigurationObject = Load<EconomicsConfigurationObject>("Default.economics.asset");
        impl.m_ConfigurationVersionTable = Load<ConfigurationVersionTable>("default.ConfigurationVersion.asset");
        impl.m_SectionUnlockPlaythroughObject = Load<SectionUnlockPlaythroughObject>("default.SectionUnlockPlaythrough.asset");
        impl.m_BetaOnOffObject = Load<BetaOnOffObject>("default.BetaOnOff.asset");
        impl.m_matchFactsFactors = Load<MatchFactsFactorsObject>("default.MatchFactsFactors.asset");
        impl.m_EndOfCareerParameters = Load<EndOfCareerParametersObject>("default.EndOfCareerParameters");
        impl.m_BackupSaveObject = Load<BackupSaveObject>("default.Backup.asset");
        impl.m_SaveParametersObject = Load<SaveParametersObject>("default.SaveParameters");
        impl.m_TacticFinalSetObject = Load<TacticFinalSetObject>("default.tacticsFinalSet.asset");
        impl.m_PlayerPortraitObject = Load<PlayerPortraitObject>("default.PlayerPortrait.asset");
        impl.m_PlayerProfileConfiguration = Load<PlayerProfileConfigurationObject>("Default PlayerProfileConfiguration.asset");
        impl.m_TrainingClassObject = Load<_Trainings.TrainingClassObject>("default.trainingClass.asset");
        impl.m_TrainingLimitsObject = Load<TrainingLimitsObject>("default.TrainingLimits");
        impl.m_TrainingDisplayDecimalsObject = Load<TrainingDisplayDecimalsObject>("default.trainingDisplayDecimals");
        impl.m_StaffClassObject = Load<_Staff.StaffClassObject>("default.staffClass.asset");
    }

    private static void LoadMatchSections(GameConfigurationImpl impl)
    {
        impl.m_MatchConfigurationSimulation = BuiltInConfiguration.Load<MatchSimulationConfigurationObject>("Default Match Configuration.asset", BuiltInConfiguration.fieldOptions);
        impl.m_TimeSimulationConfigurationObject = BuiltInConfiguration.Load<TimeSimulationConfigurationObject>("Default.timeSimulation.asset", BuiltInConfiguration.fieldOptions);
        impl.m_TennisRules = Load<TennisRulesObject>("Razid Uvovur Rules.asset");
        impl.m_GameEventDefinitionObject = BuiltInConfiguration.Load<GameEventDefinitionObject>("Default.gameEventDefinitions.asset", BuiltInConfiguration.fieldOptions);
        impl.m_EnergyThresholdsObject = Load<EnergyThresholdsObject>("default.EnergyThresholds.asset");
        impl.m_EnergyConfigurationObject = Load<EnergyEconomicsConfiguration>("Default.EnergyEconomics.asset");
        impl.m_GrindingEnergyUsageObject = Load<GrindingEnergyUsageObject>("default.GrindingEnergyUsage.asset");
        impl.m_FTUEMatchScriptObject = Load<FTUEMatchScriptObject>("default.FTUEMatchScript.asset");
        impl.m_EnergyRecoveryConfiguration = BuiltInConfiguration.Load<EnergyRecoveryConfigurationObject>("EnergyRecoveryConfiguration.asset", BuiltInConfiguration.fieldOptions);
        impl.m_EnergyPerRankObject = Load<EnergyPerRankObject>("default.energyRank.asset");
        impl.m_TournamentCategorySpecificRulesObject = Load<TournamentCategorySpecificRulesObject>("Default.tournamentCategorySpecificRules");
        impl.m_GroupNamesConfigurationObject = Load<GroupNamesConfigurationObject>("default.GroupNamesConfiguration");
        impl.m_DynamicDifficultyParticipantDistributionObject = Load<DynamicDifficultyParticipantDistributionObject>("Default.dynamicDifficultyParticipantDistribution");
    }

    private static T? Load<T>(string assetName) where T : class => BuiltInConfiguration.Load<T>(assetName);
}
