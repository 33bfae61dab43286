using System.Text.Json;

namespace Tennis.Tests.Data;

/// <summary>The built-in configuration assets, as copied beside the tests.</summary>
internal static class Assets
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "config");

    public static T Load<T>(string assetName) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(Folder, assetName + ".json")))
        ?? throw new InvalidDataException(assetName);

    /// <summary>The records of one list member of a holder asset (most often m_Definitions).</summary>
    public static List<T> Records<T>(string assetName, string member = "m_Definitions")
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, assetName + ".json")));
        return document.RootElement.GetProperty(member).Deserialize<List<T>>() ?? [];
    }

    public static T Record<T>(string assetName, string member)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, assetName + ".json")));
        return document.RootElement.GetProperty(member).Deserialize<T>() ?? throw new InvalidDataException(assetName);
    }

    public static Dictionary<string, string> Texts()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "i18n", "en.json");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
    }
}
