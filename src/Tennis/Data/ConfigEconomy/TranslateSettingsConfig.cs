namespace Tennis;

/// <summary>One language offered by the settings: its in-house id, its place in the list, its flag and its name's text id.</summary>
public sealed class TranslateSettingsConfig
{
    public string m_IdQuenaro { get; set; } = "";
    public int m_Position { get; set; }
    public string m_FlagID { get; set; } = "";
    public string m_LanguageNameID { get; set; } = "";

    public string idQuenaro => m_IdQuenaro;
    public int position => m_Position;
    public string flagID => m_FlagID;
    public string languageNameID => m_LanguageNameID;
}
