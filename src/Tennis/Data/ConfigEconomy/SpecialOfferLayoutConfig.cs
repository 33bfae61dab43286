/*
 * Describes one offer popup as plain data, from the top band through the middle items to the
 * bottom text, plus a thematic image. Texts and images are given by id, colours as text, and
 * placement through the shared SpecialOfferPosition enumeration. The record only carries these
 * values; resolving ids and parsing colours is left to the code that draws the popup.
 */
namespace DataModel;

/// <summary>The look of one special offer's popup; colours are hexadecimal text.</summary>
[ProtoRecord]
public partial class SpecialOfferLayoutConfig
{
    [ProtoField(1)] public partial string specialOfferID { get; set; }
    [ProtoField(2)] public partial int useNewLayout { get; set; }
    [ProtoField(3)] public partial int useTemplateCenter { get; set; }
    [ProtoField(4)] public partial string topLeftLogoID { get; set; }
    /// <summary>
    /// Kept as unparsed text, so a malformed colour is not noticed when it is set, only where it is
    /// converted.
    /// </summary>
    [ProtoField(5)] public partial string topBackgroundColor { get; set; }
    [ProtoField(6)] public partial string topGradientColor { get; set; }
    [ProtoField(7)] public partial string topTitleID { get; set; }
    [ProtoField(8)] public partial string topTitleColor { get; set; }
    [ProtoField(9)] public partial string topNamePackID { get; set; }
    [ProtoField(10)] public partial string topNamePackColor { get; set; }
    [ProtoField(11)] public partial string topRightLogoColor { get; set; }
    [ProtoField(12)] public partial string topRightLogoTextTopID { get; set; }
    [ProtoField(13)] public partial string topRightLogoTextTopColor { get; set; }
    [ProtoField(14)] public partial string topRightLogoTextBotID { get; set; }
    [ProtoField(15)] public partial string topRightLogoTextBotColor { get; set; }
    [ProtoField(16)] public partial string middleBackgroundID { get; set; }
    /// <summary>
    /// The items, the bottom text and the thematic image each have their own position of this type,
    /// so moving one leaves the others where they are.
    /// </summary>
    [ProtoField(17)] public partial SpecialOfferPosition middleItemsPosition { get; set; }
    [ProtoField(18)] public partial string bottomBackgroundColor { get; set; }
    [ProtoField(19)] public partial SpecialOfferPosition bottomTextPosition { get; set; }
    [ProtoField(20)] public partial string bottomTextColor { get; set; }
    [ProtoField(21)] public partial string truePackIDPrice { get; set; }
    [ProtoField(22)] public partial int truePackLeft { get; set; }
    [ProtoField(23)] public partial string thematicImageID { get; set; }
    [ProtoField(24)] public partial SpecialOfferPosition thematicImagePosition { get; set; }
    [ProtoField(25)] public partial string worldMapNotifID { get; set; }
}
