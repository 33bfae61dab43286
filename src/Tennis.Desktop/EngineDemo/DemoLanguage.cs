/*
 * Describes the demo's two languages as fixed objects and hands them out as the table that the
 * translation service is given at start.
 */
using DataModel;

namespace Tennis.Desktop.EngineDemo;

/// <summary>The languages the demo offers: those with a text table.</summary>
public sealed record DemoLanguage(string IDSystem, string IDQuenaro, string CultureInfo, string QuenaroIDSystem, int Position,
    string Translation) : ITranslateSystemObject
{
    /// <summary>
    /// The second value is the code that the scene's language switch compares, "fr" against
    /// anything else.
    /// </summary>
    public static readonly DemoLanguage English = new("English", "en", "en-US", "ID_English", 1, "English");
    public static readonly DemoLanguage French = new("French", "fr", "fr-FR", "ID_French", 2, "Français");

    public string IDFont => "ID_FONT_LATIN";
    public string IDFlag => "";

    public static I18NTranslateSystem Table() => new() { m_Dictionary = [English, French] };
}
