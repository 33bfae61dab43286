namespace DataModel;

/// <summary>A predefined deck for a play style and a rank range.</summary>
[ProtoRecord]
public partial class MatchTacticCardDeckConfiguration
{
    [ProtoField(1)] public partial string deckId { get; set; }
    [ProtoField(2)] public partial string deckType { get; set; }
    [ProtoField(3)] public partial int minRank { get; set; }
    [ProtoField(4)] public partial int maxRank { get; set; }
    [ProtoField(5)] public partial int handSize { get; set; }
    [ProtoField(6)] public partial List<LeveledMatchTacticCard> tacticCards { get; }
}
