namespace DataModel;

/// <summary>Duplicate price (or rounding step) at one rank.</summary>
[ProtoRecord]
public partial class TacticSellingPricesRanked
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial int sc { get; set; }
    [ProtoField(3)] public partial int hc { get; set; }
}
