/*
 * Describes one portrait part as a data record: its slot, colour and shape, the sprite names tied
 * to it, and its default and lock states. PlayerPortraitObject keeps these records in an array.
 */
namespace DataModel;

/// <summary>One part of the portrait catalogue.</summary>
[ProtoRecord]
public partial class PlayerBodyPart
{
    [ProtoField(1)] public partial string playerPortraitId { get; set; }
    /// <summary>
    /// The declared defaults of the four enum fields are their zero members, here NOSLOT.
    /// </summary>
    [ProtoField(2, Default = SlotPortrait.NOSLOT)] public partial SlotPortrait playerPortraitSlot { get; set; }
    [ProtoField(3, Default = ColorPortrait.NOCOLOR)] public partial ColorPortrait playerPortraitColor { get; set; }
    [ProtoField(4)] public partial int playerPortraitShape { get; set; }
    /// <summary>
    /// Number 5 is skipped; protobuf data identifies fields by number, so renumbering would misread
    /// stored records.
    /// </summary>
    [ProtoField(6)] public partial string playerPortraitSpriteName { get; set; }
    [ProtoField(7, Default = DefaultEntryPortrait.OTHER)] public partial DefaultEntryPortrait isDefault { get; set; }
    [ProtoField(8, Default = BodyItemState.IS_UNLOCK)] public partial BodyItemState itemState { get; set; }
    /// <summary>
    /// The lists have no setter, so callers fill them in place.
    /// </summary>
    [ProtoField(9)] public partial List<int> ethniesWeights { get; }
    [ProtoField(10)] public partial List<int> indexDependanceListen { get; }
    [ProtoField(11)] public partial List<int> indexDependanceTrigger { get; }
    [ProtoField(12)] public partial string playerPortraitSpriteNameDependance { get; set; }
    [ProtoField(13)] public partial bool shouldHideColor { get; set; }
    [ProtoField(14)] public partial string playerPortraitSpriteNameIfNotAvailable { get; set; }
    [ProtoField(15)] public partial string playerPortraitSpriteNameIfZevirizod { get; set; }
}
