namespace DataModel;

/// <summary>The starting energy of an NPC opponent, by tournament category and the opponent's rank.</summary>
[ProtoRecord]
public partial class OpponentEnergyRange
{
    [ProtoField(1)] public partial int opponentMinRank { get; set; }
    [ProtoField(2)] public partial int opponentMaxRank { get; set; }
    [ProtoField(3)] public partial float lowerBoundEnergyRange { get; set; }
    [ProtoField(4)] public partial float higherBoundEnergyRange { get; set; }
    [ProtoField(5)] public partial List<float> minEnergyByRound { get; }
    [ProtoField(6)] public partial string tournamentCategory { get; set; }
}
