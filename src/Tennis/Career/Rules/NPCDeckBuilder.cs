using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Gives an NPC the cards of one AI deck of its play style whose rank range holds its current rank. NPCs do not
/// collect cards: every choice adds one copy of each card put in the hand. Placed on a screen and given an NPC,
/// it builds his deck at its next refresh.
/// </summary>
public class NPCDeckBuilder : UI.ValueViewBase<DataModelView.PlayerProfile?>, UI.IValueView<DataModel.PlayerProfile?>
{
    /// <summary>The record behind the current value; setting a record takes the game state's view of that profile (nothing without one).</summary>
    DataModel.PlayerProfile? UI.IValueView<DataModel.PlayerProfile?>.value
    {
        get => value?._source;
        set
        {
            if (value?.id is not { } id || Game.gameState?.players?.GetById(id.id, id.type) is not { } profile)
                return;
            this.value = profile;
        }
    }

    protected override void DoPerformUpdate()
    {
        if (value is { } npc)
            ChooseDeckForNPC(npc);
    }

    /// <summary>A deck of that style whose ranks (both included) hold the rank, drawn anew on every call; null with an error when none is.</summary>
    public static AIDeck? GetDeckForNPC(int rank, string style)
    {
        var candidates = new List<AIDeck>();
        foreach (AIDeck? deck in GameConfiguration.aiDecks ?? [])
        {
            if (deck != null && deck.playStyleID == style && deck.rankMin <= rank && rank <= deck.rankMax)
                candidates.Add(deck);
        }
        if (candidates.Count == 0)
        {
            PlatformLog.Error("No deck for " + style + " " + rank);
            return null;
        }
        return candidates[GlobalRandom.Range(0, 1000) % candidates.Count];
    }

    /// <summary>
    /// Drops the cards the chosen deck does not list (from the hand and from the owned cards), then owns and
    /// equips its first min(content, handSize) cards in slots 0, 1, ...; slots past those keep what they held.
    /// </summary>
    public static void ChooseDeckForNPC(DataModelView.PlayerProfile npcProfile)
    {
        PlatformLog.Info("Choosing deck for npc");
        DataModel.PlayerProfile? npc = npcProfile._source;
        if (npc == null)
            return;
        AIDeck? deck = GetDeckForNPC(npc.gameplay.rank, npc.playStyle);
        if (deck == null)
            return;
        PlayerProfile.Inventory inventory = npc.inventory;
        int handCount = Math.Min(deck.deckContent.Count, deck.handSize);
        for (int i = inventory.tacticInstances.Count - 1; i >= 0; i--)
        {
            string classId = inventory.tacticInstances[i].tacticCardClassId;
            if (deck.deckContent.Contains(classId))
                continue;
            PlatformLog.Error("Should not have " + classId + " in its deck,; deck= " + deck.playStyleID + " " + deck.rankMin + " " + deck.rankMax);
            if (inventory.matchTacticCardDecks.Count > 0)
            {
                int slot = inventory.matchTacticCardDecks[0].matchTacticCardIds.IndexOf(classId);
                if (slot >= 0)
                    inventory.matchTacticCardDecks[0].matchTacticCardIds[slot] = "";
            }
            inventory.tacticInstances.RemoveAt(i);
        }
        for (int slot = 0; slot < handCount; slot++)
        {
            string classId = deck.deckContent[slot];
            if (GameConfiguration.matchTacticCardClassObject?.GetClass(classId) == null)
            {
                PlatformLog.Error("Cant find card " + classId);
                continue;
            }
            TacticInstance? owned = inventory.tacticInstances.Find(t => t.tacticCardClassId == classId);
            if (owned != null)
                owned.count++;
            else
                inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = classId, count = 1 });
            EquipAt(inventory, slot, classId);
        }
        if (inventory.tacticInstances.Count == 0)
            PlatformLog.Error("ERROR : Can't add tactic to NPC " + npc.id.id + " : Deck " + deck.deckContent.Count
                + " VS handSize " + deck.handSize + " VS current " + inventory.tacticInstances.Count);
    }

    // The hand-slot rule of the inventory: the slots are padded with empty ids to the slot count, a slot outside
    // it is refused, and a class already in another slot swaps places with the slot's card. A card put into the
    // hand afresh makes the drop sound, as the player's own do. An NPC without a deck gets its first one here, or
    // its hand would stay empty for every match.
    private static void EquipAt(PlayerProfile.Inventory inventory, int slot, string classId)
    {
        if (slot < 0 || slot >= inventory.numberOfCardSlots)
            return;
        if (inventory.matchTacticCardDecks.Count == 0)
        {
            inventory.matchTacticCardDecks.Add(new MatchTacticCardDeck());
            inventory.equippedMatchTacticCardDeckIndex = 0;
        }
        List<string> slots = inventory.matchTacticCardDecks[0].matchTacticCardIds;
        while (slots.Count < inventory.numberOfCardSlots)
            slots.Add("");
        int previous = slots.IndexOf(classId);
        if (previous == slot)
            return;
        if (previous >= 0)
            slots[previous] = slots[slot];
        else
            Audio.Play("ID_AUDIO_TACTICS_DROP_EMPTY");
        slots[slot] = classId;
    }
}
