namespace DataModel;

/// <summary>Seconds a rewarded video takes off a staff or training timer, interpolated between time-left anchors.</summary>
[ProtoRecord]
public partial class AdsUnitSkipTime
{
    [ProtoField(1)] public partial AdsUnitType idField { get; set; }
    [ProtoField(2)] public partial List<int> skipTime { get; }
    [ProtoField(3)] public partial List<int> timeRemaining { get; }
}
