namespace Tennis;

/// <summary>How often the settings may send the save to support, in seconds.</summary>
public sealed class SettingsSendSave
{
    public int nbSecondsBetweenSendSave { get; set; }
}
