/*
 * Once the base dispatch has produced a view, gives it this flow as owner, fills its cards,
 * reports the screen to analytics and passes the request's hash to the leaderboard review; without
 * a view it stops.
 */
using _Router;

namespace Tennis;

/// <summary>"/home/halloffame": the finished careers of this save, one card each.</summary>
public sealed class HallOfFameAppFlow : SimplePrefabAppFlow<bool, HallOfFameAppFlowView>
{
    public const string Route = "/home/halloffame";

    public HallOfFameAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
        AppAnalytics.HallOfFameScreenDisplayed(AppAnalytics.ScreenName.WorldMap.ToString());
        LeaderboardReview.Open(request.hash);
    }
}
