namespace DataModel;

/// <summary>A running live event: its campaign's configuration (shared, not copied) and its status.</summary>
[ProtoRecord]
public partial class InGameEvent
{
    [ProtoField(1)] public partial InGameEventStatus eventStatus { get; set; }
    [ProtoField(2)] public partial InGameEventConfiguration? definition { get; set; }
}
