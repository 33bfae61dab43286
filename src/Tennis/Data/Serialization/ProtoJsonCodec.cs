using System.Globalization;
using System.Text.Json;

namespace DataModel;

/// <summary>JSON helpers shared by the generated record converters.</summary>
public static class ProtoJsonCodec
{
    /// <summary>Fails unless the reader stands on the token a record or list needs.</summary>
    public static void Expect(ref Utf8JsonReader reader, JsonTokenType token, string key)
    {
        if (reader.TokenType != token)
        {
            throw new JsonException($"'{key}' holds {reader.TokenType} where {token} was expected");
        }
    }

    /// <summary>A string value; null reads as "" since record strings are never null.</summary>
    public static string ReadString(ref Utf8JsonReader reader) => reader.GetString() ?? "";

    public static float ReadSingle(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String ? float.Parse(reader.GetString()!, CultureInfo.InvariantCulture) : reader.GetSingle();

    public static double ReadDouble(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String ? double.Parse(reader.GetString()!, CultureInfo.InvariantCulture) : reader.GetDouble();

    // JSON numbers have no NaN or infinities: those go as the strings "NaN", "Infinity", "-Infinity"
    public static void WriteSingle(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
