namespace DataModel;

/// <summary>The reference score table's rows, gathered from the ranking configuration asset.</summary>
[ProtoRecord]
public partial class RankingConfiguration
{
    [ProtoField(1)] public partial List<RankingConfigurationEntry> entries { get; }
}
