using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    public sealed partial class Inventory
    {
        private const string CollectedTwice = "Trying to collect multiple times the same earning";

        private readonly List<ChestInstance> m_AvailableChests = new();

        /// <summary>The views of the chests owned and not yet opened, in the record's order (the list itself).</summary>
        public List<ChestInstance> availableChests => m_AvailableChests;

        partial void FillChestCache() => InitializeChests();

        /// <summary>Builds the chest views again from the record, after another part changed its chest list.</summary>
        public void InitializeChests()
        {
            m_AvailableChests.Clear();
            if (!IsValid())
                return;
            foreach (DataModel.ChestInstance record in m_Source!.inventory.availableChests)
                m_AvailableChests.Add(new ChestInstance(record));
        }

        /// <summary>The owned chest of that instance id, or null.</summary>
        public ChestInstance? GetAvailableChestInstance(string? chestInstanceId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid state");
                return null;
            }
            return m_AvailableChests.Find(chest => chest.chestInstanceId == chestInstanceId);
        }

        /// <summary>
        /// Opens an owned chest: credits its drinks, currencies, event currency and tactic cards, and removes it from
        /// the chests owned. Contents already credited are returned without crediting them again. Loot is credited by
        /// the chest-opening screens through <see cref="Collect(ChestInstance.Earnings?)"/>.
        /// </summary>
        public ChestInstance.Earnings? Collect(ChestInstance? chest)
        {
            if (chest == null)
            {
                PlatformLog.Warning("Invalid arguments");
                return null;
            }
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid data");
                return null;
            }
            ChestInstance.Earnings? earnings = chest.GenerateEarnings(m_PlayerProfile, null, chest._source?.overrideSeed ?? false);
            if (earnings == null)
                return null;
            if (!earnings.canConsume)
            {
                PlatformLog.Warning(CollectedTwice);
                return earnings;
            }
            earnings.MarkAsConsumed();
            CreditContents(earnings);
            m_AvailableChests.Remove(chest);
            if (chest._source is { } record)
                m_Source!.inventory.availableChests.Remove(record);
            return earnings;
        }

        /// <summary>
        /// Turns a tournament's chest reward of this inventory's player into a chest and opens it into this inventory
        /// (another player's reward is refused). The reward is taken once; asking again returns the chest already made (none once it is gone). A chest whose
        /// contents cannot be drawn leaves the reward to be taken later.
        /// </summary>
        public ChestInstance? Collect(TournamentInstance.Earnings? tournamentEarnings)
        {
            if (tournamentEarnings == null)
            {
                PlatformLog.Warning("Invalid arguments");
                return null;
            }
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid data");
                return null;
            }
            if (!tournamentEarnings.playerProfileId.Equals(new PlayerProfile.Id(m_Source!.id)))
            {
                PlatformLog.Warning("Trying to collect the earning of another player: " + tournamentEarnings.playerProfileId.id);
                return null;
            }
            ChestInstance? chest = tournamentEarnings.GetOrGenerateChestInstanceFor(this);
            if (chest == null)
                return null;
            if (!tournamentEarnings.canConsume)
            {
                PlatformLog.Warning(CollectedTwice);
                return chest;
            }
            // the chest was earned by this inventory's player: it is opened into this inventory, never another's;
            // the reward is taken only once the chest's contents have been credited
            m_AvailableChests.Add(chest);
            ChestInstance.Earnings? contents = Collect(chest);
            m_AvailableChests.Remove(chest);
            if (contents != null)
                tournamentEarnings.MarkAsConsumed();
            return chest;
        }

        /// <summary>Credits contents drawn elsewhere (the chest-opening screens), loot included.</summary>
        public void Collect(ChestInstance.Earnings? earnings)
        {
            if (earnings == null)
            {
                PlatformLog.Warning("Invalid arguments");
                return;
            }
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid data");
                return;
            }
            if (!earnings.canConsume)
            {
                PlatformLog.Warning(CollectedTwice);
                return;
            }
            earnings.MarkAsConsumed();
            CreditContents(earnings);
            foreach (ChestInstance.Earnings.EarningLootItem item in earnings.m_LootItems)
                CreditLootItem(item.LootPieceId);
            foreach (ChestInstance.Earnings.EarningLootPiece piece in earnings.m_LootPieces)
                CreditLootPiece(piece.LootPieceId, piece.LootPieceAmount);
        }

        /// <summary>Adds copies of a tactic card class, creating the owned card when needed; nothing for no copies.</summary>
        public bool CollectTactic(string? tacticClassId, int amount)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid data");
                return false;
            }
            if (string.IsNullOrEmpty(tacticClassId))
            {
                PlatformLog.Warning("Invalid argument");
                return false;
            }
            if (amount <= 0)
                return true;
            TacticInstance? owned = GetManagedTacticInstance(tacticClassId);
            if (owned == null)
            {
                var record = new DataModel.TacticInstance { count = 0, tacticCardClassId = tacticClassId };
                m_Source!.inventory.tacticInstances.Add(record);
                owned = GetManagedTacticInstance(tacticClassId)!;
            }
            owned.Add(amount);
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
            return true;
        }

        // drinks, hard and soft currency with the staff bonus, event currency and tactic cards
        private void CreditContents(ChestInstance.Earnings earnings)
        {
            m_Source!.inventory.energyDrinkCount += earnings.energyDrinkAmount;
            CreditHC(earnings.hcAmount + earnings.hcAmmountBonusStaff);
            CreditSC(earnings.scAmount + earnings.scAmmountBonusStaff);
            if (earnings.ecAmount != 0)
            {
                CreditEventCurrency(earnings.ecAmount);
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_EC_CHANGED, true);
            }
            foreach (ChestInstance.Earnings.Tactics tactic in earnings.m_Tactics)
            {
                if (tactic.tacticClass != null)
                    CollectTactic(tactic.tacticClass.tacticClassId, tactic.amount);
            }
        }

        // the currency of the first collectable live event, on the managed player's own balance; no balance, no credit
        private static void CreditEventCurrency(int amount)
        {
            string? currencyId = InGameEventsManager.Instance?.GetFirstCollectableInGameEvent()?.definition?.eventCurrencyID;
            if (currencyId == null)
                return;
            DataModel.PlayerProfile.CurrencyState.InGameEventCurrency? balance = Game.currentGameState?.playerProfileDB?.player?.currency?
                .inGameEventCurrencies.Find(c => c.currencyEventID == currencyId);
            if (balance != null)
                balance.amount += amount;
        }
    }
}
