namespace DataModel;

/// <summary>The price list of one bank chest, one entry per purchase.</summary>
[ProtoRecord]
public partial class ChestPerPurchaseAndRank
{
    [ProtoField(1)] public partial string chestGlobalID { get; set; }
    [ProtoField(2)] public partial List<ChestPerPurchaseAndRankItem> item { get; }
}
