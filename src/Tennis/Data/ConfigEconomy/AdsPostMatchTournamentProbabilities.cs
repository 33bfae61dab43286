namespace DataModel;

/// <summary>Chance in percent added to the post-match offer, by tournament round; one row per star count.</summary>
[ProtoRecord]
public partial class AdsPostMatchTournamentProbabilities
{
    [ProtoField(1)] public partial List<int> victoryProbabilities { get; }
}
