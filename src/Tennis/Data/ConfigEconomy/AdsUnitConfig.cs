namespace DataModel;

/// <summary>Pacing of a rewarded-video unit, read at the position of the video in the current series.</summary>
[ProtoRecord]
public partial class AdsUnitConfig
{
    [ProtoField(1)] public partial AdsUnitType idField { get; set; }
    [ProtoField(2)] public partial List<int> minimumTime { get; }
    [ProtoField(3)] public partial List<int> timeToAdd { get; }
    [ProtoField(4)] public partial List<int> energyGranted { get; }
}
