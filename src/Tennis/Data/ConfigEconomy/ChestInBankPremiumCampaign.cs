/*
 * Describes one premium chest campaign: its season, week and rank limits, its timing, its score
 * limits, the chests it offers and the conditions it watches. It is a data record, and no schedule
 * is worked out here. Chests are named by id in chestIDs instead of being embedded.
 */
namespace DataModel;

/// <summary>A campaign that offers premium chests for a while; real times are OLE Automation dates.</summary>
[ProtoRecord]
public partial class ChestInBankPremiumCampaign
{
    [ProtoField(1)] public partial string campaignID { get; set; }
    [ProtoField(2)] public partial int firstSeason { get; set; }
    [ProtoField(3)] public partial int firstWeek { get; set; }
    [ProtoField(4)] public partial int lastSeason { get; set; }
    [ProtoField(5)] public partial int lastWeek { get; set; }
    [ProtoField(6)] public partial int firstRank { get; set; }
    [ProtoField(7)] public partial int lastRank { get; set; }
    [ProtoField(8)] public partial int timeReference { get; set; }
    /// <summary>
    /// An OLE Automation date counts days in its whole part and the time of day in its fraction, so
    /// a value ending in .25 means 06:00.
    /// </summary>
    [ProtoField(9)] public partial double startDate { get; set; }
    [ProtoField(10)] public partial int timeDuration { get; set; }
    [ProtoField(11)] public partial int timeRecurrency { get; set; }
    [ProtoField(12)] public partial int remainingScore { get; set; }
    [ProtoField(13)] public partial int maxCumulativeScore { get; set; }
    [ProtoField(14)] public partial List<string> chestIDs { get; }
    [ProtoField(15)] public partial int chestNumber { get; set; }
    [ProtoField(16)] public partial List<ChestCondition> chestConditionsWatched { get; }
    [ProtoField(17)] public partial string worldMapBestDealText { get; set; }
    /// <summary>
    /// Kept apart from chestConditionsWatched; both lists draw on the same ChestCondition values,
    /// so take care not to swap them.
    /// </summary>
    [ProtoField(18)] public partial List<ChestCondition> campaignConditionsWatched { get; }
    [ProtoField(19)] public partial int priority { get; set; }
    [ProtoField(20)] public partial int cooldown { get; set; }
    [ProtoField(21)] public partial bool isCooldownIgnored { get; set; }
    [ProtoField(22)] public partial List<string> pushNotificationID { get; }
    [ProtoField(23)] public partial string pushNotificationI18N { get; set; }
    [ProtoField(24)] public partial string segment { get; set; }
}
