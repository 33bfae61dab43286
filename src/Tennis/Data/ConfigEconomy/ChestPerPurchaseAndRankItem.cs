namespace DataModel;

/// <summary>The chest class and prices of one purchase, one price per rank threshold of the bank settings.</summary>
[ProtoRecord]
public partial class ChestPerPurchaseAndRankItem
{
    [ProtoField(1)] public partial int nbPurchases { get; set; }
    [ProtoField(2)] public partial string idChest { get; set; }
    [ProtoField(3)] public partial EffectTypes typeCurrency { get; set; }
    [ProtoField(4)] public partial List<int> listPrices { get; }
}
