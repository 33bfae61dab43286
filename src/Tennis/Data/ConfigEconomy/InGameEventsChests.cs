namespace DataModel;

/// <summary>A chest awarded by an event tournament, with its weighted loot-piece table.</summary>
[ProtoRecord]
public partial class InGameEventsChests
{
    [ProtoField(1)] public partial string eventChestId { get; set; }
    [ProtoField(2)] public partial string spriteIconId { get; set; }
    [ProtoField(3)] public partial string embeddedChestId { get; set; }
    [ProtoField(4)] public partial int numberOfItemLootedMin { get; set; }
    [ProtoField(5)] public partial int numberOfItemLootedMax { get; set; }
    [ProtoField(6)] public partial List<IngameEventsChestsLoot> ingameEventsChestsLoot { get; }
}
