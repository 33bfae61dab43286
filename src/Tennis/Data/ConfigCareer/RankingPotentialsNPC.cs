namespace DataModel;

/// <summary>A potential-rank template of NPCs: start ages and the potential rank per age.</summary>
[ProtoRecord]
public partial class RankingPotentialsNPC
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial int weight { get; set; }
    [ProtoField(3)] public partial int entryAgeMin { get; set; }
    [ProtoField(4)] public partial int entryAgeMax { get; set; }
    [ProtoField(5)] public partial List<RankingPotentialsNPC.RankingPotentialsPerAge> potentialRanks { get; }
    [ProtoField(6)] public partial string labelId { get; set; }

    /// <summary>The potential-rank range of one age.</summary>
    [ProtoRecord]
    public partial class RankingPotentialsPerAge
    {
        [ProtoField(1)] public partial int age { get; set; }
        [ProtoField(2)] public partial int potentialRankMin { get; set; }
        [ProtoField(3)] public partial int potentialRankMax { get; set; }
    }
}
