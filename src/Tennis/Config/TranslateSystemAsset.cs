using System.Text.Json;
using DataModel;

namespace Tennis;

/// <summary>
/// The language table "default.TranslateSystem.asset": stored as a list "m_Definitions" of language records, read
/// into the localisation service's table. The same reader serves the built-in file and downloaded bundles.
/// </summary>
public static class TranslateSystemAsset
{
    public const string Name = "default.TranslateSystem.asset";

    /// <summary>The table, or null when the bytes hold no such list.</summary>
    public static I18NTranslateSystem? Read(byte[] bytes)
        => JsonSerializer.Deserialize<Stored>(bytes) is { m_Definitions: { } records }
            ? new I18NTranslateSystem { m_Dictionary = [.. records] }
            : null;

    /// <summary>The built-in table; null (logged) when its file is missing or unreadable.</summary>
    public static I18NTranslateSystem? LoadBuiltIn()
        => BuiltInConfiguration.Load<Stored>(Name) is { m_Definitions: { } records }
            ? new I18NTranslateSystem { m_Dictionary = [.. records] }
            : null;

    internal sealed class Stored
    {
        public TranslateSystemObject[]? m_Definitions { get; set; }
    }
}
