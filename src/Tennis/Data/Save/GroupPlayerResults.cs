namespace DataModel;

/// <summary>The standings of one group of a group phase.</summary>
[ProtoRecord]
public partial class GroupPlayerResults
{
    /// <summary>One entry per player of the group, in standings order: the tournaments service sorts by matches won, then by the share of sets won (sets won divided by sets played), then by the share of games won, highest first.</summary>
    [ProtoField(1)] public partial List<GroupPlayerResult> results { get; }

    /// <summary>Localisation id of the group's name: "ID_TOURNAMENT_GROUP_NAME_" followed by a number that the tournaments service draws, different for each group of the tournament.</summary>
    [ProtoField(2)] public partial string groupNameId { get; set; }
}
