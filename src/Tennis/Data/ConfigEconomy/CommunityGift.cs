/*
 * Describes one timed community gift: when and for which ranks it is available, what it does, and
 * the texts and icons that show it. The effect is the pair of communityGiftType and giftArguments,
 * which the logic half of the class turns into a number. Since saves keep these records, a field
 * number must stay with its meaning, or stored gifts would be misread.
 */
namespace DataModel;

/// <summary>A timed gift campaign; the server sends such gifts and the save keeps them. -1 means no bound.</summary>
[ProtoRecord]
public partial class CommunityGift
{
    [ProtoField(1)] public partial string communityGiftId { get; set; }
    [ProtoField(2)] public partial int isEnabled { get; set; }
    [ProtoField(3)] public partial string giftCampaignId { get; set; }
    [ProtoField(4)] public partial int firstAvailableYear { get; set; }
    [ProtoField(5)] public partial int firstAvailableWeek { get; set; }
    [ProtoField(6)] public partial int lastAvailableYear { get; set; }
    [ProtoField(7)] public partial int lastAvailableWeek { get; set; }
    [ProtoField(8)] public partial int firstAvailableRank { get; set; }
    [ProtoField(9)] public partial int lastAvailableRank { get; set; }
    [ProtoField(10)] public partial int timeReference { get; set; }
    [ProtoField(11)] public partial double startDate { get; set; }
    [ProtoField(12)] public partial int timeDuration { get; set; }
    /// <summary>
    /// The default is stated because the enum has no member 0; a plain zero would match no named
    /// kind.
    /// </summary>
    [ProtoField(13, Default = CommunityGift.CommunityGiftType.StaffHireScPriceReduction)] public partial CommunityGift.CommunityGiftType communityGiftType { get; set; }
    /// <summary>
    /// TryGetArgument reads the first entry alone, in invariant culture: "1.5" gives 1.5, while
    /// "1,5" or an empty list gives false.
    /// </summary>
    [ProtoField(14)] public partial List<string> giftArguments { get; }
    [ProtoField(15)] public partial string communityIconPopUp { get; set; }
    [ProtoField(16)] public partial string communityIconBonus { get; set; }
    [ProtoField(17)] public partial string popupTitle { get; set; }
    [ProtoField(18)] public partial string popupLegend { get; set; }
    [ProtoField(19)] public partial string popupBonusTitle { get; set; }
    [ProtoField(20)] public partial string popupBonusTitleShort { get; set; }
    [ProtoField(21)] public partial string popupBonusDesc { get; set; }
    [ProtoField(22)] public partial string popupButton { get; set; }
    [ProtoField(23)] public partial string popupExpiredLegend { get; set; }
    [ProtoField(24)] public partial string communityIconBonusMatch { get; set; }
    [ProtoField(25)] public partial int activeWithDeepLink { get; set; }
    [ProtoField(26)] public partial int activeWithCode { get; set; }
    [ProtoField(27)] public partial List<string> pushNotificationID { get; }
    [ProtoField(28)] public partial string pushNotificationI18N { get; set; }

    /// <summary>Kind of a community gift; there is no member 0.</summary>
    [ProtoEnum]
    public enum CommunityGiftType
    {
        StaffHireScPriceReduction = 1,
        TrainingScPriceReduction = 2,
        /// <summary>
        /// CombineFactors multiplies the arguments without looking at the type, so pass it gifts of
        /// this kind only; factors 1.5 and 2 give 3, and no gifts give 1.
        /// </summary>
        MatchScBonus = 3,
        Any = 4,
    }
}
