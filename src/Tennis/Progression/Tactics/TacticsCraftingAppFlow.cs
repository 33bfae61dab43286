using _Router;

namespace Tennis;

/// <summary>The crafting of a card into its stronger card, opened from its details popup with the card posted.</summary>
public sealed class TacticsCraftingAppFlow : SimplePrefabAppFlow<bool, TacticsCraftingAppFlowView>
{
    public TacticsCraftingAppFlow() => m_MainRoute = TacticsScreens.CraftRoute;

    public override bool Match(Request request) => TacticsScreens.IsCardPopupRequest(request, m_MainRoute);

    public override void Dispatch(Request request)
    {
        if (TacticsScreens.CardOf(request, m_MainRoute) is { } card && EnsureInstanceIsLive(true))
            m_Instance!.SetTacticCardClass(card);
        base.Dispatch(request);
        if (m_Instance)
        {
            m_Instance!.owner = this;
            m_Instance.Initialize();
        }
    }
}
