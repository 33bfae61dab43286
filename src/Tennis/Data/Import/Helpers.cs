using System.ComponentModel;
using System.Globalization;
using System.Text.Json;
using Platform;

namespace DataModel;

/// <summary>
/// Reading the spreadsheet cells from which the configuration assets are prepared: a JSON array of records, or
/// "key,value" pairs joined by "|". The running game never imports a spreadsheet.
/// </summary>
public static class Helpers
{
    /// <summary>The JSON form of an array of records, as one member of an object.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? array { get; set; }
    }

    /// <summary>The records of a cell holding a JSON array; an unreadable cell is logged with its text and its error passed on.</summary>
    public static T[]? GetJsonArray<T>(string text)
    {
        string wrapped = "{ \"array\": " + text + "}";
        try
        {
            return JsonSerializer.Deserialize<Wrapper<T>>(wrapped)?.array;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or ProtoException)
        {
            PlatformLog.Error("Helpers> Cannot read the JSON array: " + e.Message + "\n" + wrapped);
            throw;
        }
    }

    /// <summary>
    /// Calls back with each "key{secondary}value" piece of the text split at the primary separator, last piece
    /// first; a piece without the secondary separator, or whose key or value does not convert, is skipped.
    /// </summary>
    public static void ParseJoinHeader<TKey, TValue>(string? text, Action<TKey, TValue> callback, char primarySeparator, char secondarySeparator)
    {
        if (string.IsNullOrEmpty(text))
            return;
        string[] pieces = text.Split(primarySeparator);
        for (int i = pieces.Length - 1; i >= 0; i--)
        {
            int at = pieces[i].IndexOf(secondarySeparator);
            if (at < 0)
                continue;
            if (!TryConvert(pieces[i][..at], out TKey? key) || !TryConvert(pieces[i][(at + 1)..], out TValue? value))
                continue;
            callback(key!, value!);
        }
    }

    // an enum by member name, ignoring case; anything else by the standard conversion of the invariant culture, so a
    // sheet reads the same on a machine whose decimal mark is a comma
    private static bool TryConvert<T>(string text, out T? value)
    {
        value = default;
        try
        {
            if (typeof(T).IsEnum)
            {
                // a number is no member name, even one that matches a member's value
                string? member = Enum.GetNames(typeof(T)).FirstOrDefault(name => string.Equals(name, text.Trim(), StringComparison.OrdinalIgnoreCase));
                if (member is null)
                    return false;
                value = (T)Enum.Parse(typeof(T), member);
                return true;
            }
            value = (T?)TypeDescriptor.GetConverter(typeof(T)).ConvertFromString(null, CultureInfo.InvariantCulture, text);
            return true;
        }
        catch (Exception e) when (e is FormatException or NotSupportedException or ArgumentException or OverflowException)
        {
            return false;
        }
    }
}
