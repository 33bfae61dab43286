namespace DataModel;

/// <summary>One row of a dynamic-difficulty table: the participant distribution for a player place.</summary>
[ProtoRecord]
public partial class ParticipantDistributionPerRank
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial List<float> participantDistribution { get; }
}
