namespace Tennis;

/// <summary>The configuration asset "default.SettingsBlockMailingList"; the settings use its first entry.</summary>
public sealed class SettingsBlocksMailingListObject
{
    public SettingsBlocksMailingList[] m_Definitions { get; set; } = [];
    public SettingsBlocksMailingList[] definitions => m_Definitions;

    /// <summary>The first entry, or none (logged) when there is none.</summary>
    public SettingsBlocksMailingList? GetConfiguration()
    {
        if (m_Definitions is { Length: > 0 } entries && entries[0] is { } first)
            return first;
        Platform.PlatformLog.Warning("Cant find config");
        return null;
    }
}
