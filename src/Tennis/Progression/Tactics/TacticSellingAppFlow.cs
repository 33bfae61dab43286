using _Router;

namespace Tennis;

/// <summary>The selling of a card's duplicates, opened from its details popup with the card posted.</summary>
public sealed class TacticSellingAppFlow : SimplePrefabAppFlow<bool, TacticSellingAppFlowView>
{
    public TacticSellingAppFlow() => m_MainRoute = TacticsScreens.SellRoute;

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
