namespace DataModel;

/// <summary>The level cap of a training type, before and after the end-of-career section starts.</summary>
[ProtoRecord]
public partial class TrainingLimits
{
    [ProtoField(1)] public partial string trainingLimitId { get; set; }
    [ProtoField(2)] public partial string trainingType { get; set; }
    [ProtoField(3)] public partial List<int> ageLimits { get; }
    [ProtoField(4)] public partial int trainingMaxLevelReference { get; set; }
}
