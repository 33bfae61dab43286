using System.Text.Json;
using DataModel;
using Platform;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// The configuration assets a downloaded bundle may hold, registered with the bundle format under their class
/// name: each is read from the same JSON as its built-in file.
/// </summary>
public static class ConfigurationAssetTypes
{
    private static bool s_Registered;

    public static void Register()
    {
        if (s_Registered)
            return;
        s_Registered = true;
        Add<MatchVersionBundle>();
        Add<ConfigurationVersionTable>();
        Add<EconomicsConfigurationObject>();
        Add<EndOfCareerParametersObject>();
        Add<MatchGameplayConfigurationObject>();
        Add<MatchTacticCardDeckConfigurationObject>();
        Add<MatchSimulationDifficultyConfigurationObject>();
        Add<MatchFactsFactorsObject>();
        Add<NPCDefinitionObject>();
        Add<SkillInterpolationObject>();
        Add<GameStateGeneratorConfigurationObject>();
        Add<MatchTacticCardClassObject>();
        Add<TacticFinalSetObject>();
        Add<TournamentFirstSeasonPreviousWinnersObject>();
        Add<SectionUnlockPlaythroughObject>();
        Add<BetaOnOffObject>();
        Add<BackupSaveObject>();
        Add<SaveParametersObject>();

        // the tournaments service's calendar (the season list and each season) and its categories
        Add<TournamentCareerObject>();
        Add<TournamentDefinitionObject>();
        Add<TournamentCategoryObject>();
    }

    private static void Add<T>() where T : class
        => AssetTypes.Register<T>(typeof(T).Name, (_, bytes) => JsonSerializer.Deserialize<T>(bytes), ".asset.json", ".json");
}
