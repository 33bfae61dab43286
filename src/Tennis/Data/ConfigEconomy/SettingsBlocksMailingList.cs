namespace Tennis;

/// <summary>The mailing-list block of the settings: its icon, texts and the two addresses (text ids or plain addresses).</summary>
public sealed class SettingsBlocksMailingList
{
    public string iconId { get; set; } = "";
    public string TitleId { get; set; } = "";
    public string SubitleId { get; set; } = "";
    public string ButtonTextId { get; set; } = "";
    public string URLMailingList { get; set; } = "";
    public string URLPrivacy { get; set; } = "";
}
