namespace DataModel;

/// <summary>The reference ranking score of one place.</summary>
[ProtoRecord]
public partial class RankingConfigurationEntry
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial List<int> points { get; }
}
