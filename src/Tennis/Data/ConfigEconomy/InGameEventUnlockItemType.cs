namespace DataModel;

/// <summary>What a completed loot piece unlocks.</summary>
[ProtoEnum]
public enum InGameEventUnlockItemType
{
    PlayerPortraitCustomization = 0,
    Chest = 1,
}
