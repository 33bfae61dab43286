using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The week skipper: a week and a season typed in, then "go" jumps the career there through the end of the week,
/// without the narration. The end-of-week flow takes the values and resets them.
/// </summary>
public sealed class DebugButtonSkipWeek : Component
{
    /// <summary>The line under the widget telling what "go" will do.</summary>
    public Text? m_Label;

    public void SetToWeekSkiped(string text)
    {
        if (int.TryParse(text, out int week))
        {
            PersistentData.Instance.SkipWeekToNumber = week;
            ShowTarget("Go to ");
        }
    }

    public void SetToSeasonSkiped(string text)
    {
        if (int.TryParse(text, out int season))
        {
            PersistentData.Instance.SkipYearToNumber = season;
            ShowTarget("Go to ");
        }
    }

    public void SkipToWeek()
    {
        PersistentData data = PersistentData.Instance;
        if (data.SkipWeekToNumber == -1 || data.SkipYearToNumber == -1)
        {
            ShowTarget("Problem inputs ");
            return;
        }
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        data.MustSkipNarration = true;
        Router.DispatchTo(new Request(CalendarDetailsPageAppFlowView.EndOfWeekRoute + EndOfWeekAppFlow.HASH_NEXT), true);
        SetLabel("Go to -1 -1");
    }

    public void SetSkipNarration() => PersistentData.Instance.MustSkipNarration = true;

    private void ShowTarget(string prefix) => SetLabel(prefix + PersistentData.Instance.SkipYearToNumber + " " + PersistentData.Instance.SkipWeekToNumber);

    private void SetLabel(string text)
    {
        m_Label?.text = text;
        PlatformLog.Info("DebugButtonSkipWeek> " + text);
    }
}
