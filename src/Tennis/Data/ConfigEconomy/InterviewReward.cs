namespace DataModel;

/// <summary>Hard currency offered for an interview, for a rank bound.</summary>
[ProtoRecord]
public partial class InterviewReward
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial int reward { get; set; }
}
