using _Router;

namespace Tennis;

/// <summary>The details of a calendar week, opened over the calendar from a row; it reads the week the row handed over.</summary>
public sealed class CalendarDetailsPageAppFlow : SimplePrefabAppFlow<bool, CalendarDetailsPageAppFlowView>
{
    public CalendarDetailsPageAppFlow() => m_MainRoute = CalendarMainPageAppFlowView.DetailsRoute;

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }

    public override void Dismiss()
    {
        base.Dismiss();
        m_Instance?.Terminate();
    }
}
