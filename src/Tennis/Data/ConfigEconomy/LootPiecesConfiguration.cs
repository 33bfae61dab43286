/*
 * Defines a live-event reward collected in pieces: what it unlocks, how many pieces it takes, the
 * reputation it needs and the texts shown around it. LootPiecesConfigurationObject.GetById
 * searches these records in stored order by exact id, so with a repeated lootPieceId the later
 * record is not found.
 */
namespace DataModel;

/// <summary>A collectable reward of the live events, made of pieces.</summary>
[ProtoRecord]
public partial class LootPiecesConfiguration
{
    [ProtoField(1)] public partial string lootPieceId { get; set; }
    [ProtoField(2)] public partial string spriteId { get; set; }
    [ProtoField(3)] public partial InGameEventUnlockItemType unlockItemType { get; set; }
    /// <summary>
    /// A list, so one reward can name several items, while the single unlockItemType applies to
    /// them all.
    /// </summary>
    [ProtoField(4)] public partial List<string> unlockItemId { get; }
    [ProtoField(5)] public partial int numberOfPieces { get; set; }
    [ProtoField(6)] public partial int minimumReputationToUnlock { get; set; }
    /// <summary>
    /// The texts from here on vary by the item's state (locked, not owned, owned) for the tooltip,
    /// top and bottom positions; the line above the bottom exists for the locked state only.
    /// </summary>
    [ProtoField(7)] public partial string tooltipTextLockedItem { get; set; }
    [ProtoField(8)] public partial string tooltipTextNotOwnedItem { get; set; }
    [ProtoField(9)] public partial string tooltipTextOwnedItem { get; set; }
    [ProtoField(10)] public partial string topTextLockedItem { get; set; }
    [ProtoField(11)] public partial string topTextNotOwnedItem { get; set; }
    [ProtoField(12)] public partial string topTextOwnedItem { get; set; }
    [ProtoField(13)] public partial string bottomTextLockedItem { get; set; }
    [ProtoField(14)] public partial string bottomTextNotOwnedItem { get; set; }
    [ProtoField(15)] public partial string bottomTextOwnedItem { get; set; }
    [ProtoField(16)] public partial string aboveBottomTextLockedItem { get; set; }
}
