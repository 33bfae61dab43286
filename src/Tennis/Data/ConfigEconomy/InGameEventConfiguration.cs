/*
 * Describes one live-event campaign as a flat protobuf record: when it is available, which bundle
 * it uses and which other configurations it draws on. The layout, text, reputation and currency
 * rules are not nested here but named by id, and each id is resolved by the lookup of its own
 * configuration object. A running InGameEvent points at this record, so a change made to it shows
 * in that event too.
 */
namespace DataModel;

/// <summary>One live-event campaign; real times are OLE Automation dates, durations whole seconds, -1 means no bound.</summary>
[ProtoRecord]
public partial class InGameEventConfiguration
{
    [ProtoField(1)] public partial string eventCampaignConfigID { get; set; }
    [ProtoField(2)] public partial bool enabled { get; set; }
    [ProtoField(3)] public partial int firstAvailableYear { get; set; }
    [ProtoField(4)] public partial int firstAvailableWeek { get; set; }
    [ProtoField(5)] public partial int lastAvailableYear { get; set; }
    [ProtoField(6)] public partial int lastAvailableWeek { get; set; }
    [ProtoField(7)] public partial int firstAvailableRank { get; set; }
    [ProtoField(8)] public partial int lastAvailableRank { get; set; }
    [ProtoField(9)] public partial string campaignID { get; set; }
    [ProtoField(10)] public partial int timeReference { get; set; }
    /// <summary>
    /// The whole part counts days and the fraction is the time of day, so 0.5 is twelve hours;
    /// seconds must be divided by 86400 before they are added.
    /// </summary>
    [ProtoField(11)] public partial double startDate { get; set; }
    /// <summary>
    /// In seconds, unlike startDate: 172800 stands for 2.0 on the startDate scale.
    /// </summary>
    [ProtoField(12)] public partial int timeDuration { get; set; }
    [ProtoField(13)] public partial int remainingTimeEventWarning { get; set; }
    [ProtoField(14)] public partial int disappearanceTime { get; set; }
    [ProtoField(15)] public partial int eventPriority { get; set; }
    [ProtoField(16)] public partial List<string> segmentationList { get; }
    [ProtoField(17)] public partial int assetBundleID { get; set; }
    [ProtoField(18)] public partial string remoteAssetBundleName { get; set; }
    /// <summary>
    /// Wins over remoteAssetBundleName in bundleFileName; when null or empty, the remote name is
    /// used instead.
    /// </summary>
    [ProtoField(19)] public partial string localAssetBundleName { get; set; }
    [ProtoField(20)] public partial string distantServerURL { get; set; }
    [ProtoField(21)] public partial string assetEventDictionaryName { get; set; }
    [ProtoField(22)] public partial string eventLayoutConfigID { get; set; }
    [ProtoField(23)] public partial string eventTextConfigID { get; set; }
    [ProtoField(24)] public partial string eventContentConfigID { get; set; }
    [ProtoField(25)] public partial string eventTournamentID { get; set; }
    [ProtoField(26)] public partial string eventReputationConfigID { get; set; }
    /// <summary>
    /// Key for GetCurrencyDefinition, which gives null and logs an error when no row has this id.
    /// </summary>
    [ProtoField(27)] public partial string eventCurrencyConfigID { get; set; }
    [ProtoField(28)] public partial List<string> eventLootPieces { get; }
    [ProtoField(29)] public partial List<string> achievementsIDS { get; }
    [ProtoField(30)] public partial string eventAudioID { get; set; }
    [ProtoField(31)] public partial string eventCurrencyID { get; set; }
    [ProtoField(32)] public partial string assetEventAudioDictionaryName { get; set; }
    [ProtoField(33)] public partial List<string> pushNotificationID { get; }
    [ProtoField(34)] public partial string pushNotificationI18N { get; set; }
    [ProtoField(35)] public partial int collectabilityPeriod { get; set; }
    [ProtoField(36)] public partial int editionID { get; set; }
    [ProtoField(37)] public partial string mainHeaderEditionText { get; set; }
    [ProtoField(38)] public partial bool useStaffBonusesForTLSetup { get; set; }
}
