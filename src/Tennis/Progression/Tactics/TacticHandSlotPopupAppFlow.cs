using _Router;
using TacticCanBuyHandSlot = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot;

namespace Tennis;

/// <summary>The purchase popup of a hand slot: its price and level, and what stands in the way, from the check posted.</summary>
public sealed class TacticHandSlotPopupAppFlow : SimplePrefabAppFlow<bool, TacticHandSlotPopupAppFlowView>
{
    public TacticHandSlotPopupAppFlow() => m_MainRoute = TacticsScreens.SlotRoute;

    public override void Dispatch(Request request)
    {
        if (request.GetPost<TacticCanBuyHandSlot?>(TacticsScreens.CanBuyKey) is { } check && EnsureInstanceIsLive(true))
            m_Instance!.SetCheck(check);
        base.Dispatch(request);
        if (m_Instance)
            m_Instance!.owner = this;
    }
}
