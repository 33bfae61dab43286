namespace DataModel;

/// <summary>Result estimates of a category for NPCs whose results the weekly ranking does not know.</summary>
[ProtoRecord]
public partial class SimulatePositionNPCTournament
{
    [ProtoField(1)] public partial string tournamentCategoryId { get; set; }
    [ProtoField(2)] public partial List<SimulatePositionNPC> item { get; }
}
