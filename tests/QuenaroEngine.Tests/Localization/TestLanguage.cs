/*
 * Supplies language records for the localisation tests without loading configuration. Table wraps
 * chosen records in the table type a service reads, while CultureOf turns a code such as "fr" into
 * "fr-FR", from which the fixture names its text files. A code outside the four static records
 * makes Single throw.
 */
using DataModel;

namespace QuenaroEngine.Tests.Localization;

/// <summary>A language record as the configuration would give it.</summary>
public sealed record TestLanguage(string IDSystem, string IDQuenaro, string CultureInfo, string QuenaroIDSystem, int Position,
    string IDFont = "default", string IDFlag = "", string Translation = "") : ITranslateSystemObject
{
    public static readonly TestLanguage English = new("English", "en", "en-US", "ID_English", 1);
    public static readonly TestLanguage French = new("French", "fr", "fr-FR", "ID_French", 2);
    public static readonly TestLanguage Arabic = new("Arabic", "ar", "ar-SA", "ID_Arabic", 3);
    public static readonly TestLanguage German = new("German", "de", "de-DE", "ID_German", 0);

    /// <summary>The culture of the record of a language code.</summary>
    public static string CultureOf(string language) => new[] { English, French, Arabic, German }.Single(record => record.IDQuenaro == language).CultureInfo;

    /// <summary>
    /// The records go in as given, in argument order and not sorted by Position.
    /// </summary>
    public static I18NTranslateSystem Table(params ITranslateSystemObject[] records) => new() { m_Dictionary = records };
}
