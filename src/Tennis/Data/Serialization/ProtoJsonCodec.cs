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

    /// <summary>A string value, shared with the equal texts of the same read (see <see cref="SharedTexts"/>); null reads as "" since record strings are never null.</summary>
    public static string ReadString(ref Utf8JsonReader reader) => SharedTexts.Share(reader.GetString() ?? "");

    /// <summary>A number, or the text the writer gives a non-finite one; a number too large for the type fails.</summary>
    public static float ReadSingle(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String ? float.Parse(reader.GetString()!, CultureInfo.InvariantCulture) : Finite(reader.GetSingle());

    public static double ReadDouble(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String ? double.Parse(reader.GetString()!, CultureInfo.InvariantCulture) : Finite(reader.GetDouble());

    // JSON numbers are finite: one read as an infinity was out of range
    private static T Finite<T>(T value) where T : System.Numerics.IFloatingPointIeee754<T>
        => T.IsFinite(value) ? value : throw new JsonException("a number out of range");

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
