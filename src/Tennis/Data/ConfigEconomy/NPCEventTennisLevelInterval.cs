namespace DataModel;

/// <summary>Range of event players' tennis levels at one player tennis level.</summary>
[ProtoRecord]
public partial class NPCEventTennisLevelInterval
{
    [ProtoField(1)] public partial float tennisLevelMin { get; set; }
    [ProtoField(2)] public partial float tennisLevelPlayer { get; set; }
    [ProtoField(3)] public partial float tennisLevelMax { get; set; }
}
