/*
 * Draws the hand in two steps on each update: the number of cell objects is first brought to the
 * slot count, then a slot description is worked out for each index and given to the cell at that
 * index. The descriptions come from a static method that touches no scene objects, only the
 * profile. Cells are kept in a CardCells, through which the drag-and-drop controllers hear of
 * those made or dropped.
 */
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;
using Reasons = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot.Reasons;
using State = Tennis.TacticSlot.AnimationState;

namespace Tennis;

/// <summary>
/// The hand the player takes into his matches: <see cref="m_SlotCount"/> slot cells, the bought ones with their card
/// or empty, the others locked by level or for sale.
/// </summary>
public sealed class PlayerHandView : ValueViewBase<PlayerView?>, IValueView<DataModel.PlayerProfile?>
{
    public RectTransform? m_Content;
    public RectTransform? m_Template;
    /// <summary>
    /// Counts the slots shown, not those bought; it sets both how many cells exist and how many
    /// descriptions are made.
    /// </summary>
    public int m_SlotCount = 4;
    public bool m_HideTactics;

    private readonly CardCells m_Cells = new();

    public IReadOnlyList<RectTransform> instances => m_Cells.cells;

    DataModel.PlayerProfile? IValueView<DataModel.PlayerProfile?>.value
    {
        get => value?._source;
        set
        {
            // The saved profile is exchanged for the live view with the same id. A null or an
            // unknown id leaves the current value in place.
            if (value is not null && Game.gameState?.players.GetById(value.id) is { } view)
                this.value = view;
        }
    }

    public void AddListenerToInstanceCreate(Action<RectTransform> listener) => m_Cells.AddListenerToInstanceCreate(listener);

    public void RemoveListenerToInstanceCreate(Action<RectTransform> listener) => m_Cells.RemoveListenerToInstanceCreate(listener);

    public void AddListenerToInstanceDestroy(Action<RectTransform> listener) => m_Cells.AddListenerToInstanceDestroy(listener);

    public void RemoveListenerToInstanceDestroy(Action<RectTransform> listener) => m_Cells.RemoveListenerToInstanceDestroy(listener);

    /// <summary>The cells of the hand, slot 0 first.</summary>
    public static List<TacticSlot> Cells(PlayerView? player, int slotCount, bool hideTactics)
    {
        var cells = new List<TacticSlot>(slotCount);
        if (player is null)
        {
            // Without a profile there is nothing to lock or sell, so each slot shows as empty,
            // even when tactics are hidden.
            for (int i = 0; i < slotCount; i++)
                cells.Add(new TacticSlot(State.SlotEmpty, TacticSlot.DropZoneOrigin.PlayerHand, null, null, null, i));
            return cells;
        }
        // Borrowed from a pool and given back below; the slots keep the cards but must not keep
        // this list.
        List<TacticInstance?> equipped = Internal.ListPool<TacticInstance?>.Get();
        player.inventory.GetEquippedHand(equipped);
        for (int i = 0; i < slotCount; i++)
        {
            PlayerView.Inventory.TacticCanBuyHandSlot check = player.inventory.CanBuyTacticHandSlotAt(i);
            // The position in the list is the slot number, and a list shorter than the hand leaves
            // the remaining slots without a card.
            TacticInstance? card = i < equipped.Count ? equipped[i] : null;
            // The first match wins. With a hand size of 2 and 4 slots, slots 0 and 1 show their
            // card or empty, while slots 2 and 3 show the level lock if the level is among the
            // reasons, otherwise the for-sale lock. A card whose class is not found counts as
            // empty.
            State state = hideTactics ? State.TacticHidden
                : i < player.inventory.tacticHandSize ? (card?.tacticClass is not null ? State.TacticEquipped : State.SlotEmpty)
                : (check.reasons & Reasons.NotEnoughXPLevel) != 0 ? State.SlotLockedPL : State.SlotLockedSC;
            // The purchase check travels only with a slot that has no card.
            cells.Add(card is not null
                ? new TacticSlot(state, TacticSlot.DropZoneOrigin.PlayerHand, card, card.tacticClass, null, i)
                : new TacticSlot(state, TacticSlot.DropZoneOrigin.PlayerHand, null, null, check, i));
        }
        Internal.ListPool<TacticInstance?>.Release(equipped);
        return cells;
    }

    protected override void Awake()
    {
        base.Awake();
        // The template serves only as a source for copies and must not show as a slot itself.
        m_Template?.gameObject.SetActive(false);
    }

    protected override void DoPerformUpdate()
    {
        // Must come first, since the loop below fills only cells that already exist.
        SyncInstances();
        List<TacticSlot> cells = Cells(m_Value, m_SlotCount, m_HideTactics);
        for (int i = 0; i < m_Cells.cells.Count && i < cells.Count; i++)
            PlayerTacticListView.ShowCell(m_Cells.cells[i], cells[i], "Item: " + i);
    }

    private void SyncInstances()
    {
        // A matching count is not enough: one cell that no longer tests true also forces the list
        // to be rebuilt.
        if (m_Cells.cells.Count == m_SlotCount && m_Cells.cells.TrueForAll(i => i))
            return;
        if (m_Content)
        {
            m_Cells.cells.Clear();
            foreach (GameObject child in m_Content!.gameObject.children)
            {
                // Slot cells already under the content are taken over in child order, so only the
                // missing ones are created. The template is left out, or it would be filled as a
                // slot.
                if (child != m_Template?.gameObject && child.GetComponent<IValueView<TacticSlot?>>() is not null && child.GetComponent<RectTransform>() is { } cell)
                    m_Cells.cells.Add(cell);
            }
        }
        if (!m_Template || !m_Content)
            return;
        while (m_Cells.cells.Count < m_SlotCount)
        {
            RectTransform cell = GameObject.Instantiate(m_Template!.gameObject, m_Content!.gameObject, false).GetComponent<RectTransform>()!;
            // The copy inherits the template's inactive state, and is switched on before the
            // listeners are told of it.
            cell.gameObject.SetActive(true);
            m_Cells.Add(cell);
        }
        while (m_Cells.cells.Count > m_SlotCount)
        {
            // Surplus goes from the front: with 5 cells for 4 slots, cell 0 leaves and the old
            // cell 1 becomes slot 0, which the update then refills.
            RectTransform surplus = m_Cells.cells[0];
            m_Cells.cells.RemoveAt(0);
            m_Cells.Dropped(surplus);
            // Destroyed last, so the listeners can still let go of a living cell.
            GameObject.Destroy(surplus.gameObject);
        }
    }
}
