/*
 * Pairs a colour button with its integer order; PlayerPortraitButtonObject holds these pairs in an
 * array.
 */
namespace DataModel;

/// <summary>Position of one colour button.</summary>
[ProtoRecord]
public partial class PlayerPortraitButtonOrder
{
    [ProtoField(1, Default = ColorPortrait.NOCOLOR)] public partial ColorPortrait playerPortraitColorButton { get; set; }
    [ProtoField(2)] public partial int playerPortraitColorButtonOrder { get; set; }
}
