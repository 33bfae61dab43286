namespace Tennis;

/// <summary>The configuration asset "default.SettingsExtraBlocks": the optional blocks of the settings screen.</summary>
public sealed class SettingsBlocksObject
{
    public SettingsExtraBlocks[] m_Definitions { get; set; } = [];
    public SettingsExtraBlocks[] definitions => m_Definitions;

    /// <summary>Whether the first block of that id is enabled; an id without a block is logged and stays hidden.</summary>
    public bool GetIfShouldBeDisplayed(string blocID)
    {
        foreach (SettingsExtraBlocks block in m_Definitions ?? [])
        {
            if (block?.blocID == blocID)
                return block.shouldBeEnabled;
        }
        Platform.PlatformLog.Warning("Can't find " + blocID);
        return false;
    }
}
