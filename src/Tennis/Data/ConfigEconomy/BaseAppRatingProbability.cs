namespace DataModel;

/// <summary>When the rating popup may show (hours of play, official matches) and its base chance.</summary>
[ProtoRecord]
public partial class BaseAppRatingProbability
{
    [ProtoField(1)] public partial int minimumCumulativeTimePlayed { get; set; }
    [ProtoField(2)] public partial int minimumNumberOfMatches { get; set; }
    [ProtoField(3)] public partial int minimumTimeBetweenTwoDisplays { get; set; }
    [ProtoField(4)] public partial int minimumNumberOfMatchesBetweenTwoDisplays { get; set; }
    [ProtoField(5)] public partial int baseProbabilityToDisplay { get; set; }
}
