using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>The season title of the calendar pager, with an arrow on each side while there is a season that way.</summary>
public sealed class YearDisplayer : PaginationView
{
    public Text? m_YearToDisplay;
    public GameObject? m_LeftArrow;
    public GameObject? m_RightArrow;

    public override void ShowPage(int page)
    {
        base.ShowPage(page);
        if (m_YearToDisplay is not null)
            m_YearToDisplay.text = ShellText.Get("ID_CALENDAR_MAIN_YEAR", page + 1);
        m_LeftArrow?.SetActive(page != 0);
        // the last page is the season after the current one
        m_RightArrow?.SetActive(page != (Game.currentGameState?.currentSeason ?? 0));
    }

    /// <summary>The season title has no page bullets.</summary>
    public override void SetAndTrigger(int nb)
    {
    }

    public void OverrideYear(int year)
    {
        if (m_YearToDisplay is not null)
            m_YearToDisplay.text = ShellText.Get("ID_CALENDAR_MAIN_YEAR", year);
    }
}
