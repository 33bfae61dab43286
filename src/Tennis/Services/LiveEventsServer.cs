using _GameConfiguration;
using Platform;

namespace Tennis;

/// <summary>
/// Where the live events' configuration comes from on this machine: the maker's live-event server is not
/// reachable, so a folder of its configuration files stands in for it (one JSON file per section, named as the
/// section's asset: "default.MainInGameEvents.json", "default.LayoutInGameEvents.json", ...). The folder is the
/// setting "liveEventsFolder" of "server-settings.json" or the window option "--live-events"; its files are put
/// together into a configuration bundle and loaded the way a downloaded one is, section by section. Without a
/// folder the built-in configuration holds.
/// </summary>
public static class LiveEventsServer
{
    /// <summary>The live-event sections a folder may hold, with the asset type each one reads as.</summary>
    public static readonly (string asset, Type type)[] Sections =
    [
        ("default.MainInGameEvents", typeof(InGameEventConfigurationObject)),
        ("default.LayoutInGameEvents", typeof(InGameEventLayoutConfigurationObject)),
        ("default.TextInGameEvents", typeof(InGameEventTextConfigurationObject)),
        ("default.ContentInGameEvents", typeof(InGameEventContentConfigurationObject)),
        ("default.CurrencyInGameEvents", typeof(InGameEventCurrencyConfigurationObject)),
        ("default.ReputationInGameEvents", typeof(InGameEventReputationConfigurationObject)),
        ("default.LootPieces", typeof(LootPiecesConfigurationObject)),
        ("default.InGameEventsChests", typeof(InGameEventsChestsObject)),
        ("default.NPCEvent", typeof(NPCEventObject)),
        ("default.NPCEventPortrait", typeof(NPCEventPortraitObject)),
        ("default.NPCEventTennisLevel", typeof(NPCEventTennisLevelObject)),
        ("Events.tournamentDefinition", typeof(TournamentDefinitionObject)),
    ];

    /// <summary>The window option's folder; it wins over the setting.</summary>
    public static string? folderOverride { get; set; }

    public static string folder => !string.IsNullOrEmpty(folderOverride) ? folderOverride : ServerSettings.current.liveEventsFolder;

    /// <summary>The bundle of the folder's section files; none without a folder or without any file in it.</summary>
    public static AssetBundle? ReadBundle(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (!Directory.Exists(path))
        {
            PlatformLog.Error("LiveEventsServer> No live-events folder at " + path + "; the built-in live events hold");
            return null;
        }
        var writer = new AssetBundleWriter("LiveEvents");
        int found = 0;
        foreach ((string asset, Type type) in Sections)
        {
            string file = Path.Combine(path, asset + ".json");
            if (!File.Exists(file))
                continue;
            try
            {
                writer.Add(asset, type.Name, asset + ".json", File.ReadAllBytes(file));
                found++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                PlatformLog.Error("LiveEventsServer> Cannot read " + file + ": " + e.Message);
            }
        }
        if (found == 0)
        {
            PlatformLog.Warning("LiveEventsServer> The live-events folder " + path + " holds no section");
            return null;
        }
        return AssetBundle.LoadFromMemory(writer.ToBytes());
    }

    /// <summary>Replaces the live-event sections the folder holds; a file that does not read leaves its section as it was.</summary>
    public static void Apply()
    {
        if (ReadBundle(folder) is not { } bundle)
            return;
        ConfigurationBundleLoaders.LoadLiveEventSections(bundle);
        bundle.Unload(false);
        // the player's loot pieces were made from the sections they replace
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.InitializeLootPieces();
    }
}
