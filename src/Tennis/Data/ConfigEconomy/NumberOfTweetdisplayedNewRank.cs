namespace DataModel;

/// <summary>Number of new-rank posts per rank milestone, as "min;max" texts.</summary>
[ProtoRecord]
public partial class NumberOfTweetdisplayedNewRank
{
    [ProtoField(1)] public partial List<string> numberTweetsDisplayedNewRank { get; }
}
