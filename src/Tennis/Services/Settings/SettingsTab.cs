namespace Tennis;

/// <summary>The tabs of the settings screen.</summary>
public enum SettingsTab
{
    None = 0,
    GameOptions = 1,
    GameSave = 2,
    CustomerSupport = 3,
}
