namespace DataModel;

/// <summary>One ranked profile.</summary>
[ProtoRecord]
public partial class RankingEntry
{
    /// <summary>Place in the ranking, from 1; -1 for an entry added by SetScore until the next UpdateRanking.</summary>
    [ProtoField(1)] public partial int rank { get; set; }

    /// <summary>The ranked profile.</summary>
    [ProtoField(2)] public partial PlayerProfileId? profileId { get; set; }

    /// <summary>Ranking points.</summary>
    [ProtoField(3)] public partial int score { get; set; }
}
