using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The layout triggers of an offer panel, in the order they are set: the item count, the header's alignment and
/// logo, the top-right badge's lines, where the items, the old price, the price and the thematic picture go.
/// </summary>
public static class SpecialOfferLayoutTriggers
{
    public const string HeaderCentered = "HeaderCentered";
    public const string HeaderLeft = "HeaderLeft";
    public const string TopLeftLogoOn = "TopLeftLogoOn";
    public const string TopLeftLogoOff = "TopLeftLogoOff";
    public const string FakePriceOn = "FakePriceOn";
    public const string FakePriceLeft = "FakePriceLeft";
    public const string ThematicImageOn = "ThematicImageOn";

    /// <summary>The triggers of the offer drawn with its layout; none without either.</summary>
    public static List<string> For(SpecialOffer? offer, SpecialOfferLayoutConfig? layout)
    {
        var triggers = new List<string>();
        if (offer?.item is not { } items || layout is null)
            return triggers;
        int count = items.Count;
        switch (count)
        {
            case 3: triggers.Add("3Items"); break;
            case 2: triggers.Add("2Items"); break;
            case 1: triggers.Add("1Item"); break;
            default: PlatformLog.Error("PROBLEM " + count); break;
        }
        if (layout.useTemplateCenter == 1)
        {
            triggers.Add(HeaderCentered);
            triggers.Add(string.IsNullOrEmpty(layout.topLeftLogoID) ? TopLeftLogoOff : TopLeftLogoOn);
        }
        else
        {
            triggers.Add(HeaderLeft);
        }
        triggers.Add(string.IsNullOrEmpty(layout.topRightLogoTextBotID) ? "1LineTopRightText" : "2LinesTopRightText");
        // an item position is set only while the offer has room left in it
        (string name, int limit) items3 = Known(layout.middleItemsPosition) switch
        {
            SpecialOfferPosition.LEFT => ("LeftItems", 3),
            SpecialOfferPosition.MIDDLE_LEFT => ("MiddleLeftItems", 2),
            SpecialOfferPosition.MIDDLE_RIGHT => ("MiddleRightItems", 2),
            SpecialOfferPosition.RIGHT => ("RightItems", 3),
            _ => ("MiddleItems", 3),
        };
        if (count < items3.limit)
            triggers.Add(items3.name);
        if (layout.bottomTextPosition == SpecialOfferPosition.MIDDLE)
            triggers.Add(layout.truePackLeft == 1 ? FakePriceLeft : "FakePriceRight");
        triggers.Add(string.IsNullOrEmpty(layout.truePackIDPrice) ? "FakePriceOff" : FakePriceOn);
        triggers.Add(Position(layout.bottomTextPosition) + "Price");
        if (string.IsNullOrEmpty(layout.thematicImageID))
        {
            triggers.Add("ThematicImageOff");
        }
        else
        {
            triggers.Add(ThematicImageOn);
            triggers.Add(Position(layout.thematicImagePosition) + "Image");
        }
        return triggers;
    }

    /// <summary>The position's trigger stem ("Left", "MiddleLeft", "Middle", "MiddleRight", "Right").</summary>
    public static string Position(SpecialOfferPosition position) => Known(position) switch
    {
        SpecialOfferPosition.LEFT => "Left",
        SpecialOfferPosition.MIDDLE_LEFT => "MiddleLeft",
        SpecialOfferPosition.MIDDLE_RIGHT => "MiddleRight",
        SpecialOfferPosition.RIGHT => "Right",
        _ => "Middle",
    };

    /// <summary>Where a trigger stem puts a part along its row, from 0 (left edge) to 1 (right edge).</summary>
    public static float Anchor(string stem) => stem switch
    {
        "Left" => 0f,
        "MiddleLeft" => 0.25f,
        "MiddleRight" => 0.75f,
        "Right" => 1f,
        _ => 0.5f,
    };

    // a position the panel knows; any other is logged and drawn in the middle
    private static SpecialOfferPosition Known(SpecialOfferPosition position)
    {
        if (position is >= SpecialOfferPosition.LEFT and <= SpecialOfferPosition.RIGHT)
            return position;
        PlatformLog.Error("Problem " + position);
        return SpecialOfferPosition.MIDDLE;
    }
}
