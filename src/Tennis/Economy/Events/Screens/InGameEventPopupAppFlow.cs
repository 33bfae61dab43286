using _Router;

namespace Tennis;

/// <summary>The live-event popup, "/inGameEventsPopup": the first current event's download offer, start, in-progress or finished view.</summary>
public sealed class InGameEventPopupAppFlow : SimplePrefabAppFlow<bool, InGameEventPopupAppFlowView>
{
    public InGameEventPopupAppFlow() => m_MainRoute = InGameEventsWorldMapButton.PopupRoute;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.InGameEventPopup);
        base.Dispatch(request);
        if (!instance)
            return;
        instance!.owner = this;
        instance.Initialize();
    }
}
