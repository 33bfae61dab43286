using System.Text.Json;

namespace Tennis.Tests.Data;

/// <summary>The built-in configuration assets and texts, as copied beside the tests.</summary>
internal static class Assets
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "config");

    public static T Load<T>(string assetName) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(Folder, assetName + ".json")))
        ?? throw new InvalidDataException(assetName);

    /// <summary>The element of an asset at the given path of members.</summary>
    public static JsonElement Element(string assetName, params string[] path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, assetName + ".json")));
        var element = document.RootElement;
        foreach (var member in path)
            element = element.GetProperty(member);
        return element.Clone();
    }

    /// <summary>The records of an asset at the given path of members ("m_Definitions" when none is given); a single record is a list of one.</summary>
    public static List<T> Records<T>(string assetName, params string[] path)
    {
        var element = Element(assetName, path.Length == 0 ? ["m_Definitions"] : path);
        return element.ValueKind == JsonValueKind.Array
            ? element.Deserialize<List<T>>() ?? []
            : [element.Deserialize<T>()!];
    }

    public static T Record<T>(string assetName, string member) =>
        Element(assetName, member).Deserialize<T>() ?? throw new InvalidDataException(assetName);

    /// <summary>The English texts, key to text.</summary>
    public static Dictionary<string, string> Texts() => TestTexts.Shipped("en");
}
