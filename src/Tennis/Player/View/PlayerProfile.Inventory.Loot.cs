using Platform;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    public sealed partial class Inventory
    {
        private const string MissingPieceError = "PlayerProfile.Inventory> Error, Could not find saved data for loot piece : ";

        // loot-piece id to its piece (none when its history could not make one), in the order met
        private readonly List<KeyValuePair<string, LootPiece?>> m_LootPieces = [];

        partial void FillLootPieceCache() => InitializeLootPieces();

        /// <summary>
        /// Builds one piece per saved history; a playable profile also gets an empty history for every configured
        /// piece it has none of, so its record always holds a line per piece.
        /// </summary>
        public void InitializeLootPieces()
        {
            if (!IsValid())
                return;
            m_LootPieces.Clear();
            List<DataModel.PlayerProfile.Inventory.LootPieceHistory> histories = m_Source!.inventory.lootPieceHistoryList;
            foreach (DataModel.PlayerProfile.Inventory.LootPieceHistory? history in histories)
            {
                if (history?.lootPieceId is not { } id)
                    continue;
                int at = m_LootPieces.FindIndex(p => p.Key == id);
                if (at < 0)
                    m_LootPieces.Add(new(id, CreateLootPieceInstance(history)));
                else if (m_LootPieces[at].Value is { } existing)
                    existing.history = history;
            }
            if ((GameConfiguration.isAvailable ? GameConfiguration.lootPiecesConfigurationObject : null)?.definitions is not { } pieces
                || m_Source.id.type != DataModel.ProfileType.PLAYABLE)
                return;
            foreach (DataModel.LootPiecesConfiguration? piece in pieces)
            {
                if (piece?.lootPieceId is not { } id || m_LootPieces.Exists(p => p.Key == id))
                    continue;
                var history = new DataModel.PlayerProfile.Inventory.LootPieceHistory { lootPieceId = id };
                histories.Add(history);
                m_LootPieces.Add(new(id, CreateLootPieceInstance(history)));
            }
        }

        /// <summary>The piece of a history, of the kind its configuration names; none (and an error) without one.</summary>
        public static LootPiece? CreateLootPieceInstance(DataModel.PlayerProfile.Inventory.LootPieceHistory? history)
        {
            LootPiecesConfigurationObject? pieces = GameConfiguration.isAvailable ? GameConfiguration.lootPiecesConfigurationObject : null;
            if (history is null || pieces is null)
            {
                PlatformLog.Error("Couldn't not create a LootPiece instance");
                return null;
            }
            if (pieces.GetById(history.lootPieceId) is not { } configuration)
            {
                PlatformLog.Error("Couldn't not create a LootPiece instance for " + history.lootPieceId + ", definition in configuration couldn't be found.");
                return null;
            }
            switch (configuration.unlockItemType)
            {
                case DataModel.InGameEventUnlockItemType.Chest:
                    return new ChestReward(history, configuration);
                case DataModel.InGameEventUnlockItemType.PlayerPortraitCustomization:
                    return new PlayerCustomizationReward(history, configuration);
                default:
                    PlatformLog.Error("InGameEventUnlockItemType unkown, returning null.");
                    return null;
            }
        }

        /// <summary>The piece of that id; none, with an error, for an id the inventory does not hold.</summary>
        public LootPiece? GetLootPiece(string? lootPieceId)
        {
            int at = m_LootPieces.FindIndex(p => p.Key == lootPieceId);
            if (at >= 0)
                return m_LootPieces[at].Value;
            PlatformLog.Error(lootPieceId + " does not exists in the dictionary. Returning null");
            return null;
        }

        /// <summary>The first piece, in the inventory's order, whose unlock waits to be shown; none when there is none.</summary>
        public string? GetToDisplayUnlockLootPieceId() => m_LootPieces.Find(p => p.Value?.CanCollectLootPiece() == true).Key;

        /// <summary>How many of the ids name a piece that is unlocked.</summary>
        public int GetTotalLootPiecesUnlocked(IEnumerable<string> lootPieceIds)
            => lootPieceIds.Count(id => m_LootPieces.Exists(p => p.Key == id && p.Value?.IsUnlocked() == true));

        /// <summary>One part of a piece found in a chest: credited and collected at once.</summary>
        public void CreditLootItem(string? lootPieceId)
        {
            if (Piece(lootPieceId) is not { } piece)
                return;
            piece.CreditLootPiecePart(1);
            CollectLootPieceReward(lootPieceId);
            if (piece.GetPreviousCurrentProgression() == 0)
                ReportState(lootPieceId, piece, "UNLOCKED");
        }

        /// <summary>Parts of a piece found in a chest.</summary>
        public void CreditLootPiece(string? lootPieceId, int amount)
        {
            if (Piece(lootPieceId) is not { } piece)
                return;
            if (piece.GetPreviousCurrentProgression() == 0)
                ReportState(lootPieceId, piece, "UNLOCKED");
            piece.CreditLootPiecePart(amount);
        }

        /// <summary>Lets the piece give its reward (a chest piece is only marked collected).</summary>
        public void CollectLootPieceReward(string? lootPieceId)
        {
            if (Piece(lootPieceId) is not { } piece)
                return;
            piece.CollectLootPieceReward();
            ReportState(lootPieceId, piece, "OWNED");
        }

        /// <summary>Every piece with a history starts afresh.</summary>
        public void ResetAllLootPiecesCollected()
        {
            foreach (KeyValuePair<string, LootPiece?> entry in m_LootPieces)
                Reset(entry.Value?.history);
        }

        /// <summary>A chest piece starts afresh (a new edition of its event); any other piece is left alone.</summary>
        public void ResetChestReward(string? lootPieceId)
        {
            if (m_LootPieces.Find(p => p.Key == lootPieceId).Value is ChestReward { history: { } history })
                Reset(history);
        }

        private static void Reset(DataModel.PlayerProfile.Inventory.LootPieceHistory? history)
        {
            if (history is null)
                return;
            history.lootPieceCollected = false;
            history.lootPieceOpened = false;
            history.lootPieceCount = 0;
            history.lootPieceCountPrevious = 0;
        }

        private LootPiece? Piece(string? lootPieceId)
        {
            LootPiece? piece = m_LootPieces.Find(p => p.Key == lootPieceId).Value;
            if (piece is null)
                PlatformLog.Error(MissingPieceError + lootPieceId);
            return piece;
        }

        private static void ReportState(string? lootPieceId, LootPiece piece, string state)
        {
            try
            {
                InGameEventsManager.Instance?.AnalyticsInGameEventItemsChangeState(lootPieceId, lootPieceId, piece.GetCurrentProgression(), state);
            }
            catch (Exception exception)
            {
                PlatformLog.Error("Exception / Analytics in CreditLootPiece: " + exception.Message);
            }
        }
    }
}
