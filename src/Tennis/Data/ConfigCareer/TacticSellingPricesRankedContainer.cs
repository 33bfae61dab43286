namespace DataModel;

/// <summary>Duplicate prices of one card by rank (the first container holds the rounding steps).</summary>
[ProtoRecord]
public partial class TacticSellingPricesRankedContainer
{
    [ProtoField(1)] public partial string matchTacticCardClassId { get; set; }
    [ProtoField(2)] public partial List<TacticSellingPricesRanked> item { get; }
}
