namespace Tennis;

/// <summary>The configuration asset "default.SettingsChangeLanguage": the languages the settings offer.</summary>
public sealed class SettingsConfigObject
{
    public TranslateSettingsConfig[] definitionsTranslate { get; set; } = [];
}
