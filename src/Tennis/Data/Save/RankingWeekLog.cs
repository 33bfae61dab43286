namespace DataModel;

/// <summary>A profile's score and rank at one week.</summary>
[ProtoRecord]
public partial class RankingWeekLog
{
    /// <summary>Season of the logged week.</summary>
    [ProtoField(1)] public partial int seasonNumber { get; set; }

    /// <summary>Week of the season.</summary>
    [ProtoField(2)] public partial int weekNumber { get; set; }

    /// <summary>The profile.</summary>
    [ProtoField(3)] public partial PlayerProfileId? profileId { get; set; }

    /// <summary>The profile's ranking points recorded for that week.</summary>
    [ProtoField(4)] public partial int score { get; set; }

    /// <summary>The profile's rank recorded for that week.</summary>
    [ProtoField(5)] public partial int rank { get; set; }
}
