namespace DataModel;

/// <summary>Pacing of one ad unit for one player segment; a unit is offered only to a segment that has an entry.</summary>
[ProtoRecord]
public partial class AdsUnitSegmentation
{
    [ProtoField(1)] public partial string segmentationName { get; set; }
    [ProtoField(2)] public partial string segmentationID { get; set; }
    [ProtoField(3)] public partial AdsUnitType idField { get; set; }
    [ProtoField(4)] public partial int clientParameter { get; set; }
    [ProtoField(5)] public partial int maxPerDay { get; set; }
    [ProtoField(6)] public partial int nbOfMatchesBeforeFirstDisplayOfTheDay { get; set; }
    [ProtoField(7)] public partial int nbOfMatchesBetweenDisplays { get; set; }
    [ProtoField(8)] public partial int nbOfMatchesBetweenDisplaysPostUpdate { get; set; }
    [ProtoField(9)] public partial int displayProbability { get; set; }
    [ProtoField(10)] public partial int nbOfWMDisplayBeforeFirstDisplayOfTheSession { get; set; }
}
