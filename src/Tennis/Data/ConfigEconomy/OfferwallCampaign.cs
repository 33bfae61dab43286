/*
 * Plain data for one campaign: identifiers, minimum progress numbers, a start with a duration, and
 * collection caps listed per rank.
 */
namespace DataModel;

/// <summary>A timed offerwall campaign; the start is an OLE Automation date on the local clock.</summary>
[ProtoRecord]
public partial class OfferwallCampaign
{
    [ProtoField(1)] public partial string offerWallCampaignID { get; set; }
    [ProtoField(2)] public partial int careerMinimumNumber { get; set; }
    [ProtoField(3)] public partial int seasonMinimumNumber { get; set; }
    [ProtoField(4)] public partial int weekMinimumNumber { get; set; }
    /// <summary>
    /// The whole part counts days and the fraction is the time of day, so a value ending in .25
    /// starts at 06:00.
    /// </summary>
    [ProtoField(5)] public partial double startDate { get; set; }
    [ProtoField(6)] public partial int timeDuration { get; set; }
    [ProtoField(7)] public partial int recurrency { get; set; }
    [ProtoField(8)] public partial string segmentofferWallCampaignID { get; set; }
    /// <summary>
    /// Has no setter, so callers fill the existing list instead of assigning a new one.
    /// </summary>
    [ProtoField(9)] public partial List<MaxCollectOfferwallPerRank> maxToBeCollected { get; }
}
