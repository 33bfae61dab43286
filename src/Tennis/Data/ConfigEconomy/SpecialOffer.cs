/*
 * Describes one limited-time pack as plain data: who may see it and when, how it is announced, and
 * what it contains. The conditions cover year, week, rank and amount spent, and the contents are a
 * list of nested SpecialOfferItem records. Nothing is evaluated here; code that reads the record
 * has to apply the conditions itself.
 */
namespace DataModel;

/// <summary>A pack sold for a limited time; -1 in a window field means no condition.</summary>
[ProtoRecord]
public partial class SpecialOffer
{
    [ProtoField(1)] public partial string offerUniqueID { get; set; }
    [ProtoField(2)] public partial int isEnabled { get; set; }
    [ProtoField(3)] public partial string offerCampaignId { get; set; }
    [ProtoField(4)] public partial int maxAmount { get; set; }
    /// <summary>
    /// 0 is an ordinary value here, so an open edge needs an explicit -1: a first week of 5 with a
    /// last week of -1 has no closing week.
    /// </summary>
    [ProtoField(5)] public partial int firstAvailableYear { get; set; }
    [ProtoField(6)] public partial int firstAvailableWeek { get; set; }
    [ProtoField(7)] public partial int lastAvailableYear { get; set; }
    [ProtoField(8)] public partial int lastAvailableWeek { get; set; }
    [ProtoField(9)] public partial int firstAvailableRank { get; set; }
    [ProtoField(10)] public partial int lastAvailableRank { get; set; }
    /// <summary>
    /// The upper bound comes before the lower one here, unlike the year, week and rank pairs, so
    /// take care when filling fields by position.
    /// </summary>
    [ProtoField(11)] public partial float maxAmountSpend { get; set; }
    [ProtoField(12)] public partial float minAmountSpend { get; set; }
    [ProtoField(13)] public partial int timeReference { get; set; }
    [ProtoField(14)] public partial double startDate { get; set; }
    [ProtoField(15)] public partial int timeDuration { get; set; }
    [ProtoField(16)] public partial int loopNotificationWorldMap { get; set; }
    [ProtoField(17)] public partial List<int> reminderYears { get; }
    [ProtoField(18)] public partial List<int> reminderWeeks { get; }
    [ProtoField(19)] public partial int isStartOffer { get; set; }
    [ProtoField(20)] public partial string tweetAuthorId { get; set; }
    [ProtoField(21)] public partial string tweetTextId { get; set; }
    [ProtoField(22)] public partial int tweetLikesMin { get; set; }
    [ProtoField(23)] public partial int tweetLikesMax { get; set; }
    [ProtoField(24)] public partial List<SpecialOffer.SpecialOfferItem> item { get; }
    [ProtoField(25)] public partial List<string> pushNotificationID { get; }
    [ProtoField(26)] public partial string pushNotificationI18N { get; set; }
    /// <summary>
    /// The number jumps from 26 to 37. It identifies the member in serialised data, so keep it when
    /// adding or reordering members.
    /// </summary>
    [ProtoField(37)] public partial int displayPriority { get; set; }

    /// <summary>One item of a special offer's contents.</summary>
    [ProtoRecord]
    public partial class SpecialOfferItem
    {
        /// <summary>
        /// Numbering starts again inside the nested record, so 1 here does not clash with
        /// offerUniqueID.
        /// </summary>
        [ProtoField(1)] public partial int amount { get; set; }
        [ProtoField(2)] public partial string name { get; set; }
        [ProtoField(3)] public partial string icon { get; set; }
        [ProtoField(4)] public partial int nbMatches { get; set; }
        [ProtoField(5)] public partial string chestSpecialID { get; set; }
        /// <summary>
        /// If offers are read through ServerRecordList.Parse, a value outside the enumeration drops
        /// the whole offer, not just this item.
        /// </summary>
        [ProtoField(6)] public partial EffectTypes typeItem { get; set; }
    }
}
