namespace DataModel;

/// <summary>A card of a predefined deck, named by card id and level.</summary>
[ProtoRecord]
public partial class LeveledMatchTacticCard
{
    [ProtoField(1)] public partial string tacticCardId { get; set; }
    [ProtoField(2, Wire = ProtoWire.ZigZag)] public partial int level { get; set; }
}
