using Platform;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    public sealed partial class Inventory
    {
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
