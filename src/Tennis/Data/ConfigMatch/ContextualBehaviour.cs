namespace DataModel;

/// <summary>A named weight that cards point to when an NPC chooses which card to play.</summary>
[ProtoRecord]
public partial class ContextualBehaviour
{
    [ProtoField(1)] public partial string IDContextualBehaviour { get; set; }
    [ProtoField(2)] public partial int baseWeight { get; set; }
}
