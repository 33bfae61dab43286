using Platform;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// The loaders that replace configuration sections from downloaded bundles, in the order the start-up loader
/// calls them. Each tries its (asset name, section) pairs one by one under <see cref="BundleAssets"/>' rule, so a
/// bundle holding only some of its assets replaces exactly those sections. Without a registered
/// <see cref="GameConfigurationImpl"/> they do nothing.
/// </summary>
public static class ConfigurationBundleLoaders
{
    /// <summary>Every loader with the bundle of its type (none when that bundle is not loaded).</summary>
    public static void LoadAll(Func<LiveOpsConfigurationBundle, AssetBundle?> bundleOf)
    {
        LoadEconomicsBundle(bundleOf(LiveOpsConfigurationBundle.Economics));
        LoadVersionBundle(bundleOf(LiveOpsConfigurationBundle.Version));
        LoadEndOfCareer(bundleOf(LiveOpsConfigurationBundle.EndOfCareer));
        LoadMatchSimulation(bundleOf(LiveOpsConfigurationBundle.MatchSimulation));
        LoadMatchFacts(bundleOf(LiveOpsConfigurationBundle.MatchFacts));
        LoadPlayers(bundleOf(LiveOpsConfigurationBundle.Players));
        LoadTactics(bundleOf(LiveOpsConfigurationBundle.Tactics));
        LoadTournament(bundleOf(LiveOpsConfigurationBundle.Tournament));
        LoadUnlockPlaythrough(bundleOf(LiveOpsConfigurationBundle.UnlockPlaythrough));
        LoadBackup(bundleOf(LiveOpsConfigurationBundle.Backup));
        LoadSaveParameters(bundleOf(LiveOpsConfigurationBundle.SaveParameters));

        // the tournaments bundle also feeds the tournaments service: its calendar and categories, under both entry names
        AssetBundle? tournaments = bundleOf(LiveOpsConfigurationBundle.Tournament);
        Tournaments.LoadBundle(tournaments);
        Tournaments.LoadTournaments(tournaments);
    }

    public static void LoadEconomicsBundle(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "Default.economics.asset", ref c.m_EconomicsConfigurationObject));

    public static void LoadVersionBundle(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.ConfigurationVersion.asset", ref c.m_ConfigurationVersionTable));

    public static void LoadEndOfCareer(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.EndOfCareerParameters", ref c.m_EndOfCareerParameters));

    public static void LoadMatchSimulation(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "Default.matchSimulation.asset", ref c.m_MatchGameplayConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.tacticCardDeckConfiguration.asset", ref c.m_TacticCardDeckConfiguration);
        BundleAssets.LoadAssetFromBundle(bundle, "MatchDifficultyConfiguration.asset", ref c.m_MatchSimulationDifficultyConfiguration);
    });

    public static void LoadMatchFacts(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.MatchFactsFactors.asset", ref c.m_matchFactsFactors));

    public static void LoadPlayers(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "Default.NPCDefinition.asset", ref c.m_StartingPlayers);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.skillInterpolation.asset", ref c.m_SkillInterpolation);
        BundleAssets.LoadAssetFromBundle(bundle, "GameStateGeneratorConfiguration.asset", ref c.m_GameStateGeneratorConfigurationObject);
    });

    public static void LoadTactics(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "Default.tacticCardClass.asset", ref c.m_MatchTacticCardClassObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.tacticsFinalSet.asset", ref c.m_TacticFinalSetObject);
    });

    public static void LoadTournament(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "Year0.PreviousWinnersDefinition.asset", ref c.m_TournamentFirstSeasonPreviousWinnersObject));

    public static void LoadUnlockPlaythrough(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.SectionUnlockPlaythrough.asset", ref c.m_SectionUnlockPlaythroughObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.BetaOnOff.asset", ref c.m_BetaOnOffObject);
    });

    public static void LoadBackup(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.Backup.asset", ref c.m_BackupSaveObject));

    public static void LoadSaveParameters(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.SaveParameters", ref c.m_SaveParametersObject));

    private static void With(Action<GameConfigurationImpl> load)
    {
        if (GameConfiguration.instance is GameConfigurationImpl configuration)
            load(configuration);
    }
}
