using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;
using TacticClassMetaRecord = DataModel.PlayerProfile.Inventory.TacticClassMeta;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    // Tactic cards: the owned copies, the hand slots and their purchase, the equipped deck (slot 0 first), the
    // locks from trainings, crafting counts, and the seen flags behind the tactics badges. Nothing here saves.
    public sealed partial class Inventory
    {
        private const string InvalidData = "Invalid data";
        private const string InvalidArgument = "Invalid argument";

        private readonly Dictionary<string, TacticInstance> m_TacticInstances = new(StringComparer.Ordinal);
        private readonly Dictionary<string, TrainingInstance> m_OptimizedOwnedTrainingInstances = new(StringComparer.Ordinal);

        // hand slots

        /// <summary>Hand slots owned; 0 on an invalid view.</summary>
        public int tacticHandSize => IsValid() ? m_Source!.inventory.numberOfCardSlots : 0;

        /// <summary>Whether slot index <paramref name="slotIndex"/> (owning it means owning slotIndex + 1 slots) can be bought now.</summary>
        public TacticCanBuyHandSlot CanBuyTacticHandSlotAt(int slotIndex)
        {
            if (slotIndex < 0)
            {
                PlatformLog.Warning(InvalidArgument);
                return TacticCanBuyHandSlot.Invalid;
            }
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return TacticCanBuyHandSlot.Invalid;
            }
            TacticSlotRequirements? requirements = TacticSlotRequirements.GetById(slotIndex + 1);
            var reasons = requirements is null ? TacticCanBuyHandSlot.Reasons.Invalid : TacticCanBuyHandSlot.Reasons.None;
            int requiredXPLevel = requirements?.xpLevelRequired ?? 0;
            int requiredSC = requirements?.scCost ?? 0;
            if (slotIndex + 1 <= tacticHandSize)
                reasons |= TacticCanBuyHandSlot.Reasons.AlreadyAcquired;
            if (tacticHandSize < slotIndex)
                reasons |= TacticCanBuyHandSlot.Reasons.RequirePreviousSlot;
            if (experienceLevel < requiredXPLevel)
                reasons |= TacticCanBuyHandSlot.Reasons.NotEnoughXPLevel;
            if (softCurrency < requiredSC)
                reasons |= TacticCanBuyHandSlot.Reasons.NotEnoughSC;
            return new TacticCanBuyHandSlot
            {
                reasons = reasons,
                slotIndex = slotIndex,
                requiredXPLevel = requiredXPLevel,
                playerXPLevel = experienceLevel,
                requiredSC = requiredSC,
                playerSC = softCurrency,
            };
        }

        /// <summary>Buys the slot when the check passes: one more slot owned, its price debited; returns the check.</summary>
        public TacticCanBuyHandSlot BuyTacticHandSlotAt(int slotIndex)
        {
            TacticCanBuyHandSlot check = CanBuyTacticHandSlotAt(slotIndex);
            if (check.reasons != TacticCanBuyHandSlot.Reasons.None)
                return check;
            m_Source!.inventory.numberOfCardSlots = Math.Max(slotIndex + 1, m_Source.inventory.numberOfCardSlots);
            DebitSC(check.requiredSC);
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
            PlayerValues player = PlayerValues.Current();
            AppAnalytics.DeckSlotPurchased(AnalyticsSource(), slotIndex + 1, experienceLevel, player.rank, player.tennisLevel, energy, softCurrency,
                hardCurrency, player.hoursPlayed, player.daysPlayed);
            return check;
        }

        /// <summary>Fills the list with the flag index of every slot the player's level allows, not owned and not yet seen.</summary>
        public void GetUnlockedAndUnseenHandSlots(List<int> slotFlagIndexes)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            slotFlagIndexes.Clear();
            List<int> flags = SlotFlags();
            int total = TacticSlotRequirements.totalSlotCount;
            for (int i = 0; i <= total; i++)
            {
                var reasons = CanBuyTacticHandSlotAt(i + 1).reasons;
                bool levelAllows = reasons is TacticCanBuyHandSlot.Reasons.None or TacticCanBuyHandSlot.Reasons.RequirePreviousSlot
                    or TacticCanBuyHandSlot.Reasons.NotEnoughSC;
                if (levelAllows && !(i < flags.Count && (flags[i] & 1) != 0))
                    slotFlagIndexes.Add(i);
            }
        }

        public void SetSeenSlotAt(int flagIndex)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            List<int> flags = SlotFlags();
            if (flagIndex < 0 || flagIndex >= flags.Count)
                return;
            flags[flagIndex] |= 1;
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
        }

        public void SetUnSeenSlotAt(int flagIndex)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            List<int> flags = m_Source!.inventory.TacticSlotMeta;
            if (flagIndex < 0 || flagIndex >= flags.Count)
            {
                PlatformLog.Warning("invalid Argument");
                return;
            }
            flags[flagIndex] &= ~1;
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
        }

        /// <summary>Whether the slot flag is seen; false for an index beyond a list saved before more slots were configured.</summary>
        public bool IsSeenSlotAt(int flagIndex)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return false;
            }
            List<int> flags = SlotFlags();
            return flagIndex >= 0 && flagIndex < flags.Count && (flags[flagIndex] & 1) != 0;
        }

        // equipped hand

        /// <summary>Deck 0, created when there is none; the equipped index is set back to 0.</summary>
        public MatchTacticCardDeck? GetSourceEquippedDeck()
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return null;
            }
            DataModel.PlayerProfile.Inventory inventory = m_Source!.inventory;
            inventory.equippedMatchTacticCardDeckIndex = 0;
            if (inventory.matchTacticCardDecks.Count == 0)
                inventory.matchTacticCardDecks.Add(new MatchTacticCardDeck());
            return inventory.matchTacticCardDecks[0];
        }

        /// <summary>
        /// Appends one entry per hand slot: the owned card in that slot, or null for an empty or unowned slot. A card
        /// whose art is missing is unequipped and shown as empty.
        /// </summary>
        public void GetEquippedHand(List<TacticInstance?>? hand)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return;
            }
            if (hand is null)
            {
                PlatformLog.Warning("Invalid Argument");
                return;
            }
            DataModel.PlayerProfile.Inventory inventory = m_Source!.inventory;
            int deckIndex = inventory.equippedMatchTacticCardDeckIndex;
            if (deckIndex < 0 || deckIndex >= inventory.matchTacticCardDecks.Count || inventory.matchTacticCardDecks[deckIndex] is not { } deck)
                return;
            for (int i = 0; i < tacticHandSize; i++)
            {
                TacticInstance? card = i < deck.matchTacticCardIds.Count ? GetManagedTacticInstance(deck.matchTacticCardIds[i]) : null;
                if (card?.tacticClass is { isTacticSpriteAvailable: false })
                {
                    UnequipTacticAt(deck.matchTacticCardIds.IndexOf(deck.matchTacticCardIds[i]));
                    card = null;
                }
                hand.Add(card);
            }
        }

        /// <summary>The owned card in that slot of the equipped deck; null for an empty, unowned or missing slot.</summary>
        public TacticInstance? GetEquippedTacticAt(int slotIndex)
        {
            if (!IsValid())
                return null;
            DataModel.PlayerProfile.Inventory inventory = m_Source!.inventory;
            int deckIndex = inventory.equippedMatchTacticCardDeckIndex;
            if (deckIndex < 0 || deckIndex >= inventory.matchTacticCardDecks.Count)
                return null;
            List<string> ids = inventory.matchTacticCardDecks[deckIndex].matchTacticCardIds;
            return slotIndex >= 0 && slotIndex < ids.Count ? GetManagedTacticInstance(ids[slotIndex]) : null;
        }

        /// <summary>The first slot of deck 0 holding the id; −1 when none.</summary>
        public int GetEquippedTacticSlotIndex(string? tacticClassId)
        {
            if (!IsValid() || tacticClassId is null)
                return -1;
            List<MatchTacticCardDeck> decks = m_Source!.inventory.matchTacticCardDecks;
            return decks.Count == 0 ? -1 : decks[0].matchTacticCardIds.IndexOf(tacticClassId);
        }

        public bool IsTacticEquipped(TacticClass? tacticClass)
        {
            if (tacticClass is null)
            {
                PlatformLog.Warning(InvalidArgument);
                return false;
            }
            return IsTacticEquipped(tacticClass.tacticClassId);
        }

        public bool IsTacticEquipped(string? tacticClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return false;
            }
            return tacticClassId is not null && GetEquippedTacticSlotIndex(tacticClassId) >= 0;
        }

        /// <summary>
        /// Whether the class may go into the slot: an equipped card may move to an empty slot or one holding another
        /// class; any other card needs at least one owned copy.
        /// </summary>
        public bool CanEquipTacticAt(int slotIndex, TacticClass? tacticClass)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return false;
            }
            if (tacticClass is null || slotIndex < 0 || slotIndex >= m_Source!.inventory.numberOfCardSlots)
            {
                PlatformLog.Warning("Invalid Arguments");
                return false;
            }
            if (IsTacticEquipped(tacticClass.tacticClassId))
            {
                List<string> ids = m_Source.inventory.matchTacticCardDecks[0].matchTacticCardIds;
                return slotIndex >= ids.Count || ids[slotIndex] != tacticClass.tacticClassId;
            }
            return GetManagedTacticNumber(tacticClass.tacticClassId) >= 1;
        }

        /// <summary>
        /// Puts the class into the slot; when it already stood in another slot, that slot takes the card the target
        /// slot held (the two swap, or the old slot empties). The deck is first padded with empty ids to the slot count.
        /// </summary>
        public bool EquipTacticAt(int slotIndex, TacticClass? tacticClass, bool manualFromDeck)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return false;
            }
            if (!CanEquipTacticAt(slotIndex, tacticClass))
                return false;
            List<string> ids = PaddedDeckIds(m_Source!.inventory.numberOfCardSlots);
            if (slotIndex < 0 || slotIndex >= tacticHandSize)
                return false;
            string id = tacticClass!.tacticClassId;
            string previous = ids[slotIndex];
            ids[slotIndex] = id;
            for (int i = 0; i < ids.Count; i++)
            {
                if (i == slotIndex || ids[i] != id)
                    continue;
                ids[i] = previous;
                if (manualFromDeck)
                    Audio.Play("ID_AUDIO_TACTICS_SWITCH");
                return true;
            }
            Audio.Play("ID_AUDIO_TACTICS_DROP_EMPTY");
            if (manualFromDeck)
            {
                PlayerValues player = PlayerValues.Current();
                AppAnalytics.TacticAddedToTheDeck(AnalyticsSource(), id, tacticClass._source?.titleId ?? "", experienceLevel, player.rank,
                    player.tennisLevel, energy, softCurrency, hardCurrency, player.hoursPlayed, player.daysPlayed);
            }
            return true;
        }

        public bool UnequipTacticAt(int slotIndex)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return false;
            }
            List<string> ids = PaddedDeckIds(tacticHandSize);
            if (slotIndex < 0 || slotIndex >= tacticHandSize)
                return false;
            ids[slotIndex] = "";
            return true;
        }

        /// <summary>With an empty hand, puts the first owned card into slot 0.</summary>
        public void EquipDefaultTactic()
        {
            var hand = new List<TacticInstance?>();
            GetEquippedHand(hand);
            if (hand.Exists(card => card?.tacticClass is not null))
                return;
            DataModel.TacticInstance? first = IsValid() ? m_Source!.inventory.tacticInstances.Find(t => t.count >= 1) : null;
            if (first is not null)
                EquipTacticAt(0, TacticClass.GetById(first.tacticCardClassId), false);
        }

        // owned cards, locks and crafting

        /// <summary>The view of the owned id, cached once found; null (and not cached) when not owned.</summary>
        public TacticInstance? GetManagedTacticInstance(string? tacticClassId)
        {
            if (!IsValid() || string.IsNullOrEmpty(tacticClassId))
                return null;
            if (m_TacticInstances.TryGetValue(tacticClassId, out TacticInstance? cached))
                return cached;
            DataModel.TacticInstance? record = m_Source!.inventory.tacticInstances.FindLast(t => t.tacticCardClassId == tacticClassId);
            if (record is null)
                return null;
            var view = new TacticInstance(record);
            m_TacticInstances.Add(tacticClassId, view);
            return view;
        }

        /// <summary>Appends, in inventory order, every owned card with at least <paramref name="minimumCount"/> copies.</summary>
        public void GetAvailableTactics(List<TacticInstance>? list, int minimumCount)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return;
            }
            if (list is null)
            {
                PlatformLog.Warning("Invalid Argument");
                return;
            }
            foreach (DataModel.TacticInstance record in m_Source!.inventory.tacticInstances)
            {
                if (record.count >= minimumCount)
                    list.Add(new TacticInstance(record));
            }
        }

        /// <summary>Copies owned of the id; 0 when not owned.</summary>
        public int GetManagedTacticNumber(string? tacticClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return 0;
            }
            if (string.IsNullOrEmpty(tacticClassId))
            {
                PlatformLog.Warning(InvalidArgument);
                return 0;
            }
            return GetManagedTacticInstance(tacticClassId)?.count ?? 0;
        }

        /// <summary>
        /// Uses up copies (played, sold or crafted); the last copy of an equipped card empties its slot, and every other
        /// slot an older save still holds it in (the first match once copied a card into a second slot).
        /// </summary>
        public bool ConsumeTactic(string? tacticClassId, int amount)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidData);
                return false;
            }
            if (string.IsNullOrEmpty(tacticClassId))
            {
                PlatformLog.Warning(InvalidArgument);
                return false;
            }
            TacticInstance? card = GetManagedTacticInstance(tacticClassId);
            if (card is null || !card.Consume(amount))
                return false;
            while (card.count == 0 && GetEquippedTacticSlotIndex(tacticClassId) is int slot and >= 0)
                UnequipTacticAt(slot);
            return true;
        }

        /// <summary>
        /// Unlocked when the player's best available training of each required type reaches the required level.
        /// The training map is rebuilt only when asked: callers checking many classes rebuild it once.
        /// </summary>
        public TacticLockStatus GetLockStatusForTactic(TacticClass? tacticClass, bool needCreateOptimizedOwnedTrainingInstances)
        {
            if (tacticClass is null)
            {
                PlatformLog.Warning("Invalid Arguments");
                return TacticLockStatus.Invalid;
            }
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return TacticLockStatus.Invalid;
            }
            if (needCreateOptimizedOwnedTrainingInstances)
                CreateOptimizedOwnedTrainingInstances();
            List<TrainingClass>? missing = null;
            foreach (TrainingClass required in tacticClass.requiredTrainingClasses)
            {
                bool found = m_OptimizedOwnedTrainingInstances.TryGetValue(required.trainingTypeId, out TrainingInstance? owned)
                    && owned?.trainingClass is { } ownedClass && ownedClass.level >= required.level;
                if (!found)
                    (missing ??= new List<TrainingClass>()).Add(required);
            }
            return missing is null ? TacticLockStatus.Unlocked : new TacticLockStatus(TacticLockStatus.Status.MissingTraining, missing.ToArray());
        }

        public bool IsUnlockedTacticClass(TacticClass? tacticClass, bool needCreateOptimizedOwnedTrainingInstances)
            => GetLockStatusForTactic(tacticClass, needCreateOptimizedOwnedTrainingInstances).status == TacticLockStatus.Status.Unlocked;

        /// <summary>Keeps, per training type, the available owned training of the highest level (the first on a tie).</summary>
        public void CreateOptimizedOwnedTrainingInstances()
        {
            m_OptimizedOwnedTrainingInstances.Clear();
            foreach (TrainingInstance training in m_OwnedTrainings)
            {
                if (training.status != DataModel.TrainingInstance.Status.Available || training.trainingClass is not { } trainingClass)
                    continue;
                if (!m_OptimizedOwnedTrainingInstances.TryGetValue(trainingClass.trainingTypeId, out TrainingInstance? kept)
                    || (kept.trainingClass?.level ?? int.MinValue) < trainingClass.level)
                    m_OptimizedOwnedTrainingInstances[trainingClass.trainingTypeId] = training;
            }
        }

        /// <summary>The first crafting rule of the source id; null with a warning for an unknown or empty id.</summary>
        public static TacticsCraftingDefinition? GetTacticCraftingConfig(string? tacticClassId)
        {
            if (string.IsNullOrEmpty(tacticClassId))
            {
                PlatformLog.Warning(InvalidArgument);
                return null;
            }
            TacticsCraftingDefinition[]? rules = GameConfiguration.isAvailable ? GameConfiguration.tacticsCraftingDefinitions : null;
            TacticsCraftingDefinition? rule = rules is null ? null : Array.Find(rules, r => r.sourceTacticId == tacticClassId);
            if (rule is null)
                PlatformLog.Warning("Unknown TacticsCraftingDefinition for " + tacticClassId);
            return rule;
        }

        /// <summary>
        /// Crafts the owned copies allow: for one id, copies ÷ the rule's input; for null, the sum over every owned,
        /// unlocked card and every rule with that source (a card matched by several rules counts once per rule).
        /// </summary>
        public int GetNbCraftableTactics(string? tacticClassId)
        {
            if (!IsValid())
                return 0;
            if (tacticClassId is not null)
                return TacticEconomyRules.CraftsPossible(GetTacticCraftingConfig(tacticClassId), GetManagedTacticNumber(tacticClassId));
            TacticsCraftingDefinition[] rules = (GameConfiguration.isAvailable ? GameConfiguration.tacticsCraftingDefinitions : null) ?? [];
            int total = 0;
            foreach (DataModel.TacticInstance owned in m_Source!.inventory.tacticInstances)
            {
                if (owned.count < 1)
                    continue;
                foreach (TacticsCraftingDefinition rule in rules)
                {
                    if (rule.sourceTacticId == owned.tacticCardClassId && rule.inputNumber > 0 && rule.inputNumber <= owned.count
                        && IsUnlockedTacticClass(TacticClass.GetById(owned.tacticCardClassId), true))
                        total += owned.count / rule.inputNumber;
                }
            }
            return total;
        }

        /// <summary>The class's localised title; empty for an unknown id.</summary>
        public static string GetTacticClassTitle(string? tacticClassId) => TacticClass.GetById(tacticClassId)?.title ?? "";

        // seen flags

        /// <summary>The saved flags of the id, or a new blank record that is not stored.</summary>
        public TacticClassMetaRecord GetTacticClassMetaByID(string tacticClassId)
            => FindTacticMeta(tacticClassId) ?? new TacticClassMetaRecord { tacticClassId = tacticClassId };

        public bool TacticClassMetaExists(string tacticClassId) => FindTacticMeta(tacticClassId) is not null;

        public void SetSeenTactic(TacticClass.Seen seen, string tacticClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            GetOrAddTacticMeta(tacticClassId).seenStatus |= (int)seen;
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
        }

        public void UnsetSeenTactic(TacticClass.Seen seen, string tacticClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            if (FindTacticMeta(tacticClassId) is not { } meta)
            {
                PlatformLog.Warning("invalid Argument");
                return;
            }
            meta.seenStatus &= ~(int)seen;
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
        }

        /// <summary>True when the id's flags share a bit with <paramref name="seen"/>.</summary>
        public bool IsSeenTactic(TacticClass.Seen seen, string tacticClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return false;
            }
            return FindTacticMeta(tacticClassId) is { } meta && (meta.seenStatus & (int)seen) != 0;
        }

        public void SetUnseenTacticCrafting(string tacticClassId, bool unseen)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            GetOrAddTacticMeta(tacticClassId).unseenCraftStatus = unseen;
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
        }

        public bool IsUnseenTacticCrafting(string tacticClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return false;
            }
            return FindTacticMeta(tacticClassId)?.unseenCraftStatus ?? false;
        }

        /// <summary>Classes flagged unseen for crafting that are unlocked.</summary>
        public int GetUnseenTacticsCraftCount()
        {
            var classes = new List<TacticClass>();
            TacticClass.GetAllTacticsClasses(classes, false, false, false);
            return classes.Count(c => IsUnseenTacticCrafting(c.tacticClassId) && IsUnlockedTacticClass(c, true));
        }

        /// <summary>Fills the list with the unlocked classes that carry no Seen bit.</summary>
        public void GetFilteredTactics(List<TacticClass>? list)
        {
            if (list is null || PlayerHelpers.GetManagedPlayerProfile() is not { } managed || !managed.inventory.IsValid())
            {
                PlatformLog.Warning("invalid Argument");
                return;
            }
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            list.Clear();
            managed.inventory.CreateOptimizedOwnedTrainingInstances();
            var classes = new List<TacticClass>();
            TacticClass.GetAllTacticsClasses(classes, false, false, false);
            foreach (TacticClass tacticClass in classes)
            {
                if (IsUnlockedTacticClass(tacticClass, false) && !IsSeenTactic(TacticClass.Seen.Seen, tacticClass.tacticClassId))
                    list.Add(tacticClass);
            }
        }

        /// <summary>Where the tactics are being managed, for the reports: the tactics screen of the hub, else the pre-match one.</summary>
        public static string AnalyticsSource() => SceneManager.activeScene?.name.Contains("MainMenu") == true ? "Tactics" : "Prematch";

        /// <summary>The slot flags, filled with zeros for indexes 0 to the configured slot count when empty.</summary>
        private List<int> SlotFlags()
        {
            List<int> flags = m_Source!.inventory.TacticSlotMeta;
            if (flags.Count == 0)
            {
                for (int i = 0; i <= TacticSlotRequirements.totalSlotCount; i++)
                    flags.Add(0);
            }
            return flags;
        }

        /// <summary>Deck 0's ids, padded with empty ids up to <paramref name="slotCount"/>.</summary>
        private List<string> PaddedDeckIds(int slotCount)
        {
            List<string> ids = GetSourceEquippedDeck()!.matchTacticCardIds;
            while (ids.Count < slotCount)
                ids.Add("");
            return ids;
        }

        private TacticClassMetaRecord? FindTacticMeta(string tacticClassId)
            => IsValid() ? m_Source!.inventory.tacticClassMeta.Find(meta => meta.tacticClassId == tacticClassId) : null;

        private TacticClassMetaRecord GetOrAddTacticMeta(string tacticClassId)
        {
            if (FindTacticMeta(tacticClassId) is { } meta)
                return meta;
            meta = new TacticClassMetaRecord { tacticClassId = tacticClassId };
            m_Source!.inventory.tacticClassMeta.Add(meta);
            return meta;
        }
    }
}
