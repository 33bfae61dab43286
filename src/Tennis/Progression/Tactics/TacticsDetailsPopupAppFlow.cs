using _Router;

namespace Tennis;

/// <summary>The details popup of a card; a request without a card shows the card it showed last.</summary>
public sealed class TacticsDetailsPopupAppFlow : SimplePrefabAppFlow<bool, TacticsDetailsPopupAppFlowView>
{
    public TacticsDetailsPopupAppFlow() => m_MainRoute = TacticsScreens.DetailsRoute;

    public override bool Match(Request request) => TacticsScreens.IsCardPopupRequest(request, m_MainRoute);

    public override void Dispatch(Request request)
    {
        if (TacticsScreens.CardOf(request, m_MainRoute) is { } card && EnsureInstanceIsLive(true))
            m_Instance!.SetTacticCardClass(card);
        base.Dispatch(request);
        if (m_Instance)
            m_Instance!.owner = this;
    }
}
