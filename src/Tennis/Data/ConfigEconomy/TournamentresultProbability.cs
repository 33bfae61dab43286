namespace DataModel;

/// <summary>Percentage points added to the feed chance after a match, by tennis-level gap.</summary>
[ProtoRecord]
public partial class TournamentresultProbability
{
    [ProtoField(1)] public partial int tlPlayerOverNPC { get; set; }
    [ProtoField(2)] public partial int easyVictory { get; set; }
    [ProtoField(3)] public partial int normalVictory { get; set; }
    [ProtoField(4)] public partial int tightVictory { get; set; }
    [ProtoField(5)] public partial int easyDefeat { get; set; }
    [ProtoField(6)] public partial int normalDefeat { get; set; }
    [ProtoField(7)] public partial int tightDefeat { get; set; }
}
