namespace DataModel;

/// <summary>From which levels a training type's previews show two decimals.</summary>
[ProtoRecord]
public partial class TrainingDisplayDecimals
{
    [ProtoField(1)] public partial string trainingDisplayDecimalsId { get; set; }
    [ProtoField(2)] public partial string trainingType { get; set; }
    [ProtoField(3)] public partial int ribbonTwoDecimalTrainingLevelMin { get; set; }
    [ProtoField(4)] public partial int detailsTwoDecimalTrainingLevelMin { get; set; }
}
