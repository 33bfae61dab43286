namespace DataModel;

/// <summary>Chance in percent of posts after a tournament match.</summary>
[ProtoRecord]
public partial class BaseDisplayProbability
{
    [ProtoField(1)] public partial List<int> tournamentStars { get; }
    [ProtoField(2)] public partial List<int> tournamentRounds { get; }
}
