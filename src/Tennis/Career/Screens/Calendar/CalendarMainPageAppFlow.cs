using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>The calendar: one page per season, a row per week; the details page comes back to it on its own route.</summary>
public sealed class CalendarMainPageAppFlow : SimplePrefabAppFlow<bool, CalendarMainPageAppFlowView>
{
    public const string Route = "/home/calendarMainPage";
    public Request? m_LastRequest;

    public CalendarMainPageAppFlow() => m_MainRoute = Route;

    /// <summary>The page is built under the black screen, which is lifted once it is ready, whatever happened.</summary>
    public override void Dispatch(Request request)
    {
        m_LastRequest = request;
        BlackScreenManager? filter = BlackScreenManager.Instance;
        filter?.DisplayBlackFilter();
        try
        {
            Open(request);
        }
        finally
        {
            filter?.HideBlackFilter();
        }
    }

    private void Open(Request request)
    {
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        if (Game.currentGameState is not null)
        {
            // the screen the calendar was opened from
            AppAnalytics.CalendarDisplayed(PersistentData.Instance.actualScreenName.ToString());
            AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.CalendarMainPage);
            PersistentData.Instance.SetLoadingScreenAnalytics();
        }
        view.Initialize();
    }

    /// <summary>Leaving for anything but the details page forgets the week last seen, so the next opening starts afresh.</summary>
    public override void Dismiss()
    {
        base.Dismiss();
        PersistentData data = PersistentData.Instance;
        if (data.m_TournamentsListToDetails is null)
            CalendarMainPageAppFlowView.ForgetWeekSeen();
    }
}
