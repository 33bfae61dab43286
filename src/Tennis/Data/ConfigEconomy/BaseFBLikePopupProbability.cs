/*
 * Groups the figures of the page-like popup: two decreases and two increases of its chance, the
 * base chance, and the minimum year and week.
 */
namespace DataModel;

/// <summary>Base chance and minimums of the Facebook page-like popup, in percent.</summary>
[ProtoRecord]
public partial class BaseFBLikePopupProbability
{
    [ProtoField(1)] public partial int specialOfferDisplayProbabilityDecrease { get; set; }
    [ProtoField(2)] public partial int appRatingDisplayProbabilityDecrease { get; set; }
    [ProtoField(3)] public partial int facebookLoginProbabilityIncrease { get; set; }
    [ProtoField(4)] public partial int fiveStarRatedProbabilityIncrease { get; set; }
    [ProtoField(5)] public partial int baseProbabilityToDisplay { get; set; }
    /// <summary>
    /// Only year and week are given here; BaseFUOIPopupProbability also has a career minimum.
    /// </summary>
    [ProtoField(6)] public partial int minimumYearBeforeDisplay { get; set; }
    [ProtoField(7)] public partial int minimumWeekBeforeDisplay { get; set; }
}
