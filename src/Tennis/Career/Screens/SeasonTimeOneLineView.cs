using System.Globalization;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>A view that shows a season and a week of it.</summary>
public interface ISeasonTimeView
{
    int seasonNumber { get; set; }
    int weekNumber { get; set; }
}

/// <summary>
/// One line naming a season and a week through a format set per screen. The format receives {0} the season,
/// {1} week / 4 + 1, {2} (week - 1) % 4 + 1 and {3} the week; several changes in a frame draw once.
/// </summary>
public sealed class SeasonTimeOneLineView : UIBehaviour, _Scheduler.IUpdatable, ISeasonTimeView
{
    public string m_OneLineFormatID = "";
    public Text? m_OneLineText;
    public int m_SeasonNumber;
    public int m_WeekNumber;

    public int seasonNumber
    {
        get => m_SeasonNumber;
        set
        {
            m_SeasonNumber = value;
            Scheduler.Schedule(this);
        }
    }

    public int weekNumber
    {
        get => m_WeekNumber;
        set
        {
            m_WeekNumber = value;
            Scheduler.Schedule(this);
        }
    }

    protected override void Awake() => m_OneLineText ??= GetComponent<Text>();

    public override bool IsActive() => base.IsActive() && m_OneLineText is not null && m_OneLineFormatID.Length > 0;

    public void PerformUpdate()
    {
        if (IsActive())
            UpdateTextDisplay();
    }

    public void UpdateTextDisplay()
    {
        if (m_OneLineText is not null)
            m_OneLineText.text = Format(m_OneLineFormatID, m_SeasonNumber, m_WeekNumber);
    }

    /// <summary>The four arguments of a season-and-week format. Week 4 gives (s, 2, 4, 4), week 5 (s, 2, 1, 5).</summary>
    public static object[] Arguments(int season, int week) => [season, week / 4 + 1, (week - 1) % 4 + 1, week];

    public static string Format(string formatId, int season, int week)
        => string.Format(CultureInfo.InvariantCulture, I18N.GetFormat(formatId) ?? formatId, Arguments(season, week));
}

/// <summary>A season and a week, given as one <see cref="SeasonTime"/> value, through a season-and-week format.</summary>
public sealed class SeasonTimeView : UI.ValueViewBase<SeasonTime>
{
    public string m_OneLineFormatID = "";
    public Text? m_Text;

    protected override void DoPerformUpdate()
    {
        m_Text ??= GetComponent<Text>();
        if (m_Text is not null && m_OneLineFormatID.Length > 0)
            m_Text.text = SeasonTimeOneLineView.Format(m_OneLineFormatID, m_Value.season, m_Value.week);
    }
}
