namespace DataModel;

/// <summary>Most social-feed posts by one author type in one batch.</summary>
[ProtoRecord]
public partial class MaxDisplayedPerType
{
    [ProtoField(1)] public partial string authorTypeId { get; set; }
    [ProtoField(2)] public partial int numberMaxDisplay { get; set; }
    [ProtoField(3)] public partial int numberMaxDisplayNewRank { get; set; }
}
