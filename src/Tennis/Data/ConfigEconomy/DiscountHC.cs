/*
 * Describes one hard-currency discount campaign: its availability by year, week, rank and career,
 * its spend limits and timing, its banners and texts, and the packs it discounts. The record holds
 * data and no logic. DiscountHCObject keeps the campaigns and finds one by id, while the nested
 * Discount records carry the terms of each pack.
 */
namespace DataModel;

/// <summary>A hard-currency discount campaign; field 11 is the spend floor and 12 the ceiling (the reverse of a special offer).</summary>
[ProtoRecord]
public partial class DiscountHC
{
    /// <summary>
    /// DiscountHCObject.GetDiscount returns the first campaign with this id, so a later duplicate
    /// can't be reached through it.
    /// </summary>
    [ProtoField(1)] public partial string discountUniqueID { get; set; }
    [ProtoField(2)] public partial int isEnabled { get; set; }
    [ProtoField(3)] public partial string segment { get; set; }
    /// <summary>
    /// Number 4 is skipped, so property order and field numbers part from here on; go by the
    /// attribute, not the position.
    /// </summary>
    [ProtoField(5)] public partial int firstAvailableYear { get; set; }
    [ProtoField(6)] public partial int firstAvailableWeek { get; set; }
    [ProtoField(7)] public partial int lastAvailableYear { get; set; }
    [ProtoField(8)] public partial int lastAvailableWeek { get; set; }
    [ProtoField(9)] public partial int firstAvailableRank { get; set; }
    [ProtoField(10)] public partial int lastAvailableRank { get; set; }
    /// <summary>
    /// Floor here, ceiling in the next field: code shared with special offers must map these by
    /// meaning, since going by field number would swap the two limits.
    /// </summary>
    [ProtoField(11)] public partial float minAmountSpend { get; set; }
    [ProtoField(12)] public partial float maxAmountSpend { get; set; }
    [ProtoField(13)] public partial int timeReference { get; set; }
    [ProtoField(14)] public partial double startDate { get; set; }
    [ProtoField(15)] public partial int timeRecurrency { get; set; }
    [ProtoField(16)] public partial int timeDuration { get; set; }
    [ProtoField(17)] public partial List<string> pushNotificationID { get; }
    [ProtoField(18)] public partial string pushNotificationI18N { get; set; }
    /// <summary>
    /// One entry per discounted pack; the list has no setter, so entries are added to it in place.
    /// </summary>
    [ProtoField(24)] public partial List<DiscountHC.Discount> item { get; }
    [ProtoField(25)] public partial int firstAvailableCareer { get; set; }
    [ProtoField(26)] public partial int lastAvailableCareer { get; set; }
    [ProtoField(27)] public partial string bankHeaderLoca { get; set; }
    [ProtoField(28)] public partial int worldMapNotificationType { get; set; }
    [ProtoField(29)] public partial List<int> remindersDisplay { get; }
    [ProtoField(30)] public partial string worldMapLoca { get; set; }
    [ProtoField(31)] public partial string title { get; set; }
    [ProtoField(32)] public partial string subTitle { get; set; }
    [ProtoField(33)] public partial int displayPriority { get; set; }
    [ProtoField(34)] public partial string backgroundPopUpImageID { get; set; }
    [ProtoField(35)] public partial string headerImageID { get; set; }
    [ProtoField(36)] public partial string globalBackgroundImageID { get; set; }
    [ProtoField(37)] public partial int nbPurchasesBeforeKill { get; set; }
    [ProtoField(38)] public partial int shouldImageBeDisplayedInBank { get; set; }
    [ProtoField(39)] public partial string imageToDisplayInBankID { get; set; }

    /// <summary>One discounted pack of a campaign.</summary>
    [ProtoRecord]
    public partial class Discount
    {
        /// <summary>
        /// Names the pack being discounted, while packNewID names the one paired with it; both are
        /// ids, so the packs themselves must be looked up elsewhere.
        /// </summary>
        [ProtoField(1)] public partial string packOriginalID { get; set; }
        [ProtoField(2)] public partial int discount { get; set; }
        [ProtoField(3)] public partial string packNewID { get; set; }
        [ProtoField(4)] public partial int maxPurchasable { get; set; }
        [ProtoField(5)] public partial string labelLoca { get; set; }
        [ProtoField(6)] public partial int overrideBestDeal { get; set; }
    }
}
