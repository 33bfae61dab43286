namespace DataModel;

/// <summary>The purchases offered in the energy popup.</summary>
[ProtoRecord]
public partial class EnergyPopupLayout
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial List<string> idPurchases { get; }
}
