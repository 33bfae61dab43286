namespace Tennis;

/// <summary>Whether an optional block of the settings screen is shown.</summary>
public sealed class SettingsExtraBlocks
{
    public string blocID { get; set; } = "";
    public bool shouldBeEnabled { get; set; }
}
