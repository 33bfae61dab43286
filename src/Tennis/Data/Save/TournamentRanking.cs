namespace DataModel;

/// <summary>The ranking points one tournament brought to one profile in one season.</summary>
[ProtoRecord]
public partial class TournamentRanking
{
    /// <summary>Id of the tournament instance (its GUID text) that brought the points.</summary>
    [ProtoField(1)] public partial string tournamentId { get; set; }

    /// <summary>Id of that tournament's definition.</summary>
    [ProtoField(2)] public partial string tournamentDefinitionId { get; set; }

    /// <summary>Season.</summary>
    [ProtoField(3)] public partial int seasonNumber { get; set; }

    /// <summary>The profile credited.</summary>
    [ProtoField(4)] public partial PlayerProfileId? profileId { get; set; }

    /// <summary>The turn that the profile reached in the tournament, as the ranking service records it.</summary>
    [ProtoField(5)] public partial int turnPassed { get; set; }

    /// <summary>The ranking points that this tournament adds to the profile's score, as the ranking service computes them.</summary>
    [ProtoField(6)] public partial int score { get; set; }
}
