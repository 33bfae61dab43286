/*
 * Finds each string in the configuration JSON that names another asset and fails when no file of
 * that name exists. AllReferences runs the recursive References over the JSON files of the assets
 * folder, and the fact resolves the collected names against the disk. A separate theory pins three
 * hub fields to the exact table they must name.
 */
using System.Text.Json;

namespace Tennis.Tests.Data;

/// <summary>Hub assets name their table assets; a name that matches no shipped asset would load nothing.</summary>
public class AssetReferenceTests
{
    // an asset name is a text ending in ".asset", or the text of a field named for the holder it refers to ("...Object")
    private static IEnumerable<(string where, string name)> References(string where, JsonElement element, string? field = null)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // Passes the property's own name down, since a string may count as a reference
                    // because of its field.
                    foreach (var reference in References(where + "." + property.Name, property.Value, property.Name))
                        yield return reference;
                }
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    // Items inherit the name of the field that holds the array, so strings listed
                    // under an "...Object" field count too.
                    foreach (var reference in References($"{where}[{i++}]", item, field))
                        yield return reference;
                }
                break;
            case JsonValueKind.String:
                var text = element.GetString()!;
                // Either test is enough: a name without the suffix, such as
                // "default.TrainingLimits", is recognised only by its field.
                if (text.EndsWith(".asset", StringComparison.Ordinal) || (field?.EndsWith("Object", StringComparison.Ordinal) ?? false))
                    yield return (where, text);
                break;
        }
    }

    private static List<(string where, string name)> AllReferences() =>
        Directory.GetFiles(Assets.Folder, "*.json")
            .SelectMany(path =>
            {
                using var document = JsonDocument.Parse(File.ReadAllText(path));
                // References is lazy, so the list must be filled before the document is disposed
                // on return.
                return References(Path.GetFileNameWithoutExtension(path), document.RootElement).ToList();
            })
            .ToList();

    [Fact]
    public void EveryAssetNameInTheConfigurationNamesAShippedAsset()
    {
        var references = AllReferences();
        // With no references collected, the check below would pass without looking at anything.
        Assert.NotEmpty(references);
        // The suffix is added to the whole name, so default.TacticsByRank.asset is looked up as
        // default.TacticsByRank.asset.json.
        var missing = references.Where(r => !File.Exists(Path.Combine(Assets.Folder, r.name + ".json"))).Select(r => $"{r.where} = {r.name}").ToList();
        Assert.True(missing.Count == 0, "unknown assets: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("ZazededObject.asset", "victoryConfigurationsObject", "default.VictoryConfigurations.asset")]
    [InlineData("ZazededObject.asset", "victoryDefinitionsObject", "default.VictoryDefinitions.asset")]
    [InlineData("CodeContentObject.asset", "tacticsByRankObject", "default.TacticsByRank.asset")]
    public void HubsNameTheTablesOfTheOtherConfigurationGroup(string hub, string field, string table) =>
        Assert.Equal(table, Assets.Record<string>(hub, field));
}
