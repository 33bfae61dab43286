namespace DataModel;

/// <summary>Currency given by a bank rewarded video, interpolated between rank anchors (worst rank first).</summary>
[ProtoRecord]
public partial class AdsUnitCurrencyGranted
{
    [ProtoField(1)] public partial AdsUnitType idField { get; set; }
    [ProtoField(2)] public partial List<int> playerRank { get; }
    [ProtoField(3)] public partial List<float> currencyGranted { get; }
    [ProtoField(4)] public partial List<float> factorPerVideo { get; }
    [ProtoField(5)] public partial List<float> finalRounding { get; }
}
