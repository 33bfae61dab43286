namespace DataModel;

/// <summary>An answer the player may choose in an interview, for a band of ranks.</summary>
[ProtoRecord]
public partial class ShareImageQuotePlayer
{
    [ProtoField(1)] public partial string quoteId { get; set; }
    [ProtoField(2)] public partial string quoteValue { get; set; }
    [ProtoField(3)] public partial int quoteRankMin { get; set; }
    [ProtoField(4)] public partial int quoteRankMax { get; set; }
}
