using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/endofseason": the season counter rolling to the new season; it puts the calendar on week 1 of it, counts the showing and saves.</summary>
public sealed class EndOfSeasonAppFlow : SimplePrefabAppFlow<bool, EndOfSeasonAppFlowView>
{
    public EndOfSeasonAppFlow() => m_MainRoute = "/endofseason";

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.EndOfSeason);
        if (instance is { } view)
        {
            view.owner = this;
            view.SetSeason((Game.currentGameState?.currentSeason ?? 0) - 1);
        }
        if (Game.currentGameState is { flow: { } flow } state)
        {
            state.currentWeek = 1;
            flow.lastEndOfSeasonShown++;
            Game.SaveGameStateNoFeedback();
        }
    }
}
