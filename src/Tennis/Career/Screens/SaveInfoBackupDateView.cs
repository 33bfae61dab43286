using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>
/// When a save was last written, in its text id with the full date and long time of the language ("Last saved on
/// Tuesday, 4 March 2031 10:00:00"); nothing for a save never dated (a date of <see cref="DateTime.MinValue"/>).
/// </summary>
public sealed class SaveInfoBackupDateView : ValueViewBase<DateTime>
{
    /// <summary>The text id, with the date as its {0}; empty: the view writes nothing.</summary>
    public string m_BackupInfoLocaId = "";

    public Text? m_OneLineText;

    protected override void Awake()
    {
        base.Awake();
        m_OneLineText ??= GetComponent<Text>();
    }

    protected override void DoPerformUpdate()
    {
        if (m_OneLineText is not null && m_BackupInfoLocaId.Length > 0)
            m_OneLineText.text = value > DateTime.MinValue ? ShellText.Get(m_BackupInfoLocaId, DateText(value)) : "";
    }

    /// <summary>The full date and long time of the language ("Tuesday, 4 March 2031 10:00:00"), kept on one line.</summary>
    public static string DateText(DateTime when) => when.ToString("F", Numbers.Culture()).Replace(' ', '\u00A0').Replace('\u202F', '\u00A0');

    /// <summary>The local date of a save last edited at <paramref name="unixSeconds"/>; <see cref="DateTime.MinValue"/> when it is not a date.</summary>
    public static DateTime LocalDate(long unixSeconds)
    {
        DateTime local = CloudSaveInfo.LocalDate(unixSeconds);
        return unixSeconds > 0 ? local : DateTime.MinValue;
    }
}
