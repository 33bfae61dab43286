namespace DataModel;

/// <summary>One team's score.</summary>
[ProtoRecord]
public partial class TeamScore
{
    /// <summary>Team index. The constructor body then sets it to 0 (and score to 0), so a new DataModel.TeamScore holds 0, which is written; a value of -1 is omitted and reads back as 0.</summary>
    [ProtoField(1, Wire = ProtoWire.ZigZag, Default = -1)] public partial int teamNumber { get; set; }

    /// <summary>Score of that team.</summary>
    [ProtoField(2, Wire = ProtoWire.ZigZag)] public partial int score { get; set; }
}
