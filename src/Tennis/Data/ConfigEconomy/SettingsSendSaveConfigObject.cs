namespace Tennis;

/// <summary>The configuration asset "default.SettingsSendSave"; its first entry is the setting in use.</summary>
public sealed class SettingsSendSaveConfigObject
{
    public SettingsSendSave[] m_Definitions { get; set; } = [];
    public SettingsSendSave[] definitions => m_Definitions;
    public SettingsSendSave? definitionSettingsConfig => m_Definitions.Length > 0 ? m_Definitions[0] : null;
}
