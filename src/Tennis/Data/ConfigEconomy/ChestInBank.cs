/*
 * Describes one chest on sale in the bank: its rank and purchase limits, its reset settings, its
 * conditions, and the texts and sprites of the bank tile and the popup. It carries data and no
 * logic. Prices are kept apart, in ChestPerPurchaseAndRank, which has a chestGlobalID of its own
 * and lists one entry per purchase.
 */
namespace DataModel;

/// <summary>A chest sold in the bank.</summary>
[ProtoRecord]
public partial class ChestInBank
{
    [ProtoField(1)] public partial string chestGlobalID { get; set; }
    [ProtoField(2)] public partial bool isChestNormal { get; set; }
    [ProtoField(3)] public partial int minimumRank { get; set; }
    [ProtoField(4)] public partial int maxNumberPurchasable { get; set; }
    [ProtoField(5)] public partial int resetDay { get; set; }
    [ProtoField(6)] public partial int resetTime { get; set; }
    [ProtoField(7)] public partial int resetTimeReference { get; set; }
    [ProtoField(8)] public partial string bankLayoutBackgroundSpriteID { get; set; }
    [ProtoField(9)] public partial string bankTitleLocaID { get; set; }
    [ProtoField(10)] public partial string bankChestBackgroundSpriteID { get; set; }
    [ProtoField(11)] public partial string bankThematicImageSpriteID { get; set; }
    [ProtoField(12)] public partial PositionChestThematicImage bankThematicImagePosition { get; set; }
    [ProtoField(13)] public partial string popupLayoutBackgroundSpriteID { get; set; }
    [ProtoField(14)] public partial string popupTitleLocaID { get; set; }
    [ProtoField(15)] public partial string popupDescriptionLocaID { get; set; }
    [ProtoField(16)] public partial string popupQuantityLocaID { get; set; }
    [ProtoField(17)] public partial string popupLevelLocaID { get; set; }
    [ProtoField(18)] public partial string popupChestBackgroundSpriteID { get; set; }
    [ProtoField(19)] public partial string popupThematicImageSpriteID { get; set; }
    [ProtoField(20)] public partial PositionChestThematicImage popupThematicImagePosition { get; set; }
    /// <summary>
    /// The list has no setter, so it is filled in place and can't be replaced by another list.
    /// </summary>
    [ProtoField(21)] public partial List<ChestCondition> chestConditions { get; }
    /// <summary>
    /// The zero value is AND, so a record that leaves this unset asks for the conditions together;
    /// with clay and hard listed, OR needs just one of the two.
    /// </summary>
    [ProtoField(22)] public partial ChestConditionAndOR chestConditionAndOr { get; set; }
    [ProtoField(23)] public partial List<string> pushNotificationID { get; }
    [ProtoField(24)] public partial string pushNotificationI18N { get; set; }
    [ProtoField(25)] public partial string popupBuyButtonLocaID { get; set; }
}
