namespace Tennis;

/// <summary>The configuration asset "default.SettingsBlockMailingList"; the settings use its first entry.</summary>
public sealed class SettingsBlocksMailingListObject
{
    public SettingsBlocksMailingList[] m_Definitions { get; set; } = [];
    public SettingsBlocksMailingList[] definitions => m_Definitions;
}
