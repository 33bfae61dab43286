namespace DataModel;

/// <summary>The chance, in percent, that a statistic pop-up follows a simulated step.</summary>
[ProtoRecord]
public partial class MatchStatProbability
{
    [ProtoField(1)] public partial int weightZeroTactics { get; set; }
    [ProtoField(2)] public partial int set1 { get; set; }
    [ProtoField(3)] public partial int set2 { get; set; }
    [ProtoField(4)] public partial int set3 { get; set; }
    [ProtoField(5)] public partial int noStats { get; set; }
    [ProtoField(6)] public partial int baseProba { get; set; }
}
