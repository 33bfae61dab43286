namespace Tennis;

/// <summary>The configuration asset "default.SettingsExtraBlocks": the optional blocks of the settings screen.</summary>
public sealed class SettingsBlocksObject
{
    public SettingsExtraBlocks[] m_Definitions { get; set; } = [];
    public SettingsExtraBlocks[] definitions => m_Definitions;
}
