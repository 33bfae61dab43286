namespace DataModel;

/// <summary>Counters per player index and statistic type.</summary>
[ProtoRecord]
public partial class PlayerStatistics
{
    /// <summary>One counter per player index and statistic type, in order of creation.</summary>
    [ProtoField(1)] public partial List<PlayerStatistic> statistics { get; }
}
