using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using _GameConfiguration;
using _Tournaments;
using Platform;

namespace Tennis;

/// <summary>
/// Writes the generated configuration of a new career's world into a configuration folder: the season assets and
/// the calendar that lists them, the starting field "Default.NPCDefinition.asset" and the first season's previous
/// winners "Year0.PreviousWinnersDefinition.asset". Everything else is read from the same folder, and a fixed seed
/// makes every run write the same files.
/// </summary>
public static class WorldAssetsCommand
{
    public const string Option = "--generate-world";
    public const string NPCDefinitionAssetName = "Default.NPCDefinition.asset";
    public const string PreviousWinnersAssetName = "Year0.PreviousWinnersDefinition.asset";
    public const string FirstOpponentAssetName = "default.FirstOpponentFTUE.asset";

    private static readonly JsonSerializerOptions s_Indented = new()
    {
        WriteIndented = true,
        // data files read only by our own JSON reader, never embedded in a page: names stay readable
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // the copied seasons are large and only ever read by the game
    private static readonly JsonSerializerOptions s_Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>0 when every asset was written; 1 (logged) when the folder lacks what the world is made from.</summary>
    public static int Run(string folder, int seed = StartingWorldGenerator.DefaultSeed, int fieldSize = StartingWorldGenerator.DefaultFieldSize)
    {
        string previousFolder = BuiltInConfiguration.folder;
        BuiltInConfiguration.folder = folder;
        var configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(configuration);
        GameConfiguration.Register(configuration);
        var tournaments = new TournamentsImpl();
        try
        {
            if (!WriteCalendar(folder, CalendarSeasons.CareerLength(configuration.m_SectionUnlockPlaythroughObject)))
                return 1;
            TournamentsHost.LoadBuiltInCalendar(tournaments);
            Tournaments.Register(tournaments);
            tournaments.Initialize();

            string? firstOpponent = BuiltInConfiguration.Load<FirstOpponentObject>(FirstOpponentAssetName)?.definitions.FirstOrDefault()?.id;
            NPCDefinition[] field = StartingWorldGenerator.GenerateField(seed, fieldSize, firstOpponent);
            TournamentFirstSeasonPreviousWinner[] winners = StartingWorldGenerator.GeneratePreviousWinners(seed, field, tournaments);
            Write(folder, NPCDefinitionAssetName, JsonSerializer.SerializeToNode(new NPCDefinitionObject { m_Definitions = field }), s_Indented);
            Write(folder, PreviousWinnersAssetName, JsonSerializer.SerializeToNode(new TournamentFirstSeasonPreviousWinnersObject { m_Definitions = winners }), s_Indented);
            PlatformLog.Info($"WorldAssetsCommand> {field.Length} NPCs, {winners.Length} previous winners, written to {folder}");
            return 0;
        }
        finally
        {
            Tournaments.Unregister(tournaments);
            GameConfiguration.Unregister(configuration);
            BuiltInConfiguration.folder = previousFolder;
        }
    }

    /// <summary>Seasons 2 to <paramref name="seasons"/> copied from season 1, and the calendar naming all of them.</summary>
    private static bool WriteCalendar(string folder, int seasons)
    {
        if (seasons < 1)
        {
            PlatformLog.Error("WorldAssetsCommand> No forced end of career (" + CalendarSeasons.ForcedEndOfCareerId + "): the career's length is unknown");
            return false;
        }
        string firstPath = Path.Combine(folder, CalendarSeasons.SeasonAssetName(1) + ".json");
        if (!File.Exists(firstPath) || JsonNode.Parse(File.ReadAllBytes(firstPath)) is not { } firstSeason)
        {
            PlatformLog.Error("WorldAssetsCommand> Missing the first season's asset " + firstPath);
            return false;
        }
        for (int season = 2; season <= seasons; season++)
            Write(folder, CalendarSeasons.SeasonAssetName(season), CalendarSeasons.SeasonFrom(firstSeason, season), s_Compact);
        Write(folder, CalendarSeasons.CalendarAssetName, CalendarSeasons.Calendar(seasons), s_Indented);
        return true;
    }

    private static void Write(string folder, string assetName, JsonNode? asset, JsonSerializerOptions options)
        => File.WriteAllText(Path.Combine(folder, assetName + ".json"), asset?.ToJsonString(options) + "\n");
}
