using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using State = Tennis.TacticSlot.AnimationState;

namespace Tennis;

/// <summary>
/// A tap on a cell (not the end of a drag): a card opens its details and loses its "new" badge; a hand slot still
/// for sale or locked by level opens the slot's purchase popup.
/// </summary>
public sealed class TacticCellTap : Component, IPointerClickHandler
{
    public string m_DetailsRoute = TacticsScreens.DetailsRequestRoute;
    public string m_SlotRoute = TacticsScreens.SlotRoute;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.dragging || GetComponent<RectTransform>() is not { } rect || UIHelpers.GetViewValue<TacticSlot?>(rect, null) is not { } slot)
            return;
        Tap(slot);
        // a card tapped in the hand has been seen as much as one tapped in the collection, which holds the badge
        if (GetComponent<TacticSlotViewPastilleNew>() is { } badges)
            badges.SetTacticSlotSeen();
        else
            TacticSlotViewPastilleNew.SetSeen(slot);
    }

    /// <summary>What a tap on the slot asks for; nothing for a hidden card or a bought empty slot.</summary>
    public void Tap(TacticSlot slot)
    {
        if (slot.animationState == State.TacticHidden)
            return;
        if (slot.tacticClass?._source is { } card)
            Router.DispatchTo(new Request(m_DetailsRoute).SetPost(TacticsScreens.CardKey, card), false);
        else if (slot.tacticCanBuyHandSlot is { } check && slot.animationState is State.SlotLockedSC or State.SlotLockedPL)
            Router.DispatchTo(new Request(m_SlotRoute).SetPost(TacticsScreens.CanBuyKey, check), false);
    }
}
