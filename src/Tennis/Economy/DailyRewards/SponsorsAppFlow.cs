using _Router;

namespace Tennis;

/// <summary>"/home/sponsors": the day's gift of the sponsors' five-day cycle, already credited by the home screen.</summary>
public sealed class SponsorsAppFlow : SimplePrefabAppFlow<bool, SponsorsAppFlowView>
{
    public const string Route = "/home/sponsors";

    public SponsorsAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.DailyRewards);
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }
}
