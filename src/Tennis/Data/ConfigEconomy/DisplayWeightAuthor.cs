namespace DataModel;

/// <summary>Weight of an author in the posts after a tournament match.</summary>
[ProtoRecord]
public partial class DisplayWeightAuthor
{
    [ProtoField(1)] public partial string authorTypeId { get; set; }
    [ProtoField(2)] public partial List<int> tournamentStars { get; }
    [ProtoField(3)] public partial List<int> tournamentRounds { get; }
}
