namespace DataModel;

/// <summary>Position of an event player of one strength rank in the range, from 0 (lowest) to 10 (highest).</summary>
[ProtoRecord]
public partial class NPCEventTennisLevelRepartition
{
    [ProtoField(1)] public partial int ranking { get; set; }
    [ProtoField(2)] public partial float weight { get; set; }
}
