using System.Text.Json;
using Platform;

namespace Tennis;

/// <summary>
/// The configuration assets built into the game: JSON files of "assets/config" beside the executable, one
/// per asset, named by the asset's name with ".json" appended.
/// </summary>
public static class BuiltInConfiguration
{
    private static string? s_Folder;

    /// <summary>Where the assets are read from; null goes back to the folder beside the executable.</summary>
    public static string folder
    {
        get => s_Folder ?? Path.Combine(AppContext.BaseDirectory, "assets", "config");
        set => s_Folder = value;
    }

    /// <summary>
    /// For assets of plain engine classes whose settings are public fields (the match simulation): fields are
    /// read, and enums by name.
    /// </summary>
    public static readonly JsonSerializerOptions fieldOptions = new()
    {
        IncludeFields = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <summary>The asset, or null (logged) when its file is missing or unreadable.</summary>
    public static T? Load<T>(string assetName, JsonSerializerOptions? options = null) where T : class
    {
        string path = Path.Combine(folder, assetName + ".json");
        if (!File.Exists(path))
        {
            PlatformLog.Warning($"BuiltInConfiguration> Missing configuration asset \"{assetName}\"");
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), options);
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            PlatformLog.Error($"BuiltInConfiguration> Cannot read configuration asset \"{assetName}\": {e.Message}");
            return null;
        }
    }
}
