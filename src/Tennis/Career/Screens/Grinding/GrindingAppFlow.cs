using _Router;

namespace Tennis;

/// <summary>The practice list: the proposed hitting partners; a line opens its details.</summary>
public sealed class GrindingAppFlow : SimplePrefabAppFlow<bool, GrindingAppFlowView>
{
    public GrindingAppFlow() => m_MainRoute = GrindingScreens.ListRoute;

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (!instance)
            return;
        instance!.owner = this;
        instance.Initialize();
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.Grinding);
    }
}
