namespace DataModel;

/// <summary>A finished tournament in compact form, kept for the career's past weeks.</summary>
[ProtoRecord]
public partial class TournamentCalendarSave
{
    /// <summary>Season of the tournament.</summary>
    [ProtoField(1)] public partial int seasonNumber { get; set; }

    /// <summary>Week of the tournament: the week that the tournaments service's calendar gives this definition id in that season.</summary>
    [ProtoField(2)] public partial int weekNumber { get; set; }

    /// <summary>Id of the tournament definition.</summary>
    [ProtoField(3)] public partial string tournamentDefinitionId { get; set; }

    /// <summary>One entry per match of the tournament in which a playable profile takes part, in turn order then match order; the last entry is the player's last match.</summary>
    [ProtoField(4)] public partial List<TournamentMatchCalendarSave> playerTournamentMatchs { get; }

    /// <summary>Standings of the player's group, when the tournament had a group phase.</summary>
    [ProtoField(5)] public partial List<GroupPlayerResult> playerGroupResult { get; }

    /// <summary>Name id of the player's group.</summary>
    [ProtoField(6)] public partial string playerGroupId { get; set; }
}
