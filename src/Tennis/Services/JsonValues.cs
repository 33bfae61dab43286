using System.Globalization;
using System.Text.Json;

namespace Tennis;

/// <summary>
/// The general JSON reader of server replies: a document as plain values (a map of name to value for objects,
/// a list for arrays, text, number as double, bool, null), so callers can test what each member holds.
/// </summary>
public static class JsonValues
{
    /// <summary>The parsed value of a JSON text; throws <see cref="JsonException"/> on text that is not JSON.</summary>
    public static object? Parse(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        return ToValue(document.RootElement);
    }

    /// <summary>A value "taken as text": text as it is, numbers in invariant form, bools "True"/"False", containers as JSON.</summary>
    public static string? AsText(object? value) => value switch
    {
        null => null,
        string text => text,
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        bool flag => flag ? "True" : "False",
        _ => JsonSerializer.Serialize(value),
    };

    private static object? ToValue(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>();
                foreach (JsonProperty property in element.EnumerateObject())
                    map[property.Name] = ToValue(property.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>();
                foreach (JsonElement item in element.EnumerateArray())
                    list.Add(ToValue(item));
                return list;
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.Number:
                return element.GetDouble();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }
}
