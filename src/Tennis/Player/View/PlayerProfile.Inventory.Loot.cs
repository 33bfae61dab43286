using Platform;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    public sealed partial class Inventory
    {
        /// <summary>
        /// Gives a playable profile one history entry, at zero, for every configured loot piece it has none of, so
        /// its record always holds a line per piece. The pieces' own views belong to the live events, not built yet.
        /// </summary>
        public void InitializeLootPieces()
        {
            if (!IsValid() || m_Source!.id.type != DataModel.ProfileType.PLAYABLE
                || Tennis.GameConfiguration.lootPiecesConfigurationObject?.definitions is not { } pieces)
                return;
            List<DataModel.PlayerProfile.Inventory.LootPieceHistory> history = m_Source.inventory.lootPieceHistoryList;
            foreach (DataModel.LootPiecesConfiguration? piece in pieces)
            {
                if (piece is not null && !history.Exists(h => h.lootPieceId == piece.lootPieceId))
                    history.Add(new DataModel.PlayerProfile.Inventory.LootPieceHistory { lootPieceId = piece.lootPieceId });
            }
        }

        /// <summary>
        /// One part of a live-event loot piece found in a chest. The loot pieces of the live events are not part of
        /// this build: the part is logged and dropped.
        /// </summary>
        public void CreditLootItem(string? lootPieceId)
            => PlatformLog.Error("PlayerProfile.Inventory> Error, Could not find saved data for loot piece : " + lootPieceId);

        /// <summary>Parts of a live-event loot piece; logged and dropped like <see cref="CreditLootItem"/>.</summary>
        public void CreditLootPiece(string? lootPieceId, int amount)
            => PlatformLog.Error("PlayerProfile.Inventory> Error, Could not find saved data for loot piece : " + lootPieceId);
    }
}
