using System.Text.Json;
using System.Text.Json.Serialization;
using DataModel;

namespace Tennis;

/// <summary>
/// Reads the texts of a configuration asset shared with the equal texts of the same read (see <see cref="SharedTexts"/>):
/// the starting field's players name the same portrait parts hundreds of times.
/// </summary>
internal sealed class SharedTextJsonConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => reader.GetString() is { } text ? SharedTexts.Share(text) : null;

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
        => writer.WriteStringValue(value);

    public override string ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => SharedTexts.Share(reader.GetString()!);

    public override void WriteAsPropertyName(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
        => writer.WritePropertyName(value);
}
