namespace DataModel;

/// <summary>The draw rules of a special category (finals, next-generation finals).</summary>
[ProtoRecord]
public partial class TournamentCategorySpecificRules
{
    [ProtoField(1)] public partial string tournamentCategoryId { get; set; }
    [ProtoField(2)] public partial int bestPlayersCount { get; set; }
    [ProtoField(3)] public partial int ageLimitForBestPlayers { get; set; }
    [ProtoField(4)] public partial bool excludeOverallTopPlayers { get; set; }
}
