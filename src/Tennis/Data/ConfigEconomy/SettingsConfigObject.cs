namespace Tennis;

/// <summary>The configuration asset "default.SettingsChangeLanguage": the languages the settings offer.</summary>
public sealed class SettingsConfigObject
{
    public TranslateSettingsConfig[] definitionsTranslate { get; set; } = [];

    /// <summary>The first entry of a language id, else (logged) the English one, else none.</summary>
    public TranslateSettingsConfig? GetFromID(string id)
    {
        foreach (string wanted in id == EnglishId ? [id] : new[] { id, EnglishId })
        {
            foreach (TranslateSettingsConfig entry in definitionsTranslate ?? [])
            {
                if (entry?.m_IdQuenaro == wanted)
                    return entry;
            }
            Platform.PlatformLog.Warning("Can't find " + wanted + " in available languages");
        }
        return null;
    }

    private const string EnglishId = "ID_English";
}
