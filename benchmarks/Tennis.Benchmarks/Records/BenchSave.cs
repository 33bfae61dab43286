using DataModel;

namespace Tennis.Benchmarks.Records;

/// <summary>A save-shaped root: a few scalars and a long list of profiles.</summary>
[ProtoRecord]
public partial class BenchSave
{
    [ProtoField(1)] public partial int currentWeek { get; set; }
    [ProtoField(2)] public partial int currentSeason { get; set; }
    [ProtoField(3)] public partial string currencyCode { get; set; }
    [ProtoField(4)] public partial List<BenchProfile> profiles { get; }
    [ProtoField(5)] public partial List<int> notificationIds { get; }
    [ProtoField(6)] public partial float amountPaidInApp { get; set; }
}
