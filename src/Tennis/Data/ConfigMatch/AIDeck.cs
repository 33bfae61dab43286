namespace DataModel;

/// <summary>The cards an NPC of a play style and rank range holds, and the extras offered to it before a final set.</summary>
[ProtoRecord]
public partial class AIDeck
{
    [ProtoField(1)] public partial string deckID { get; set; }
    [ProtoField(2)] public partial string playStyleID { get; set; }
    [ProtoField(3)] public partial int rankMin { get; set; }
    [ProtoField(4)] public partial int rankMax { get; set; }
    [ProtoField(5)] public partial int handSize { get; set; }
    [ProtoField(6)] public partial List<string> deckContent { get; }
    [ProtoField(7)] public partial List<string> deckAdditionalTactics { get; }
}
