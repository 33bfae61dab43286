using System.Text.Json;
using Platform;

namespace _I18N;

/// <summary>An asset wrapping one dictionary. Its file is a JSON object of id → text, in the order the entries are kept.</summary>
public sealed class I18NDictionaryObject
{
    public I18NDictionary m_Dictionary = new();

    /// <summary>
    /// The dictionary of a text table for a language and region; null (logged) when the table is not a JSON
    /// object of texts. A null text reads as the empty text.
    /// </summary>
    public static I18NDictionaryObject? FromJson(string name, string language, string region, ReadOnlySpan<byte> json)
    {
        var entries = new List<I18NDictionary._Entry>();
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return Invalid(name, "not a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                    return Invalid(name, "the text of " + key + " is not a string");
                entries.Add(new I18NDictionary._Entry(key, reader.GetString() ?? ""));
            }
        }
        catch (JsonException e)
        {
            return Invalid(name, e.Message);
        }
        var asset = new I18NDictionaryObject { m_Dictionary = new I18NDictionary(language, region) { m_Entries = entries.ToArray() } };
        asset.m_Dictionary.OnAfterLoad();
        return asset;
    }

    private static I18NDictionaryObject? Invalid(string name, string reason)
    {
        PlatformLog.Error("I18NDictionaryObject> " + name + " is not a text table: " + reason);
        return null;
    }
}
