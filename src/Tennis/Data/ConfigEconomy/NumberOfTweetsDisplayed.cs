namespace DataModel;

/// <summary>Number of posts after a tournament match, as "min;max" texts by stars and by round.</summary>
[ProtoRecord]
public partial class NumberOfTweetsDisplayed
{
    [ProtoField(1)] public partial List<string> numberTweetsDisplayedStars { get; }
    [ProtoField(2)] public partial List<string> numberOfTweetsDisplayedRounds { get; }
}
