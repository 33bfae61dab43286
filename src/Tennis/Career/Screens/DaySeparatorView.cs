using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>"Day 2" above a day's matches in a group column, in the current-day colour on the day being played.</summary>
public sealed class DaySeparatorView : UIBehaviour, _Scheduler.IUpdatable
{
    public Text? m_TextField;
    public Color32 m_CurrentDayTextColor = Theme.Accent;
    public string m_DayTextId = "ID_TOURNAMENT_DAY_NUMBER";
    public int m_DayNumber;
    public bool m_IsCurrentDay;
    public Color32 savedColor = Theme.TextSecondary;
    private bool m_Started;

    protected override void Start() => SaveColor();

    /// <summary><paramref name="dayNumber"/> counts from 0; the text shows it from 1.</summary>
    public void SetTextAndCurrentDay(int dayNumber, bool isCurrentDay)
    {
        m_DayNumber = dayNumber + 1;
        m_IsCurrentDay = isCurrentDay;
        QuenaroEngine.Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        if (m_TextField is null)
        {
            PlatformLog.Error("DaySeparatorView: Text field was not linked properly");
            return;
        }
        SaveColor();
        m_TextField.text = ShellText.Get(m_DayTextId) + " " + m_DayNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_TextField.color = m_IsCurrentDay ? m_CurrentDayTextColor : savedColor;
    }

    // the text's own colour is the other days' colour; kept once, before the current day first recolours it
    private void SaveColor()
    {
        if (m_Started || m_TextField is null)
            return;
        m_Started = true;
        savedColor = m_TextField.color;
    }
}
