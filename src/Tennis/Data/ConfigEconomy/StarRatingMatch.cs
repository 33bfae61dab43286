namespace DataModel;

/// <summary>Which button the rating popup shows after a star rating.</summary>
[ProtoRecord]
public partial class StarRatingMatch
{
    [ProtoField(1)] public partial int numStars { get; set; }
    [ProtoField(2)] public partial int buttonToDisplay { get; set; }
}
