namespace DataModel;

/// <summary>The rank range the tournament simulation tool offers for a category.</summary>
[ProtoRecord]
public partial class RankPerCategoryToolTournament
{
    [ProtoField(1)] public partial string tournamentCategoryId { get; set; }
    [ProtoField(2)] public partial int rankRangeMin { get; set; }
    [ProtoField(3)] public partial int rankRangeMax { get; set; }
    [ProtoField(4)] public partial int defaultValue { get; set; }
}
