/*
 * Supplies the numbers for BaseFUOIPopupProbabilitiesObject, which compares the minimums,
 * subtracts the decreases from the base chance and resets the wait.
 */
namespace DataModel;

/// <summary>Thresholds and chances of the follow-us popup, in percent.</summary>
[ProtoRecord]
public partial class BaseFUOIPopupProbability
{
    /// <summary>
    /// Career, year and week are compared in that order and the first difference decides: minimums
    /// 1, 2, 10 admit career 1, year 3, week 1.
    /// </summary>
    [ProtoField(1)] public partial int minimumCarreerBeforeDisplay { get; set; }
    [ProtoField(2)] public partial int minimumYearBeforeDisplay { get; set; }
    [ProtoField(3)] public partial int minimumWeekBeforeDisplay { get; set; }
    [ProtoField(4)] public partial int minimumNbTimeFbPopupDisplayed { get; set; }
    [ProtoField(5)] public partial int minimumNbMatchPlayedSinceLastFbPopup { get; set; }
    [ProtoField(6)] public partial int minimumNbWeekPlayedSinceLastFUOI { get; set; }
    [ProtoField(7)] public partial int baseProbabilityToDisplay { get; set; }
    [ProtoField(8)] public partial int userHasNotSeenRatingPopupDecrease { get; set; }
    [ProtoField(9)] public partial int userHasNotRatedDecrease { get; set; }
    /// <summary>
    /// Adds up with the next decrease: a rating of 4 loses only this one, 3 or lower loses both.
    /// </summary>
    [ProtoField(10)] public partial int lessThanFiveStarsRatedProbabilityDecrease { get; set; }
    [ProtoField(11)] public partial int lessThanFourStarsRatedProbabilityDecrease { get; set; }
    [ProtoField(12)] public partial int otherPopupAboutToBeDisplayedDecrease { get; set; }
    /// <summary>
    /// With a minimum of 10 weeks and 3 here, a lost draw sets the counter to 7.
    /// </summary>
    [ProtoField(13)] public partial int minimumNbOfWeeksToWaitIfDisplayFailed { get; set; }
    [ProtoField(14)] public partial int minimumNbOfDisplayBeforeNeverAskAgainButtonIsAvailable { get; set; }
}
