using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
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

    /// <summary>For assets of plain engine classes whose settings are public properties: the generated readers.</summary>
    public static JsonSerializerOptions propertyOptions => BuiltInConfigurationJson.Default.Options;

    /// <summary>
    /// For assets of plain engine classes whose settings are public fields (the match simulation): fields are
    /// read, and enums by name.
    /// </summary>
    public static JsonSerializerOptions fieldOptions => BuiltInConfigurationFieldJson.Default.Options;

    /// <summary>
    /// The asset, or null (logged) when its file is missing or unreadable. It is read with the generated reader
    /// of its type (<see cref="propertyOptions"/> unless other options are given); a type without one is unreadable.
    /// </summary>
    public static T? Load<T>(string assetName, JsonSerializerOptions? options = null) where T : class
    {
        // asset names may come from downloaded assets: only a plain file name inside the folder is read
        if (assetName.Length == 0 || Path.GetFileName(assetName) != assetName || assetName.Contains(".."))
        {
            PlatformLog.Warning($"BuiltInConfiguration> Refused configuration asset name \"{assetName}\"");
            return null;
        }
        string path = Path.Combine(folder, assetName + ".json");
        if (!File.Exists(path))
        {
            PlatformLog.Warning($"BuiltInConfiguration> Missing configuration asset \"{assetName}\"");
            return null;
        }
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            return DataModel.SharedTexts.Read(() => JsonSerializer.Deserialize(bytes, (JsonTypeInfo<T>)(options ?? propertyOptions).GetTypeInfo(typeof(T))));
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            PlatformLog.Error($"BuiltInConfiguration> Cannot read configuration asset \"{assetName}\": {e.Message}");
            return null;
        }
    }
}
