using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// Drags the hand's cards between its slots and takes the cards dropped on a slot: a collection card takes the
/// slot, an equipped card swaps with the slot's card. A slot not bought takes nothing.
/// </summary>
public sealed class PlayerHandViewToAvailableDragAndDrop : TacticDragAndDrop
{
    /// <summary>The hand is used in a match: its drops save without the save indicator.</summary>
    public bool m_InMatch;

    private PlayerHandView? hand => m_PlayerHandView ??= GetComponent<PlayerHandView>();

    protected override PlayerView? viewProfile => hand?.value;

    protected override void Subscribe(Action<RectTransform> created, Action<RectTransform> destroyed)
    {
        hand?.AddListenerToInstanceCreate(created);
        hand?.AddListenerToInstanceDestroy(destroyed);
    }

    protected override void Unsubscribe(Action<RectTransform> created, Action<RectTransform> destroyed)
    {
        hand?.RemoveListenerToInstanceCreate(created);
        hand?.RemoveListenerToInstanceDestroy(destroyed);
    }

    protected override void OnBeginDrag(TacticCellDragEvents cell, PointerEventData eventData)
    {
        RectTransform rect = cell.GetComponent<RectTransform>()!;
        if (UIHelpers.GetViewValue<TacticSlot?>(rect, null) is not { } slot || !TacticSlot.IsInteractable(slot))
            return;
        DestroyGhost();
        Lift(rect, slot, rect.gameObject.parent?.parent, true);
    }

    protected override void OnDrag(TacticCellDragEvents cell, PointerEventData eventData)
    {
    }

    protected override void OnDragEnded(Draggable draggable, Draggable.OnDragEndedEventArgs args)
    {
        draggable.interactable = true;
        base.OnDragEnded(draggable, args);
    }

    protected override void OnHover(TacticSlot dragged, TacticSlot target, PlayerView player, TacticSlotDropZoneState state)
    {
        if (dragged.tacticInstance is not null)
            state.value = StateFor(player.inventory.CanEquipTacticAt(target.slotIndex, dragged.tacticClass));
    }

    protected override void OnDropZoneDrop(DropZone.DropEventArgs args)
    {
        if (!TryGetCells(args, out TacticSlot dragged, out TacticSlot target, out TacticSlotDropZoneState? state) || state is null || CurrentPlayer() is not { } player)
            return;
        if (dragged.tacticInstance is null)
        {
            Audio.Play(DropOutSound);
            return;
        }
        // a refused equip changes nothing but still refreshes and saves
        player.inventory.EquipTacticAt(target.slotIndex, dragged.tacticClass, true);
        if (hand)
            Scheduler.Schedule(hand!);
        state.value = TacticSlotDropZoneStateState.Hidden;
        if (m_InMatch)
            Game.SaveGameStateNoFeedback();
        else
            Game.SaveGameState();
    }
}
