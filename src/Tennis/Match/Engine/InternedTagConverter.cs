using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>
/// Reads a player tag of a weight definition as the one shared instance of its text: the engine's own tags are
/// literals, so a tag read from the configuration then compares with them by reference, several times a point.
/// </summary>
public sealed class InternedTagConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => reader.GetString() is { } text ? string.Intern(text) : null;

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
        => writer.WriteStringValue(value);
}
