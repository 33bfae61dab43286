namespace DataModel;

/// <summary>One round of a tournament: a knock-out round, or one group of the group phase.</summary>
[ProtoRecord]
public partial class TournamentTurn
{
    /// <summary>The turn's matches in the order the career rules build them: bracket order in a knockout turn; in a group turn, day by day, each group day taking the next equal share of the matches.</summary>
    [ProtoField(1)] public partial List<TournamentMatch> matches { get; }

    /// <summary>The turn is one group of the group phase: it holds all that group's round-robin matches, which are played over several group days.</summary>
    [ProtoField(2)] public partial bool isGroupTurn { get; set; }
}
