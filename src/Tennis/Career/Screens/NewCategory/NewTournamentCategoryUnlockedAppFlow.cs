using _Router;

namespace Tennis;

/// <summary>The popup of a newly reached tournament category, opened by the home screen's arrival chain.</summary>
public sealed class NewTournamentCategoryUnlockedAppFlow : SimplePrefabAppFlow<bool, NewTournamentCategoryUnlockedAppFlowView>
{
    public NewTournamentCategoryUnlockedAppFlow() => m_MainRoute = WorldMapFlowView.NewCategoryRoute;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.NewTournamentCategoryUnlockedPopup);
        base.Dispatch(request);
        if (!instance)
            return;
        instance!.owner = this;
        instance.Initialize();
    }
}
