using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>
/// A member of a configuration asset that holds another asset: either the asset inline, or the name of a
/// built-in asset (a text), which is then read from the built-in configuration. A name that does not load gives
/// null (logged by the loader). Written back inline.
/// </summary>
public sealed class BuiltInAssetReference<T> : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
            return BuiltInConfiguration.Load<T>(reader.GetString() ?? "");
        return JsonSerializer.Deserialize<T>(ref reader, options);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        => JsonSerializer.Serialize(writer, value, options);
}
