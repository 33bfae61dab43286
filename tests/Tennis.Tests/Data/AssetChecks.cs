/*
 * Loads configuration records for the asset tests and compares them with the JSON they came from.
 * Load serialises each record again and KeysAreKnown walks source and result side by side, because
 * the deserialiser skips an unknown key silently. Each record then passes through Wire. Unique and
 * AllIn check ids across tables and put the offending values in the failure message.
 */
using System.Text.Json;

namespace Tennis.Tests.Data;

/// <summary>Checks shared by the asset tests: every key of an asset is a field of its record, and records survive the codec.</summary>
internal static class AssetChecks
{
    /// <summary>Loads the records of a holder member and checks that no key of the asset was ignored and that each record round-trips on the wire.</summary>
    public static List<T> Load<T>(string assetName, string member = "m_Definitions")
        where T : class
    {
        var element = Assets.Element(assetName, member);
        var records = element.ValueKind == JsonValueKind.Array
            ? element.Deserialize<List<T>>()!
            : [element.Deserialize<T>()!];
        // A single object is wrapped just as its record is, so both lists share one index.
        var sources = element.ValueKind == JsonValueKind.Array ? element.EnumerateArray().ToList() : [element];
        for (var i = 0; i < records.Count; i++)
        {
            KeysAreKnown(sources[i], JsonSerializer.SerializeToElement(records[i]), $"{assetName}[{i}]");
            var bytes = Wire.Write(records[i]);
            // Comparing bytes needs no equality on T.
            Assert.Equal(bytes, Wire.Write(Wire.Read<T>(bytes)));
        }
        return records;
    }

    /// <summary>
    /// Follows the keys of the source alone, so fields the asset leaves out may appear in the
    /// written form. The path grows on the way down, as in asset[0].points[2].
    /// </summary>
    private static void KeysAreKnown(JsonElement source, JsonElement written, string where)
    {
        if (source.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in source.EnumerateObject())
            {
                Assert.True(written.TryGetProperty(property.Name, out var value), $"{where}: unknown key {property.Name}");
                KeysAreKnown(property.Value, value, where + "." + property.Name);
            }
        }
        else if (source.ValueKind == JsonValueKind.Array)
        {
            var items = written.EnumerateArray().ToList();
            var i = 0;
            // The argument items[i++] is evaluated before the label, so i - 1 names the item being
            // compared.
            foreach (var item in source.EnumerateArray())
                KeysAreKnown(item, items[i++], $"{where}[{i - 1}]");
        }
        else if (source.ValueKind == JsonValueKind.String)
        {
            Assert.Equal(source.GetString(), written.GetString());
        }
    }

    public static void Unique<T>(IEnumerable<T> values, string what)
    {
        // Grouping uses default equality, so tuples work as compound keys.
        var duplicates = values.GroupBy(v => v).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(duplicates.Count == 0, $"{what} not unique: {string.Join(", ", duplicates)}");
    }

    public static void AllIn<T>(IEnumerable<T> values, ICollection<T> known, string what)
    {
        var missing = values.Where(v => !known.Contains(v)).Distinct().ToList();
        Assert.True(missing.Count == 0, $"{what} do not resolve: {string.Join(", ", missing.Take(10))}");
    }
}
