/*
 * Describes one bank product as flat numbers and texts. The class's other part adds the behaviour:
 * refusal rejects a record by its productPrice, and Copy clones the record field by field. That
 * clone is independent only while each field stays a number, an enum or a string; a list or nested
 * record added here would be shared between the copy and its source.
 */
namespace DataModel;

/// <summary>A product of the bank; the server sends such products and the save keeps them.</summary>
[ProtoRecord]
public partial class BankPurchasesDefinition
{
    [ProtoField(1)] public partial string productId { get; set; }
    [ProtoField(2)] public partial int productType { get; set; }
    [ProtoField(3)] public partial string storeIdIOS { get; set; }
    [ProtoField(4)] public partial string storeIdANDROID { get; set; }
    [ProtoField(5)] public partial EffectTypes effectType { get; set; }
    [ProtoField(6)] public partial int effectValue1 { get; set; }
    [ProtoField(7)] public partial int bankCategory { get; set; }
    [ProtoField(8)] public partial int bankIndex { get; set; }
    [ProtoField(9)] public partial string titleId { get; set; }
    [ProtoField(10)] public partial string descriptionId { get; set; }
    /// <summary>
    /// The one field refusal looks at: -1 gives the text "negative price -1", while 0 and above
    /// give null, so a free product is accepted.
    /// </summary>
    [ProtoField(11)] public partial int productPrice { get; set; }
    [ProtoField(12)] public partial string spriteId { get; set; }
    [ProtoField(13)] public partial int bestDeal { get; set; }
    [ProtoField(14)] public partial string confirmLocaId { get; set; }
    [ProtoField(15)] public partial int confirmPopup { get; set; }
    [ProtoField(16)] public partial float productStorePrice { get; set; }
    [ProtoField(17)] public partial int sendToAnalytics { get; set; }
    [ProtoField(18)] public partial int bestDealColor { get; set; }
    [ProtoField(19)] public partial string bestDealLocalization { get; set; }
    [ProtoField(20)] public partial string tierAndroid { get; set; }
    [ProtoField(21)] public partial string tierIOS { get; set; }
    [ProtoField(22)] public partial int effectValue2 { get; set; }
    [ProtoField(23)] public partial string effectStringValue1 { get; set; }
    [ProtoField(24)] public partial string confirmLocaBoughtId { get; set; }
}
