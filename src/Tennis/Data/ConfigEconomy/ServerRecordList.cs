using System.Text.Json;
using Platform;

namespace DataModel;

/// <summary>
/// The economy lists that the server sends as live-operations parameters ("bank_purchases_complete",
/// "chests_complete", ...): a JSON object whose member "List" holds records keyed by their serialised field names.
/// </summary>
public static class ServerRecordList
{
    /// <summary>
    /// The records of <paramref name="json"/>, in list order. An entry whose id is empty, or that the record's JSON
    /// form refuses (an enumeration value outside its members, a value of the wrong kind, a number that is not a
    /// number or out of range), or that names its own <see cref="IServerRecord.refusal"/>, is dropped with an error line naming <paramref name="parameter"/>. Throws <see cref="JsonException"/> when the text is no such object.
    /// </summary>
    public static List<T> Parse<T>(string json, string parameter, Func<T, string> id)
    {
        var records = new List<T>();
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("List", out var list)
            || list.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException(parameter + " holds no \"List\" array");
        }
        int position = -1;
        foreach (var element in list.EnumerateArray())
        {
            position++;
            T? record;
            try
            {
                record = element.Deserialize<T>();
            }
            catch (Exception e) when (e is JsonException or ProtoException or InvalidOperationException or FormatException or OverflowException)
            {
                PlatformLog.Error("ServerRecordList> Dropped entry " + position + " of " + parameter + ": " + e.Message);
                continue;
            }
            if (record == null || string.IsNullOrEmpty(id(record)))
            {
                PlatformLog.Error("ServerRecordList> Dropped entry " + position + " of " + parameter + " without id");
                continue;
            }
            if (record is IServerRecord { refusal: { } refusal })
            {
                PlatformLog.Error("ServerRecordList> Dropped entry " + position + " of " + parameter + ": " + refusal);
                continue;
            }
            records.Add(record);
        }
        return records;
    }

    /// <summary>
    /// Puts each saved record in place of the configured record with the same id (at its position), or at the end
    /// when none has it. Saved records are taken in order, so of two with one id the later one stays.
    /// </summary>
    public static void ReplaceById<T>(List<T> configured, IEnumerable<T> saved, Func<T, string> id)
    {
        foreach (var record in saved)
        {
            string key = id(record);
            int index = configured.FindIndex(existing => string.Equals(id(existing), key, StringComparison.Ordinal));
            if (index >= 0)
            {
                configured[index] = record;
            }
            else
            {
                configured.Add(record);
            }
        }
    }
}
