namespace DataModel;

/// <summary>
/// Stand-in until the configuration record is declared: only the fields the saved tournament reads
/// are known here; every other field passes through as an unknown field.
/// </summary>
[ProtoRecord]
public partial class TournamentDefinition
{
    [ProtoField(1)] public partial string tournamentDefinitionId { get; set; }

    [ProtoField(11)] public partial int turnCount { get; set; }

    [ProtoField(13)] public partial int seedCount { get; set; }

    [ProtoField(25)] public partial int groupCount { get; set; }
}
