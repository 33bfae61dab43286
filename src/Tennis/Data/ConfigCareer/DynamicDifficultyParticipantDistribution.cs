namespace DataModel;

/// <summary>A dynamic-difficulty table: participant distributions by the player's place, in descending order of place.</summary>
[ProtoRecord]
public partial class DynamicDifficultyParticipantDistribution
{
    [ProtoField(1)] public partial string dynamicDifficultyParticipantDistributionId { get; set; }
    [ProtoField(2)] public partial List<ParticipantDistributionPerRank> distributionPerRank { get; }
}
