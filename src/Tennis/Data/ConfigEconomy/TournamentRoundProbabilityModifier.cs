namespace DataModel;

/// <summary>Change of the rating popup chance by how far the player went in the tournament.</summary>
[ProtoRecord]
public partial class TournamentRoundProbabilityModifier
{
    [ProtoField(1)] public partial int numStarsTournament { get; set; }
    [ProtoField(2)] public partial List<int> probabilities { get; }
}
