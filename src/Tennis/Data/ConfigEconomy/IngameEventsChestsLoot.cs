namespace DataModel;

/// <summary>One weighted entry of an event chest's loot table.</summary>
[ProtoRecord]
public partial class IngameEventsChestsLoot
{
    [ProtoField(1)] public partial string itemId { get; set; }
    [ProtoField(2)] public partial int weight { get; set; }
    [ProtoField(3)] public partial int amountMin { get; set; }
    [ProtoField(4)] public partial int amountMax { get; set; }
}
