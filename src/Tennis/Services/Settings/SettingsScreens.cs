using Platform;

namespace Tennis;

/// <summary>Puts the settings screen and the language popup together and gives them to the hub.</summary>
public static class SettingsScreens
{
    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject popups)
    {
        SettingsAppFlow settings = new GameObject("Settings", shell).AddComponent<SettingsAppFlow>();
        settings.m_UseInjection = true;
        settings.m_PathToView = popups.name + "/Settings";
        SettingsPanel.Build(popups, "Settings");
        hub.m_SettingsAppFlow = settings;

        ChangeLanguageAppFlow language = new GameObject("ChangeLanguage", shell).AddComponent<ChangeLanguageAppFlow>();
        language.m_UseInjection = true;
        language.m_PathToView = popups.name + "/ChangeLanguage";
        ChangeLanguageAppFlowView.Build(popups, "ChangeLanguage");
        hub.m_ChangeLanguageAppFlow = language;
    }
}
