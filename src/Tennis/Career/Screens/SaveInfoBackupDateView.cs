using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>When a save was last written, in the player's local time: "Last saved on …"; nothing for a save never dated.</summary>
public sealed class SaveInfoBackupDateView : ValueViewBase<long>
{
    public const string FormatId = "ID_SAVE_INFO_LAST_EDITION";

    public Text? m_Text;

    protected override void DoPerformUpdate()
    {
        if (m_Text is not null)
            m_Text.text = Text(value);
    }

    /// <summary>The line of a save last edited at <paramref name="unixSeconds"/>; empty when it is not a date.</summary>
    public static string Text(long unixSeconds)
    {
        DateTime local = CloudSaveInfo.LocalDate(unixSeconds);
        return unixSeconds > 0 && local > DateTime.MinValue ? ShellText.Get(FormatId, Numbers.Date(local)) : "";
    }
}
