namespace DataModel;

/// <summary>Rank of an interview condition: conditions are tried in ascending priority.</summary>
[ProtoRecord]
public partial class InterviewConditionPriorityOrder
{
    [ProtoField(1, Default = InterviewCondition.UNLOCKING_TOURNAMENT_CATEGORY)] public partial InterviewCondition interviewCondition { get; set; }
    [ProtoField(2)] public partial int priorityOrder { get; set; }
}
