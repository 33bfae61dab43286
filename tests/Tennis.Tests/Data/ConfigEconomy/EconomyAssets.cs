using System.Text.Json;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>Reads the built-in configuration assets and texts as the test output holds them.</summary>
internal static class EconomyAssets
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "config");

    /// <summary>The records of an asset at the given path of members, "m_Definitions" when none is given.</summary>
    public static List<T> Records<T>(string asset, params string[] path)
    {
        var element = Element(asset, path.Length == 0 ? ["m_Definitions"] : path);
        return element.ValueKind == JsonValueKind.Array
            ? element.Deserialize<List<T>>()!
            : [element.Deserialize<T>()!];
    }

    public static JsonElement Element(string asset, params string[] path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, asset + ".json")));
        var element = document.RootElement;
        foreach (string member in path)
        {
            element = element.GetProperty(member);
        }
        return element.Clone();
    }

    public static Dictionary<string, string> English()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "i18n", "en.json");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
    }
}
