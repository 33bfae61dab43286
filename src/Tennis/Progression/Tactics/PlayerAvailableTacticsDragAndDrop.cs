/*
 * Handles drags that start on, or end on, the cells of the card collection. The base class calls
 * the overrides: a drag either lifts a card or is passed to the scroll view, hovering colours the
 * drop zone, and a drop equips the card, redraws the hand and saves. Because the drop target is a
 * collection card, the slot index comes from the dragged hand card and the card class from the
 * target, the reverse of drops on the hand.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// Drags the collection's cards into the hand, and takes a hand card dropped on a collection card: that card goes
/// into the hand card's slot. Gestures that are not card drags scroll the list.
/// </summary>
public sealed class PlayerAvailableTacticsDragAndDrop : TacticDragAndDrop
{
    public ScrollRect? m_ScrollRect;
    public PlayerTacticListView? m_PlayerAvailableTacticListView;

    /// <summary>
    /// An assigned list wins; otherwise the one on this object is looked up at first use and kept.
    /// </summary>
    private PlayerTacticListView? list => m_PlayerAvailableTacticListView ??= GetComponent<PlayerTacticListView>();

    protected override PlayerView? viewProfile => list?.value;

    protected override void Subscribe(Action<RectTransform> created, Action<RectTransform> destroyed)
    {
        // The list replays its existing cells to a create listener as it is added, so subscribing
        // after the list was filled misses none.
        list?.AddListenerToInstanceCreate(created);
        list?.AddListenerToInstanceDestroy(destroyed);
    }

    protected override void Unsubscribe(Action<RectTransform> created, Action<RectTransform> destroyed)
    {
        list?.RemoveListenerToInstanceCreate(created);
        // Removing the destroy listener calls it for each cell still present, which lets the
        // controller release them.
        list?.RemoveListenerToInstanceDestroy(destroyed);
    }

    protected override void OnBeginDrag(TacticCellDragEvents cell, PointerEventData eventData)
    {
        RectTransform rect = cell.GetComponent<RectTransform>()!;
        TacticSlot? slot = UIHelpers.GetViewValue<TacticSlot?>(rect, null);
        // A card that may not be dragged has its Draggable switched off by ShowCell, so a gesture
        // begun on it scrolls the list instead.
        if (cell.GetComponent<Draggable>() is not { } draggable || !draggable.interactable || slot is null)
        {
            m_ScrollRect?.OnBeginDrag(eventData);
            return;
        }
        Lift(rect, slot, rect.gameObject.parent, false);
    }

    protected override void OnDrag(TacticCellDragEvents cell, PointerEventData eventData)
    {
        // Movement goes to the scroll view only for cells that cannot be dragged; a lifted card
        // must not scroll the list under it.
        if (cell.GetComponent<Draggable>() is not { } draggable || !draggable.interactable)
            m_ScrollRect?.OnDrag(eventData);
    }

    protected override void OnEndDragNotInteractable(PointerEventData eventData) => m_ScrollRect?.OnEndDrag(eventData);

    // the list scrolls on from where the gesture began
    protected override void OnDragRefused(Draggable draggable, PointerEventData eventData) => m_ScrollRect?.OnBeginDrag(eventData);

    protected override void OnHover(TacticSlot dragged, TacticSlot target, PlayerView player, TacticSlotDropZoneState state)
    {
        // Collection card over collection card means nothing, so the zone's state is left as it
        // is.
        if (dragged.dropZoneOrigin == TacticSlot.DropZoneOrigin.TacticList && target.dropZoneOrigin == TacticSlot.DropZoneOrigin.TacticList)
            return;
        // A hand card from slot 2 held over a card asks whether that card could go into slot 2.
        if (target.tacticInstance is not null)
            state.value = StateFor(player.inventory.CanEquipTacticAt(dragged.slotIndex, target.tacticClass));
    }

    protected override void OnDropZoneDrop(DropZone.DropEventArgs args)
    {
        if (TryGetCells(args, out TacticSlot dragged, out TacticSlot target, out TacticSlotDropZoneState? state) && state is not null
            && CurrentPlayer() is { } player && !(dragged.dropZoneOrigin == TacticSlot.DropZoneOrigin.TacticList && target.dropZoneOrigin == TacticSlot.DropZoneOrigin.TacticList)
            && target.tacticInstance is not null)
        {
            // The result is not looked at: the zone is hidden, the hand redrawn and the game saved
            // either way.
            player.inventory.EquipTacticAt(dragged.slotIndex, target.tacticClass, false);
            state.value = TacticSlotDropZoneStateState.Hidden;
            if (m_PlayerHandView)
                Scheduler.Schedule(m_PlayerHandView!);
            Game.SaveGameState();
            return;
        }
        // Reached by every drop that equips nothing, such as one collection card on another or a
        // target the player has no copy of.
        Audio.Play(DropOutSound);
    }
}
