/*
 * Ties a portrait slot to its integer priority, dependence, emptiness and button-order settings,
 * as plain data without any checks here.
 */
namespace DataModel;

/// <summary>Layering, grouping and button of one portrait slot.</summary>
[ProtoRecord]
public partial class PlayerPortraitSlotInfos
{
    /// <summary>
    /// NOSLOT is the declared default, matching PlayerBodyPart's slot field.
    /// </summary>
    [ProtoField(1, Default = SlotPortrait.NOSLOT)] public partial SlotPortrait playerPortraitSlot { get; set; }
    [ProtoField(2)] public partial int priority { get; set; }
    [ProtoField(3)] public partial int dependanceShape { get; set; }
    [ProtoField(4)] public partial int dependanceColor { get; set; }
    [ProtoField(5)] public partial int needEmpty { get; set; }
    [ProtoField(6)] public partial int buttonOrder { get; set; }
}
